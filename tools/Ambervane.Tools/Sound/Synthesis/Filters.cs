/*
 * Filters a sound into a new array of the same length. The public methods only choose which
 * outputs of Run to keep, and Run works sample by sample, carrying two states that start from
 * silence.
 */
using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Synthesis;

/// <summary>The three outputs of a two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal static class Filters
{
    private const double Flat = 0.707;

    public static float[] LowPass(this float[] sound, double hertz) => Run(sound, _ => hertz, Flat, low: 1);

    public static float[] HighPass(this float[] sound, double hertz) => Run(sound, _ => hertz, Flat, high: 1);

    public static float[] BandPass(this float[] sound, double hertz, double sharpness) => sound.BandPass(_ => hertz, sharpness);

    /// <summary>
    /// The raw band output peaks at the sharpness, so dividing by it gives the centre frequency a
    /// gain of 1.
    /// </summary>
    public static float[] BandPass(this float[] sound, Func<double, double> hertzAt, double sharpness) =>
        Run(sound, hertzAt, sharpness, band: 1 / sharpness);

    private static float[] Run(
        float[] sound, Func<double, double> hertzAt, double sharpness, double low = 0, double band = 0, double high = 0)
    {
        var filtered = new float[sound.Length];
        double bandState = 0, lowState = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            // The tangent makes the filter's frequency exact; it must stay below half of Rate,
            // where the tangent blows up.
            var step = Math.Tan(Math.PI * hertzAt((double)i / Rate) / Rate);
            // Solves the feedback within the same sample. With step, sharpness and input all 1 and
            // empty states, the three outputs are 1/3 each and add up to the input.
            var above = (sound[i] - (1 / sharpness + step) * bandState - lowState) / (1 + step * (step + 1 / sharpness));
            var within = step * above + bandState;
            var below = step * within + lowState;
            bandState = within + step * above;
            lowState = below + step * within;
            filtered[i] = (float)(low * below + band * within + high * above);
        }
        return filtered;
    }
}
