using Ambervane.Game.Localization;

namespace Ambervane.Game.Saves;

/// <summary>The settings file. Volumes run from 0 to 1.</summary>
public sealed class SettingsData
{
    public float masterVolume = 1;
    public float bgmVolume = 0.5f;
    public float sfxVolume = 1;
    public bool isFullscreen = true;

    /// <summary>The last window size chosen, in pixels; 0 until there is one.</summary>
    public int windowWidth, windowHeight;

    public Language language;
}
