using MessagePack;

namespace Vornhalix.Rooms;

/// <summary>The service's answer to an authentication: the user and the ticket that lets the user's connections join rooms.</summary>
[MessagePackObject]
public sealed record AuthenticationResult([property: Key(0)] RoomUser User, [property: Key(1)] string Ticket);
