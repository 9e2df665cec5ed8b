/*
 * Replaces asset loading in the tooltip tests, so that a test decides when a bubble arrives and
 * whether it arrives at all. CreateAssetAsync records the request and returns at once; Complete
 * later picks a request by its index and runs the stored callback with a freshly built bubble or
 * with null. Calls that tooltips have no need of throw, so an unexpected use fails the test.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

/// <summary>An asset service that only makes tooltip bubbles, each when the test completes its request.</summary>
internal sealed class BubbleAssets : IAssetService
{
    /// <summary>
    /// Nothing in this class removes an entry, so an index stays valid after completion and the
    /// count is the number of loads asked for so far.
    /// </summary>
    public List<(AssetSource Source, Action<Tooltip?> Done, Transform? Parent)> Requests { get; } = [];

    public event Action? AllBundlesUnloaded;

    public IReadOnlyDictionary<string, IAssetLoader> CachedAssets { get; } = new Dictionary<string, IAssetLoader>();

    public bool IsManifestLoaded => false;

    /// <summary>Delivers the request: a bubble with a text child made under the parent, or nothing.</summary>
    public Tooltip? Complete(int index, bool fails = false)
    {
        // Completing does not mark the request, so requests can be finished in whatever order a
        // test wants.
        var (_, done, parent) = Requests[index];
        if (fails)
        {
            done(null);
            return null;
        }
        var bubble = SceneObject.CreateUi("Tooltip", parent);
        var text = SceneObject.CreateUi("Text", bubble.Transform);
        var label = text.AddComponent<TextLabel>();
        // The label is built first because the tooltip needs it during setup. The margins matter
        // to the size test, which expects the text width plus 20.
        var tooltip = bubble.AddComponent<Tooltip>(t =>
        {
            t.Text = label;
            t.Margins = new Vector2(20, 10);
        });
        done(tooltip);
        return tooltip;
    }

    public Routine CreateAssetAsync<T>(AssetSource assetSource, Action<T?> onComplete, Transform? parent)
        where T : class
    {
        // The list stores callbacks that take a Tooltip, so the generic one is wrapped; for a T
        // that a Tooltip is not, the cast hands over null.
        Requests.Add((assetSource, t => onComplete(t as T), parent));
        // No routine runs behind a request, so there is none to return, and StopRoutine
        // accordingly ignores its argument.
        return null!;
    }

    public void SetVariant(string key, string value) => throw Unused();

    public bool IsAssetCached(string name) => false;

    public void LoadManifest(Action<bool>? onComplete) => throw Unused();

    public void UnloadCachedAsset(string name) => throw Unused();

    public void UnloadAllCachedAssetBundles() => AllBundlesUnloaded?.Invoke();

    public void StopRoutine(Routine? routine) { }

    public T? CreateAsset<T>(AssetSource assetSource, Transform? parent)
        where T : class => throw Unused();

    public AssetListCompletion LoadList(string[] names, Action<bool>? onComplete) => throw Unused();

    public AssetListCompletion LoadAssetBundleAndDependencies(string name, Action<bool>? onComplete) => throw Unused();

    public object[]? LoadAllAssetsFromAssetBundleName(string name) => throw Unused();

    public AssetBundleLoader LoadAssetBundle(string name, Action<IAssetLoader>? onComplete) => throw Unused();

    public Texture2DLoader LoadTexture2D(
        string name,
        Action<IAssetLoader>? onComplete,
        bool nonReadable,
        bool mipmaps
    ) => throw Unused();

    public TextLoader LoadText(string name, Action<IAssetLoader>? onComplete) => throw Unused();

    /// <summary>
    /// Returns the exception instead of throwing it, which lets members of any return type use it
    /// in a throw expression.
    /// </summary>
    private static NotSupportedException Unused() => new("Tooltips only create their bubble.");
}
