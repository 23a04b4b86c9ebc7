using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Jewelry;

/// <summary>The outlines drawn on a stone. They are nearly white, so that a red tint shows at full strength.</summary>
internal static class Chalk
{
    private const int Edge = 0x0b1a14;

    public static Picture Resting(Sheet sheet, Field mask)
    {
        var depth = mask.Depth().Blur(0.9f);
        var surround = mask.Blur(1.6f);
        return sheet.Paint((point, x, y) => Vector4.Zero
            .Glaze(Edge, 0.8f * Step(0.03f, 0.3f, surround[x, y]) * Step(9, 6, depth[x, y]))
            .Glaze(0xffffff, 0.2f * mask[x, y])
            .Glaze(0xffffff, Line(depth[x, y], 6) * (0.94f + 0.07f * Cloud(1, point, 60, 2))));
    }

    /// <summary>The line in a gold glow, round a hatched wash.</summary>
    public static Picture Selected(Sheet sheet, Field mask)
    {
        var depth = mask.Depth().Blur(0.9f);
        var surround = mask.Blur(4.5f);
        return sheet.Paint((point, x, y) => Vector4.Zero
            .Glaze(Edge, 0.6f * Step(0, 0.1f, surround[x, y]) * Step(11, 8, depth[x, y]))
            .Glaze(0xffbe2e, Step(0.07f, 0.2f, surround[x, y]) * Step(9, 7, depth[x, y]))
            .Glaze(0xfff1c4, mask[x, y] * (0.14f + 0.36f * Step(0.55f, 0.85f, MathF.Sin((point.X + point.Y) * 75))))
            .Glaze(0xfffbe8, Line(depth[x, y], 5.5f)));
    }

    private static float Line(float depth, float width) => Step(0.3f, 1.3f, depth) * Step(width + 0.7f, width - 0.7f, depth);
}
