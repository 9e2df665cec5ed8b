using Microsoft.AspNetCore.SignalR.Client;

namespace Vornhalix.Rooms;

/// <summary>An authenticated client of the room service: it lists rooms, joins them and logs out.</summary>
public sealed class RoomServiceClient : IAsyncDisposable
{
    /// <summary>The most rooms one listing returns.</summary>
    public const int MAX_LISTED_ROOMS = 99;

    private readonly RoomClientOptions _options;
    private readonly HubConnection _control;
    private readonly string _ticket;

    private RoomServiceClient(RoomClientOptions options, HubConnection control, AuthenticationResult result)
    {
        _options = options;
        _control = control;
        _ticket = result.Ticket;
        User = result.User;
    }

    /// <summary>The user as the service knows them; name and rank come from the service, not from the arguments.</summary>
    public RoomUser User { get; }

    /// <summary>Proves who the user is with the game's id and the user's arguments and returns a client for them.</summary>
    public static async Task<RoomServiceClient> AuthenticateAsync(
        RoomClientOptions options,
        string gameId,
        IReadOnlyDictionary<string, string> arguments,
        CancellationToken cancellationToken = default
    )
    {
        ArgumentNullException.ThrowIfNull(options);
        var control = await HubConnections.OpenAsync(options, cancellationToken).ConfigureAwait(false);
        try
        {
            var result = await HubConnections
                .CallAsync(() =>
                    control.InvokeAsync<AuthenticationResult>(
                        RoomWire.AUTHENTICATE,
                        gameId,
                        new Dictionary<string, string>(arguments),
                        cancellationToken
                    )
                )
                .ConfigureAwait(false);
            return new RoomServiceClient(options, control, result);
        }
        catch
        {
            await control.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>The rooms of one type, newest first, the lobby among them.</summary>
    public Task<RoomInfo[]> ListRoomsAsync(
        string roomType,
        int maxResults = MAX_LISTED_ROOMS,
        int offset = 0,
        CancellationToken cancellationToken = default
    ) =>
        HubConnections.CallAsync(() =>
            _control.InvokeAsync<RoomInfo[]>(RoomWire.LIST_ROOMS, roomType, maxResults, offset, cancellationToken)
        );

    /// <summary>Creates a room (no id) or joins the room with the id, over a connection of its own.</summary>
    public async Task<RoomConnection> CreateOrJoinRoomAsync(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        CancellationToken cancellationToken = default
    )
    {
        var hub = await HubConnections.OpenAsync(_options, cancellationToken).ConfigureAwait(false);
        // The room's first messages may overtake the join's answer, so the connection listens before it asks.
        var connection = new RoomConnection(hub, _options);
        try
        {
            var joinedId = await HubConnections
                .CallAsync(() =>
                    hub.InvokeAsync<string>(
                        RoomWire.JOIN,
                        _ticket,
                        roomId,
                        roomType,
                        new Dictionary<string, string>(roomData),
                        new Dictionary<string, string>(joinData),
                        cancellationToken
                    )
                )
                .ConfigureAwait(false);
            connection.Joined(joinedId);
            return connection;
        }
        catch
        {
            await connection.DisconnectAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Ends the authentication; rooms joined through it stay joined until they are left.</summary>
    public async Task LogoutAsync()
    {
        try
        {
            await HubConnections
                .CallAsync(async () =>
                {
                    await _control.InvokeAsync(RoomWire.LOGOUT).ConfigureAwait(false);
                    return true;
                })
                .ConfigureAwait(false);
        }
        finally
        {
            await _control.DisposeAsync().ConfigureAwait(false);
        }
    }

    public ValueTask DisposeAsync() => _control.DisposeAsync();
}
