namespace Purrlour.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One log line; only exceptions carry a stack.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>Sends lines to the current world's listeners, or to standard error when nobody listens.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an exception that got past the game's code. Damaged content that does so is more than a frame's
    /// trouble: the world is failed with it, since it would leave a room unbuilt or a picture blank for good.</summary>
    public static void Exception(Exception e)
    {
        Write(new LogEntry(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}", e.StackTrace ?? ""));
        if (e is ContentException damage)
            World.CurrentOrNull?.Fail(damage);
    }

    internal static void Write(LogEntry entry)
    {
        if (World.CurrentOrNull?.TryLog(entry) != true && entry.Level != LogLevel.Info)
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
    }
}
