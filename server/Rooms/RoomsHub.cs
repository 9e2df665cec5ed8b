/*
 * Serves room clients over SignalR, which creates a hub object per call, so whatever must outlast
 * a call sits in a ConnectionState kept in Context.Items. One connection authenticates and gets a
 * ticket; a connection that is not signed in itself trades that ticket for a place in a room, then
 * sends to it. Client calls first pass through Guarded, which counts their weight against the
 * connection's flood allowance. The ticket ends when the connection that obtained it logs out or
 * disconnects.
 */
using Microsoft.AspNetCore.SignalR;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>
/// The room service's door: a connection authenticates and lists rooms, or joins one room with its ticket and then
/// sends that room its messages.
/// </summary>
internal sealed class RoomsHub(
    RoomRegistry registry,
    RoomTickets tickets,
    IRoomAuthenticator authenticator,
    RoomConnections connections
) : Hub
{
    private const string STATE_KEY = "room-connection";

    public override Task OnConnectedAsync()
    {
        Context.Items[STATE_KEY] = new ConnectionState(registry.Options);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        var state = State;
        // Revoking stops later joins with this ticket; Join is the only place that looks it up, so
        // connections already in a room stay there.
        if (state.Ticket is { } ticket)
        {
            tickets.Revoke(ticket);
        }
        if (state.Member is { } member)
        {
            member.Outbox.Finish();
            state.Room!.Leave(member);
        }
        state.Dispose();
        return Task.CompletedTask;
    }

    public async Task<AuthenticationResult> Authenticate(string gameId, Dictionary<string, string>? arguments)
    {
        arguments ??= [];
        var state = Guarded(Weight(arguments));
        if (state.User is not null || state.Member is not null)
        {
            throw new HubException("This connection has already authenticated.");
        }
        if (!string.Equals(gameId, registry.Options.GameId, StringComparison.Ordinal))
        {
            throw new HubException("This service does not serve that game.");
        }
        var user =
            await authenticator.AuthenticateAsync(arguments, Context.ConnectionAborted).ConfigureAwait(false)
            ?? throw new HubException("The user could not be authenticated.");
        // Set only after authentication succeeds, so a refused attempt leaves the connection free
        // to try again. The ticket is kept here so that Logout and OnDisconnectedAsync can revoke
        // it.
        state.User = user;
        state.Ticket = tickets.Issue(user);
        return new AuthenticationResult(user, state.Ticket);
    }

    public RoomInfo[] ListRooms(string? roomType, int maxResults, int offset)
    {
        var state = Guarded(roomType?.Length ?? 0);
        if (state.User is null)
        {
            throw new HubException("Authenticate before listing rooms.");
        }
        return registry.List(roomType ?? string.Empty, maxResults, offset);
    }

    public void Logout()
    {
        var state = Guarded(0);
        if (state.Ticket is { } ticket)
        {
            tickets.Revoke(ticket);
        }
        (state.Ticket, state.User) = (null, null);
    }

    public string Join(
        string ticket,
        string? roomId,
        string? roomType,
        Dictionary<string, string>? roomData,
        Dictionary<string, string>? joinData
    )
    {
        roomData ??= [];
        // The join data is weighed here and used for nothing else.
        var state = Guarded(Weight(roomData) + Weight(joinData));
        if (state.Member is not null || state.User is not null)
        {
            throw new HubException("This connection is already in use; join over a new one.");
        }
        // Who the user is comes from the ticket; the join data's id, name and rank are the client's word only.
        var user = tickets.Find(ticket) ?? throw new HubException("Authenticate before joining a room.");
        try
        {
            var room = registry.Find(user, roomId, roomType ?? string.Empty, roomData);
            var connection =
                connections.Find(Context.ConnectionId) ?? throw new HubException("This connection has closed.");
            var outbox = new ClientOutbox(connection, Context, registry.Options);
            // Room is set before Member, so wherever Member is set, Room can be used without a
            // null check. If room.Join throws, Member stays null and the connection still counts
            // as not joined.
            state.Room = room;
            state.Member = room.Join(user, outbox);
            // A connection that went while it was joining has already been seen off; it must not stay behind.
            if (Context.ConnectionAborted.IsCancellationRequested)
            {
                outbox.Finish();
                room.Leave(state.Member);
            }
            return room.Id;
        }
        catch (RoomRefusal refusal)
        {
            // SignalR passes a HubException's message to the caller, while other exceptions reach
            // it by default as a general error without their text.
            throw new HubException(refusal.Message);
        }
    }

    public async Task Send(string type, RoomEntry[] entries)
    {
        // Built before the guard because the message itself supplies the weight to be counted.
        var message = new RoomMessage(type, entries);
        var state = Guarded(message.Weight);
        if (state.Member is not { } member)
        {
            // Nobody waits for an answer to a message, so the refusal goes back as a call of its own.
            await Clients
                .Caller.SendAsync(RoomWire.REFUSED, type, "Join a room before sending to it.")
                .ConfigureAwait(false);
            return;
        }
        state.Room!.Receive(member, message);
    }

    /// <summary>
    /// Relies on OnConnectedAsync having stored the state before any other method runs.
    /// </summary>
    private ConnectionState State => (ConnectionState)Context.Items[STATE_KEY]!;

    /// <summary>The connection's state, once the call is counted; a connection that floods is closed.</summary>
    private ConnectionState Guarded(int weight)
    {
        var state = State;
        if (!state.Flood.Allow(weight))
        {
            const string REASON = "Too many messages; the connection is closed.";
            // A member leaves its room and has its outbox closed with the reason; a connection
            // without a room has no outbox and is aborted directly. The throw below then stops the
            // calling method in both cases.
            if (state.Member is { } member)
            {
                state.Room!.Leave(member);
                member.Outbox.Close(REASON);
            }
            else
            {
                Context.Abort();
            }
            throw new HubException(REASON);
        }
        return state;
    }

    /// <summary>
    /// Counts characters of keys and values: id=42 weighs 2 + 2 = 4. A null value adds only its
    /// key's length, and a null dictionary weighs 0.
    /// </summary>
    private static int Weight(Dictionary<string, string>? data) =>
        data?.Sum(a => a.Key.Length + (a.Value?.Length ?? 0)) ?? 0;
}
