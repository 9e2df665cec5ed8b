using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>The tickets of authenticated clients: each lets the user's room connections join, until its client logs out.</summary>
internal sealed class RoomTickets
{
    private const int TICKET_BYTES = 32;

    private readonly ConcurrentDictionary<string, RoomUser> _users = new(StringComparer.Ordinal);

    public string Issue(RoomUser user)
    {
        var ticket = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TICKET_BYTES));
        _users[ticket] = user;
        return ticket;
    }

    public RoomUser? Find(string? ticket) =>
        ticket is not null && _users.TryGetValue(ticket, out var user) ? user : null;

    public void Revoke(string ticket) => _users.TryRemove(ticket, out _);
}
