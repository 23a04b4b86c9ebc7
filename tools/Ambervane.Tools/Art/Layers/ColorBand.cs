using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Layers;

/// <summary>A streak of vivid green: dark roots and bright threads, bleeding into the jade round them.</summary>
internal static class ColorBand
{
    private const float HalfLength = 1, HalfWidth = 0.17f;

    public static Layer Paint(int seed)
    {
        var sheet = Sheet.Around(new(2.7f, 1.2f), 200);
        var picture = sheet.Paint(point => Colour(seed, point));
        return new(sheet, picture, 0.04f, Layer.Grid(sheet, 0.1f, point => Strength(seed, Straighten(seed, point)) > 0));
    }

    public static Vector4 Colour(int seed, Vector2 point)
    {
        var along = Straighten(seed, point);
        var swirl = Warp(seed + 2, along, 2.4f, 0.026f, 4);
        var threads = Noise.Fractal(seed + 3, swirl.X * 2.2f, swirl.Y * 11, 4, 0.5f);
        var strength = Strength(seed, Vector2.Lerp(along, swirl, 0.6f));
        var root = Step(0, 0.9f, strength) * Step(-0.2f, 2.2f, Noise.Fractal(seed + 4, swirl.X * 4.5f, swirl.Y * 12, 5, 0.62f));
        var green = Ramp(0.72f - 0.34f * strength + 0.1f * threads - 0.28f * root, 0x02501f, 0x037c2a, 0x08ab36, 0x3cdc50, 0xa6ff86);
        return Vector4.Zero
            .Glaze(0x2fdc6c, 0.5f * MathF.Pow(Step(-1.5f, 0.5f, strength), 1.5f))
            .Glaze(green, 0.92f * Step(-0.55f, 0.8f, strength + 0.24f * threads * Step(-1.2f, -0.2f, strength)));
    }

    /// <summary>Takes the band's meander out of a point, leaving its middle line on the x axis.</summary>
    private static Vector2 Straighten(int seed, Vector2 point) =>
        point with { Y = point.Y - 0.06f * MathF.Sin(point.X * (2.2f + 1.6f * Noise.Hash(seed, 0)) + seed) };

    /// <summary>1 on the middle line, 0 on the edge.</summary>
    private static float Strength(int seed, Vector2 along)
    {
        var width = HalfWidth * (1 + 0.2f * Noise.Fractal(seed + 1, along.X * 1.8f, 0.4f, 2));
        return 1 - MathF.Abs(along.Y) / width - MathF.Pow(MathF.Abs(along.X) / HalfLength, 4);
    }
}
