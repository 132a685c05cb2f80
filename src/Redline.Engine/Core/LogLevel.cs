/*
 * Severity levels, and the immutable record LogBook keeps per message.
 */
namespace Redline.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel level, string message, float time);
