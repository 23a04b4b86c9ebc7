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
        var flow = Warp(seed, point, 0.7f, 0.2f, 2);
        var glow = 0.47f + 0.15f * Cloud(seed + 1, flow, 0.8f, 3, 0.4f)
            + 0.17f * Veil(seed + 2, flow, 0.8f, 0.55f) + 0.09f * Veil(seed + 3, flow, 1.5f, 0.25f);
        return Ramp(glow, 0x013a33, 0x02604f, 0x058a6c, 0x16b88e, 0x5fe6bb, 0xc2ffe6)
            .Tint(0xe6fff4, 0.7f * Specks(seed + 4, point, 19, 0.16f) * Step(0.4f, 1.5f, Cloud(seed + 5, flow, 1.4f, 2)));
    }

    /// <summary>Glutinous grade: smooth and milky, with soft drifts of cotton.</summary>
    public static Vector3 Nuo(int seed, Vector2 point)
    {
        var flow = Warp(seed, point, 1, 0.13f);
        var milk = 0.5f + 0.15f * Cloud(seed + 1, flow, 1, 4, 0.45f) + 0.1f * Veil(seed + 2, flow, 1.1f, 0.7f);
        return Ramp(milk, 0x4fae8a, 0x7fd0a8, 0xaee8c6, 0xdcf8e2)
            .Tint(0xf3fff4, 0.4f * Step(0.5f, 2.4f, Cloud(seed + 3, flow, 2.6f, 5, 0.62f)));
    }

    /// <summary>Bean grade: opaque grey-green, its crystals big enough to count.</summary>
    public static Vector3 Dou(int seed, Vector2 point)
    {
        var grain = Warp(seed, point, 13, 0.011f, 2);
        var bean = Crystals(seed + 1, grain, 15);
        var tone = 0.46f + 0.11f * Cloud(seed + 2, point, 1.3f) + (0.42f * bean.Lot - 0.14f + 0.1f * bean.Facet) * Step(0, 0.3f, bean.Inset)
            + 0.16f * (Crystals(seed + 5, grain, 37).Lot - 0.5f);
        return Ramp(tone, 0x3f6b45, 0x62915c, 0x8db57c, 0xc4d9ab).Tint(0x2f5a38, 0.5f * Specks(seed + 8, grain, 24, 0.1f));
    }

    /// <summary>A fold of brightness seen edge on: sharp on one side and trailing off on the other.</summary>
    private static float Veil(int seed, Vector2 point, float frequency, float softness)
    {
        var across = Cloud(seed, point, frequency, 3, 0.36f);
        return MathF.Exp(-MathF.Abs(across) / softness * (across < 0 ? 4 : 0.8f)) * Step(-1.2f, 1, Cloud(seed + 50, point, frequency, 1));
    }
}
