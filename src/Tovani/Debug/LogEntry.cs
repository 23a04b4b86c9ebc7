/*
 * Bundles one log message with its level, category, optional stack trace and context.
 */
namespace Tovani.Utils;

public struct LogEntry(LogLevel level, LogCategory category, string message, string? stackTrace = null, EngineObject? context = null)
{
    /// <summary>
    /// Local time of construction; default(LogEntry) skips this initializer.
    /// </summary>
    public DateTime timestamp = DateTime.Now;
    public LogLevel level = level;
    public LogCategory category = category;
    public string message = message;
    public string? stackTrace = stackTrace;
    public EngineObject? context = context;
}
