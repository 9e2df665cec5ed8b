using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>The delivery of bundles and single files, with one cached loader per name.</summary>
public interface IAssetService
{
    /// <summary>The loaders of every name that loaded, keyed ignoring case.</summary>
    IReadOnlyDictionary<string, IAssetLoader> CachedAssets { get; }

    /// <summary>Adds or replaces a variant: a bundle "name.key" is then requested as "name.value".</summary>
    void SetVariant(string key, string value);

    /// <summary>True when the name loaded and is kept, ignoring case.</summary>
    bool IsAssetCached(string name);

    /// <summary>Loads the bundle manifest; the callback hears whether one is present.</summary>
    void LoadManifest(Action<bool>? onComplete);

    /// <summary>True once a manifest is present.</summary>
    bool IsManifestLoaded { get; }

    /// <summary>Drops a kept name; a bundle is unloaded with everything made from it.</summary>
    void UnloadCachedAsset(string name);

    /// <summary>
    /// Unloads every kept bundle (pictures and texts stay), then raises
    /// <see cref="Assets.UnloadedAllCachedAssetBundles"/> on the event bus.
    /// </summary>
    void UnloadAllCachedAssetBundles();

    /// <summary>Stops a routine the service started; null is ignored.</summary>
    void StopRoutine(Routine? routine);

    /// <summary>
    /// Loads the source's bundle as needed and creates its asset: a scene object or a component's object is
    /// copied under the parent, anything else is handed over as it is. The callback gets null on failure.
    /// </summary>
    Routine CreateAssetAsync<T>(AssetSource assetSource, Action<T?> onComplete, Transform? parent)
        where T : class;

    /// <summary>Creates an asset from a bundle already kept; null when it cannot.</summary>
    T? CreateAsset<T>(AssetSource assetSource, Transform? parent)
        where T : class;

    /// <summary>Loads every name not yet kept, then the bundles they list as dependencies.</summary>
    AssetListCompletion LoadList(string[] names, Action<bool>? onComplete);

    /// <summary>Loads a bundle after every bundle the manifest says it needs.</summary>
    AssetListCompletion LoadAssetBundleAndDependencies(string name, Action<bool>? onComplete);

    /// <summary>Every asset of a kept bundle, or null.</summary>
    object[]? LoadAllAssetsFromAssetBundleName(string name);

    /// <summary>Loads one bundle.</summary>
    AssetBundleLoader LoadAssetBundle(string name, Action<IAssetLoader>? onComplete);

    /// <summary>Loads one remote picture.</summary>
    Texture2DLoader LoadTexture2D(string name, Action<IAssetLoader>? onComplete, bool nonReadable, bool mipmaps);

    /// <summary>Loads one remote text.</summary>
    TextLoader LoadText(string name, Action<IAssetLoader>? onComplete);
}
