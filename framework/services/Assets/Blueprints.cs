using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// The screens, popups and templates compiled into the game, by asset name: a bundle carries their data and
/// names them, never their code, so a bundle entry of a registered name is built from here.
/// </summary>
public static class Blueprints
{
    private static readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes <paramref name="build"/> the blueprint of the asset named <paramref name="assetName"/>.</summary>
    public static void Register(string assetName, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        ArgumentNullException.ThrowIfNull(build);
        _builders[assetName] = build;
    }

    /// <summary>True when a blueprint has the name, ignoring case.</summary>
    public static bool Contains(string assetName) => _builders.ContainsKey(assetName);

    /// <summary>A detached copy of the named blueprint; null when none has the name.</summary>
    public static SceneObject? Build(string assetName) =>
        _builders.TryGetValue(assetName, out var build) ? build() : null;

    /// <summary>A detached copy of the blueprint at the address; null when none has its name.</summary>
    public static SceneObject? Build(AssetSource source) => Build(source.AssetName);
}
