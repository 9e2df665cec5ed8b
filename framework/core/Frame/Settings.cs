using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Frame;

/// <summary>What the framework needs to start: version, environment, asset sources and developer switches.</summary>
public sealed class Settings
{
    private readonly bool _gameConsoleActive;
    private readonly bool _loggerEnabled;
    private readonly bool _developmentBuild;

    /// <summary>The game's own settings, of the game's own type.</summary>
    public object? CustomSettings { get; init; }

    public GameVersion Version { get; init; } = new();

    public EnvironmentSO Environment { get; init; } = new();

    /// <summary>Named addresses of assets.</summary>
    public AssetSourcesList? AssetSourcesRepository { get; init; }

    /// <summary>True when every asset bundle ships inside the application.</summary>
    public bool AllInStreamingAssets { get; init; }

    /// <summary>True when single asset files ship inside the application as well, and no server is asked for any.</summary>
    public bool FilesInStreamingAssets { get; init; }

    /// <summary>The asset bundles that ship inside the application.</summary>
    public IReadOnlyList<string> AssetBundlesInStreamingAssets { get; init; } = [];

    /// <summary>Copied by the asset service, which does not act on it.</summary>
    public Vector2 VirtualAssetsSimulatedLatency { get; init; }

    /// <summary>The developer console switch; false in a release build.</summary>
    public bool GameConsoleActive
    {
        get => !BuildConfiguration.IsRelease && _gameConsoleActive;
        init => _gameConsoleActive = value;
    }

    /// <summary>The text the console's password prompt asks for; empty means none.</summary>
    public string ConsolePassword { get; init; } = "";

    /// <summary>The logging switch; false in a release build.</summary>
    public bool LoggerEnabled
    {
        get => !BuildConfiguration.IsRelease && _loggerEnabled;
        init => _loggerEnabled = value;
    }

    /// <summary>The development switch; false in a release build.</summary>
    public bool DevelopmentBuild
    {
        get => !BuildConfiguration.IsRelease && _developmentBuild;
        init => _developmentBuild = value;
    }
}
