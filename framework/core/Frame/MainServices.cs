using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Frame;

/// <summary>Registers the framework's core services with the locator, in the order their constructors rely on.</summary>
public static class MainServices
{
    /// <summary>The folder under the user's data folder where downloaded bundles are kept.</summary>
    public const string BUNDLE_CACHE_FOLDER = "Bundles";

    public static void Init(Settings settings, IMain main)
    {
        // Later constructors look up what is registered before them, so the frame and the settings come first.
        Locator.Register(main);
        Locator.Register(settings);
        Locator.Register<IRemoteCaller>(new RemoteCaller());
        Locator.Register<IAssetService>(CreateAssetService(settings, main));
        // Registered for the screens and, as the sound player, for the controls' clicks and the tweens' sounds.
        AudioService.Register(main);
        Locator.Register<ILocalizationService>(new LocalizationService());
        Locator.Register<IPopupsStackService>(new PopupsStackService());
    }

    private static AssetService CreateAssetService(Settings settings, IMain main)
    {
        var paths = EngineLoop.Current?.Platform.Paths;
        var options = new AssetServiceOptions
        {
            AssetsUrl = settings.Environment.AssetsUrl,
            ShippedFolder = paths?.ContentFolder ?? AppContext.BaseDirectory,
            CacheFolder = Path.Combine(paths?.DataFolder ?? AppContext.BaseDirectory, BUNDLE_CACHE_FOLDER),
            VersionCode = settings.Version.VersionCode,
            AllInShippedAssets = settings.AllInStreamingAssets,
            FilesInShippedAssets = settings.FilesInStreamingAssets,
            ShippedBundles = settings.AssetBundlesInStreamingAssets,
        };
        return new AssetService(main.Behaviour, options);
    }
}
