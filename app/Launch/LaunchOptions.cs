namespace Vornhalix.App.Launch;

/// <summary>What the command line asked of this run.</summary>
/// <param name="DataFolder">Full path of the folder for preferences, caches and secrets.</param>
/// <param name="WindowSize">The window size asked for, or null to choose one that fits the screen.</param>
/// <param name="Server">The server to play on, or null for the settings file's or the one inside the game.</param>
/// <param name="Demo">The demonstration scene to open instead of the game, or null.</param>
internal sealed record LaunchOptions(string DataFolder, WindowSize? WindowSize, Uri? Server = null)
{
    public string? Demo { get; init; }
}
