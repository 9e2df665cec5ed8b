using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table;

/// <summary>
/// The table's link to its room: while the table is open it applies every message that changes the shared table,
/// builds the table from the room's state, keeps the local player's spectator state and leads back to the lobby.
/// </summary>
public sealed class TableService : ModelService<TableModel>
{
    /// <summary>The name of the change raised once the lobby room was joined.</summary>
    public const string GO_TO_LOBBY = "GO_TO_LOBBY";

    private IDataService? _dataService;
    private IMultiplayerServerService? _multiplayer;

    public bool IsAttached => _multiplayer is not null;

    /// <summary>Attaches to the room as a spectator and applies every message received since the room was joined.</summary>
    public void Register()
    {
        Model.IsSpectator = true;
        Model.RaiseChange();
        Detach();
        _dataService = Locator.Get<IDataService>();
        var multiplayer = Locator.Get<IMultiplayerServerService>();
        _multiplayer = multiplayer;
        multiplayer.SetOnMessageDelegate(OnMultiplayerMessage, true);
        // The queue is the client's own list and grows if a handler sends; walk it by index.
        var queued = multiplayer.GetQueuedMessages();
        for (var i = 0; i < queued.Count; i++)
        {
            OnMultiplayerMessage(multiplayer, queued[i]);
        }
    }

    public bool IsSpectator() => Model.IsSpectator;

    /// <summary>Applies one room message to the table; types that are not the table's are passed over.</summary>
    public void OnMultiplayerMessage(object? sender, RoomMessage message)
    {
        try
        {
            Dispatch(message);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or InvalidCastException or BinaryDataException)
        {
            // A message that does not have its type's layout changes nothing; the rest of the room goes on.
            Log.Warning("[Table] Skipped a malformed " + message.Type + ": " + e.Message);
        }
    }

    /// <summary>Leaves the table for the lobby room.</summary>
    public void GoToLobbyRoom() =>
        RoomServiceHelper.JoinRoom(
            RoomDataTypes.LOBBY_ROOM_ID,
            RoomDataTypes.LOBBY_NAME,
            "",
            OnLobbyJoined,
            isLobby: true
        );

    /// <summary>Stops applying the room's messages; the table goes with its screen.</summary>
    public void Detach()
    {
        _multiplayer?.SetOnMessageDelegate(OnMultiplayerMessage, false);
        _multiplayer = null;
    }

    private void OnLobbyJoined(bool success)
    {
        Detach();
        if (success)
        {
            Model.RaiseChange(GO_TO_LOBBY);
        }
        else if (Locator.Exists<LoginService>())
        {
            Locator.Get<LoginService>().SignOut();
        }
    }

    private void Dispatch(RoomMessage m)
    {
        var tc = Locator.Exists<TableComponents>() ? Locator.Get<TableComponents>() : null;
        var content = tc?.TableContent;
        switch (m.Type)
        {
            case MessageTypeNames.PlayerJoined:
                PlayerJoined(m.GetBytes(0).GetObject<PlayerBasicData>());
                break;
            case MessageTypeNames.GrantPermissionToPlay:
                GrantPermission(m.GetInt(1));
                break;
            case MessageTypeNames.SetGround:
                Locator.Get<TableMapService>().Set(m.GetInt(0), m.GetInt(1), m.GetInt(2));
                break;
            case MessageTypeNames.LockMap:
                Locator.Get<TableMapService>().SetMapLockInternal(m.GetBool(0));
                break;
            case MessageTypeNames.RoomCurrentData:
                SetRoomCurrentData(m.GetBytes(0).GetObject<RoomData>(), content);
                break;
            case MessageTypeNames.LinkModel:
                content?.LinkModel(m.GetInt(0), m.GetInt(1), m.GetBool(2));
                break;
            case MessageTypeNames.MoveElements:
                content?.MoveElements(
                    m.GetInt(0),
                    m.GetBytes(1).GetObject<ElementsPositionsListBinaryData>(),
                    m.GetFloat(2),
                    m.GetFloat(3)
                );
                content?.PositionAroundModelModifiers();
                break;
            case MessageTypeNames.AddElementsList:
                content?.AddElementsFromUser(m.GetBytes(0).GetObject<ElementsListBinaryData>().elements, m.GetInt(1));
                break;
            case MessageTypeNames.AddElementsListUndo:
                content?.AddElements(m.GetBytes(0).GetObject<ElementsListBinaryData>().elements, true);
                break;
            case MessageTypeNames.ResizeBase:
                content?.RepositionModelsOfResizedBase(
                    m.GetInt(0),
                    m.GetFloat(1),
                    m.GetFloat(2),
                    m.GetInt(3),
                    m.GetInt(4),
                    m.GetFloat(5),
                    m.GetBytes(6).GetObject<ElementsPositionsListBinaryData>()
                );
                break;
            case MessageTypeNames.DeleteModels:
                content?.DeleteModels(m.GetBytes(0).GetObject<ListIntBinaryData>());
                break;
            case MessageTypeNames.ChangeModelInfo:
                content?.ChangeInfoModel(m.GetInt(0), m.GetText(1));
                break;
            case MessageTypeNames.UpdateElements:
                UpdateElements(m.GetBytes(0).GetObject<ElementsListBinaryData>(), content);
                break;
        }
    }

    private void PlayerJoined(PlayerBasicData p)
    {
        if (!p.isSpectator && p.id == _dataService?.UserData?.id)
        {
            BecomePlayer();
        }
    }

    private void GrantPermission(int id)
    {
        if (id == _dataService?.UserData?.id)
        {
            BecomePlayer();
        }
    }

    private void BecomePlayer()
    {
        if (!Model.IsSpectator)
        {
            return;
        }
        Model.IsSpectator = false;
        Model.RaiseChange();
        if (Locator.Exists<TableComponents>())
        {
            Locator.Get<TableComponents>().TableContent.RefreshInteractable();
        }
    }

    private void SetRoomCurrentData(RoomData roomData, TableContent? content)
    {
        Model.RoomData = roomData;
        var map = Locator.Get<TableMapService>();
        map.Set(roomData.groundId, roomData.groundWidth, roomData.groundHeight);
        content?.AddElementsFromUser(roomData.elements, 0);
        // Always the room's lock: one left on from an earlier room must not carry into this one.
        map.SetMapLockInternal(roomData.mapLocked);
        // The room's state may come after the screen is up, and the screen shows the room's name from it.
        Model.RaiseChange();
    }

    private static void UpdateElements(ElementsListBinaryData list, TableContent? content)
    {
        if (content is null)
        {
            return;
        }
        foreach (var received in list.elements)
        {
            if (content.AllElementsOnTable.TryGetValue(received.uniqueId, out var element))
            {
                var version = element.Model.version;
                element.Model.ReplaceData(received);
                element.Model.RaiseChange();
                // A model saved again by its owner comes with its new version.
                (element as ModelOnTable)?.ReloadIfVersionChanged(version);
            }
        }
    }
}
