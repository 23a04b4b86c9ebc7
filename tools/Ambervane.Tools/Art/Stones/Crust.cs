using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Stones;

/// <summary>The weathered skin of a stone.</summary>
/// <param name="Relief">Height in units above the bare boulder.</param>
/// <param name="Colour">Unlit colour at a point, given how deep a hollow it lies in (-1 on a ridge to 1 in a pit).</param>
/// <param name="Wax">Strength of the sheen.</param>
internal sealed record Crust(Func<Vector2, float> Relief, Func<Vector2, float, Vector3> Colour, float Wax)
{
    private static readonly Vector3 LampLight = new(1.08f, 1, 0.88f), RoomLight = new(0.28f, 0.285f, 0.3f);
    private static readonly Vector3 Bounce = Vector3.Normalize(new(0.65f, 0.7f, 0.1f));

    public Picture Paint(Boulder boulder, Sheet sheet)
    {
        var scale = sheet.PixelsPerUnit;
        var relief = sheet.Measure(Relief);
        var surroundings = relief.Blur(0.035f * scale);
        var body = boulder.Broken(sheet);
        var height = Field.Of(sheet.Width, sheet.Height, (x, y) => scale * (body[x, y] + relief[x, y]));
        return sheet.Paint((point, x, y) =>
        {
            var inset = boulder.Inset(point);
            if (inset < -0.03f) return Vector4.Zero;
            var hollow = Math.Clamp((surroundings[x, y] - relief[x, y]) / 0.012f, -1, 1);
            var normal = Normal(height, x, y);
            var light = RoomLight + 0.94f * Diffuse(normal) * LampLight + new Vector3(0.17f * MathF.Max(0, Vector3.Dot(normal, Bounce)));
            var openness = (1 - 0.3f * Step(0, 1, hollow)) * (0.7f + 0.3f * Step(-0.02f, 0.12f, inset));
            var sheen = Wax * (0.45f * Specular(normal, 12) + Specular(normal, 70)) * Step(0.8f, -0.4f, hollow);
            return new((Colour(point, hollow) * light + sheen * LampLight) * openness, sheet.Coverage(inset));
        });
    }
}
