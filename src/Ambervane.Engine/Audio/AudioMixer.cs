namespace Ambervane.Engine.Audio;

/// <summary>A master group and the groups that feed it. Each exposes its level, in decibels, as a named parameter.</summary>
public sealed class AudioMixer
{
    /// <summary>At this level and below nothing is heard.</summary>
    public const float SilentDecibels = -80;

    private readonly Dictionary<string, AudioMixerGroup> _groups = [];
    private readonly AudioMixerGroup _master;

    public AudioMixer(string masterParameter) => _groups[masterParameter] = _master = new(null);

    public AudioMixerGroup AddGroup(string parameter) => _groups[parameter] = new(_master);

    public float GetDecibels(string parameter) => _groups[parameter].Decibels;

    public void SetDecibels(string parameter, float decibels) => _groups[parameter].Decibels = decibels;
}

public sealed class AudioMixerGroup
{
    private readonly AudioMixerGroup? _parent;

    internal AudioMixerGroup(AudioMixerGroup? parent) => _parent = parent;

    internal float Decibels { get; set; }

    internal float Gain => Decibels > AudioMixer.SilentDecibels ? MathF.Pow(10, Decibels / 20) * (_parent?.Gain ?? 1) : 0;
}
