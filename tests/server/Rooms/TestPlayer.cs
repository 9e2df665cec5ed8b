/*
 * Wraps one signed-in client and records what its current room sends, so tests can wait for
 * results instead of sleeping. AuthenticateAsync creates the player, and JoinAsync must come
 * before Send because it sets Room. Room callbacks store messages and refusals under _gate and
 * then release _arrived, which wakes UntilAsync to check its condition again.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>One authenticated client in a test: it joins rooms and keeps everything that arrives, in order.</summary>
internal sealed class TestPlayer : IAsyncDisposable
{
    public static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Guards _received and _refusals, which room callbacks write while the test reads.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly List<RoomMessage> _received = [];
    private readonly List<(string Type, string Reason)> _refusals = [];
    private readonly SemaphoreSlim _arrived = new(0);

    private TestPlayer(RoomServiceClient client, RoomServer server)
    {
        Client = client;
        Server = server;
    }

    public RoomServiceClient Client { get; }

    public RoomServer Server { get; }

    public RoomConnection? Room { get; private set; }

    public string? DisconnectReason { get; private set; }

    /// <summary>Sees every message as it arrives, before it is kept.</summary>
    public Action<RoomMessage>? Observer { get; set; }

    public int Id => Client.User.Id;

    /// <summary>
    /// "through" sends the connection by another address, such as a StallingProxy, and "secret"
    /// replaces the valid one, so a test can try a sign-in that must fail.
    /// </summary>
    public static async Task<TestPlayer> AuthenticateAsync(
        RoomServer server,
        int id,
        string name,
        int rank,
        Uri? through = null,
        string? secret = null
    )
    {
        var arguments = new Dictionary<string, string>
        {
            ["userId"] = id.ToString(CultureInfo.InvariantCulture),
            ["username"] = name,
            ["rank"] = rank.ToString(CultureInfo.InvariantCulture),
            ["secret"] = secret ?? TestAuthenticator.Secret(id),
        };
        var client = await RoomServiceClient.AuthenticateAsync(
            new RoomClientOptions { ServiceUri = through ?? server.Uri },
            RoomServer.GAME_ID,
            arguments
        );
        return new TestPlayer(client, server);
    }

    public static Dictionary<string, string> GameRoomData(string name, string password = "", int intervalMs = 90_000) =>
        new()
        {
            [RoomDataTypes.Name] = name,
            [RoomDataTypes.Password] = password,
            [RoomDataTypes.RoomCreatedBy] = "whoever",
            [RoomDataTypes.IsLobby] = "0",
            [RoomDataTypes.InactivityCheckInterval] = intervalMs.ToString(CultureInfo.InvariantCulture),
        };

    /// <summary>Creates a game room (no id) or joins one, leaving the room this player was in.</summary>
    public async Task<string> JoinAsync(string? roomId, Dictionary<string, string>? roomData = null)
    {
        // The new room is joined before the old one is left, so if joining throws, Room and the
        // recorded messages stay as they were.
        var room = await Client.CreateOrJoinRoomAsync(
            roomId,
            RoomDataTypes.RoomType,
            roomData ?? GameRoomData("Table"),
            new Dictionary<string, string>()
        );
        if (Room is { } earlier)
        {
            await earlier.DisconnectAsync();
        }
        // Clearing waits until the earlier room is disconnected and happens before the new
        // handlers are attached, so the new room's messages are not wiped.
        lock (_gate)
        {
            _received.Clear();
            _refusals.Clear();
        }
        // Reset after leaving the earlier room, whose own disconnect handler can set a reason.
        DisconnectReason = null;
        room.AddMessageHandler((_, message) => Add(message));
        room.AddDisconnectHandler(reason =>
        {
            DisconnectReason = reason;
            _arrived.Release();
        });
        room.Refused += (type, reason) =>
        {
            lock (_gate)
            {
                _refusals.Add((type, reason));
            }
            _arrived.Release();
        };
        Room = room;
        return room.RoomId;
    }

    public void Send(string type, params RoomEntry[] entries) => Room!.Send(type, entries);

    public List<RoomMessage> Received()
    {
        lock (_gate)
        {
            // Returns a copy, so the caller can go through it while more messages arrive.
            return [.. _received];
        }
    }

    public List<RoomMessage> Received(string type) => [.. Received().Where(m => m.Type == type)];

    public List<(string Type, string Reason)> Refusals()
    {
        lock (_gate)
        {
            return [.. _refusals];
        }
    }

    /// <summary>Waits until the condition holds on what arrived, or fails after the test's deadline.</summary>
    public async Task UntilAsync(Func<TestPlayer, bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + WAIT;
        // The condition is checked before the deadline, so one that already holds passes without
        // waiting.
        while (!condition(this))
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
            {
                Assert.Fail($"Player {Id} waited in vain for {what}.");
            }
            // Waits at most 100 ms at a time, so conditions that change without a message are
            // noticed too; with 30 ms left it waits only 30. Leftover releases from earlier events
            // merely cause an extra check.
            await _arrived.WaitAsync(left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
        }
    }

    /// <summary>
    /// Passes at count or more, counting only messages kept since the last JoinAsync.
    /// </summary>
    public Task UntilCountAsync(string type, int count) =>
        UntilAsync(p => p.Received(type).Count >= count, $"{count} {type}");

    public Task UntilRefusedAsync(string type) =>
        UntilAsync(p => p.Refusals().Any(r => r.Type == type), $"a refusal of {type}");

    public async ValueTask DisposeAsync()
    {
        // Leaves the room while the client is still usable, and copes with a player that never
        // joined.
        if (Room is { } room)
        {
            await room.DisconnectAsync();
        }
        await Client.DisposeAsync();
    }

    private void Add(RoomMessage message)
    {
        // Called outside the lock, so an observer may take its time without blocking readers. If
        // it throws, the message is not kept.
        Observer?.Invoke(message);
        lock (_gate)
        {
            _received.Add(message);
        }
        // Released after the message is stored, so a woken waiter finds it.
        _arrived.Release();
    }
}
