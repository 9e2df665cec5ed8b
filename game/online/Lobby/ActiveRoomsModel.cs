using Vornhalix.Data;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>The lobby's room list: the last listing, the filter and the rooms shown.</summary>
public sealed class ActiveRoomsModel : ObservableModel
{
    /// <summary>The rooms shown; null until the first listing arrived.</summary>
    public RoomInfo[]? Rooms { get; set; }

    /// <summary>The last listing, newest first.</summary>
    public RoomInfo[]? UnfilteredRooms { get; set; }

    /// <summary>The filter text; null until the first filtering, then at least empty.</summary>
    public string? Filter { get; set; }

    /// <summary>True while the last listing failed and nothing was ever listed.</summary>
    public bool ListingFailed { get; set; }

    public bool NoRoomsFound => Rooms is { Length: 0 };
}
