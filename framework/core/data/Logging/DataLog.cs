namespace Vornhalix.Data;

/// <summary>How serious a log line is.</summary>
public enum DataLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The log of the layers below the engine: they write here, and whoever hosts them (the game's frame, the
/// server, a test) listens and passes the lines on to its own log.
/// </summary>
public static class DataLog
{
    public static event Action<DataLogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(DataLogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(DataLogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(DataLogLevel.Error, message);
}
