using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Synthesis;

/// <summary>Reverberation, by convolving with noise that dies away as a clap would in a wooden hall.</summary>
internal static class Room
{
    private const double FirstReflection = 0.018;

    /// <summary>The echo alone, about as strong as the sound. Each call is another spot in the room, so two make a stereo pair.</summary>
    public static float[] Echo(this float[] sound, double life, Random random)
    {
        float[] Dying(float[] noise, double seconds) => noise.Shaped(time => Ease(time / 0.02) * Gain(-60 * time / seconds));

        var clap = Mix(
            (FirstReflection, 1, Dying(Hiss(life, random).HighPass(160).LowPass(1500), life)),
            (FirstReflection, 0.6, Dying(Hiss(life, random).BandPass(3200, 0.8).LowPass(7000), life * 0.55)));
        var echo = Convolve(sound, clap);
        return echo.Scaled(Math.Sqrt(Energy(sound) / Energy(echo)));
    }

    private static double Energy(float[] sound) => sound.Sum(sample => (double)sample * sample);

    private static float[] Convolve(float[] first, float[] second)
    {
        var length = first.Length + second.Length;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)length);
        Complex[] Spectrum(float[] sound) => Fourier([.. sound.Select(sample => (Complex)sample), .. new Complex[size - sound.Length]]);

        // Transforming the conjugate again leads back to samples.
        var product = Spectrum(first).Zip(Spectrum(second), (a, b) => Complex.Conjugate(a * b));
        return [.. Fourier([.. product]).Take(length).Select(value => (float)(value.Real / size))];
    }

    private static Complex[] Fourier(Complex[] values)
    {
        var half = values.Length / 2;
        var next = new Complex[values.Length];
        for (var stride = 1; stride <= half; stride *= 2)
        {
            for (var start = 0; start < half; start += stride)
            {
                var turn = Complex.FromPolarCoordinates(1, -Math.PI * start / half);
                for (var i = start; i < start + stride; i++)
                {
                    next[start + i] = values[i] + values[i + half];
                    next[start + i + stride] = (values[i] - values[i + half]) * turn;
                }
            }
            (values, next) = (next, values);
        }
        return values;
    }
}
