namespace Ambervane.Engine.Audio;

/// <summary>A player with one clip of its own and any number of one-shots. It falls silent when disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1;
    public AudioMixerGroup? Group { get; set; }

    /// <summary>Of its own clip. This goes by the clock, so it is the same with and without a sound device.</summary>
    public bool IsPlaying => _voice?.IsPlaying == true;

    internal float Gain => Volume * (Group?.Gain ?? 1);

    /// <summary>Starts its clip from the beginning, in place of the one it was playing.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = Start(Clip, Loop);
    }

    /// <summary>Plays a clip once, over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip clip) => Start(clip, loop: false);

    /// <summary>Stops its one-shots too.</summary>
    public void Stop() => App.Host.Audio.Stop(this);

    protected override void OnDisable() => Stop();

    private Voice? Start(AudioClip? clip, bool loop) => clip.Exists() && IsActive ? App.Host.Audio.Start(new(this, clip, loop)) : null;
}
