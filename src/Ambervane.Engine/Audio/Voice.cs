namespace Ambervane.Engine.Audio;

/// <summary>One playing of a clip. The game's thread starts and stops it; all else belongs to the thread that mixes.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loop)
{
    /// <summary>The gain follows the volume within about five milliseconds: a jump would click.</summary>
    private const float Glide = 1 / (0.005f * AudioOutput.SampleRate);

    private const float Inaudible = 1e-4f;

    /// <summary>How far the device may be behind the clock.</summary>
    private const double LagSeconds = 1;

    private double _endsAt = loop ? double.PositiveInfinity : App.Host.Seconds + clip.Seconds;
    private volatile bool _stopped;
    private ISampleReader? _reader;
    private float? _gain;
    private bool _finished;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsPlaying => App.Host.Seconds < _endsAt;
    public bool IsLongOver => App.Host.Seconds > _endsAt + LagSeconds;

    public void Stop() => (_stopped, _endsAt) = (true, Math.Min(_endsAt, App.Host.Seconds));

    /// <param name="scratch">At least as long as the block.</param>
    public void AddTo(Span<float> stereo, Span<float> scratch)
    {
        if (_finished) return;
        var target = _stopped ? 0 : source.Gain;
        var gain = _gain ?? target;
        if (MathF.Abs(target - gain) < Inaudible) gain = target;
        if (_stopped && gain == 0)
        {
            Finish();
            return;
        }

        var channels = clip.Channels;
        var samples = scratch[..Fill(scratch[..(stereo.Length / 2 * channels)])];
        for (int from = 0, to = 0; from < samples.Length; from += channels, to += 2)
        {
            gain += (target - gain) * Glide;
            stereo[to] += samples[from] * gain;
            stereo[to + 1] += samples[from + channels - 1] * gain;
        }
        _gain = gain;
    }

    private int Fill(Span<float> samples)
    {
        var filled = 0;
        try
        {
            while (filled < samples.Length && !_finished)
            {
                var isFreshPass = _reader == null;
                var count = (_reader ??= clip.OpenReader()).Read(samples[filled..]);
                filled += count;
                if (count > 0) continue;
                if (loop && !isFreshPass) CloseReader();
                else Finish();
            }
        }
        catch (Exception exception)
        {
            // Whatever a damaged file makes the decoder throw, it must not take the device's thread down.
            Log.Error($"The sound '{clip.Name}' cannot be decoded: {exception.Message}");
            Finish();
        }
        return filled;
    }

    private void Finish()
    {
        _finished = true;
        CloseReader();
    }

    private void CloseReader()
    {
        _reader?.Dispose();
        _reader = null;
    }
}
