using MessagePack;

namespace Vornhalix.Rooms;

/// <summary>One room of a listing: its id, its room data and how many are in it now.</summary>
[MessagePackObject]
public sealed record RoomInfo(
    [property: Key(0)] string Id,
    [property: Key(1)] Dictionary<string, string> Data,
    [property: Key(2)] int Online
);
