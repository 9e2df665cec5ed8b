namespace Vornhalix.Framework.Assets;

public sealed partial class AssetService
{
    /// <inheritdoc />
    public AssetBundleLoader LoadAssetBundle(string name, Action<IAssetLoader>? onComplete) =>
        LoadAsset(name, onComplete, () => new AssetBundleLoader { Cache = _cache });

    /// <inheritdoc />
    public Texture2DLoader LoadTexture2D(
        string name,
        Action<IAssetLoader>? onComplete,
        bool nonReadable,
        bool mipmaps
    ) => LoadAsset(name, onComplete, () => new Texture2DLoader { NonReadable = nonReadable, Mipmaps = mipmaps });

    /// <inheritdoc />
    public TextLoader LoadText(string name, Action<IAssetLoader>? onComplete) =>
        LoadAsset(name, onComplete, static () => new TextLoader());

    private T LoadAsset<T>(string name, Action<IAssetLoader>? onComplete, Func<T> create)
        where T : IAssetLoader
    {
        // A name kept under another kind of loader is loaded again as the kind asked for.
        if (_cachedAssets.TryGetValue(name, out var cached) && cached is T kept)
        {
            onComplete?.Invoke(kept);
            return kept;
        }
        var key = name.ToLowerInvariant();
        T loader;
        if (_downloading.TryGetValue(key, out var running) && running is T joined)
            loader = joined;
        else
        {
            loader = create();
            _downloading[key] = loader;
            loader.AddEventListener(finished =>
            {
                _downloading.Remove(key);
                if (finished.Loaded)
                    _cachedAssets[key] = finished;
            });
        }
        if (onComplete is not null)
            loader.AddEventListener(onComplete);
        if (loader.IsLoading)
            return loader;
        if (loader is AssetBundleLoader bundleLoader)
            StartBundle(bundleLoader, key);
        // Without a server to ask, a single file is read from the shipped content.
        else if (_options.FilesInShippedAssets)
            loader.LoadLocal(LocalFileBase, AssetNames.WithoutQuery(key), _routineContainer);
        else
            loader.LoadRemote(RemoteFileBase, key, _routineContainer);
        return loader;
    }

    private void StartBundle(AssetBundleLoader loader, string key)
    {
        var requestName = GetVariantName(key);
        // A shipped bundle belongs to this build: the server's manifest describes the server's own files, which
        // may be of another build, so its hash would turn away the game's own screens.
        if (!_options.AllInShippedAssets && _shipped.Contains(key))
        {
            loader.LoadLocal(LocalBundleBase, requestName, _routineContainer);
            return;
        }
        if (_manifest is not null && (_manifest.Contains(requestName) || _manifest.Contains(key)))
        {
            loader.Hash = _manifest.GetHash(requestName);
            // A variant the manifest does not know falls back to the plain bundle.
            if (BundleHash.IsEmpty(loader.Hash) && requestName != key)
            {
                requestName = key;
                loader.Hash = _manifest.GetHash(key);
            }
        }
        if (_options.AllInShippedAssets || _shipped.Contains(key))
            loader.LoadLocal(LocalBundleBase, requestName, _routineContainer);
        else
            loader.LoadRemote(RemoteBundleBase, requestName, _routineContainer);
    }
}
