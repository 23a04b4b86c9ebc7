using System.Runtime.InteropServices;

namespace Ambervane.WindowCheck;

/// <summary>What the game has played so far, as SDL's disk driver writes it: 32-bit floats, left and right in turn.</summary>
internal sealed class Recording
{
    private const float Audible = 0.003f, FullScale = 0.99f;

    /// <summary>A click is a kink in the wave that can be heard, and is far sharper than the wave on either side of it.</summary>
    private const float FaintestClick = 0.02f, ClickSharpness = 5;

    /// <summary>Samples: how far a kink itself reaches, and how much of the wave round it is listened to.</summary>
    private const int KinkWidth = 4, Surroundings = 256;

    public Recording(string path)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path).AsSpan());
        (Left, Right) = (new float[samples.Length / 2], new float[samples.Length / 2]);
        for (var i = 0; i < Left.Length; i++) (Left[i], Right[i]) = (samples[2 * i], samples[2 * i + 1]);
    }

    public float[] Left { get; }
    public float[] Right { get; }

    /// <summary>How sharply the wave bends at each sample. Low notes all but vanish from it, and a jump stands out.</summary>
    public static float[] Bends(float[] wave) => [.. wave.Select((sample, i) => i < 2 ? 0 : sample - 2 * wave[i - 1] + wave[i - 2])];

    public static float Sharpest(ReadOnlySpan<float> bends)
    {
        var sharpest = 0f;
        foreach (var bend in bends) sharpest = MathF.Max(sharpest, MathF.Abs(bend));
        return sharpest;
    }

    /// <summary>Against the louder side, since a knock rings on after its first sharp edge and a click does not.</summary>
    public static bool StandsOut(float[] bends, int at, float times) => MathF.Abs(bends[at]) > times * MathF.Max(
        Sharpest(bends.AsSpan(at - KinkWidth - Surroundings, Surroundings)), Sharpest(bends.AsSpan(at + KinkWidth, Surroundings)));

    public void CheckClean()
    {
        foreach (var wave in new[] { Left, Right })
        {
            var seconds = wave.Chunk(AudioOutput.SampleRate).Select(second => second.Max(MathF.Abs)).ToList();
            Check.That(seconds.Count(peak => peak > Audible) > 0.8f * seconds.Count, "The game was silent for much of the time.");
            Check.That(wave.All(sample => MathF.Abs(sample) < FullScale), "The sound clips.");

            var bends = Bends(wave);
            for (var i = KinkWidth + Surroundings; i < bends.Length - KinkWidth - Surroundings; i++)
            {
                if (MathF.Abs(bends[i]) < FaintestClick || !StandsOut(bends, i, ClickSharpness)) continue;
                throw new InvalidOperationException($"The sound clicks at {(float)i / AudioOutput.SampleRate:F3} s.");
            }
        }
        var loudest = Left.Concat(Right).Max(MathF.Abs);
        Console.WriteLine($"Heard {Left.Length / AudioOutput.SampleRate} s without a click, peaking at {loudest:F2}.");
    }
}
