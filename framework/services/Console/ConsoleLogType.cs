namespace Vornhalix.Framework.DebugConsole;

/// <summary>The kinds of log line the console tells apart; as a filter, <see cref="Log"/> lets every kind through.</summary>
public enum ConsoleLogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
