using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Synthesis;

/// <summary>One of the ways in which a struck or plucked thing vibrates: a pure tone that dies away.</summary>
/// <param name="Life">Seconds until it has fallen by 60 decibels.</param>
internal readonly record struct Mode(double Frequency, double Strength, double Life)
{
    private const double HighestFrequency = 15000;

    /// <summary>Sounds the modes together, with a peak of 1.</summary>
    /// <param name="contact">Seconds that the blow lasts: a soft beater takes longer.</param>
    public static float[] Ring(double contact, params IEnumerable<Mode> modes)
    {
        var audible = modes.Where(mode => mode.Frequency < HighestFrequency).ToList();
        var sound = new float[Samples(audible.Max(mode => mode.Life))];
        foreach (var (frequency, strength, life) in audible)
        {
            var turn = Complex.FromPolarCoordinates(Gain(-60 / (life * Rate)), Math.Tau * frequency / Rate);
            Complex swing = strength;
            var length = Math.Min(sound.Length, Samples(life * 1.5));
            for (var i = 0; i < length; i++, swing *= turn) sound[i] += (float)swing.Imaginary;
        }
        return sound.Shaped(time => Ease(time / contact)).Normalized();
    }
}
