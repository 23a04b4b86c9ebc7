namespace Ambervane.Game.Tests.Content;

/// <summary>Collects what is wrong, so that one run reports all of it.</summary>
internal sealed class Problems
{
    private readonly SortedSet<string> _found = [];

    public void Unless(bool holds, string problem)
    {
        if (!holds) _found.Add(problem);
    }

    public void AssertNone() => Assert.True(_found.Count == 0, string.Join('\n', _found));
}
