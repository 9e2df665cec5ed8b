/*
 * Stands in for the room connection in chat tests, without network or timers. Receive plays the
 * room's side: it queues a message and delivers it to the registered handlers. SendMessage plays
 * the client's side and only records, so nothing sent comes back as an echo unless the test calls
 * Receive. Login, joining and listing answer at once, inside the call.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table.Chat;

/// <summary>A room client that keeps what was sent and delivers what the test says the room sent.</summary>
internal sealed class FakeChatRoom : IMultiplayerServerService
{
    private static readonly BinaryDataConverterParser _records = BinaryDataConverterGeneratedParsers.CreateRegistry();
    private readonly List<RoomMessage> _queue = [];
    private readonly List<RoomMessageHandler> _handlers = [];

    public List<RoomMessage> Sent { get; } = [];

    public bool Connected { get; set; } = true;

    public int LoggedOut { get; private set; }

    public static byte[] Record<T>(T record) => _records.GetBinaryData(record);

    public static PlayerBasicData Player(int id, string name, bool spectator = false) =>
        new()
        {
            id = id,
            username = name,
            isSpectator = spectator,
        };

    /// <summary>A message from the room: queued like the real client does, and handed to every handler.</summary>
    public void Receive(string type, params RoomEntry[] entries)
    {
        var message = RoomMessage.Create(type, entries);
        // Queued before delivery, so a handler that reads the queue finds the message it is being
        // given.
        _queue.Add(message);
        // Loops over a copy, because a handler may add or remove handlers while it runs.
        foreach (var handler in _handlers.ToArray())
        {
            RoomMessageDelivery.Deliver(handler, this, message);
        }
    }

    public void Joined(PlayerBasicData player) => Receive(MessageTypeNames.PlayerJoined, Record(player));

    public void Welcome(string roomName, params PlayerBasicData[] players) =>
        Receive(MessageTypeNames.RoomCurrentData, Record(new RoomData { name = roomName, players = [.. players] }));

    public IEnumerable<RoomMessage> SentOf(string type) => Sent.Where(m => m.Type == type);

    public void Authenticate(string gameId, Action<bool> successCallback) => successCallback(true);

    public void JoinRoom(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        Action<bool> successCallback,
        Func<bool>? isAbandoned = null
    ) => successCallback(true);

    public IReadOnlyList<RoomMessage> GetQueuedMessages() => _queue;

    /// <summary>
    /// Does nothing, so the queue keeps growing and a later registration can replay the whole
    /// history.
    /// </summary>
    public void StopQueueingMessages() { }

    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add)
    {
        // Removing first serves both cases: a handler added twice is still called once per
        // message, and with add false this is the whole job.
        _handlers.Remove(handler);
        if (add)
        {
            _handlers.Add(handler);
        }
    }

    public void SendMessage(string type, params RoomEntry[] parameters) =>
        Sent.Add(RoomMessage.Create(type, parameters));

    public void ListRooms(
        string roomType,
        Action<RoomInfo[]> onListSuccessCallback,
        Action<string> onListErrorCallback
    ) => onListSuccessCallback([]);

    public void Logout() => LoggedOut++;

    public bool HasConnection() => Connected;
}
