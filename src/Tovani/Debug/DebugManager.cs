/*
 * Takes messages from the level methods, which all lead to Log. Log initialises the settings,
 * filters by level and category, stores the entry in a bounded history and then writes it to the
 * outputs that are switched on. The history is guarded by a lock, and readers get a copy of it.
 */
namespace Tovani.Utils;

/// <summary>The game's logger. Lines that pass its level and category filter go to a history, the console and, if asked, a file.</summary>
public static partial class DebugManager
{
    private const int _maxHistoryCount = 1000;

    /// <summary>
    /// Guards _logHistory only; the settings and the outputs are used outside it.
    /// </summary>
    private static readonly Lock _lockObject = new();
    private static readonly List<LogEntry> _logHistory = [];

    public static void LogDebug(string message, LogCategory category = LogCategory.General, EngineObject? context = null) =>
        Log(LogLevel.Debug, category, message, null, context);

    public static void LogInfo(string message, LogCategory category = LogCategory.General, EngineObject? context = null) =>
        Log(LogLevel.Info, category, message, null, context);

    public static void LogWarning(string message, LogCategory category = LogCategory.General, EngineObject? context = null) =>
        Log(LogLevel.Warning, category, message, null, context);

    /// <summary>
    /// The stack trace is captured here, before the filter, so even a dropped error pays for it.
    /// </summary>
    public static void LogError(string message, LogCategory category = LogCategory.General, EngineObject? context = null) =>
        Log(LogLevel.Error, category, message, Environment.StackTrace, context);

    public static void LogFatal(string message, LogCategory category = LogCategory.General, EngineObject? context = null) =>
        Log(LogLevel.Fatal, category, message, Environment.StackTrace, context);

    /// <summary>
    /// Uses the exception's own trace, which is null for one that was never thrown.
    /// </summary>
    public static void LogException(Exception exception, LogCategory category = LogCategory.General, EngineObject? context = null) =>
        Log(LogLevel.Error, category, "Exception: " + exception.Message, exception.StackTrace, context);

    public static void Log(LogLevel level, LogCategory category, string message, string? stackTrace = null, EngineObject? context = null)
    {
        // Loads the saved minimum level, so it must run before the filter.
        InitializeManager();
        if (level < _minLogLevel || !_enabledCategories.Contains(category)) return;

        var entry = new LogEntry(level, category, message, stackTrace, context);
        lock (_lockObject)
        {
            _logHistory.Add(entry);
            // Keeps the newest 1000 entries: adding number 1001 drops the oldest.
            if (_logHistory.Count > _maxHistoryCount) _logHistory.RemoveAt(0);
        }
        // Written outside the lock, so a slow console or disk does not hold up other threads at
        // the history.
        if (_enableEngineConsole) OutputToEngineConsole(level, FormatLogMessage(entry), context);
        if (_enableFileLogging) OutputToFile(entry);
    }

    public static void ClearHistory()
    {
        lock (_lockObject) _logHistory.Clear();
    }

    /// <summary>A copy, oldest first.</summary>
    public static List<LogEntry> GetLogHistory()
    {
        // Copied under the lock, so the caller can loop over the result while logging goes on.
        lock (_lockObject) return [.. _logHistory];
    }
}
