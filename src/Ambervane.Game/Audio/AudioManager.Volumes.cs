/*
 * Turns volumes from 0 to 1 into decibels on the mixer and keeps them in the saved settings. The
 * setters go through SetVolume, which applies, stores and saves; ApplyVolumeSettings goes the
 * other way, from stored values to the mixer. The parameter names used there are also the ones
 * WithMixer builds the mixer and its groups with.
 */
using System.ComponentModel;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Audio;

public sealed partial class AudioManager
{
    private const string MasterVolume = "MasterVolume", MusicVolume = "MusicVolume", SfxVolume = "SfxVolume";

    [Category("音频混合器")]
    internal AudioMixer? _audioMixer;

    [Category("音频混合器")]
    internal AudioMixerGroup? _musicGroup, _effectGroup;

    /// <summary>
    /// 1 gives 0 dB, 0.5 about -6 and 0.1 gives -20. Toward zero the logarithm runs to minus
    /// infinity, so 0.0001 and below count as silence.
    /// </summary>
    public static float LinearToDb(float linear) => linear > 0.0001f ? 20 * MathF.Log10(linear) : AudioMixer.SilentDecibels;

    public void SetMasterVolume(float value01) => SetVolume(MasterVolume, value01, settings => settings.masterVolume = value01);

    public void SetMusicVolume(float value01) => SetVolume(MusicVolume, value01, settings => settings.bgmVolume = value01);

    public void SetSfxVolume(float value01) => SetVolume(SfxVolume, value01, settings => settings.sfxVolume = value01);

    public void ApplyVolumeSettings()
    {
        if (DataManager.Instance?.settingsData is not { } settings) return;
        Apply(MasterVolume, settings.masterVolume);
        Apply(MusicVolume, settings.bgmVolume);
        Apply(SfxVolume, settings.sfxVolume);
    }

    /// <summary>A manager as a scene sets it up. One without a mixer plays everything at full volume.</summary>
    internal static AudioManager WithMixer()
    {
        var mixer = new AudioMixer(MasterVolume);
        return new() { _audioMixer = mixer, _musicGroup = mixer.AddGroup(MusicVolume), _effectGroup = mixer.AddGroup(SfxVolume) };
    }

    private void SetVolume(string parameter, float value01, Action<SettingsData> store)
    {
        // Applied first, so the mixer follows even when there are no settings to store the value
        // in.
        Apply(parameter, value01);
        if (DataManager.Instance is not { settingsData: { } settings } data) return;
        store(settings);
        data.SaveSettings();
    }

    private void Apply(string parameter, float value01) => _audioMixer?.SetDecibels(parameter, LinearToDb(value01));
}
