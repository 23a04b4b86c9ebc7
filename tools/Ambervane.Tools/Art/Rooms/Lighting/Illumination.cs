/*
 * Turns a relief's heights, normals and finishes into a picture of linear light. Both shadow
 * fields are computed for the whole height map first, because they depend on surrounding pixels;
 * each pixel then sums lamp, room, lanterns and its own glow. The lamp and room colours must be
 * given as # colours on the sheet, and the pool as four numbers. The result still has to pass
 * through Lens to be shown.
 */
using Ambervane.Tools.Art.Rooms.Modelling;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Rooms.Lighting;

/// <summary>Lights a relief with the lamp, the room and its lanterns. The result is linear and may exceed 1.</summary>
internal static class Illumination
{
    /// <summary>
    /// The share of lamplight left far from the pool. One radius out, the lamp has 0.1 + 0.9 / e,
    /// about 0.43 of its strength.
    /// </summary>
    private const float BeyondPool = 0.1f;

    public static Picture Of(Relief relief)
    {
        var height = Field.Of(relief.Width, relief.Height, (x, y) => relief[x, y].Height);
        Field unshadowed = Shadows.FromLamp(height), open = Shadows.FromRoom(height);
        var lampColor = relief.Sheet.Color("data-lamp")!.Value * relief.Sheet.Number("data-power");
        var roomColor = relief.Sheet.Color("data-ambient")!.Value;
        var pool = Part.Numbers(relief.Sheet.Own("data-pool"));
        Vector2 poolCentre = relief.Sheet.Placement.MapPoint(pool[0], pool[1]), poolRadii = new(pool[2], pool[3]);
        var lanterns = relief.Lights.Select(Lantern.Of).ToArray();

        return Picture.Of(relief.Width, relief.Height, (x, y) =>
        {
            ref var texel = ref relief[x, y];
            var fromPool = ((new Vector2(x, y) - poolCentre) / poolRadii).LengthSquared();
            var lamp = lampColor * float.Lerp(BeyondPool, 1, MathF.Exp(-fromPool));
            // Hollows dim the lamp only half as much as the fill: where open is 0.5, the lamp
            // keeps 0.75 and the fill 0.5.
            var light = lamp * (Reflectance.Direct(texel, Shading.Lamp) * unshadowed[x, y] + Reflectance.Transmitted(texel))
                * float.Lerp(open[x, y], 1, 0.5f);
            var fill = roomColor * Reflectance.Ambient(texel);
            foreach (var lantern in lanterns) fill += lantern.On(texel, new(x, y, texel.Height));
            return new(light + fill * open[x, y] + texel.Glow, 1);
        });
    }

    /// <summary>A small light that casts no shadow and fades to nothing at its reach.</summary>
    private sealed record Lantern(Vector3 Position, float Reach, Vector3 Color)
    {
        public static Lantern Of(Part part) => new(
            new(part.Placement.MapPoint(part.Number("cx"), part.Number("cy")), part.Lift + part.Pixels("data-z")),
            part.Pixels("r"),
            part.Color("fill")!.Value * part.Number("data-light"));

        public Vector3 On(in Texel texel, Vector3 point)
        {
            // At the light's own position there is no direction to divide out, so that point gets
            // nothing. Halfway to the reach, the squared falloff leaves a quarter.
            var distance = Vector3.Distance(Position, point);
            if (distance >= Reach || distance == 0) return Vector3.Zero;
            var strength = 1 - distance / Reach;
            return Color * strength * strength * Reflectance.Direct(texel, (Position - point) / distance);
        }
    }
}
