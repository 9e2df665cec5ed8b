/*
 * Loads a list of bundles and then, level by level, the further bundles that downloadable ones
 * name, reporting a single result for the whole tree. Each level counts down its own loads, then
 * LoadDependencies either completes the list or starts a nested one. The visited set is shared by
 * all levels and ends circular references.
 */
namespace Vornhalix.Framework.Assets;

public sealed partial class AssetService
{
    private const string DOWNLOADABLE_PREFIX = "dlc/";

    /// <inheritdoc />
    public AssetListCompletion LoadList(string[] names, Action<bool>? onComplete) =>
        LoadList(names, onComplete, new HashSet<string>(StringComparer.OrdinalIgnoreCase));

    /// <inheritdoc />
    public AssetListCompletion LoadAssetBundleAndDependencies(string name, Action<bool>? onComplete)
    {
        string[] names = _manifest is null ? [name] : [.. _manifest.GetAllDependencies(name), name];
        return LoadList(names, onComplete);
    }

    private AssetListCompletion LoadList(string[] names, Action<bool>? onComplete, HashSet<string> visited)
    {
        var completion = new AssetListCompletion(onComplete);
        foreach (var name in names)
            visited.Add(name);
        var outstanding = 0;
        var started = names.Where(n => !IsAssetCached(n)).ToArray();
        // The full count must stand before the first load starts, because a load may call back at
        // once. With three names of which one is cached it starts at 2, and the second success
        // brings it to 0.
        outstanding = started.Length;
        foreach (var name in started)
            LoadAssetBundle(
                name,
                loader =>
                {
                    if (!loader.Loaded)
                    {
                        // The first failure settles the list while the other loads run on. It
                        // returns before the countdown, so the count cannot reach 0 and no
                        // dependencies are started.
                        completion.Complete(false);
                        return;
                    }
                    if (--outstanding == 0)
                        LoadDependencies(names, completion, visited);
                }
            );
        // With an empty or fully cached list no callback will come, so the next step is taken
        // here.
        if (started.Length == 0)
            LoadDependencies(names, completion, visited);
        return completion;
    }

    /// <summary>
    /// Loads the bundles that the list's "dlc/" bundles name in their "Dependencies", each bundle once
    /// however the lists refer to each other, and completes the list with their result.
    /// </summary>
    private void LoadDependencies(string[] names, AssetListCompletion completion, HashSet<string> visited)
    {
        if (completion.IsDone)
            return;
        var further = new List<string>();
        foreach (var name in names)
        {
            if (!name.StartsWith(DOWNLOADABLE_PREFIX, StringComparison.OrdinalIgnoreCase))
                continue;
            if (!_cachedAssets.TryGetValue(name, out var loader) || loader.GetAsset() is not AssetBundle bundle)
                continue;
            var list = bundle.LoadAsset<AssetSourcesList>(AssetSourcesList.DEPENDENCIES_ASSET);
            foreach (var source in list?.AssetSources ?? [])
            {
                var dependency = source.AssetBundleName?.ToLowerInvariant();
                // If "dlc/a" names "dlc/b" and "dlc/b" names "dlc/a", the second Add returns false
                // and the recursion stops.
                if (!string.IsNullOrEmpty(dependency) && visited.Add(dependency))
                    further.Add(dependency);
            }
        }
        // The nested list reports into this completion, so the caller hears success only after the
        // deepest level has loaded.
        if (further.Count == 0)
            completion.Complete(true);
        else
            LoadList([.. further], completion.Complete, visited);
    }
}
