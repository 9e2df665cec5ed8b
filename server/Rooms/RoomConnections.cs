using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Vornhalix.Server.Rooms;

/// <summary>
/// The hub's connections as the framework tracks them, and each one's own writer as well, so that an outbox can
/// write an already encoded message to its connection without going through the lookup and encoding of a send.
/// </summary>
internal sealed class RoomConnections(ILogger<DefaultHubLifetimeManager<RoomsHub>> log)
    : DefaultHubLifetimeManager<RoomsHub>(log)
{
    private readonly ConcurrentDictionary<string, HubConnectionContext> _open = new(StringComparer.Ordinal);

    public override Task OnConnectedAsync(HubConnectionContext connection)
    {
        _open[connection.ConnectionId] = connection;
        return base.OnConnectedAsync(connection);
    }

    public override Task OnDisconnectedAsync(HubConnectionContext connection)
    {
        _open.TryRemove(connection.ConnectionId, out _);
        return base.OnDisconnectedAsync(connection);
    }

    /// <summary>The connection of that id while it is open.</summary>
    public HubConnectionContext? Find(string connectionId) => _open.GetValueOrDefault(connectionId);
}
