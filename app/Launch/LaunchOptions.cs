namespace Vornhalix.App.Launch;

/// <summary>What the command line asked of this run.</summary>
/// <param name="DataFolder">Full path of the folder for preferences, caches and secrets.</param>
/// <param name="WindowSize">The window size asked for, or null to choose one that fits the screen.</param>
internal sealed record LaunchOptions(string DataFolder, WindowSize? WindowSize);
