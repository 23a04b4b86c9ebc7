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
        var drift = Warp(seed, point, 1, 0.14f);
        var tone = 0.5f + 0.11f * Cloud(seed, drift, 1.3f, 6, 0.62f) + 0.05f * Cloud(seed + 1, point, 42, 2)
            + 0.1f * (Crystals(seed, point, 34).Lot - 0.5f);
        return new(Ramp(tone, 0x85867b, 0xaeaea0, 0xd0cebf)
            .Tint(stain, 0.26f * Step(0.2f, 2, Cloud(seed + 2, drift, 0.9f, 6, 0.62f)))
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
            var rindInset = inset - 0.045f - 0.011f * Cloud(seed + 5, point, 3.5f, 5, 0.6f);
            var rindColour = Rgb(rind) * (0.5f + 0.85f * Diffuse(normal) + 0.07f * Cloud(seed + 6, point, 36, 2));
            var towardsLamp = Vector3.Dot(normal, Vector3.Normalize(Lamp with { Z = 0 }));
            var reflection = Step(0.2f, 0.72f, towardsLamp) * Step(0.745f, 0.72f, towardsLamp) * Step(0.6f, 0.68f, normal.Z);
            return Vector4.Zero
                .Glaze(0x04211a, 0.5f * Step(0.72f, -0.1f, Diffuse(normal)) + 0.24f * Step(0.4f, 0, inset))
                .Glaze(0xd9ffd0, 0.2f * Step(0.24f, 0.08f, inset) * Step(-0.4f, -0.9f, towardsLamp))
                .Glaze(0xfffbea, 0.26f * reflection + 0.7f * Step(0.35f, 0.9f, Specular(normal, 700)))
                .Glaze(rind, 0.4f * Step(0.07f, 0, rindInset))
                .Glaze(rindColour, Step(0.008f, -0.008f, rindInset))
                .Faded(sheet.Coverage(inset));
        });
    }
}
