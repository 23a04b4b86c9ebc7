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
        var sheet = Sheet.Around(new(2.5f, 1), 200);
        var picture = sheet.Paint(point => Colour(seed, point));
        return new(sheet, picture, 0.04f, Layer.Grid(sheet, 0.1f, point => Strength(seed, Straighten(seed, point)) > 0));
    }

    public static Vector4 Colour(int seed, Vector2 point)
    {
        var along = Straighten(seed, point);
        var combed = Warp(seed + 2, along, 3.5f, 0.014f);
        var threads = Noise.Fractal(seed + 3, combed.X * 1.7f, combed.Y * 17, 4, 0.55f);
        var strength = Strength(seed, along);
        var root = Step(0.1f, 1, strength) * Step(-0.2f, 1.6f, Noise.Fractal(seed + 4, combed.X * 2.4f, combed.Y * 11, 4, 0.6f));
        var green = Ramp(0.62f - 0.17f * strength + 0.1f * threads - 0.42f * root, 0x02521f, 0x049130, 0x14c93c, 0x62ee55, 0xb4ff86);
        return Vector4.Zero
            .Glaze(0x35d65a, 0.4f * Step(-1.1f, 0.4f, strength))
            .Glaze(green, 0.96f * Step(-0.35f, 0.5f, strength + 0.2f * threads * Step(-0.9f, -0.2f, strength)));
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
