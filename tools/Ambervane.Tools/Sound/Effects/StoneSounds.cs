using Ambervane.Tools.Sound.Music;
using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Effects.Foley;
using static Ambervane.Tools.Sound.Synthesis.Signal;
using static Ambervane.Tools.Sound.Synthesis.Struck;

namespace Ambervane.Tools.Sound.Effects;

internal static class StoneSounds
{
    /// <summary>A dry clack of stone against stone.</summary>
    public static float[] Tap(int variant, Random random) => Mix(
        (0, 1, Lump(820 + 110 * variant, 0.085, random)),
        (0, 0.45, Lump(290, 0.07, random)),
        (0, 0.3, Tick(3200, 0.015, random)),
        (0.012, 0.12, Rubble(4, 0.05, random)));

    /// <summary>A heavy stone meets the bench and rocks once.</summary>
    public static float[] PutDown(int variant, Random random) => Mix(
        (0, 1, Lump(135 + 16 * variant, 0.2, random)),
        (0, 0.35, Lump(620, 0.05, random)),
        (0.07 + 0.012 * variant, 0.3, Lump(240, 0.11, random)),
        (0.02, 0.08, Rubble(6, 0.14, random)));

    /// <summary>The stone is pulled off the market cloth, to two hopeful notes.</summary>
    public static float[] Take(int variant, Random random) => Mix(
        (0, 0.45, Swish(0.2, 450, 1300, random)),
        (0.14, 0.6, Lump(170, 0.15, random).LowPass(700)),
        (0.16, 1, Phrase(PluckedString.Lute.Play, variant == 0 ? "5 1' -" : "6 2' -", 0.11, random)));

    /// <summary>The last of the shell cracks and falls, and the jade rings.</summary>
    public static float[] Open(int variant, Random random) => Mix(
        (0, 0.8, Scatter(5, 0.04, random, () => Lump(random.Between(500, 1300), 0.08, random))),
        (0.01, 0.6, Lump(115, 0.3, random)),
        (0.04, 0.4, Rubble(34, 0.6, random)),
        (0.02, 0.13, Swish(0.6, 3000, 1200, random)),
        (0.13, 0.55, Phrase(PluckedString.Zither.Play, "1 5 1'~ - - - - - -", 0.05, random)),
        (0.17, 0.7, Phrase(Chimes(2), variant == 0 ? "5' 6' 1'' 2'' 5''" : "2' 5' 6' 2'' 1''", 0.075, random)));

    /// <summary>A wet wheel on stone: a low motor, a wash that pulses with each turn, and grit.</summary>
    public static float[] Grinder(int _, Random random)
    {
        // Every frequency makes a whole number of cycles in the loop, and the noise is cross-faded into its own beginning.
        const double Loop = 4, Overlap = 0.5, Seconds = Loop + Overlap, Turns = 13.75, Hum = 110;
        static double Wave(double hertz, double time) => Math.Sin(Math.Tau * hertz * time);

        var grit = Render(Seconds, _ => random.Next(70) == 0 ? Math.Pow(random.Between(-1, 1), 3) : 0);
        var rubbing = Mix(
            (0, 0.7, Hiss(Seconds, random).BandPass(330, 1).Normalized()),
            (0, 0.8, Hiss(Seconds, random).BandPass(time => 1050 + 110 * Wave(0.75, time) + 70 * Wave(1.25, time), 1.8).Normalized()),
            (0, 1, grit.BandPass(2100, 1.2).Normalized()))
            .LowPass(4200)
            .Shaped(time => Math.Sqrt(Ease(time / Overlap) * Ease((Seconds - time) / Overlap)) * (1 + 0.3 * Wave(Turns, time)));
        var motor = Render(Loop, time => Enumerable.Range(1, 8).Sum(n => Wave(Hum * n, time + 0.0004 * Wave(1.5, time)) / n));
        return Mix((0, 1, rubbing.Wrapped(Loop)), (0, 0.15, motor));
    }
}
