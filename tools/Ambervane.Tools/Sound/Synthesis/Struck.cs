using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Synthesis;

/// <summary>Things that are hit. What tells them apart is the spacing of their overtones and how long these last.</summary>
internal static class Struck
{
    public static float[] WoodBlock(double hertz, Random random) => Mix(
        (0, 1, Mode.Ring(0.0006, new(hertz, 1, 0.13), new(hertz * 1.58, 0.3, 0.07), new(hertz * 2.71, 0.2, 0.04))),
        (0, 0.25, Tick(hertz * 3, 0.012, random)));

    public static float[] Drum(double hertz, Random random) => Mix(
        (0, 1, Mode.Ring(0.003, new(hertz, 1, 0.45), new(hertz * 1.59, 0.5, 0.25), new(hertz * 2.14, 0.3, 0.16))
            .Bent(time => 2 * Math.Exp(-time / 0.03))),
        (0, 0.12, Tick(700, 0.04, random)));

    // No bell is quite round, so its lowest tone is really two that beat against each other.
    public static float[] Bell(double hertz, double life) => Mode.Ring(
        0.0012,
        new(hertz, 1, life),
        new(hertz + 2.3, 0.35, life * 0.8),
        new(hertz * 2.76, 0.22, life * 0.35),
        new(hertz * 5.4, 0.07, life * 0.15));

    public static float[] Gong(double hertz, double life, Random random) => Mode.Ring(
        0.012,
        new[] { 1, 1.006, 2, 2.02, 2.98, 3.46, 4.21, 5.13, 6.37, 7.6, 9.2 }
            .Select(ratio => new Mode(hertz * ratio, random.Between(0.6, 1) / ratio, life / Math.Sqrt(ratio))));

    public static float[] Coin(double hertz, Random random) => Mix(
        (0, 1, Mode.Ring(0.0003, new[] { 1, 1.03, 1.73, 2.33, 3.05, 3.9 }
            .Select(ratio => new Mode(hertz * ratio, random.Between(0.4, 1) / ratio, random.Between(0.16, 0.4) / Math.Sqrt(ratio))))),
        (0, 0.3, Tick(4500, 0.008, random)));

    /// <summary>A lump of no regular shape, such as a stone or a bench top: many overtones at no particular pitch.</summary>
    public static float[] Lump(double hertz, double life, Random random) => Mode.Ring(
        0.0005,
        Enumerable.Range(0, 12).Select(n => new Mode(
            hertz * Math.Pow(1.21, n + random.Between(-0.35, 0.35)),
            (random.Next(2) * 2 - 1) * random.Between(0.6, 1) / (1 + n * 0.4),
            life / (1 + n * 0.15))));

    /// <summary>The noise of the contact itself.</summary>
    public static float[] Tick(double hertz, double life, Random random) =>
        Hiss(life, random).BandPass(hertz, 1).Shaped(time => Gain(-60 * time / life)).Normalized();
}
