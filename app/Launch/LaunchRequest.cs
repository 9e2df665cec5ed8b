namespace Vornhalix.App.Launch;

/// <summary>The outcome of reading the command line: start, show help, or refuse.</summary>
internal abstract record LaunchRequest
{
    /// <summary>Open the game with these options.</summary>
    public sealed record Start(LaunchOptions Options) : LaunchRequest;

    /// <summary>Print this usage text and leave.</summary>
    public sealed record Help(string Text) : LaunchRequest;

    /// <summary>Print this one line on the error stream and leave with a failure code.</summary>
    public sealed record Refuse(string Message) : LaunchRequest;
}
