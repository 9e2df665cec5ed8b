using MessagePack;

namespace Vornhalix.Rooms;

/// <summary>Who the room service knows a client to be once it has authenticated.</summary>
[MessagePackObject]
public sealed record RoomUser([property: Key(0)] int Id, [property: Key(1)] string Name, [property: Key(2)] int Rank);
