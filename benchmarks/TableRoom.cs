using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Benchmarks;

/// <summary>
/// A room inside the process: it hands the table a prepared state on joining and, as the room does, hands each
/// edit the table sends back to it, so that what the table does is measured without a network in between.
/// </summary>
internal sealed class TableRoom : IMultiplayerServerService
{
    private readonly List<RoomMessage> _queue = [];
    private readonly List<RoomMessageHandler> _handlers = [];

    public int Sent { get; private set; }

    public void Queue(RoomMessage message) => _queue.Add(message);

    /// <summary>Hands a message to every attached handler, as the room does when one arrives.</summary>
    public void Deliver(RoomMessage message)
    {
        foreach (var handler in _handlers.ToArray())
            handler(this, message);
    }

    /// <summary>When set, every message the table sends is delivered back to it, as the room's echo to its author.</summary>
    public Func<RoomMessage, RoomMessage?>? Echo { get; set; }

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

    public void StopQueueingMessages() => _queue.Clear();

    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add)
    {
        if (add)
            _handlers.Add(handler);
        else
            _handlers.Remove(handler);
    }

    public void SendMessage(string type, params RoomEntry[] parameters)
    {
        Sent++;
        if (Echo?.Invoke(new RoomMessage(type, parameters)) is { } answer)
            Deliver(answer);
    }

    public void ListRooms(
        string roomType,
        Action<RoomInfo[]> onListSuccessCallback,
        Action<string> onListErrorCallback
    ) => onListSuccessCallback([]);

    public void Logout() { }

    public bool HasConnection() => true;
}
