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
}
