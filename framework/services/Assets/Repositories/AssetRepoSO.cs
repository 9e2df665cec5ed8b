using System.Globalization;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>A repository that maps ids to assets, seen without the asset's type.</summary>
public abstract class AssetRepoSO : DataAsset
{
    /// <summary>The pairs in order.</summary>
    public abstract IEnumerable<IAssetPair> GetEnumerableAssets();

    /// <summary>The number of pairs.</summary>
    public abstract int GetSize();

    /// <summary>The type of the assets the repository holds.</summary>
    public abstract Type GetAssetType();

    /// <summary>Numbers the pairs "0", "1", "2" ... in order, as authors do after reordering them.</summary>
    public void AutoSetIds()
    {
        var index = 0;
        foreach (var pair in GetEnumerableAssets())
            pair.SetId((index++).ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>A repository of pairs of type <typeparamref name="T"/> holding assets of type <typeparamref name="Ta"/>.</summary>
public abstract class AssetRepoSO<T, Ta> : AssetRepoSO
    where T : AssetPair<Ta>
{
    private Type? _assetType;

    /// <summary>The pairs in order.</summary>
    public T[] Assets { get; set; } = [];

    /// <summary>The asset of the first pair with the id (ordinal), or the type's default.</summary>
    public Ta? GetAssetById(string id)
    {
        var index = GetIndexById(id);
        return index < 0 ? default : Assets[index].GetAsset();
    }

    /// <summary>The asset of the first pair whose id is the number's decimal text.</summary>
    public Ta? GetAssetById(int id) => GetAssetById(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The index of the first pair with the id, or -1.</summary>
    public int GetIndexById(string id) =>
        Array.FindIndex(Assets, p => string.Equals(p.GetId(), id, StringComparison.Ordinal));

    /// <summary>The id of the first pair holding an equal asset, or null.</summary>
    public string? GetIdByAsset(Ta asset) =>
        Array.Find(Assets, p => EqualityComparer<Ta>.Default.Equals(p.GetAsset(), asset))?.GetId();

    /// <inheritdoc />
    public override IEnumerable<IAssetPair> GetEnumerableAssets() => Assets;

    /// <inheritdoc />
    public override int GetSize() => Assets?.Length ?? 0;

    /// <inheritdoc />
    public override Type GetAssetType() => _assetType ??= FindAssetType();

    private static Type FindAssetType()
    {
        for (var type = typeof(T); type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AssetPair<>))
                return type.GetGenericArguments()[0];
        return typeof(Ta);
    }
}
