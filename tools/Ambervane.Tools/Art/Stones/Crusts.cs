/*
 * Describes four stone skins as pairs of functions, one for relief and one for colour, which
 * Crust.Paint evaluates over a sheet. Each relief lays finer detail over broad Knocks, and each
 * colour starts from a Ramp and adds tints, some driven by the hollow that Paint derives from the
 * relief. Where both functions use the same seed and frequency, as Salt does for Crystals and Rust
 * for Flakes, colour follows shape, so those numbers must change together.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Stones;

/// <summary>The four skins, each with a surface of its own as well as a colour.</summary>
internal static class Crusts
{
    /// <summary>Yellow sand, pitted and stained with iron.</summary>
    public static readonly Crust Ochre = new(
        point => Knocks(10, point, 0.12f) + 0.007f * Flakes(11, point, 1.1f) + Grit(12, point, 0.0009f) - 0.011f * Pits(13, point, 9),
        (point, hollow) => Ramp(0.55f + 0.17f * Cloud(14, point, 1.2f, 6, 0.66f), 0x5f4c31, 0x8e7446, 0xb19963, 0xd0bf93)
            .Tint(0x7d4c26, 0.65f * Step(0.5f, 1.8f, Cloud(15, point, 1, 6, 0.65f)))
            .Tint(0x666852, 0.5f * Step(0.7f, 1.4f, Cloud(18, point, 1.3f, 6, 0.72f)))
            .Tint(0x4d3820, 0.4f * hollow)
            .Tint(0xfaecc6, 0.42f * Specks(16, point, 52, 0.2f) - 0.15f * hollow)
            .Tint(0x3f2a16, 0.45f * Specks(17, point, 44, 0.12f)),
        Wax: 0.05f);

    /// <summary>Dark and waxy, scooped like flint and threaded with quartz.</summary>
    public static readonly Crust Black = new(
        point => Knocks(20, point, 0.15f) + 0.016f * Scoops(21, point, 5.5f) + Grit(22, point, 0.0006f) - 0.006f * Pits(23, point, 13),
        (point, hollow) => Ramp(0.5f + 0.2f * Cloud(24, point, 1.3f, 6, 0.65f), 0x24282b, 0x3c4245, 0x596160)
            .Tint(0x5c6c58, 0.55f * Step(0.7f, 1.5f, Cloud(25, point, 1.2f, 6, 0.7f)))
            .Tint(0xb9b6a4, 0.55f * Veins(26, point))
            .Tint(0x8b8c84, -0.3f * hollow)
            .Tint(0xa9aca2, 0.45f * Specks(27, point, 42, 0.07f)),
        Wax: 0.2f);

    /// <summary>Pale and sugary, with coarse crystals and dark pepper.</summary>
    public static readonly Crust Salt = new(
        point => Knocks(30, point, 0.12f) + 0.0028f * Crystals(31, point, 30).Facet + 0.007f * Flakes(32, point, 0.8f)
            + Grit(33, point, 0.0005f),
        (point, hollow) => Ramp(
                0.42f + 0.14f * Cloud(34, point, 1.4f, 6, 0.66f) + 0.25f * Crystals(31, point, 30).Lot, 0x7c7e76, 0xabaca2, 0xd2d4ca)
            .Tint(0xa68c5c, 0.6f * Step(0.3f, 1.7f, Cloud(35, point, 1, 6, 0.62f)))
            .Tint(0x6c6658, 0.35f * hollow)
            .Tint(0x3b3d39, 0.75f * Specks(36, point, 30, 0.13f + 0.1f * Cloud(37, point, 1.5f, 2))),
        Wax: 0.08f);

    /// <summary>Red iron, peeling in plates.</summary>
    public static readonly Crust Rust = new(
        point => Knocks(40, point, 0.08f) + 0.013f * Flakes(41, point, 0.9f) + Grit(42, point, 0.0007f) - 0.008f * Pits(43, point, 12),
        (point, hollow) => Ramp(
                0.52f - 0.1f * Flakes(41, point, 0.9f) + 0.12f * Cloud(44, point, 2, 6, 0.7f), 0x4a2f26, 0x7a4830, 0xa2683f, 0xc79c68)
            .Tint(0x3a2825, 0.6f * Step(0.8f, 1.7f, Cloud(45, point, 1.4f, 6, 0.68f)))
            .Tint(0xe2ab6c, -0.35f * hollow)
            .Tint(0xe8b877, 0.5f * Specks(46, point, 44, 0.1f)),
        Wax: 0.11f);

    /// <summary>The broad dents and ridges that a river leaves.</summary>
    private static float Knocks(int seed, Vector2 point, float depth) =>
        depth * (0.7f * Scoops(seed, point, 1.15f) + 0.24f * Scoops(seed + 5, point, 2.9f)) + 0.005f * Cloud(seed, point, 2.2f, 4, 0.5f);

    private static float Scoops(int seed, Vector2 point, float frequency)
    {
        // The warp shrinks as the frequency grows, which keeps the raggedness in proportion to the
        // scoop: 0.043 units at frequency 1.15 but 0.009 at 5.5.
        var crystal = Crystals(seed, Warp(seed, point, 1.6f * frequency, 0.05f / frequency), frequency);
        // Lowers the rim between neighbouring scoops so that it does not end in a knife edge. At
        // Inset 0 the step is half way, which takes off 0.07 of the offset's length.
        var wornRidge = Step(0.22f, -0.22f, crystal.Inset) * 0.14f * crystal.Offset.Length();
        // The square makes a bowl, flat at the bottom and steeper outwards: an offset of 0.1 gives
        // 0.01 and one of 0.5 gives 0.25, before the rim is worn.
        return crystal.Offset.LengthSquared() - wornRidge;
    }

    /// <summary>Terraces with ragged steps, each one unit high.</summary>
    private static float Flakes(int seed, Vector2 point, float frequency)
    {
        var level = 1.1f * Cloud(seed, point, frequency, 6, 0.52f);
        // Only the middle of each level climbs, so the rest stays flat: 1.2 gives 1, 1.5 gives 1.5
        // and 1.8 gives 2. The next whole level starts from that same 2, so the terraces join
        // without a jump.
        return MathF.Floor(level) + Step(0.38f, 0.62f, level - MathF.Floor(level));
    }

    private static float Grit(int seed, Vector2 point, float depth) => depth * Cloud(seed, point, 18, 3, 0.75f) * 1.3f;

    /// <summary>
    /// The result is positive and callers subtract it to sink the pits. The warp roughens their
    /// outlines, and the slow Cloud gathers them into patches, with none where it falls below -0.3.
    /// </summary>
    private static float Pits(int seed, Vector2 point, float frequency) =>
        Specks(seed, Warp(seed, point, 22, 0.008f, 2), frequency, 0.4f) * Step(-0.3f, 1, Cloud(seed, point, 1.1f, 2));

    /// <summary>
    /// Veins follow the borders between large crystal cells, at full strength within 0.002 of a
    /// border and gone by 0.022. The Cloud factor breaks them up so that they do not form a closed
    /// net.
    /// </summary>
    private static float Veins(int seed, Vector2 point) =>
        Step(0.022f, 0.002f, Crystals(seed, Warp(seed, point, 2, 0.04f, 5), 0.8f).Inset)
        * Step(-0.7f, 1, Cloud(seed, point, 1.3f, 5, 0.7f));
}
