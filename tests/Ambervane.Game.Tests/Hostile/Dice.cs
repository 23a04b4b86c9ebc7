/*
 * Draws repeatable choices for the tests: one seeded stream feeds them all, so the same seed and
 * order of calls give the same picks.
 */
using System.Security.Cryptography;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>A test's own draws, apart from the game's.</summary>
internal sealed class Dice(int seed) : Random(Scatter(seed))
{
    public bool OneIn(int times) => Next(times) == 0;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    public Vector2 Inside(Rect box) => box.Min + box.Size * new Vector2(NextSingle(), NextSingle());

    public T Weighted<T>(IReadOnlyList<(float Weight, T Choice)> choices)
    {
        var left = NextSingle() * choices.Sum(choice => choice.Weight);
        // Weights 1 and 3 with left at 2 leave 1, then -2, so the second wins; the last stands in
        // if rounding leaves none.
        return choices.FirstOrDefault(choice => (left -= choice.Weight) < 0, choices[^1]).Choice;
    }

    /// <summary>The library's generator begins alike for neighbouring seeds.</summary>
    private static int Scatter(int seed) => BitConverter.ToInt32(SHA256.HashData(BitConverter.GetBytes(seed)));
}
