/*
 * Paints two separate layers of an opened stone. Base fills its whole sheet with opaque rock and
 * knows nothing of the outline, while Face lays translucent shade, highlights and rind over
 * nothing and trims them to the boulder. Face places its effects by the distance inside the edge
 * and by the direction of the lamp.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Stones;

/// <summary>What lies under a crust besides the jade: plain rock below the layers and a wet surface above them.</summary>
internal static class Flesh
{
    /// <summary>Dry and nearly colourless, so that the poorest jade still stands out from it.</summary>
    public static Picture Base(Sheet sheet, int seed, int stain) => sheet.Paint(point =>
    {
        // Tone, pale patches and stain all sample this warped point, so they bend together; the
        // fine grain and specks use the plain one.
        var drift = Warp(seed, point, 1, 0.14f);
        var tone = 0.5f + 0.11f * Cloud(seed, drift, 1.3f, 6, 0.62f) + 0.05f * Cloud(seed + 1, point, 42, 2)
            + 0.1f * (Crystals(seed, point, 34).Lot - 0.5f);
        return new(Ramp(tone, 0x87917f, 0xb0baa5, 0xd3dbc7)
            .Tint(0xe2e4d2, 0.22f * Step(0.3f, 0, MathF.Abs(Cloud(seed + 4, drift, 0.9f, 5, 0.6f))))
            .Tint(stain, 0.16f * Step(0.2f, 2, Cloud(seed + 2, drift, 0.9f, 6, 0.62f)))
            .Tint(0x5d5e55, 0.4f * Specks(seed + 3, point, 30, 0.09f)), 1);
    });

    /// <summary>Shade, sheen and a rind, all kept near the edge so that the middle shows its true grade.</summary>
    public static Picture Face(Sheet sheet, Boulder boulder, int rind)
    {
        var seed = boulder.Seed;
        var height = sheet.Measure(point => sheet.PixelsPerUnit * (boulder.Swell(point) + 0.006f * Cloud(seed + 4, point, 1.7f, 2)));
        return sheet.Paint((point, x, y) =>
        {
            var inset = boulder.Inset(point);
            var normal = Normal(height, x, y);
            // Zero marks the inner border of the rind, about 0.055 units in from the edge and made
            // ragged by the noise; negative values lie within the rind.
            var rindInset = inset - 0.055f - 0.013f * Cloud(seed + 5, point, 2.2f, 6, 0.58f);
            var rindColour = Rgb(rind) * (0.5f + 0.85f * Diffuse(normal) + 0.07f * Cloud(seed + 6, point, 20, 3, 0.9f));
            // The cosine between the lamp's direction and the point's: 1 on the lamp's side of the
            // stone, -1 on the far side.
            var bearing = Vector2.Dot(Vector2.Normalize(point), Vector2.Normalize(Lamp.AsVector2()));
            var ripple = 0.006f * Cloud(seed + 7, point, 6, 3);
            var reflection = Step(0.55f, 1, bearing) * Step(0.16f, 0.18f, inset + ripple) * Step(0.62f, 0.12f, inset);
            // The streak is centred 0.225 units inside the edge. Its half-width is 0.034 facing
            // the lamp and runs out near a bearing of 0.955, so the ends taper.
            var streak = Step(0.005f, -0.012f, MathF.Abs(inset + ripple - 0.225f) - 0.034f + 0.75f * (1 - bearing));
            var sparkle = Specks(seed + 8, point, 34, 0.22f) * Step(0.8f, 1, bearing) * Step(0.13f, 0.03f, MathF.Abs(inset - 0.26f));
            // Order matters: the rind goes on after the highlights and covers them, and the final
            // fade trims all the glazes to the outline.
            return Vector4.Zero
                .Glaze(0x022a1c, 0.5f * Step(0.66f, -0.1f, Diffuse(normal)) + 0.3f * Step(0.4f, 0, inset))
                .Glaze(0xc8ffc0, 0.3f * Step(0.26f, 0.06f, inset) * Step(-0.3f, -1, bearing))
                .Glaze(0xfffbea, 0.36f * reflection + 0.45f * streak + 0.3f * sparkle)
                .Glaze(rind, 0.4f * Step(0.07f, 0, rindInset))
                .Glaze(rindColour, Step(0.005f, -0.005f, rindInset))
                .Faded(sheet.Coverage(inset));
        });
    }
}
