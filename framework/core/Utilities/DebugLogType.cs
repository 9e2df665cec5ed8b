namespace Vornhalix.Framework.Utilities;

/// <summary>How a logging case writes its message; an assertion case writes nothing.</summary>
public enum DebugLogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
