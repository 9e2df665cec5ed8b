using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Assets;

/// <summary>The address of one asset: its name inside a bundle and the bundle's name.</summary>
public sealed class AssetSource : IEquatable<AssetSource>
{
    /// <summary>An empty address, filled in by a list or a binder.</summary>
    public AssetSource() { }

    /// <summary>The address of <paramref name="assetName"/> in the bundle <paramref name="assetBundleName"/>.</summary>
    public AssetSource(string assetName, string assetBundleName)
    {
        AssetName = assetName;
        AssetBundleName = assetBundleName;
    }

    /// <summary>The asset's name inside its bundle.</summary>
    [JsonPropertyName("asset_name")]
    public string AssetName { get; set; } = "";

    /// <summary>The bundle's name, a path relative to the bundle base.</summary>
    [JsonPropertyName("asset_bundle_name")]
    public string AssetBundleName { get; set; } = "";

    /// <summary>True when both names are equal, ignoring case.</summary>
    public bool Equals(AssetSource? other) =>
        other is not null
        && string.Equals(AssetName, other.AssetName, StringComparison.InvariantCultureIgnoreCase)
        && string.Equals(AssetBundleName, other.AssetBundleName, StringComparison.InvariantCultureIgnoreCase);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is AssetSource other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() =>
        HashCode.Combine(
            StringComparer.InvariantCultureIgnoreCase.GetHashCode(AssetName ?? ""),
            StringComparer.InvariantCultureIgnoreCase.GetHashCode(AssetBundleName ?? "")
        );

    /// <summary>The form used in log lines.</summary>
    public override string ToString() => "Name: " + AssetName + ",  BundleName: " + AssetBundleName;
}
