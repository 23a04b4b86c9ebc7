namespace Ambervane.Tools.Sound.Synthesis;

/// <summary>One channel of sound is an array of samples. Times are in seconds and levels in decibels below full scale.</summary>
internal static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <param name="key">Semitones, where 60 is middle C.</param>
    public static double Hertz(double key) => 440 * Math.Pow(2, (key - 69) / 12);

    /// <summary>Rises smoothly from 0 to 1 as the value does, and stays there.</summary>
    public static double Ease(double value) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(value, 0, 1));

    public static double Between(this Random random, double low, double high) => double.Lerp(low, high, random.NextDouble());

    public static float[] Render(double seconds, Func<double, double> valueAt) =>
        [.. Enumerable.Range(0, Samples(seconds)).Select(i => (float)valueAt((double)i / Rate))];

    public static float[] Hiss(double seconds, Random random) => Render(seconds, _ => random.Between(-1, 1));

    public static float[] Mix(params IEnumerable<(double At, double Gain, float[] Sound)> layers)
    {
        var all = layers.ToList();
        var sum = new float[all.Max(layer => Samples(layer.At) + layer.Sound.Length)];
        foreach (var (at, gain, sound) in all)
        {
            var start = Samples(at);
            for (var i = 0; i < sound.Length; i++) sum[start + i] += (float)(gain * sound[i]);
        }
        return sum;
    }

    public static float[] Shaped(this float[] sound, Func<double, double> gainAt) =>
        [.. sound.Select((sample, i) => (float)(sample * gainAt((double)i / Rate)))];

    public static float[] Scaled(this float[] sound, double gain) => sound.Shaped(_ => gain);

    public static float[] Normalized(this float[] sound) => sound.Scaled(1 / sound.Peak());

    public static float[] FadedOut(this float[] sound, double seconds) =>
        sound.Shaped(time => Ease(((sound.Length - 1.0) / Rate - time) / seconds));

    /// <summary>Makes a loop by laying whatever sounds past the end over the beginning.</summary>
    public static float[] Wrapped(this float[] sound, double seconds)
    {
        var loop = new float[Samples(seconds)];
        for (var i = 0; i < sound.Length; i++) loop[i % loop.Length] += sound[i];
        return loop;
    }

    /// <summary>Plays the sound like a tape whose speed wanders by so many semitones.</summary>
    public static float[] Bent(this float[] sound, Func<double, double> semitonesAt)
    {
        var bent = new List<float>();
        for (var position = 1.0; position < sound.Length - 2; position += Math.Pow(2, semitonesAt((double)bent.Count / Rate) / 12))
        {
            var i = (int)position;
            var (a, b, c, d, x) = (sound[i - 1], sound[i], sound[i + 1], sound[i + 2], (float)(position - i));
            bent.Add(b + x / 2 * (c - a + x * (2 * a - 5 * b + 4 * c - d + x * (3 * (b - c) + d - a))));
        }
        return [.. bent];
    }

    public static double Peak(this float[] sound) => sound.Max(Math.Abs);

    /// <summary>Root mean square of the loudest fifth of a second, without the deep bass that the ear makes little of.</summary>
    public static double Loudness(this float[] sound)
    {
        var window = Samples(0.2);
        var heard = sound.HighPass(120);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / window);
    }
}
