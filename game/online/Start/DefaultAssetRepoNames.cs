using Vornhalix.Data;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Game.Online;

/// <summary>The addresses of the popups that the game opens by a fixed id, as the settings' address list names them.</summary>
public static class DefaultAssetRepoNames
{
    public const string MESSAGE_POPUP_ID = "MessagePopup";
    public const string DEPRECATION_POPUP_ID = "DeprecationPopup";

    /// <summary>The address listed under the id (the asset's name, ignoring case); null when the list lacks it.</summary>
    public static AssetSource? Get(string id)
    {
        var list = Locator.Exists<Settings>() ? Locator.Get<Settings>().AssetSourcesRepository : null;
        return list?.AssetSources.FirstOrDefault(s =>
            string.Equals(s.AssetName, id, StringComparison.OrdinalIgnoreCase)
        );
    }

    public static AssetSource? MessagePopup => Get(MESSAGE_POPUP_ID);

    public static AssetSource? DeprecationPopup => Get(DEPRECATION_POPUP_ID);
}
