using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>Orders a listing newest first by the date the server wrote into each room.</summary>
public static class RoomsSorter
{
    /// <summary>The rooms newest first; rooms without a readable date follow in the order they came.</summary>
    public static RoomInfo[] Sort(IEnumerable<RoomInfo> rooms) =>
        [.. rooms.Select(r => (Room: r, Date: CreatedAt(r))).OrderByDescending(p => p.Date).Select(p => p.Room)];

    /// <summary>The room's creation time; the earliest time when it has none that reads.</summary>
    public static DateTime CreatedAt(RoomInfo room) =>
        room.Data?.GetValueOrDefault(RoomDataTypes.Date) is { } text
        && DateTime.TryParseExact(
            text,
            RoomDataTypes.DATE_FORMAT,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var date
        )
            ? date
            : DateTime.MinValue;
}
