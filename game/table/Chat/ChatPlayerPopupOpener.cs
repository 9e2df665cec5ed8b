/*
 * Turns the bound "_open" action into a push on the popup stack, passing the chosen player's
 * record along with the popup's asset.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Chat;

/// <summary>Opens the entry of another player chosen in the chat panel; choosing oneself opens nothing.</summary>
public sealed class ChatPlayerPopupOpener : ObservableBehaviour
{
    public ChatPlayerPopupOpener() => SetAction<PlayerBasicData?>("_open", Open);

    /// <summary>The player entry popup.</summary>
    public AssetSource ChatUserPopup { get; set; } = ChatBlueprints.ChatUserPopup;

    public void Open(PlayerBasicData? player)
    {
        // Ids are compared, not instances; without user data the right side is null and equals no
        // id, so any given player opens the popup.
        if (player is null || player.id == Locator.Get<IDataService>().UserData?.id)
        {
            return;
        }
        Locator.Get<IPopupsStackService>().AddPopup(ChatUserPopup, player);
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        // Without this copy, a clone would keep the default popup instead of the one set on its
        // template.
        ChatUserPopup = ((ChatPlayerPopupOpener)template).ChatUserPopup;
    }
}
