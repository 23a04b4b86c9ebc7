/*
 * Counts events by name; a name not yet seen reads as zero, and ordinal sorting keeps the printed
 * order independent of culture and of arrival.
 */
namespace Ambervane.Game.Tests.Hostile;

/// <summary>How often each thing happened.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public int this[string what] => _counts.GetValueOrDefault(what);

    public void Add(string what, int times = 1) => _counts[what] = this[what] + times;

    public override string ToString() => string.Join(", ", _counts.Select(count => $"{count.Key} {count.Value}"));
}
