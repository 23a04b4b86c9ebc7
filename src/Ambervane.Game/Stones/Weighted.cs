/*
 * Sums weights and picks array indexes in proportion to them, for subtypes and sprite pools alike.
 */
namespace Ambervane.Game.Stones;

internal static class Weighted
{
    public static float Total<T>(T[] entries, Func<T, float> weightOf)
    {
        var total = 0f;
        foreach (var entry in entries) total += weightOf(entry);
        return total;
    }

    /// <summary>The index of an entry chosen by weight, with one draw.</summary>
    public static int Pick<T>(T[] entries, Func<T, float> weightOf)
    {
        var roll = Rng.Range(0f, Total(entries, weightOf));
        var reached = 0f;
        // Weights 1 and 3 total 4: a roll of 0.5 gives index 0, a roll of 2 index 1. The last
        // entry takes whatever is left, so rounding cannot run past the end.
        for (var i = 0; i < entries.Length - 1; i++)
        {
            reached += weightOf(entries[i]);
            if (roll <= reached) return i;
        }
        return entries.Length - 1;
    }
}
