/*
 * Paints a mostly transparent overlay from a cut's form. Bulge and Carving become a height field,
 * its normals drive the shade, glow and highlights, and gold is glazed over them before the mask
 * trims the result. Order matters: each glaze covers those before it, so gold hides the jade's
 * lighting.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Jewelry;

/// <summary>The overlay that makes flat jade a polished solid: light enters near the lamp and comes out on the far side.</summary>
internal static class Polish
{
    private static readonly Vector3 FarSide = Vector3.Normalize(new(0.5f, 0.66f, 0.56f));

    public static Picture Paint(Cut cut, Sheet sheet)
    {
        var mask = cut.Mask(sheet);
        var carving = sheet.Measure(cut.Carving);
        // Heights are turned into pixels to match the spacing of the samples the normal is taken
        // from. Bulge is negative outside the piece, where its root would be NaN.
        var height = sheet.Measure(point =>
            sheet.PixelsPerUnit * (MathF.Sqrt(MathF.Max(0, cut.Bulge(point))) + 0.5f * cut.Carving(point)));
        return sheet.Paint((point, x, y) =>
        {
            var normal = Normal(height, x, y);
            var through = MathF.Max(0, Vector3.Dot(normal, FarSide));
            // Positive where the carving falls toward the lower right, which is darkened below;
            // negative where it rises, which is lit.
            var relief = (carving[x - 1, y - 1] - carving[x + 1, y + 1]) * sheet.PixelsPerUnit;
            return Vector4.Zero
                .Glaze(0x003a22, 0.42f * Step(0.75f, -0.1f, through) - 16 * carving[x, y])
                .Glaze(0x9dffb4, 0.3f * MathF.Pow(through, 4))
                .Glaze(0xf0ffd8, 0.42f * MathF.Pow(through, 16))
                .Glaze(0x012418, 0.62f * Step(0.6f, 0.1f, normal.Z) + 0.3f * Step(0, 1.6f, relief))
                .Glaze(0xeafff0, 0.5f * Step(0, -1.8f, relief))
                .Glaze(0xfffdf0, 0.26f * Specular(normal, 26) + 0.92f * Step(0.2f, 0.7f, Specular(normal, 85)))
                .Glaze(Gold(normal), sheet.Coverage(cut.Gold(point)))
                .Faded(mask[x, y]);
        });
    }

    private static Vector3 Gold(Vector3 normal) =>
        Ramp(0.15f + 0.5f * Diffuse(normal) + 0.45f * Specular(normal, 14), 0x4a2a0a, 0xa87422, 0xe8bb55, 0xfff4c8);
}
