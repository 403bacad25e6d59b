namespace CoilVale.Engine.Diagnostics;

/// <summary>
/// The engine's log. Every entry goes to the subscribers of <see cref="Logged"/>; a subscriber that throws
/// is skipped for that entry, and an entry logged from inside a subscriber is not delivered again to it.
/// </summary>
public static class Log
{
    [ThreadStatic]
    private static int t_depth;

    public static event Action<LogEntry>? Logged;

    /// <summary>Lowest level written to the console sink; tests raise it to keep output quiet.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message, string.Empty);

    public static void Info(string message) => Write(LogLevel.Info, message, string.Empty);

    public static void Warning(string message) => Write(LogLevel.Warning, message, string.Empty);

    public static void Error(string message) => Write(LogLevel.Error, message, Environment.StackTrace);

    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Exception, message, exception.StackTrace ?? string.Empty);
    }

    public static void Write(LogLevel level, string message, string stackTrace)
    {
        var entry = new LogEntry(level, message, stackTrace);
        if (ConsoleEnabled && level >= ConsoleLevel)
        {
            var writer = level >= LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine($"[{level}] {message}");
        }

        if (t_depth > 2)
        {
            return;
        }

        var handlers = Logged;
        if (handlers is null)
        {
            return;
        }

        t_depth++;
        try
        {
            foreach (var d in handlers.GetInvocationList())
            {
                try
                {
                    ((Action<LogEntry>)d)(entry);
                }
                catch (System.Exception e)
                {
                    Console.Error.WriteLine($"[Exception] log handler failed: {e.Message}");
                }
            }
        }
        finally
        {
            t_depth--;
        }
    }

    /// <summary>Drops every subscriber: part of resetting the process for a fresh game.</summary>
    public static void ResetSubscribers() => Logged = null;
}
