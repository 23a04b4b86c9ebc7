namespace Ambervane.Engine.Maths;

/// <summary>
/// The global random generator. Saved stones are only seeds, so its sequence must never change:
/// that is why it is our own and not the base library's.
/// </summary>
public static class Rng
{
    private const ulong Stride = 0x9E3779B97F4A7C15;

    /// <summary>Save it, seed, and put it back to do seeded work without disturbing other draws.</summary>
    public static ulong State { get; set; }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (Next() >> 40) / 16777215f;

    /// <summary>The seed is scrambled first, so that neighbouring seeds give unrelated streams.</summary>
    public static void Seed(int seed) => State = Scramble((uint)seed + Stride);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max), or min when that is empty. Always one draw.</summary>
    public static int Range(int min, int max) => (int)(min + (long)((Next() >> 32) * (ulong)Math.Max(0, (long)max - min) >> 32));

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    internal static ulong Scramble(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }

    private static ulong Next() => Scramble(State += Stride);
}
