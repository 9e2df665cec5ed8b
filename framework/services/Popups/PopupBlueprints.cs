using Vornhalix.Engine;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Popups;

/// <summary>
/// The popup contents compiled into the game, by asset name: a bundle carries a popup's data, never its code, so
/// the stack builds the content from here once the bundle is present.
/// </summary>
public static class PopupBlueprints
{
    private static readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes <paramref name="build"/> the blueprint of the content named <paramref name="assetName"/>.</summary>
    public static void Register(string assetName, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        ArgumentNullException.ThrowIfNull(build);
        _builders[assetName] = build;
    }

    /// <summary>A detached copy of the content at the address; null when no blueprint has its name.</summary>
    public static SceneObject? Build(AssetSource source) =>
        _builders.TryGetValue(source.AssetName, out var build) ? build() : null;
}
