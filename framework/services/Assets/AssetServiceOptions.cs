using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Where the asset service fetches from and keeps what it fetched.</summary>
public sealed record AssetServiceOptions
{
    /// <summary>The folder under the user's data in which downloads are kept.</summary>
    public const string CACHE_FOLDER_NAME = "asset-cache";

    /// <summary>
    /// The options of the running application: shipped assets in the folder beside the executable,
    /// downloads kept under the user's data.
    /// </summary>
    public static AssetServiceOptions ForRunningApplication(string assetsUrl, int versionCode) =>
        new()
        {
            AssetsUrl = assetsUrl,
            ShippedFolder = Application.ContentFolder,
            CacheFolder = Path.Combine(Application.DataFolder, CACHE_FOLDER_NAME),
            VersionCode = versionCode,
        };

    /// <summary>The remote assets base, ending with "/".</summary>
    public required string AssetsUrl { get; init; }

    /// <summary>The folder of the assets shipped beside the executable.</summary>
    public required string ShippedFolder { get; init; }

    /// <summary>The folder in which downloaded bundles and manifests are kept.</summary>
    public required string CacheFolder { get; init; }

    /// <summary>The build's version code, under which the manifest is kept.</summary>
    public int VersionCode { get; init; }

    /// <summary>True when every bundle and the manifest ship with the application.</summary>
    public bool AllInShippedAssets { get; init; }

    /// <summary>True when single files (pictures, texts) ship too, so that nothing at all is asked of a server.</summary>
    public bool FilesInShippedAssets { get; init; }

    /// <summary>
    /// The bundles that ship with the application; <see cref="AssetService.MANIFEST_NAME"/> stands for the
    /// manifest.
    /// </summary>
    public IReadOnlyList<string> ShippedBundles { get; init; } = [];
}
