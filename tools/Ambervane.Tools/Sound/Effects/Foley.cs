using Ambervane.Tools.Sound.Music;
using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Synthesis.Signal;
using static Ambervane.Tools.Sound.Synthesis.Struck;

namespace Ambervane.Tools.Sound.Effects;

/// <summary>The textures that effects are layered from, each with a peak of 1.</summary>
internal static class Foley
{
    // With D as 1, the degrees 1, 2, 5 and 6 belong to the scale of every tune.
    private const int D = 62;

    /// <summary>Something brushing past, its pitch moving from one frequency to another.</summary>
    public static float[] Swish(double seconds, double from, double to, Random random) => Hiss(seconds, random)
        .BandPass(time => from * Math.Pow(to / from, time / seconds), 1.3).LowPass(7000)
        .Shaped(time => Ease(time / (0.3 * seconds))).FadedOut(0.7 * seconds).Normalized();

    /// <summary>Many small events at random moments, thinning out and weakening.</summary>
    public static float[] Scatter(int count, double seconds, Random random, Func<float[]> grain) => Mix(
        Enumerable.Range(0, count).Select(n => (n + random.NextDouble()) / count)
            .Select(share => (seconds * Math.Pow(share, 1.4), random.Between(0.35, 1) * (1 - 0.7 * share), grain()))).Normalized();

    public static float[] Paper(double seconds, double from, double to, Random random) => Mix(
        (0, 1, Swish(seconds, from, to, random)),
        (0.01, 0.7, Scatter((int)(seconds * 110), seconds * 0.8, random, () => Tick(random.Between(1500, 5000), 0.012, random))))
        .LowPass(8000).Normalized();

    public static float[] Rubble(int count, double seconds, Random random) =>
        Scatter(count, seconds, random, () => Lump(random.Between(900, 2600), 0.03, random));

    /// <summary>A short phrase in <see cref="Notation"/>, written as a single bar.</summary>
    public static float[] Phrase(Instrument instrument, string score, double beat, Random random)
    {
        var notes = Notation.Read(score, D, score.Split(' ').Length);
        return instrument([.. notes.Select(note => note with { Start = note.Start * beat, Length = note.Length * beat })], random)
            .Normalized();
    }

    public static Instrument Chimes(double life) =>
        (notes, _) => Mix(notes.Select(note => (note.Start, note.Force, Bell(Hertz(note.Key), life))));
}
