/*
 * Builds each material's tone and bump by sampling noise at the given point, with no state kept
 * between calls. A pattern first divides x and y by lengths of its own, so a larger divisor
 * stretches its features along that axis. Plainer materials pass their scaled point to Mottle and
 * differ in stretch and strength, while Brick and Paving also give Courses a second pair of
 * coordinates that counts slabs across and rows down.
 */
using static Ambervane.Tools.Painting.Noise;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>Lightness (0 leaves the colour alone) and bump height at a point in the shape's own units. Grain runs along x.</summary>
internal delegate (float Tone, float Bump) Texture(int seed, float x, float y);

internal static class Textures
{
    public static (float, float) Wood(int seed, float x, float y)
    {
        // The whole part of growth numbers the ring: y / 13 alone gives one ring every 13 units,
        // and the noise bends them.
        var growth = y / 13 + 2.3f * Fractal(seed, x / 900, y / 150, 2, 0.4f) + 0.1f * Fractal(seed + 1, x / 60, y / 9, 2);
        // Floor, unlike a cast, keeps rings running the same way below zero: growth of 3.7 and of
        // -0.3 both give 0.7.
        var withinRing = growth - MathF.Floor(growth);
        // Darkens slowly up to 0.85 of the ring and fades quickly by 1, so the band is back at
        // zero where the next ring starts.
        var lateWood = Step(0.2f, 0.85f, withinRing) * Step(1, 0.85f, withinRing);
        var pores = Step(0.7f, 2, Fractal(seed + 2, x / 22, y / 1.4f, 2));
        var streaks = Fractal(seed + 3, x / 520, y / 30, 5, 0.72f);
        // Hash sees only the seed, so it shifts the tone of the whole shape at once and tells one
        // board from another.
        return (0.2f * streaks - 0.36f * lateWood - 0.32f * pores + 0.35f * Hash(seed, 0), -0.1f * pores - 0.08f * lateWood);
    }

    public static (float, float) Linen(int seed, float x, float y)
    {
        var threads = Fractal(seed, x / 26, y / 1.7f, 2) + Fractal(seed + 1, x / 1.7f, y / 26, 2);
        var weave = MathF.Sin(x * 1.5f) * MathF.Sin(y * 1.5f);
        // Folds go into the bump alone, leaving the lighting to show them; adding half of y to x
        // makes them lean.
        var drape = Fractal(seed + 2, (x + 0.5f * y) / 170, y / 330, 3, 0.4f);
        return (0.085f * threads + 0.1f * weave + 0.04f * Fractal(seed + 3, x / 90, y / 90), 0.05f * threads + 2.2f * drape);
    }

    public static (float, float) Felt(int seed, float x, float y)
    {
        // x + y and x - y are the diagonals, and swapping the divisors 7 and 2 lays two sets of
        // fibres across each other.
        var fibres = Fractal(seed, (x + y) / 7, (x - y) / 2, 2) + Fractal(seed + 1, (x + y) / 2, (x - y) / 7, 2);
        var wear = Fractal(seed + 2, x / 190, y / 190, 6, 0.7f);
        return (0.045f * fibres + 0.05f * wear, 0.04f * fibres + 0.25f * wear);
    }

    public static (float, float) Velvet(int seed, float x, float y)
    {
        var swirl = 0.1f * Fractal(seed, x / 110, y / 110, 3);
        var nap = Fractal(seed + 1, (x + y) / 260 + swirl, (x - y) / 130 - swirl, 6, 0.68f);
        return (0.11f * nap + 0.08f * Fractal(seed + 2, x / 1.5f, y / 1.5f, 1), 0.3f * nap);
    }

    public static (float, float) Rock(int seed, float x, float y)
    {
        // The absolute value creases the noise where it crosses zero. Being subtracted from the
        // bump, those creases stand up as sharp crests.
        var ridges = MathF.Abs(Fractal(seed, x / 60, y / 60, 2));
        var grain = Fractal(seed + 1, x / 14, y / 14, 4, 0.6f);
        return (0.26f * Fractal(seed + 2, x / 34, y / 34, 5, 0.75f), 0.7f * grain - 3.2f * ridges);
    }

    public static (float, float) Smooth(int seed, float x, float y) => Mottle(seed, x / 40, y / 40, tone: 0.04f, bump: 0.04f);

    public static (float, float) Paper(int seed, float x, float y) => Mottle(seed, x / 22, y / 22, tone: 0.06f, bump: 0.08f);

    public static (float, float) Pitted(int seed, float x, float y) => Mottle(seed, x / 26, y / 26, tone: 0.14f, bump: 0.17f);

    public static (float, float) Tarnish(int seed, float x, float y) => Mottle(seed, x / 24, y / 24, tone: 0.17f, bump: 0.07f);

    public static (float, float) Brushed(int seed, float x, float y) => Mottle(seed, x / 90, y / 5, tone: 0.12f, bump: 0.03f);

    public static (float, float) Grit(int seed, float x, float y) => Mottle(seed, x / 5, y / 5, tone: 0.2f, bump: 0.22f);

    public static (float, float) Plaster(int seed, float x, float y)
    {
        var (tone, bump) = Mottle(seed, x / 50, y / 70, tone: 0.17f, bump: 0.3f);
        return (tone + 0.5f * (Hash(seed, 0) - 0.5f), bump);
    }

    /// <summary>Barrel tiles that fan out from the ridge, which lies along y = 0.</summary>
    public static (float, float) Tiles(int seed, float x, float y)
    {
        // Columns widen down the roof, from 13 units at y = 0 to 18 at y = 100. The barrel is 1 at
        // whole values of across and 0 halfway between.
        float across = x / (13 + 0.05f * y), barrel = MathF.Abs(MathF.Cos(MathF.PI * across));
        var down = y / 11 - 0.35f * barrel;
        var lap = down - MathF.Floor(down);
        // Rounding across changes the tile number only at the halves, where the barrel is 0, so a
        // tile keeps one shade over its full width.
        var weathering = 0.6f * Hash(seed, (int)MathF.Round(across), (int)down) + 0.14f * Fractal(seed, x / 60, y / 60);
        return (weathering + 0.9f * barrel + 0.6f * Step(0, 0.3f, lap) - 1.4f, 4.5f * barrel + 0.8f * lap);
    }

    public static (float, float) Brick(int seed, float x, float y) => Courses(seed, x, y, x / 34, y / 13);

    /// <summary>Flagstones in perspective, their vanishing point at the origin.</summary>
    public static (float, float) Paving(int seed, float x, float y) => Courses(seed, x, 4 * y, 2.6f * x / y, -3400 / y);

    public static (float, float) Cloudy(int seed, float x, float y) => (0.36f * Fractal(seed, x / 58, y / 34, 5, 0.55f), 0);

    public static (float, float) Ripples(int seed, float x, float y) => (0, 0.9f * Fractal(seed, x / 46, y / 46, 1));

    public static (float, float) Powder(int seed, float x, float y) =>
        (0.6f * Fractal(seed, x / 90, y / 70, 4, 0.6f) + 0.5f * Fractal(seed + 1, x / 2.6f, y / 2.6f, 2, 0.8f), 0);

    public static (float, float) Wisps(int seed, float x, float y) => (Fractal(seed, x / 260, y / 60, 5, 0.52f), 0);

    /// <summary>
    /// Takes x and y for the surface mottling, and across and down in slabs and rows, with joints
    /// at their whole numbers.
    /// </summary>
    private static (float, float) Courses(int seed, float x, float y, float across, float down)
    {
        var row = (int)MathF.Floor(down);
        // Moves each row half a slab past the one before, plus an amount hashed from the row, so
        // upright joints do not line up.
        across += 0.5f * row + 0.2f * Hash(seed, row);
        // Face is 0 on a joint and 1 on the slab. For Brick the limits come to 0.04 * 34 = 1.36
        // units and 0.13 * 13 = 1.69, so both kinds of joint look about equally wide.
        var face = Step(0, 0.04f, MathF.Abs(across - MathF.Round(across))) * Step(0, 0.13f, MathF.Abs(down - MathF.Round(down)));
        var (tone, bump) = Mottle(seed, x / 60, y / 60, tone: 0.2f, bump: 0.4f);
        return (tone + 0.5f * Hash(seed, (int)MathF.Floor(across), row) + 0.8f * face - 1, bump + 0.7f * face);
    }

    private static (float, float) Mottle(int seed, float x, float y, float tone, float bump)
    {
        // One sample drives both results, so the lighter spots are also the higher ones.
        var noise = Fractal(seed, x, y, 5, 0.72f);
        return (tone * noise, bump * noise);
    }
}
