using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Online;

/// <summary>The settings of a build that talks to one server: its web API, assets and rooms under one base address.</summary>
public static class GameSettings
{
    public const string API_PATH = "api/";
    public const string ASSETS_PATH = "assets/";

    /// <summary>The bundles of screens and popups, which ship with the game.</summary>
    public static IReadOnlyList<string> ShippedBundles { get; } =
    [StartScreens.SCREENS_BUNDLE, StartScreens.POPUPS_BUNDLE, Chat.ChatBlueprints.BUNDLE];

    /// <summary>
    /// Settings for the server at <paramref name="serverBase"/>; the version code is what the server's version
    /// thresholds are compared with.
    /// </summary>
    public static Settings Create(
        Uri serverBase,
        GameVersion version,
        string productWebsite = "",
        string analyticsGameKey = "",
        string analyticsSecretKey = "",
        bool logger = false,
        bool console = false,
        string analyticsUrl = "",
        bool offlineRooms = false,
        bool offlineWebApi = false
    )
    {
        ArgumentNullException.ThrowIfNull(serverBase);
        var root = serverBase.AbsoluteUri.EndsWith('/') ? serverBase : new Uri(serverBase.AbsoluteUri + "/");
        var custom = new CustomSettings
        {
            RoomServiceUri = new Uri(root, CustomSettings.ROOMS_PATH),
            ProductWebsite = productWebsite,
            AnalyticsGameKey = analyticsGameKey,
            AnalyticsSecretKey = analyticsSecretKey,
            AnalyticsUrl = analyticsUrl,
            UseMultiplayerServerMock = offlineRooms,
            UseRemoteCallerMock = offlineWebApi,
        };
        return new Settings
        {
            Version = version,
            LoggerEnabled = logger,
            GameConsoleActive = console,
            Environment = new EnvironmentSO
            {
                Name = root.Host,
                ApiUrl = new Uri(root, API_PATH).AbsoluteUri,
                AssetsUrl = new Uri(root, ASSETS_PATH).AbsoluteUri,
            },
            // Without the web API there is no asset server either: everything comes from the shipped content.
            AllInStreamingAssets = custom.UseRemoteCallerMock,
            FilesInStreamingAssets = custom.UseRemoteCallerMock,
            AssetBundlesInStreamingAssets = ShippedBundles,
            AssetSourcesRepository = new AssetSourcesList
            {
                AssetSources = [MessagePromptBlueprint.Address, StartScreens.Deprecation],
            },
            CustomSettings = custom,
        };
    }
}
