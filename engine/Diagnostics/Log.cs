namespace Vornhalix.Engine;

/// <summary>How serious a log line is; the filter lets through its level and the ones above.</summary>
public enum LogLevel
{
    /// <summary>Plain information.</summary>
    Info,

    /// <summary>Something unexpected that the program survives.</summary>
    Warning,

    /// <summary>A failure.</summary>
    Error,

    /// <summary>An exception caught by the engine or the program.</summary>
    Exception,
}

/// <summary>One line of the log as subscribers receive it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);

/// <summary>The engine's logger: a level filter and subscribers; the host adds the platform's own sink.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static Action<LogEntry>[] _subscribers = [];

    /// <summary>The lowest level that is passed on; lower lines are dropped.</summary>
    public static LogLevel Filter { get; set; } = LogLevel.Info;

    /// <summary>Adds a subscriber; it may be called from any thread. Remove it with <see cref="Unsubscribe"/>.</summary>
    public static void Subscribe(Action<LogEntry> subscriber)
    {
        lock (Gate)
            _subscribers = [.. _subscribers, subscriber];
    }

    /// <summary>Removes a subscriber added before.</summary>
    public static void Unsubscribe(Action<LogEntry> subscriber)
    {
        lock (Gate)
            _subscribers = [.. _subscribers.Where(s => s != subscriber)];
    }

    /// <summary>Logs plain information.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    /// <summary>Logs a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>Logs an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>Logs an exception with its message and stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.Message, exception);

    /// <summary>True when a line of this level would be passed on.</summary>
    public static bool IsEnabled(LogLevel level) => level >= Filter;

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        if (!IsEnabled(level))
            return;
        var entry = new LogEntry(level, message, exception);
        foreach (var subscriber in Volatile.Read(ref _subscribers))
        {
            try
            {
                subscriber(entry);
            }
            catch (Exception)
            {
                // A failing sink must not take the program or the other sinks down with it.
            }
        }
    }
}
