/*
 * Blends the slopes at the four whole-numbered corners around a point. Corner picks each slope by
 * hashing the corner's coordinates, which leaves Rng.State alone, so the same point gives the same
 * value whatever was seeded or drawn.
 */
namespace Ambervane.Engine.Maths;

public static class Perlin
{
    private const float Diagonal = 0.70710677f;

    private static readonly Vector2[] Slopes =
        [new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
            new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal)];

    /// <summary>Gradient noise in [0, 1]; one half at whole coordinates.</summary>
    public static float Noise(float x, float y)
    {
        int column = Scalar.FloorToInt(x), row = Scalar.FloorToInt(y);
        float dx = x - column, dy = y - row, across = Fade(dx);
        var below = float.Lerp(Corner(column, row, dx, dy), Corner(column + 1, row, dx - 1, dy), across);
        var above = float.Lerp(Corner(column, row + 1, dx, dy - 1), Corner(column + 1, row + 1, dx - 1, dy - 1), across);
        // The blend reaches about 0.7071 either way; times Diagonal that is one half, which fills
        // the range around 0.5.
        return Scalar.Clamp01(0.5f + Diagonal * float.Lerp(below, above, Fade(dy)));
    }

    private static float Corner(int column, int row, float dx, float dy) =>
        Vector2.Dot(Slopes[Rng.Scramble((ulong)(uint)column << 32 | (uint)row) & 7], new(dx, dy));

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
