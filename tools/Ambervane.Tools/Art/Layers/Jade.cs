using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Layers;

/// <summary>The three grades of jade. They differ in texture and depth as well as in hue, and none is lit from a side.</summary>
internal static class Jade
{
    /// <summary>Glass grade: deep clear water with pools of light and veils drifting at several depths.</summary>
    public static Vector3 Bo(int seed, Vector2 point)
    {
        var flow = Warp(seed, point, 0.7f, 0.17f, 2);
        var heart = Step(1.5f, 0, point.Length());
        var glow = 0.23f + 0.32f * heart + 0.115f * Cloud(seed + 1, flow, 1.1f, 2, 0.4f)
            + 0.32f * Veil(seed + 2, flow, 0.7f, 0.75f)
            + 0.17f * Veil(seed + 3, flow, 1.2f, 0.3f)
            + 0.09f * Veil(seed + 6, flow, 2.1f, 0.25f);
        var snow = Step(-0.2f, 1.6f, Cloud(seed + 5, flow, 1.4f, 2));
        return Ramp(glow + 0.07f * snow * Specks(seed + 7, point, 9, 0.4f), 0x002e24, 0x00553e, 0x018a60, 0x14c288, 0x6cf2b6, 0xdcffe4)
            .Tint(0xd8ffee, 0.55f * snow * Specks(seed + 4, point, 38, 0.12f));
    }

    /// <summary>Glutinous grade: smooth and milky, with soft drifts of cotton.</summary>
    public static Vector3 Nuo(int seed, Vector2 point)
    {
        var flow = Warp(seed, point, 1, 0.13f);
        var milk = 0.46f + 0.16f * Cloud(seed + 1, flow, 1.1f, 5, 0.48f) + 0.16f * Veil(seed + 2, flow, 1.1f, 0.7f);
        return Ramp(milk, 0x55b48a, 0x86d6a8, 0xb6edc8, 0xe6fce6)
            .Tint(0xf3fff4, 0.5f * Step(0.3f, 2.4f, Cloud(seed + 3, point, 2.6f, 6, 0.66f)));
    }

    /// <summary>Bean grade: opaque grey-green, its crystals big enough to count.</summary>
    public static Vector3 Dou(int seed, Vector2 point)
    {
        var grain = Warp(seed, point, 13, 0.007f, 2);
        var bean = Crystals(seed + 1, grain, 18);
        var tone = 0.46f + 0.11f * Cloud(seed + 2, point, 1.3f)
            + (0.42f * bean.Lot - 0.14f + 0.1f * bean.Facet) * Step(0, 0.3f, bean.Inset)
            + 0.16f * (Crystals(seed + 5, grain, 37).Lot - 0.5f);
        return Ramp(tone, 0x42734f, 0x649a68, 0x90bd88, 0xcbe2b8).Tint(0x2f5a38, 0.5f * Specks(seed + 8, grain, 24, 0.1f));
    }

    /// <summary>A fold of brightness seen edge on: sharp on one side and trailing off on the other.</summary>
    private static float Veil(int seed, Vector2 point, float frequency, float softness)
    {
        var across = Cloud(seed, point, frequency, 3, 0.36f);
        return MathF.Exp(-MathF.Abs(across) / softness * (across < 0 ? 4 : 0.8f)) * Step(-1.2f, 1, Cloud(seed + 50, point, frequency, 1));
    }
}
