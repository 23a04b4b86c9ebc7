/*
 * Lights a flat picture as if it were a solid object of a named material. Apply picks the
 * material, builds a height field from the picture's alpha with Bevel, swells it with Drape where
 * folds are given, then colours each visible pixel from its own colour, the normal of the height
 * there and its place in the drawing. The materials are pure functions of those three values, so
 * they share no state and can be changed one at a time.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Interface;

/// <summary>The materials that a layer of a <see cref="Relief"/> can be made of. Each keeps the colour it was drawn in.</summary>
internal static class Finish
{
    private static readonly Vector3 Glint = Rgb(0xfff6dc);

    /// <param name="at">The place in the drawing's own units, so that grain keeps its size at any scale.</param>
    private delegate Vector3 Material(Vector3 colour, Vector3 normal, Vector2 at);

    public static Picture Apply(string name, Picture flat, float bevel, Field? folds, float scale)
    {
        // An unknown name throws before any height is worked out. "metal" and "chiselled" share a
        // colour rule and differ only in their bevel, while "sunk" turns the sideways parts of the
        // normal round, so the edges that would catch the light fall into shade.
        Material material = name switch
        {
            "metal" or "chiselled" => Metal,
            "enamel" => Enamel,
            "jade" => Jade,
            "paper" => Paper,
            "silk" => Silk,
            "wool" => Wool,
            "matte" => Matte,
            "sunk" => (colour, normal, at) => Matte(colour, normal * new Vector3(-1, -1, 1), at),
            _ => throw new InvalidDataException($"There is no finish called '{name}'."),
        };
        // The bevel comes in the drawing's units and the height field is in pixels: a bevel of 1.5
        // at scale 4 is 6 pixels wide.
        var height = Bevel(flat.Alpha, bevel * scale, chiselled: name == "chiselled");
        if (folds != null) height = Drape(height, folds, scale);
        return Picture.Of(flat.Width, flat.Height, (x, y) =>
        {
            // Empty pixels have no colour to light, so they stay wholly clear.
            if (flat[x, y].W == 0) return default;
            var colour = material(flat[x, y].AsVector3(), Normal(height, x, y), new Vector2(x, y) / scale);
            // Highlights can push a channel past 1, hence the clamp. Alpha passes through
            // unchanged, so a finish never alters the outline.
            return new(Vector3.Clamp(colour, Vector3.Zero, Vector3.One), flat[x, y].W);
        });
    }

    /// <summary>
    /// Chiselled edges rise in a straight slope and stop dead at the bevel's width, where the
    /// others curve over. The blur, 1.5 pixels at a width of 6, takes the hard ridges off both.
    /// </summary>
    private static Field Bevel(Field shape, float width, bool chiselled) =>
        (chiselled ? shape.Depth().Map(depth => MathF.Min(depth, width) * 0.75f) : Dome(shape, width)).Blur(1.2f + width / 20);

    /// <summary>Blurring at two widths gives each fold a crisp crest and broad flanks.</summary>
    private static Field Drape(Field height, Field folds, float scale)
    {
        Field crests = folds.Blur(2.2f * scale), flanks = folds.Blur(7 * scale);
        // Heights grow with scale as the blur widths do, which keeps the slopes, and so the
        // shading, the same at any size. The bevel is lowered to 0.6 to let the folds dominate.
        return Field.Of(height.Width, height.Height, (x, y) => 0.6f * height[x, y] + scale * (4 * crests[x, y] + 13 * flanks[x, y]));
    }

    /// <summary>How much more light a slope catches than level ground does: about -1 to 0.35.</summary>
    private static float Facing(Vector3 normal) => Vector3.Dot(normal, Lamp) - Lamp.Z;

    private static Vector3 Metal(Vector3 colour, Vector3 normal, Vector2 at)
    {
        var facing = Facing(normal);
        // Multiplying the colour by itself deepens its hue as it darkens, where plain black would
        // turn it grey.
        var shaded = Mix(colour, colour * colour * Rgb(0x8a6c58), Step(0.05f, -0.62f, facing));
        // Only slopes turned furthest from the lamp get this second tone, which lifts them again
        // like light thrown back from below.
        var bounced = Mix(shaded, colour * Rgb(0xc09468), 0.7f * Step(-0.7f, -1.1f, facing));
        return Mix(bounced, Glint, 0.5f * Step(0, 0.36f, facing) + 0.4f * Specular(normal, 50));
    }

    private static Vector3 Enamel(Vector3 colour, Vector3 normal, Vector2 at) =>
        Mix(colour * (1 + 0.6f * Facing(normal)), Glint, 0.42f * Specular(normal, 70));

    /// <summary>Cloudy inside, and brightest on the side away from the lamp, where the light comes out.</summary>
    private static Vector3 Jade(Vector3 colour, Vector3 normal, Vector2 at)
    {
        // Noise displaces the place at which the cloud is read, which bends its blobs into swirls.
        var drift = at / 46 + 0.3f * new Vector2(Noise.Fractal(3, at.X / 40, at.Y / 40), Noise.Fractal(4, at.X / 40, at.Y / 40));
        var cloud = Noise.Fractal(5, drift.X, drift.Y, 3);
        var body = Mix(colour * (0.92f + 0.1f * cloud), Rgb(0xc4f0d2), 0.35f * Step(0.2f, 2.4f, cloud));
        // The second factor fades the glow out on the steepest rim, where normal.Z is under 0.25.
        var through = Step(-0.05f, -0.6f, Facing(normal)) * Step(0.25f, 0.7f, normal.Z);
        return Mix(body * (0.5f + 0.5f * normal.Z) + through * Rgb(0x38502a), Vector3.One, 0.9f * Specular(normal, 110));
    }

    private static Vector3 Paper(Vector3 colour, Vector3 normal, Vector2 at)
    {
        // Blue moves most and red least, so the blotches vary in warmth as well as in brightness.
        var mottle = Noise.Fractal(6, at.X / 50, at.Y / 50, 5, 0.7f);
        var tooth = Noise.Fractal(7, at.X / 1.2f, at.Y / 1.2f, 2);
        return Matte(colour, normal, at) * (Vector3.One + mottle * new Vector3(0.008f, 0.011f, 0.018f)) * (1 + 0.008f * tooth);
    }

    private static Vector3 Silk(Vector3 colour, Vector3 normal, Vector2 at)
    {
        // The noise is stretched almost nine times further along x than along y, which draws it
        // out into level threads.
        var threads = 1 + 0.025f * Noise.Fractal(8, at.X / 7, at.Y / 0.8f, 2);
        return (colour * (0.3f + 0.85f * Diffuse(normal)) + Mix(colour, Glint, 0.4f) * 0.42f * Specular(normal, 20)) * threads;
    }

    private static Vector3 Wool(Vector3 colour, Vector3 normal, Vector2 at) =>
        colour * (0.34f + 0.86f * Diffuse(normal)) * (1 + 0.035f * Noise.Fractal(9, at.X / 1.1f, at.Y / 1.1f, 2));

    /// <summary>
    /// Level ground has a Facing of 0 and keeps its drawn colour exactly.
    /// </summary>
    private static Vector3 Matte(Vector3 colour, Vector3 normal, Vector2 at) =>
        colour * (Vector3.One + Facing(normal) * new Vector3(0.36f, 0.44f, 0.54f));
}
