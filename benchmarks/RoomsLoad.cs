/*
 * Loads a room service with 792 clients in 99 rooms and reports lost, misordered and late moves.
 * RoomsLoad.RunAsync has an IRoomsTarget fill the rooms, lets each LoadClient send numbered moves
 * on a fixed beat, waits for the last to arrive and reads the totals from the shared Tally.
 * RoomServiceTarget drives the game's own service and RelayTarget a bare relay, with the same move
 * messages, so their results can be compared. Tally finds a client by user id less one and a
 * sender's place in its room by remainder, so both targets must number members through
 * RoomsLoad.UserId.
 */
using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Rooms;

namespace Vornhalix.Benchmarks;

/// <summary>What one run of the room load saw: what went missing or out of order, and the delays of what came.</summary>
internal sealed record RoomsResult(long Expected, long Lost, long OutOfOrder, double P50Ms, double P99Ms);

/// <summary>
/// Fills rooms of clients that each move their unit of 20 ten times a second, and counts, for every receiver, what
/// each other member sent that it got, in which order and how late.
/// </summary>
internal static class RoomsLoad
{
    public const int ROOMS = 99;
    public const int CLIENTS = 8;
    public const int UNIT_SIZE = 20;
    private const int MOVES_PER_SECOND = 10;
    private static readonly TimeSpan INTERVAL = TimeSpan.FromSeconds(1.0 / MOVES_PER_SECOND);

    // Moves of the first seconds are counted but not timed: connections and code are still warming up.
    private const int WARM_UP_MOVES = 3 * MOVES_PER_SECOND;
    /// <summary>
    /// 180 moves for each client: 30 for warming up, then 150 timed, 18 seconds in all.
    /// </summary>
    private const int MOVES = WARM_UP_MOVES + 15 * MOVES_PER_SECOND;
    private static readonly TimeSpan DRAIN_LIMIT = TimeSpan.FromSeconds(15);
    private const int ROOMS_SET_UP_AT_ONCE = 8;

    /// <summary>Runs the load against one service; with a stalled reader, the last member of the first room stops reading once all are in.</summary>
    public static async Task<RoomsResult> RunAsync(IRoomsTarget target, bool oneStalledReader, CancellationToken cancel)
    {
        var tally = new Tally(ROOMS * CLIENTS);
        var rooms = new LoadClient[ROOMS][];
        await using var proxy = new RoomsProxy(target.Uri);
        using (var gate = new SemaphoreSlim(ROOMS_SET_UP_AT_ONCE))
        {
            await Task.WhenAll(
                Enumerable
                    .Range(0, ROOMS)
                    .Select(async room =>
                    {
                        await gate.WaitAsync(cancel);
                        try
                        {
                            // Only the last member of room 0 ever goes through the proxy; the
                            // other members connect to the target directly.
                            var through = oneStalledReader && room == 0 ? proxy.Uri : null;
                            rooms[room] = await target.OpenRoomAsync(room, tally, through, cancel);
                        }
                        finally
                        {
                            gate.Release();
                        }
                    })
            );
        }
        // Rooms are stored by number and not by order of completion, so the client at index i has
        // user id i + 1.
        var clients = rooms.SelectMany(r => r).ToArray();
        try
        {
            if (oneStalledReader)
            {
                // Stalled only now, since joining needs the connection to be read. The member is
                // ignored before the first move, so none of its receipts enter the totals, but it
                // goes on sending and the others are still expected to hear it.
                proxy.Stall();
                tally.Ignore(rooms[0][CLIENTS - 1].UserId);
            }
            // A quarter of a second ahead, so that the move loops are under way before the first
            // beat is due.
            var start = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 4;
            await Task.WhenAll(clients.Select((c, i) => MoveAsync(c, tally, start, i, cancel)));
            // Each receiver should get every move of its 7 room mates: 792 * 7 * 180 = 997,920, or
            // 996,660 with one reader ignored. This relies on the service not sending a move back
            // to its sender.
            var expected = tally.Receivers * (long)(CLIENTS - 1) * MOVES;
            var drained = Stopwatch.StartNew();
            // The move loops end once the moves are handed over, not delivered. This stops as soon
            // as all have arrived; whatever is still missing at the limit is reported as lost.
            while (tally.Received < expected && drained.Elapsed < DRAIN_LIMIT)
            {
                await Task.Delay(50, cancel);
            }
            var (p50, p99) = tally.Percentiles();
            return new RoomsResult(expected, expected - tally.Received, tally.OutOfOrder, p50, p99);
        }
        finally
        {
            await Task.WhenAll(clients.Select(c => c.DisposeAsync().AsTask()));
        }
    }

    // Each client moves on its own beat, spread over the interval so that the rooms do not all send at once.
    private static async Task MoveAsync(LoadClient client, Tally tally, long start, int index, CancellationToken cancel)
    {
        var interval = (long)(INTERVAL.TotalSeconds * Stopwatch.Frequency);
        // In stopwatch ticks. Client 396 of 792 starts half an interval, 50 ms, after client 0.
        // Multiplying before dividing keeps the rounding from building up over the clients.
        var due = start + interval * index / (ROOMS * CLIENTS);
        // The next beat is counted from the last due time and not from now, so a late client sends
        // its overdue moves without waiting and still makes the full number at the planned rate.
        for (var seq = 0; seq < MOVES; seq++, due += interval)
        {
            var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
            if (wait > TimeSpan.Zero)
            {
                await Task.Delay(wait, cancel);
            }
            // Stamped before the send, so that a receiver can't find an empty time, and so that
            // time spent queued in the client counts as delay.
            tally.Sent(client.UserId, seq);
            client.Move(seq);
        }
    }

    /// <summary>The user id of a member: one after its place among all clients.</summary>
    public static int UserId(int room, int slot) => room * CLIENTS + slot + 1;

    /// <summary>The move message of one member, its order number in the third entry.</summary>
    public static RoomEntry[] Move(int userId, byte[] positions, int seq) => [userId, positions, (float)seq, 0f];

    /// <summary>
    /// Lays the models out five to a row, 30 apart, and shifts each user's block down by the user
    /// id. For user 3 the model at index 7 gets x = 100 + 30 * 2 = 160 and y = 100 + 30 * 1 + 3 =
    /// 133.
    /// </summary>
    public static byte[] Positions(BinaryDataConverterParser records, IReadOnlyList<int> ids, int userId) =>
        records.GetBinaryData(
            new ElementsPositionsListBinaryData
            {
                elements =
                [
                    .. ids.Select(
                        (id, i) =>
                            new ElementPositionBinaryData
                            {
                                uniqueId = id,
                                x = 100 + 30 * (i % 5),
                                y = 100 + 30 * (i / 5) + userId,
                                rotation = 0,
                            }
                    ),
                ],
            }
        );

    /// <summary>Send times, and for every receiver what it got of each other member.</summary>
    internal sealed class Tally(int clients)
    {
        private readonly long[][] _sentAt = [.. Enumerable.Range(0, clients).Select(_ => new long[MOVES])];
        private readonly Receiver[] _receivers = [.. Enumerable.Range(0, clients).Select(_ => new Receiver())];
        private long _received;

        public int Receivers => _receivers.Count(r => !r.Ignored);

        /// <summary>
        /// Connections add to the count while the drain loop polls it, hence the atomic read.
        /// </summary>
        public long Received => Interlocked.Read(ref _received);

        public long OutOfOrder => _receivers.Where(r => !r.Ignored).Sum(r => (long)r.OutOfOrder);

        public void Ignore(int userId) => _receivers[userId - 1].Ignored = true;

        public void Sent(int userId, int seq) => Volatile.Write(ref _sentAt[userId - 1][seq], Stopwatch.GetTimestamp());

        /// <summary>One move that a receiver got; a connection hands on its messages one at a time.</summary>
        public void Receive(int receiverId, int senderId, int seq)
        {
            // Taken before anything else, so the bookkeeping below isn't counted as delay.
            var now = Stopwatch.GetTimestamp();
            var receiver = _receivers[receiverId - 1];
            // The casts to uint turn negative numbers into huge ones, so one comparison covers
            // both ends: sender 0 becomes 4294967295 and is dropped.
            if (receiver.Ignored || (uint)(senderId - 1) >= _sentAt.Length || (uint)seq >= MOVES)
            {
                return;
            }
            // The sender's place in its room: user 10 gives 9 % 8 = 1, the second member.
            var slot = (senderId - 1) % CLIENTS;
            // Next is the order number due from this sender. If 0, 1, 3, 2 arrive, 3 counts as out
            // of order and moves Next to 4; then 2 counts as well and Next stays at 4. A gap left
            // by lost moves therefore also counts once, when the next move comes.
            if (seq == receiver.Next[slot])
            {
                receiver.Next[slot]++;
            }
            else
            {
                receiver.OutOfOrder++;
                receiver.Next[slot] = Math.Max(receiver.Next[slot], seq + 1);
            }
            if (seq >= WARM_UP_MOVES)
            {
                var sent = Volatile.Read(ref _sentAt[senderId - 1][seq]);
                receiver.Delays.Add((float)Stopwatch.GetElapsedTime(sent, now).TotalMilliseconds);
            }
            // Counted last, so that once the total reaches what was expected, the delays behind it
            // are already stored.
            Interlocked.Increment(ref _received);
        }

        public (double P50, double P99) Percentiles()
        {
            var all = _receivers.Where(r => !r.Ignored).SelectMany(r => r.Delays).ToArray();
            // No timed move arrived; NaN keeps that apart from a delay of zero.
            if (all.Length == 0)
            {
                return (double.NaN, double.NaN);
            }
            Array.Sort(all);
            // Picks the entry at the rounded-down rank without interpolating: of 150 delays, those
            // at index 75 and 148.
            return (all[(int)(all.Length * 0.50)], all[Math.Min(all.Length - 1, (int)(all.Length * 0.99))]);
        }

        private sealed class Receiver
        {
            public readonly int[] Next = new int[CLIENTS];
            /// <summary>
            /// Room for 8 * 180 = 1,440 entries up front, more than the 7 * 150 = 1,050 expected,
            /// so the list needn't grow in the middle of the load.
            /// </summary>
            public readonly List<float> Delays = new(CLIENTS * MOVES);
            public int OutOfOrder;
            public bool Ignored;
        }
    }
}

/// <summary>A service the load runs against: it fills one room with members ready to move.</summary>
internal interface IRoomsTarget
{
    Uri Uri { get; }

    /// <summary>Fills a room; the last member connects through <paramref name="lastThrough"/> where one is given.</summary>
    Task<LoadClient[]> OpenRoomAsync(int room, RoomsLoad.Tally tally, Uri? lastThrough, CancellationToken cancel);
}

/// <summary>A member of a room under load.</summary>
internal abstract class LoadClient : IAsyncDisposable
{
    public required int UserId { get; init; }

    /// <summary>
    /// Called on the beat and not awaited, so it must hand the move over without blocking, and
    /// moves must leave in the order of the calls or they are counted as out of order.
    /// </summary>
    public abstract void Move(int seq);

    public abstract ValueTask DisposeAsync();
}

/// <summary>The game's room service, through the game's room client, with each member moving a unit of its own.</summary>
internal sealed class RoomServiceTarget(Uri uri) : IRoomsTarget
{
    private static readonly TimeSpan SET_UP_LIMIT = TimeSpan.FromSeconds(60);
    private readonly BinaryDataConverterParser _records = BinaryDataConverterGeneratedParsers.CreateRegistry();

    public Uri Uri => uri;

    public async Task<LoadClient[]> OpenRoomAsync(
        int room,
        RoomsLoad.Tally tally,
        Uri? lastThrough,
        CancellationToken cancel
    )
    {
        var members = new Member[RoomsLoad.CLIENTS];
        // Null for the first member, which makes the room; its id is then passed to the others.
        // That is why the members join one after another.
        string? roomId = null;
        for (var slot = 0; slot < members.Length; slot++)
        {
            var through = slot == members.Length - 1 && lastThrough is not null ? lastThrough : uri;
            var id = RoomsLoad.UserId(room, slot);
            var service = await RoomServiceClient.AuthenticateAsync(
                new RoomClientOptions { ServiceUri = through },
                "Vornhalix",
                new Dictionary<string, string>
                {
                    ["userId"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                },
                cancel
            );
            var connection = await service.CreateOrJoinRoomAsync(
                roomId,
                RoomDataTypes.RoomType,
                new Dictionary<string, string> { [RoomDataTypes.Name] = "Room " + room },
                new Dictionary<string, string>(),
                cancel
            );
            roomId = connection.RoomId;
            members[slot] = new Member(service, connection, tally, _records) { UserId = id };
        }
        // Whoever joins a game watches until somebody lets them play; the room's maker lets everybody.
        for (var slot = 1; slot < members.Length; slot++)
        {
            members[0].Connection.Send(MessageTypeNames.GrantPermissionToPlay, members[0].UserId, members[slot].UserId);
        }
        // Units are added only after each joiner has seen its own grant, since a member that still
        // watches isn't a player yet.
        await Task.WhenAll(members.Skip(1).Select(m => m.Granted.Task)).WaitAsync(SET_UP_LIMIT, cancel);
        foreach (var member in members)
        {
            member.Connection.Send(AddUnit(member.UserId));
        }
        // Moves need the ids the service gave to the models, so the room is handed over only when
        // each member has them.
        await Task.WhenAll(members.Select(m => m.UnitReady.Task)).WaitAsync(SET_UP_LIMIT, cancel);
        return members;
    }

    /// <summary>
    /// The two counts multiply to the unit size, 5 * 4 = 20. The division is a whole-number one, so
    /// UNIT_SIZE has to stay a multiple of 5.
    /// </summary>
    private RoomMessage AddUnit(int owner) =>
        RoomMessage.Create(
            MessageTypeNames.AddModel,
            _records.GetBinaryData(
                new ElementBinaryData
                {
                    userId = owner,
                    modelId = 7,
                    elementType = (byte)ElementType.Model,
                    name = "Spearman",
                    width = 25,
                    length = 25,
                    pivot_x = 12.5f,
                    pivot_y = 12.5f,
                    texture_width = 100,
                    texture_height = 100,
                    image_scale = 4,
                    version = 1,
                    base_shape = 1,
                }
            ),
            5,
            RoomsLoad.UNIT_SIZE / 5,
            0f,
            0f,
            _records.GetBinaryData(new ElementsListBinaryData())
        );

    private sealed class Member : LoadClient
    {
        private readonly RoomServiceClient _service;
        private readonly BinaryDataConverterParser _records;
        private readonly RoomsLoad.Tally _tally;
        /// <summary>
        /// Empty until the member's own unit arrives; encoded once and then sent again with each
        /// move, so that a move costs no fresh encoding.
        /// </summary>
        private byte[] _positions = [];

        public Member(
            RoomServiceClient service,
            RoomConnection connection,
            RoomsLoad.Tally tally,
            BinaryDataConverterParser records
        )
        {
            _service = service;
            _records = records;
            _tally = tally;
            Connection = connection;
            connection.AddMessageHandler(OnMessage);
            // A refusal during set-up ends the wait at once with the service's reason. Once the
            // unit is ready this has no effect, and a refused move shows only in the count of lost
            // ones.
            connection.Refused += (type, reason) =>
                UnitReady.TrySetException(new InvalidOperationException($"The room refused {type}: {reason}"));
        }

        public RoomConnection Connection { get; }

        public TaskCompletionSource Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource UnitReady { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Move(int seq) =>
            Connection.Send(new RoomMessage(MessageTypeNames.MoveElements, RoomsLoad.Move(UserId, _positions, seq)));

        public override async ValueTask DisposeAsync()
        {
            await Connection.DisconnectAsync();
            await _service.DisposeAsync();
        }

        private void OnMessage(RoomConnection from, RoomMessage message)
        {
            switch (message.Type)
            {
                case MessageTypeNames.MoveElements:
                    // The order number travels as a float, which holds whole numbers exactly far
                    // beyond the 179 reached here.
                    _tally.Receive(UserId, message.GetInt(0), (int)message.GetFloat(2));
                    break;
                case MessageTypeNames.GrantPermissionToPlay when message.GetInt(1) == UserId:
                    Granted.TrySetResult();
                    break;
                // Lists made for other members arrive here too; only the one with this member's id
                // holds the models it will move.
                case MessageTypeNames.AddElementsList when message.GetInt(1) == UserId:
                    var made = _records.GetObject<ElementsListBinaryData>(message.GetBytes(0));
                    var models = made
                        .elements.Where(e => e.elementType == (byte)ElementType.Model)
                        .Select(e => e.uniqueId)
                        .ToList();
                    // Set before UnitReady is completed, because the load may call Move as soon as
                    // that wait ends.
                    _positions = RoomsLoad.Positions(_records, models, UserId);
                    UnitReady.TrySetResult();
                    break;
            }
        }
    }
}

/// <summary>The yardstick: the bare relay, reached over the same transport and protocol, sent the same messages.</summary>
internal sealed class RelayTarget(Uri uri) : IRoomsTarget
{
    private readonly BinaryDataConverterParser _records = BinaryDataConverterGeneratedParsers.CreateRegistry();

    public Uri Uri => uri;

    public async Task<LoadClient[]> OpenRoomAsync(
        int room,
        RoomsLoad.Tally tally,
        Uri? lastThrough,
        CancellationToken cancel
    )
    {
        var members = new LoadClient[RoomsLoad.CLIENTS];
        for (var slot = 0; slot < members.Length; slot++)
        {
            var id = RoomsLoad.UserId(room, slot);
            var through = slot == members.Length - 1 && lastThrough is not null ? lastThrough : uri;
            var hub = new HubConnectionBuilder()
                .WithUrl(
                    through,
                    http =>
                    {
                        http.Transports = HttpTransportType.WebSockets;
                        // Allowed only when WebSockets is the sole transport, as set above; the
                        // client then connects straight away without a negotiation request.
                        http.SkipNegotiation = true;
                    }
                )
                .AddMessagePackProtocol(protocol => protocol.SerializerOptions = RoomWire.SerializerOptions)
                .Build();
            // Registered before the connection starts, so that no early message finds the handler
            // missing.
            hub.On<string, RoomEntry[]>(
                RoomWire.MESSAGE,
                (type, entries) =>
                {
                    if (type == MessageTypeNames.MoveElements)
                    {
                        tally.Receive(id, entries[0].AsInt(), (int)entries[2].AsFloat());
                    }
                }
            );
            await hub.StartAsync(cancel);
            // Invoke waits until the hub method has finished, where a plain send would not, so the
            // member has joined before the room is handed over.
            await hub.InvokeAsync("Join", "room" + room, cancel);
            // The relay gives out no model ids, so they are made up: user 3 gets 300 to 319.
            // Blocks of 100 keep the users' ids apart.
            var ids = Enumerable.Range(id * 100, RoomsLoad.UNIT_SIZE).ToList();
            members[slot] = new Relayed(hub, RoomsLoad.Positions(_records, ids, id)) { UserId = id };
        }
        return members;
    }

    /// <summary>A member whose messages leave in order, one after the other, as the room client sends them.</summary>
    private sealed class Relayed : LoadClient
    {
        private readonly HubConnection _hub;
        private readonly byte[] _positions;
        /// <summary>
        /// Unbounded, so that Move never waits for the network; a slow connection builds up a queue
        /// here, and the wait shows in the measured delays.
        /// </summary>
        private readonly Channel<int> _outgoing = Channel.CreateUnbounded<int>(
            new UnboundedChannelOptions { SingleReader = true }
        );
        private readonly Task _sender;

        public Relayed(HubConnection hub, byte[] positions)
        {
            _hub = hub;
            _positions = positions;
            // Started last, since the loop uses the fields above. UserId is set only after this
            // constructor, which is early enough because the loop first reads it when a move has
            // been queued.
            _sender = Task.Run(SendLoopAsync);
        }

        public override void Move(int seq) => _outgoing.Writer.TryWrite(seq);

        public override async ValueTask DisposeAsync()
        {
            // Closing the channel lets the loop send what is queued and then end. It gets five
            // seconds, after which the connection is closed whether or not the queue is empty.
            _outgoing.Writer.TryComplete();
            await Task.WhenAny(_sender, Task.Delay(TimeSpan.FromSeconds(5)));
            await _hub.DisposeAsync();
        }

        private async Task SendLoopAsync()
        {
            await foreach (var seq in _outgoing.Reader.ReadAllAsync())
            {
                // Caught for each move and not around the loop, so one failed send doesn't stop
                // the loop from working through the rest of the queue.
                try
                {
                    await _hub.SendAsync(
                        RoomWire.SEND,
                        MessageTypeNames.MoveElements,
                        RoomsLoad.Move(UserId, _positions, seq)
                    );
                }
                catch (Exception e) when (e is InvalidOperationException or IOException)
                {
                    // The connection is gone; what it did not send shows as lost.
                }
            }
        }
    }
}
