namespace Ambervane.Engine.Audio;

/// <summary>
/// Everything that is sounding. A device draws the mix from here; when none does, sounds pass with the clock and cost
/// nothing.
/// </summary>
public sealed class AudioOutput
{
    public const int SampleRate = 44100;

    private const int BlockSamples = 1024;

    /// <summary>Samples up to here pass unchanged; louder ones are bent towards full scale.</summary>
    private const float Knee = 0.9f;

    private readonly float[] _scratch = new float[BlockSamples];

    // Replaced, never changed, so that neither thread ever waits for the other.
    private volatile Voice[] _voices = [];

    public event Action<AudioClip>? Started;

    public IEnumerable<AudioClip> Playing => _voices.Where(voice => voice.IsPlaying).Select(voice => voice.Clip);

    /// <summary>Writes the next stretch of sound, left and right interleaved. Any one thread may call it.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var voice in _voices)
        {
            for (var at = 0; at < stereo.Length; at += BlockSamples)
            {
                voice.AddTo(stereo[at..Math.Min(at + BlockSamples, stereo.Length)], _scratch);
            }
        }
        foreach (ref var sample in stereo) sample = Limit(sample);
    }

    internal Voice Start(Voice voice)
    {
        _voices = [.. Array.FindAll(_voices, other => !other.IsLongOver), voice];
        Started?.Invoke(voice.Clip);
        return voice;
    }

    internal void Stop(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source) voice.Stop();
        }
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
