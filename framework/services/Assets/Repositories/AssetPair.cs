namespace Vornhalix.Framework.Assets;

/// <summary>One entry of a repository: an id and its asset.</summary>
public class AssetPair<T> : IAssetPair<T>
{
    public string Id { get; set; } = "";

    public T Object { get; set; } = default!;

    public virtual T GetAsset() => Object;

    public virtual string GetId() => Id;

    public virtual void SetId(string id) => Id = id;

    public virtual object? GetAsObject() => Object;
}
