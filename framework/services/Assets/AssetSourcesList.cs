using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// A list of addresses kept in a bundle; a bundle under "dlc/" names the further bundles it needs with one
/// called "Dependencies".
/// </summary>
public sealed class AssetSourcesList
{
    /// <summary>The entry name under which a bundle lists the bundles it needs.</summary>
    public const string DEPENDENCIES_ASSET = "Dependencies";

    /// <summary>The addresses in order.</summary>
    [JsonPropertyName("asset_sources")]
    public AssetSource[] AssetSources { get; set; } = [];
}
