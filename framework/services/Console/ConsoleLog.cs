using Vornhalix.Engine;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>One captured log line: when, what, in which colour and of which kind, and whether it shows in full.</summary>
public sealed class ConsoleLog
{
    public ConsoleLog(float logTime, string log, Color color, ConsoleLogType logType)
    {
        LogTime = logTime;
        Log = log;
        Color = color;
        LogType = logType;
        Extended = log.StartsWith(GameConsole.CONSOLE_TAG, StringComparison.Ordinal);
    }

    /// <summary>Real seconds since the start of the run.</summary>
    public float LogTime { get; }

    public string Log { get; }

    public Color Color { get; }

    public ConsoleLogType LogType { get; }

    /// <summary>Shown in full rather than cut; the console's own lines always are.</summary>
    public bool Extended { get; set; }
}
