/*
 * Plays a line of notes as one continuous flute voice. Play has Performance turn the score into
 * two curves, pitch and breath, with a value for each sample; both then drive a stack of sine
 * harmonics and the bands of noise that stand for rushing air. The notes must be in order of
 * Start, and there must be at least one, because the first and the last are read unchecked.
 */
using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Music;

/// <summary>A bamboo flute. The whole line is one column of air, so notes that touch are slurred.</summary>
internal static class Flute
{
    /// <summary>
    /// Ten times the 0.04 s lag of the breath, so the last note has died away before the sound
    /// ends.
    /// </summary>
    private const double Release = 0.4;
    private static readonly double[] Harmonics = [1, 0.3, 0.24, 0.07, 0.06, 0.02, 0.012];

    public static float[] Play(IReadOnlyList<Note> notes, Random random)
    {
        var seconds = notes[^1].End + Release;
        var (keys, breath) = Performance(notes, seconds);
        var unsteadiness = Hiss(seconds, random).LowPass(7).Normalized();
        var tone = new float[keys.Length];
        var phase = 0.0;
        for (var i = 0; i < tone.Length; i++)
        {
            // Summing the phase, rather than working it out from the time, keeps the wave unbroken
            // while the pitch moves.
            phase += Math.Tau * Hertz(keys[i] + 0.09 * unsteadiness[i]) / Rate;

            // Each harmonic grows faster with the breath than the one below, so a swell also brightens.
            var strength = breath[i] * (1 + 0.15 * unsteadiness[i]);
            // At breath 1 the factor is 1; at 0.5 it is 0.75, which leaves the seventh harmonic
            // 0.75^6, about 0.18, of its share.
            for (var n = 0; n < Harmonics.Length; n++, strength *= 0.5 + 0.5 * breath[i])
            {
                tone[i] += (float)(strength * Harmonics[n] * Math.Sin((n + 1) * phase));
            }
        }

        float At(float[] curve, double time) => curve[Math.Min(Samples(time), curve.Length - 1)];
        var air = Hiss(seconds, random).Shaped(time => Math.Sqrt(At(breath, time)));
        return Mix(
            (0, 1, tone),
            (0, 0.8, air.BandPass(time => Hertz(At(keys, time)), 18)),
            (0, 0.4, air.BandPass(time => Hertz(At(keys, time) + 12), 18)),
            (0, 0.06, air.BandPass(2400, 1).LowPass(6000)));
    }

    /// <summary>Pitch and breath for every sample, each following the score a little late, as fingers and lungs do.</summary>
    private static (float[] Keys, float[] Breath) Performance(IReadOnlyList<Note> notes, double seconds)
    {
        var (keys, breaths) = (new float[Samples(seconds)], new float[Samples(seconds)]);
        double key = notes[0].Key, breath = 0;
        for (int i = 0, current = 0; i < keys.Length; i++)
        {
            var now = (double)i / Rate;
            if (current + 1 < notes.Count && now >= notes[current + 1].Start) current++;
            var note = notes[current];
            var time = now - note.Start;
            var vibrato = Ease((time - 0.25) / 0.6) * Math.Sin(Math.Tau * (4.7 + 0.15 * time) * time);
            var depth = note.Ornament == Ornament.Vibrato ? 0.2 : 0.1;
            // Breath stops 25 ms before the note ends. With a 40 ms lag it sinks only to about
            // 0.54 before a touching note renews it, whereas a rest lets it run out.
            var blown = time >= 0 && time < note.Length - 0.025 ? Swell(note, time) * (1 + depth * vibrato) : 0;
            keys[i] = (float)(key += (note.Key + Fingering(note, time) + depth * vibrato - key) / (0.009 * Rate));
            breaths[i] = (float)(breath += (blown - breath) / (0.04 * Rate));
        }
        return (keys, breaths);
    }

    private static double Swell(Note note, double time) =>
        Math.Sqrt(note.Force) * (0.75 + 0.25 * Ease(time / 0.5)) * (1 - 0.6 * Ease((time - 0.6) / note.Length));

    /// <summary>
    /// Time is negative before the first note, hence the Abs. Signs without an arm here, Tremolo
    /// among them, get the plain attack, 0.2 semitones flat at the start.
    /// </summary>
    private static double Fingering(Note note, double time) => note.Ornament switch
    {
        Ornament.GraceAbove when time < 0.085 => note.Neighbors.Above,
        Ornament.SlideUp => note.Neighbors.Below * (1 - Ease((time - 0.04) / 0.11)),
        _ => -0.2 * Math.Exp(-Math.Abs(time) / 0.04),
    };
}
