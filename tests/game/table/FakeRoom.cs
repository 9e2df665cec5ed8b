using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table;

/// <summary>A room without a server: it keeps what the table sends, and delivers what a test says the room sent.</summary>
internal sealed class FakeRoom : IMultiplayerServerService
{
    private readonly List<RoomMessage> _queue = [];
    private readonly List<RoomMessageHandler> _handlers = [];

    public List<RoomMessage> Sent { get; } = [];

    public void Queue(RoomMessage message) => _queue.Add(message);

    /// <summary>Hands a message to every attached handler, as the room does when one arrives.</summary>
    public void Deliver(RoomMessage message)
    {
        _queue.Add(message);
        foreach (var handler in _handlers.ToArray())
        {
            handler(this, message);
        }
    }

    public int Handlers => _handlers.Count;

    public IEnumerable<string> HandlerOwners => _handlers.Select(h => h.Target?.GetType().Name ?? "static");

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

    public void StopQueueingMessages() { }

    // As the game's client does, a handler is held once however often it is added.
    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add)
    {
        _handlers.Remove(handler);
        if (add)
        {
            _handlers.Add(handler);
        }
    }

    public void SendMessage(string type, params RoomEntry[] parameters) => Sent.Add(new RoomMessage(type, parameters));

    public void ListRooms(
        string roomType,
        Action<RoomInfo[]> onListSuccessCallback,
        Action<string> onListErrorCallback
    ) => onListSuccessCallback([]);

    public void Logout() { }

    public bool HasConnection() => true;
}
