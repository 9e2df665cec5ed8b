using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>One load of one named asset, reported once to every listener.</summary>
public interface IAssetLoader
{
    /// <summary>Adds a listener called with the loader when the running load ends.</summary>
    void AddEventListener(Action<IAssetLoader> listener);

    /// <summary>True while a load runs.</summary>
    bool IsLoading { get; }

    /// <summary>True when the last load succeeded.</summary>
    bool Loaded { get; }

    /// <summary>Downloads <paramref name="basePath"/> + <paramref name="name"/> on routines of the given behaviour.</summary>
    void LoadRemote(string basePath, string name, Behaviour routines);

    /// <summary>Reads <paramref name="basePath"/> + <paramref name="name"/> from the shipped files.</summary>
    void LoadLocal(string basePath, string name, Behaviour routines);

    /// <summary>The asset, or null before a success.</summary>
    object? GetAsset();

    /// <summary>The request name of the last load.</summary>
    string Name { get; }

    /// <summary>Lets go of the asset and what it holds.</summary>
    void Release();
}
