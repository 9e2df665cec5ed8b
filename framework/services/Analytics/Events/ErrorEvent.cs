namespace Vornhalix.Framework.Analytics;

/// <summary>A failure worth counting, with how serious it was.</summary>
public sealed class ErrorEvent : BaseEvent
{
    public const string NAME = "error";

    /// <summary>How serious an error is, least first.</summary>
    public enum ErrorSeverity
    {
        Debug = 0,
        Info = 1,
        Warning = 2,
        Error = 3,
        Critical = 4,
    }

    public ErrorEvent(ErrorSeverity errorSeverity, string message)
        : base(Domain.ERROR, NAME)
    {
        Severity = errorSeverity;
        Message = message;
    }

    public ErrorSeverity Severity { get; }

    public string Message { get; }
}
