namespace Vornhalix.Engine;

/// <summary>The platform log of a desktop run: each line to the standard error stream with its level.</summary>
public static class ConsoleLogSink
{
    private static readonly Action<LogEntry> Sink = Write;

    /// <summary>Starts writing log lines to the standard error stream.</summary>
    public static void Attach() => Log.Subscribe(Sink);

    /// <summary>Stops writing log lines.</summary>
    public static void Detach() => Log.Unsubscribe(Sink);

    /// <summary>The text of one log line as it is written.</summary>
    public static string Format(LogEntry entry) =>
        entry.Exception is null
            ? $"{entry.Level}: {entry.Message}"
            : $"{entry.Level}: {entry.Message}{Environment.NewLine}{entry.Exception}";

    private static void Write(LogEntry entry) => Console.Error.WriteLine(Format(entry));
}
