/*
 * Ranks log messages by severity, from Debug at 0 up to Fatal at 4.
 */
namespace Tovani.Utils;

public enum LogLevel { Debug, Info, Warning, Error, Fatal }
