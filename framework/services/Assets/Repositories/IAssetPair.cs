namespace Vornhalix.Framework.Assets;

/// <summary>An id with the asset it stands for, seen without the asset's type.</summary>
public interface IAssetPair
{
    string GetId();

    void SetId(string id);

    /// <summary>The asset as an object (a colour boxed).</summary>
    object? GetAsObject();
}

/// <summary>An id with its typed asset.</summary>
public interface IAssetPair<out T> : IAssetPair
{
    T GetAsset();
}
