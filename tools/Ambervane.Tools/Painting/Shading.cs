namespace Ambervane.Tools.Painting;

/// <summary>The one lamp, at the upper left, and the colour arithmetic that every painter shares.</summary>
internal static class Shading
{
    public static readonly Vector3 Lamp = Vector3.Normalize(new(-0.45f, -0.6f, 0.66f));
    private static readonly Vector3 Halfway = Vector3.Normalize(Lamp + Vector3.UnitZ);

    public static Vector3 Rgb(int hex) => new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255;

    public static Vector3 Mix(Vector3 from, Vector3 to, float amount) => Vector3.Lerp(from, to, amount);

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the smaller.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The surface normal of a height map measured in pixels.</summary>
    public static Vector3 Normal(Field height, int x, int y) =>
        Vector3.Normalize(new(height[x - 1, y] - height[x + 1, y], height[x, y - 1] - height[x, y + 1], 2));

    public static float Diffuse(Vector3 normal) => MathF.Max(0, Vector3.Dot(normal, Lamp));

    public static float Specular(Vector3 normal, float gloss) => MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Halfway)), gloss);

    /// <summary>A height map that rounds a mask's edge over this many pixels.</summary>
    public static Field Dome(Field mask, float radius) => mask.Depth().Blur(radius / 9).Map(depth =>
    {
        var rest = 1 - Math.Clamp(depth / radius, 0, 1);
        return radius * MathF.Sqrt(1 - rest * rest);
    });
}
