using Vornhalix.Data;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Online;

/// <summary>Opens the lobby's popups through the popup stack.</summary>
public static class LobbyPopups
{
    public static PopupModel OpenRoomCreation() =>
        Locator.Get<IPopupsStackService>().AddPopup(LobbyBlueprints.RoomCreationAddress, null);
}
