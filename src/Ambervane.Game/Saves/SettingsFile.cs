namespace Ambervane.Game.Saves;

/// <summary>Reads settings and brings them into range: the file is plain text that anyone can edit.</summary>
public static class SettingsFile
{
    private const int NarrowestWindow = 640, LowestWindow = 360, LargestWindow = 16384;

    /// <summary>
    /// The stored settings or, failing that, the defaults. It needs no engine and logs nothing, so a host can size its window by it.
    /// When they ask for a window, they hold a usable size.
    /// </summary>
    public static SettingsData Peek(string dataFolder)
    {
        try
        {
            return Read(Path.Combine(dataFolder, SaveManager.SAVE_FOLDER, SaveManager.SETTINGS_DATA_FILE)) ?? new();
        }
        catch (Exception)
        {
            return new();
        }
    }

    /// <summary>Null when there is no file, or nothing in it.</summary>
    internal static SettingsData? Read(string path)
    {
        if (!File.Exists(path) || SaveJson.Read<SettingsData>(File.ReadAllText(path)) is not { } settings) return null;
        settings.masterVolume = Scalar.Clamp01(settings.masterVolume);
        settings.bgmVolume = Scalar.Clamp01(settings.bgmVolume);
        settings.sfxVolume = Scalar.Clamp01(settings.sfxVolume);
        if (settings is not { windowWidth: >= NarrowestWindow and <= LargestWindow, windowHeight: >= LowestWindow and <= LargestWindow })
        {
            (settings.isFullscreen, settings.windowWidth, settings.windowHeight) = (true, 0, 0);
        }

        return settings;
    }
}
