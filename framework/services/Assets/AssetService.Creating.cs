/*
 * Turns a bundle's entry into a usable asset or scene object, either directly from bundles already
 * in _cachedAssets or in a routine that first loads what is missing. Both ways end in Make, which
 * decides between building, copying and handing out the bundle's own asset. The direct way starts
 * no load and returns null when the bundle is not cached. The routine reports through onComplete,
 * passing null on each failure path, so callers must expect null from either.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

public sealed partial class AssetService
{
    /// <inheritdoc />
    public Routine CreateAssetAsync<T>(AssetSource assetSource, Action<T?> onComplete, Transform? parent)
        where T : class => _routineContainer.StartRoutine(Creating(assetSource, onComplete, parent));

    /// <inheritdoc />
    public T? CreateAsset<T>(AssetSource assetSource, Transform? parent)
        where T : class
    {
        var bundleName = assetSource.AssetBundleName;
        if (!_cachedAssets.TryGetValue(bundleName, out var loader))
        {
            Log.Warning(
                "[Assets] AssetBundle Key Not Found in Cache (Maybe you need to use CreateAssetAsync?): " + bundleName
            );
            return null;
        }
        if (loader.GetAsset() is not AssetBundle bundle)
        {
            Log.Warning("[Assets] AssetBundle Not Found: " + bundleName);
            return null;
        }
        // Without a parent this hands out the bundle's own template unless a blueprint builds the
        // object, so changes to the result reach the shared template. The routine below asks for a
        // copy instead.
        var created = Make<T>(bundle, assetSource, parent, copyWithoutParent: false);
        if (created is null)
            Log.Error("[Assets] Loading Asset Failed: " + typeof(T).Name + ", " + assetSource);
        return created;
    }

    private IEnumerator<object?> Creating<T>(AssetSource source, Action<T?> onComplete, Transform? parent)
        where T : class
    {
        var bundleName = source.AssetBundleName;
        var needed = _manifest?.GetAllDependencies(bundleName) ?? [];
        // A cached bundle is not enough: if it is cached but one of its dependencies is not, the
        // whole set goes through the loader, which skips what is already there. Without a manifest
        // no dependencies are known and only the bundle itself is checked.
        if (!IsAssetCached(bundleName) || needed.Any(n => !IsAssetCached(n)))
        {
            var loading = LoadAssetBundleAndDependencies(bundleName, null);
            yield return Wait.Until(() => loading.IsDone);
            if (!loading.Success)
            {
                onComplete(null);
                yield break;
            }
        }
        var bundle = _cachedAssets.GetValueOrDefault(bundleName)?.GetAsset() as AssetBundle;
        if (bundle is null)
        {
            Log.Warning("[Assets] AssetBundle Not Found: " + bundleName);
            onComplete(null);
            yield break;
        }
        if (!bundle.Contains(source.AssetName))
        {
            Log.Warning("[Assets] " + source + " is Null!");
            onComplete(null);
            yield break;
        }
        var created = Make<T>(bundle, source, parent, copyWithoutParent: true);
        if (created is null)
            Log.Warning("[Assets] " + source + ", Object couldn't be created!");
        onComplete(created);
    }

    /// <summary>
    /// The asset as T: a scene object or a component's object is copied from the bundle's template (under
    /// the parent, and without one only when asked), anything else is the bundle's own asset.
    /// </summary>
    private static T? Make<T>(AssetBundle bundle, AssetSource source, Transform? parent, bool copyWithoutParent)
        where T : class
    {
        var isComponent = typeof(Component).IsAssignableFrom(typeof(T));
        // Only components and scene objects need an instance in the scene; for other types the
        // parent and the copy flag have no effect.
        if (!isComponent && typeof(T) != typeof(SceneObject))
            return bundle.LoadAsset<T>(source.AssetName);
        SceneObject? template = null;
        SceneObject made;
        // A bundle entry that names a compiled blueprint is built fresh; it has no template to share.
        if (bundle.Contains(source.AssetName) && Blueprints.Build(source) is { } built)
        {
            made = built;
            if (parent is not null)
                made.Transform.SetParent(parent, false);
        }
        else
        {
            template = bundle.LoadAsset<SceneObject>(source.AssetName);
            if (template is null)
                return null;
            made = parent is not null || copyWithoutParent ? SceneObject.Clone(template, parent) : template;
        }
        // A component is looked up on the finished object, so a template lacking that component is
        // noticed only after the copy exists.
        var result = isComponent ? made.GetComponent<T>() : made as T;
        if (result is null)
        {
            // A copy or a freshly built object would otherwise stay behind in the scene with no
            // owner. The template belongs to the bundle and must survive for later calls.
            if (made != template)
                made.Destroy();
            return null;
        }
        made.Name = source.AssetName;
        return result;
    }
}
