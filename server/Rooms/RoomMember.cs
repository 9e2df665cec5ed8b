using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>One connection's place in a room: who it is, whether it plays, and when it was last heard from.</summary>
internal sealed class RoomMember(RoomUser user, ClientOutbox outbox, bool isSpectator, long joinedAt)
{
    public RoomUser User { get; } = user;

    public ClientOutbox Outbox { get; } = outbox;

    public int Id => User.Id;

    public bool IsSpectator { get; set; } = isSpectator;

    /// <summary>When the connection last sent something, in the room clock's ticks.</summary>
    public long LastHeard { get; set; } = joinedAt;

    /// <summary>Whether the member is still in its room; a kicked or replaced connection is not.</summary>
    public bool IsPresent { get; set; } = true;
}
