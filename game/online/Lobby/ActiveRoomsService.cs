using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>Lists the open game rooms and filters them by a text.</summary>
public sealed class ActiveRoomsService : ModelService<ActiveRoomsModel>
{
    private bool _listing;

    /// <summary>Asks the room service for the game rooms; a failure is told to the player.</summary>
    public void RefreshRooms() => RefreshRooms(quiet: false);

    /// <summary>
    /// Asks again unless a listing is on its way. A quiet refresh, such as the lobby's own every few seconds,
    /// tells the player of a failure only by the list's failed line, never by a prompt each time.
    /// </summary>
    public void RefreshRooms(bool quiet)
    {
        if (_listing)
        {
            return;
        }
        _listing = true;
        Locator
            .Get<IMultiplayerServerService>()
            .ListRooms(
                RoomDataTypes.RoomType,
                rooms =>
                {
                    _listing = false;
                    OnListSuccessCallback(rooms);
                },
                error =>
                {
                    _listing = false;
                    OnListError(error, quiet);
                }
            );
    }

    public void OnListSuccessCallback(RoomInfo[]? rooms)
    {
        Model.ListingFailed = false;
        Model.UnfilteredRooms = RoomsSorter.Sort(rooms ?? []);
        ApplyFilter();
    }

    public void OnListErrorCallback(string error) => OnListError(error, quiet: false);

    /// <summary>Shows the rooms of the last listing that the filter keeps.</summary>
    public void ApplyFilter()
    {
        var model = Model;
        if (model.UnfilteredRooms is null)
        {
            model.RaiseChange();
            return;
        }
        model.Filter ??= "";
        var search = model.Filter.ToLowerInvariant().Trim();
        model.Rooms = [.. model.UnfilteredRooms.Where(r => Keeps(r, search))];
        model.RaiseChange();
    }

    private void OnListError(string error, bool quiet)
    {
        Log.Error(error);
        Model.ListingFailed = Model.Rooms is null;
        Model.RaiseChange();
        if (!quiet)
        {
            Locator.Get<MessagePromptDeliveryService>().Deliver(Words.unexpectedServerError.Localize());
        }
    }

    private static bool Keeps(RoomInfo room, string search)
    {
        if (room.Id == RoomDataTypes.LOBBY_ROOM_ID || room.Data is not { } data)
        {
            return false;
        }
        if (
            data.GetValueOrDefault(RoomDataTypes.PlayersNames) is not { } players
            || data.GetValueOrDefault(RoomDataTypes.Name) is not { } name
        )
        {
            return false;
        }
        return search.Length == 0
            || name.ToLowerInvariant().Contains(search, StringComparison.Ordinal)
            || players.ToLowerInvariant().Contains(search, StringComparison.Ordinal);
    }
}
