/*
 * Turns messages into text and passes them to the current runtime's log with that runtime's time.
 * With no current runtime they go to standard error, so messages during startup or teardown are
 * still seen.
 */
namespace Redline.Engine;

/// <summary>Information, warnings and errors of the current runtime (console and log file).</summary>
public static class Log
{
    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    private static void Write(LogLevel level, object? message)
    {
        // A null message, or one whose ToString returns null, is written as "Null".
        string text = message?.ToString() ?? "Null";
        EngineRuntime? runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null)
        {
            Console.Error.WriteLine($"[{level}] {text}");
            return;
        }
        runtime.log.Write(level, text, (float)runtime.time.time);
    }
}
