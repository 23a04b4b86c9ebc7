/*
 * Keeps the logger's settings, which are static and shared with the rest of the class. The static
 * constructor and each ProcessState reset put the defaults in place; InitializeManager later adds
 * the file path and the saved level, on the first use while the engine runs. The public methods
 * here therefore initialise before they touch a setting.
 */
using static System.FormattableString;

namespace Tovani.Utils;

public static partial class DebugManager
{
    private const string LOG_LEVEL_KEY = "DebugManager_LogLevel";

    private static readonly HashSet<LogCategory> _enabledCategories = [];
    private static LogLevel _minLogLevel;
    private static bool _enableFileLogging;
    private static bool _enableEngineConsole;
    private static string _logFilePath = "";
    private static bool _initialized;

    static DebugManager()
    {
        ResetToDefaults();
        ProcessState.OnReset(ResetToDefaults);
    }

    public static void SetMinLogLevel(LogLevel level)
    {
        // Has to come first: initialising loads the saved level, and if it ran later it would
        // overwrite the one set here.
        InitializeManager();
        _minLogLevel = level;
    }

    public static void SetAndSaveLogLevel(LogLevel level)
    {
        SetMinLogLevel(level);
        Preferences.SetInt(LOG_LEVEL_KEY, (int)level);
    }

    public static LogLevel GetLogLevel()
    {
        InitializeManager();
        return _minLogLevel;
    }

    public static int GetLogLevelIndex() => (int)GetLogLevel();

    public static void SetCategoryEnabled(LogCategory category, bool enabled)
    {
        InitializeManager();
        if (enabled) _enabledCategories.Add(category);
        else _enabledCategories.Remove(category);
    }

    public static void SetFileLoggingEnabled(bool enabled)
    {
        InitializeManager();
        _enableFileLogging = enabled;
    }

    public static void SetEngineConsoleEnabled(bool enabled)
    {
        InitializeManager();
        _enableEngineConsole = enabled;
    }

    private static void ResetToDefaults()
    {
        (_minLogLevel, _enableFileLogging, _enableEngineConsole, _logFilePath, _initialized) = (LogLevel.Error, false, true, "", false);
        // Enables each category again, including those switched off since the last reset.
        _enabledCategories.UnionWith(Enum.GetValues<LogCategory>());
        // Usable even from the static constructor, since the lock and the list are set by field
        // initialisers, which run before its body.
        ClearHistory();
    }

    /// <summary>Waits for the first use in each run of the engine, since only then is there a data folder.</summary>
    private static void InitializeManager()
    {
        // While the engine is not running the flag stays false, so a later call tries again.
        if (_initialized || !App.IsRunning) return;
        // Set before the work below, so a folder that cannot be created is reported once per run
        // and not at each log call.
        _initialized = true;

        var folder = PathUtil.GetPersistentDataPath("Logs");
        _logFilePath = Path.Combine(folder, Invariant($"Purlow_{DateTime.Now:yyyyMMdd_HHmmss}.log"));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            OutputToEngineConsole(LogLevel.Warning, $"The log folder could not be created: {exception.Message}", null);
        }
        // Replaces the default level with the saved one, or with Error if none was saved.
        _minLogLevel = (LogLevel)Preferences.GetInt(LOG_LEVEL_KEY, (int)LogLevel.Error);
    }
}
