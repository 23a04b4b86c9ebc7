/*
 * Wraps each message in a LogLine and raises Written before the call returns, on the caller's own
 * thread, which can be the one that mixes sound. Nothing is stored, so a line written without a
 * subscriber is lost.
 */
namespace Ambervane.Engine;

public enum Severity { Info, Warning, Error }

public readonly record struct LogLine(Severity Severity, string Text, EngineObject? Context = null);

/// <summary>The engine's console. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogLine>? Written;

    public static void Info(string text, EngineObject? context = null) => Written?.Invoke(new(Severity.Info, text, context));

    public static void Warning(string text, EngineObject? context = null) => Written?.Invoke(new(Severity.Warning, text, context));

    public static void Error(string text, EngineObject? context = null) => Written?.Invoke(new(Severity.Error, text, context));

    public static void Exception(Exception exception, EngineObject? context = null) => Error(exception.ToString(), context);
}
