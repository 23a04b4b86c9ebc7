/*
 * Paints an elliptical pool whose colour and opacity both follow from one warped inset, and lays
 * value points on a grid inside that same outline.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Layers;

/// <summary>A pool of one grade of jade, melting into whatever lies under it.</summary>
internal static class SeedWater
{
    public static Layer Paint(int seed, Vector2 size, Func<int, Vector2, Vector3> grade, int fringe)
    {
        var sheet = Sheet.Around(size + new Vector2(1), 200);
        var picture = sheet.Paint(point =>
        {
            var inset = Inset(point);
            if (inset < -0.3f) return Vector4.Zero;
            inset += 0.022f * Cloud(seed + 20, Warp(seed, point, 2.5f, 0.06f), 5, 4, 0.6f);
            return new(grade(seed, point).Tint(fringe, 0.6f * Step(0.24f, -0.06f, inset)), Step(-0.13f, 0.1f, inset));
        });
        // The points use the inset without the cloud term, so changing the cloudy rim leaves the
        // pool's value alone.
        return new(sheet, picture, 0.085f, Layer.Grid(sheet, 0.12f, point => Inset(point) > 0));

        // Half the height at the middle, 0 on the ellipse and negative outside: 0.8 at the centre
        // of a 2 by 1.6 pool, before warping.
        float Inset(Vector2 point) => size.Y / 2 * (1 - (Warp(seed + 21, point, 0.9f, 0.085f, 2) / (size / 2)).Length());
    }
}
