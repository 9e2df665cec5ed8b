using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>What the service knows of one connection: the user it authenticated as, or its place in a room.</summary>
internal sealed class ConnectionState(RoomServiceOptions options) : IDisposable
{
    public FloodGuard Flood { get; } = new(options);

    /// <summary>The ticket this connection was given on authenticating, revoked when it logs out or goes.</summary>
    public string? Ticket { get; set; }

    public RoomUser? User { get; set; }

    public Room? Room { get; set; }

    public RoomMember? Member { get; set; }

    public void Dispose() => Flood.Dispose();
}
