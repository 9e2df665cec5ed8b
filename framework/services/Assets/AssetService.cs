using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Delivers bundles and single files: it chooses where each name comes from (the server or the assets
/// shipped beside the executable), applies variants and the manifest's hashes, keeps one loader per name,
/// lets a second request for a name join a running download, and creates assets out of loaded bundles.
/// Everything runs on the main thread, on routines of one behaviour.
/// </summary>
public sealed partial class AssetService : IAssetService
{
    /// <summary>The name that stands for the manifest in the list of shipped bundles.</summary>
    public const string MANIFEST_NAME = "AssetBundleManifest";

    /// <summary>The folder of the bundles under each base.</summary>
    public const string BUNDLES_FOLDER = "AssetBundles/";

    private readonly Behaviour _routineContainer;
    private readonly AssetServiceOptions _options;
    private readonly BundleCache _cache;
    private readonly HashSet<string> _shipped;
    private readonly Dictionary<string, string> _variants = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IAssetLoader> _cachedAssets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, IAssetLoader> _downloading = new(StringComparer.OrdinalIgnoreCase);
    private BundleManifest? _manifest;
    private string[] _allAssetBundlesInManifest = [];

    /// <summary>A service whose routines run on <paramref name="routineContainer"/>.</summary>
    public AssetService(Behaviour routineContainer, AssetServiceOptions options)
    {
        _routineContainer = routineContainer;
        _options = options;
        _cache = new BundleCache(options.CacheFolder);
        _shipped = new HashSet<string>(options.ShippedBundles, StringComparer.OrdinalIgnoreCase);
    }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, IAssetLoader> CachedAssets => _cachedAssets;

    /// <inheritdoc />
    public bool IsManifestLoaded => _manifest is not null;

    /// <summary>Every bundle the manifest lists; empty before it is loaded.</summary>
    public IReadOnlyList<string> AllAssetBundlesInManifest => _allAssetBundlesInManifest;

    private string RemoteFileBase => _options.AssetsUrl;

    private string RemoteBundleBase => _options.AssetsUrl + BUNDLES_FOLDER;

    private string LocalFileBase =>
        Path.TrimEndingDirectorySeparator(_options.ShippedFolder) + Path.DirectorySeparatorChar;

    private string LocalBundleBase =>
        Path.TrimEndingDirectorySeparator(_options.ShippedFolder) + Path.DirectorySeparatorChar + BUNDLES_FOLDER;

    /// <inheritdoc />
    public void SetVariant(string key, string value) => _variants[key] = value;

    /// <inheritdoc />
    public bool IsAssetCached(string name) => _cachedAssets.ContainsKey(name);

    /// <inheritdoc />
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <inheritdoc />
    public void UnloadCachedAsset(string name)
    {
        if (!_cachedAssets.Remove(name, out var loader))
            return;
        if (loader is AssetBundleLoader)
            loader.Release();
    }

    /// <inheritdoc />
    public void UnloadAllCachedAssetBundles()
    {
        foreach (var (name, loader) in _cachedAssets.Where(p => p.Value is AssetBundleLoader).ToArray())
        {
            loader.Release();
            _cachedAssets.Remove(name);
        }
        DomainEvents.Raise(new UnloadedAllCachedAssetBundles());
    }

    /// <inheritdoc />
    public object[]? LoadAllAssetsFromAssetBundleName(string name) =>
        _cachedAssets.TryGetValue(name, out var loader) && loader.GetAsset() is AssetBundle bundle
            ? bundle.LoadAllAssets()
            : null;

    /// <summary>
    /// The variant of a bundle name: "name.key" becomes "name.value" for a registered key; a name with no
    /// dot, more than one, or an unknown key stays as it is.
    /// </summary>
    public string GetVariantName(string name)
    {
        if (_variants.Count == 0 || !name.Contains('.', StringComparison.Ordinal))
            return name;
        var parts = name.Split('.');
        return parts.Length == 2 && _variants.TryGetValue(parts[1], out var variant) ? parts[0] + "." + variant : name;
    }
}
