/*
 * Develop adds bloom to linear light, compresses the highlights and takes a square root for
 * display. FadeEdges works on display values, so it belongs after Develop. Both use Night as their
 * darkest colour, which lets unlit parts meet the faded edges without a step.
 */
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Rooms.Lighting;

/// <summary>Turns linear light into the picture that the player sees.</summary>
internal static class Lens
{
    private const float BloomThreshold = 0.55f, Shoulder = 0.6f;
    private static readonly Vector3 Night = Shading.Rgb(0x0d0806);

    public static Picture Develop(Picture light)
    {
        Field[] bloom = [.. Enumerable.Range(0, 3).Select(channel => Bloom(light, channel))];
        return Picture.Of(light.Width, light.Height, (x, y) =>
        {
            var color = light[x, y].AsVector3() + new Vector3(bloom[0][x, y], bloom[1][x, y], bloom[2][x, y]);
            // Night is squared because the root follows: black light comes out as exactly Night.
            return new(Vector3.SquareRoot(new Vector3(Compress(color.X), Compress(color.Y), Compress(color.Z)) + Night * Night), 1);
        });
    }

    /// <summary>Fades all four edges to one colour, so that rooms join each other and the void without a seam.</summary>
    public static Picture FadeEdges(Picture picture, float across, float down) => Picture.Of(picture.Width, picture.Height, (x, y) =>
    {
        int fromSide = Math.Min(x, picture.Width - 1 - x), fromEnd = Math.Min(y, picture.Height - 1 - y);
        var shown = Shading.Step(8, across, fromSide) * Shading.Step(8, down, fromEnd);
        return Vector4.Lerp(new(Night, 1), picture[x, y], shown);
    });

    private static Field Bloom(Picture light, int channel)
    {
        // Only the part above the threshold spreads, channel by channel, and the cap stops one
        // very bright spot from flooding the picture.
        var excess = Field.Of(light.Width, light.Height, (x, y) => Math.Clamp(light[x, y][channel] - BloomThreshold, 0, 3));
        Field near = excess.Blur(7), far = excess.Blur(42);
        return Field.Of(light.Width, light.Height, (x, y) => 0.14f * near[x, y] + 0.2f * far[x, y]);
    }

    /// <summary>
    /// Values below 0.6 pass unchanged and higher ones approach 1: an input of 1 gives 1 - 0.4 / e,
    /// about 0.85. Both branches meet at 0.6 with the same slope, so no band shows. Negative values
    /// become 0, which the square root needs.
    /// </summary>
    private static float Compress(float value) =>
        value < Shoulder ? MathF.Max(0, value) : 1 - (1 - Shoulder) * MathF.Exp((Shoulder - value) / (1 - Shoulder));
}
