namespace Vornhalix.Game.Online;

/// <summary>The game's own settings, carried by the framework's settings: what the running application gives it.</summary>
public sealed class CustomSettings
{
    /// <summary>The path of the rooms hub under the server's base address.</summary>
    public const string ROOMS_PATH = "rooms";

    /// <summary>The room service's address: the server's base and "rooms".</summary>
    public Uri RoomServiceUri { get; init; } = new("http://127.0.0.1/" + ROOMS_PATH);

    /// <summary>The product's web site, opened where no download link fits the running platform.</summary>
    public string ProductWebsite { get; init; } = "";

    /// <summary>The analytics service's base address, ending in "/"; empty sends nothing.</summary>
    public string AnalyticsUrl { get; init; } = "";

    /// <summary>The analytics service's game key; empty sends nothing.</summary>
    public string AnalyticsGameKey { get; init; } = "";

    /// <summary>The analytics service's secret key; empty sends nothing.</summary>
    public string AnalyticsSecretKey { get; init; } = "";

    private readonly bool _useMultiplayerServerMock;
    private readonly bool _useRemoteCallerMock;

    /// <summary>Rooms played by the substitute inside the game instead of the room service; false in a release build.</summary>
    public bool UseMultiplayerServerMock
    {
        get => !Framework.Frame.BuildConfiguration.IsRelease && _useMultiplayerServerMock;
        init => _useMultiplayerServerMock = value;
    }

    /// <summary>The web API answered from the shipped "Mocks" files instead of a server; false in a release build.</summary>
    public bool UseRemoteCallerMock
    {
        get => !Framework.Frame.BuildConfiguration.IsRelease && _useRemoteCallerMock;
        init => _useRemoteCallerMock = value;
    }
}
