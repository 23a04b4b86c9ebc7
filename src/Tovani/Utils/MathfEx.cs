using System.Diagnostics.CodeAnalysis;

[SuppressMessage("Design", "CA1050", Justification = "Meant to be at hand everywhere without a using.")]
public static class MathfEx
{
    /// <summary>One factor for turning a radius between two spaces whose scale may be uneven or mirrored.</summary>
    public static float AvgScale2D(Vector2 scale) => (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) * 0.5f;

    public static float AvgScale2D(Vector3 scale) => AvgScale2D(new Vector2(scale.X, scale.Y));

    /// <summary>A power of two gives itself, and 0 gives 0.</summary>
    public static int ClosestPowerOfTwoGreaterThan(int x)
    {
        x--;
        for (var shift = 1; shift <= 16; shift *= 2) x |= x >> shift;
        return x + 1;
    }
}
