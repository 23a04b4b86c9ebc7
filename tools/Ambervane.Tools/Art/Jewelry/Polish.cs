using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Jewelry;

/// <summary>The overlay that makes flat jade a polished solid: light enters near the lamp and comes out on the far side.</summary>
internal static class Polish
{
    private static readonly Vector3 FarSide = Vector3.Normalize(new(0.5f, 0.66f, 0.56f));
    private static readonly Vector3 Window = Vector3.Normalize(new(0.62f, 0.42f, 0.66f));

    public static Picture Paint(Cut cut, Sheet sheet)
    {
        var mask = cut.Mask(sheet);
        var height = sheet.Measure(point => sheet.PixelsPerUnit * (MathF.Sqrt(MathF.Max(0, cut.Bulge(point))) + cut.Carving(point)));
        return sheet.Paint((point, x, y) =>
        {
            var normal = Normal(height, x, y);
            var through = MathF.Max(0, Vector3.Dot(normal, FarSide));
            return Vector4.Zero
                .Glaze(0x013524, 0.36f * Step(0.75f, -0.1f, through) - 14 * cut.Carving(point))
                .Glaze(0xd2ffc4, 0.42f * MathF.Pow(through, 7))
                .Glaze(0x02261b, 0.6f * Step(0.62f, 0.1f, normal.Z))
                .Glaze(0xeafff6, 0.3f * Step(0.965f, 0.99f, Vector3.Dot(normal, Window)))
                .Glaze(0xfffdf0, 0.22f * Specular(normal, 22) + 0.92f * Step(0.3f, 0.62f, Specular(normal, 60)))
                .Glaze(Gold(normal), sheet.Coverage(cut.Gold(point)))
                .Faded(mask[x, y]);
        });
    }

    private static Vector3 Gold(Vector3 normal) =>
        Ramp(0.15f + 0.5f * Diffuse(normal) + 0.45f * Specular(normal, 14), 0x4a2a0a, 0xa87422, 0xe8bb55, 0xfff4c8);
}
