/*
 * Turns log entries into text and writes them to the engine's console or the log file. Log calls
 * these methods after its filter, so a direct call goes out unfiltered.
 */
using static System.FormattableString;
using EngineConsole = Ambervane.Engine.Log;

namespace Tovani.Utils;

public static partial class DebugManager
{
    /// <summary>
    /// Invariant keeps the time separators the same under every system culture.
    /// </summary>
    public static string FormatLogMessage(LogEntry entry) =>
        Invariant($"[{entry.timestamp:HH:mm:ss.fff}][{entry.level}][{entry.category}] {entry.message}");

    public static void OutputToEngineConsole(LogLevel level, string text, EngineObject? context)
    {
        switch (level)
        {
            case LogLevel.Debug or LogLevel.Info: EngineConsole.Info(text, context); break;
            case LogLevel.Warning: EngineConsole.Warning(text, context); break;
            case LogLevel.Error or LogLevel.Fatal: EngineConsole.Error(text, context); break;
        }
    }

    public static void OutputToFile(LogEntry entry)
    {
        // Chooses the file path on first use, so it has to come before the write.
        InitializeManager();
        var text = Invariant($"[{entry.timestamp:yyyy-MM-dd HH:mm:ss.fff}][{entry.level}][{entry.category}] {entry.message}");
        // Only entries that carry a stack trace get further lines.
        if (!string.IsNullOrEmpty(entry.stackTrace)) text += Environment.NewLine + entry.stackTrace;
        try
        {
            File.AppendAllText(_logFilePath, text + Environment.NewLine);
        }
        catch (Exception exception)
        {
            // Straight to the console: through the logger it would fail again.
            EngineConsole.Error("Failed to write to log file: " + exception.Message);
        }
    }
}
