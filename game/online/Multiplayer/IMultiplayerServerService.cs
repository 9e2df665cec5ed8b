using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>Handles one message of the current room; the sender is the multiplayer client that delivers it.</summary>
public delegate void RoomMessageHandler(object? sender, RoomMessage message);

/// <summary>The game's door to the room service: authenticate, one room at a time, its messages, listings and logout.</summary>
public interface IMultiplayerServerService
{
    void Authenticate(string gameId, Action<bool> successCallback);

    /// <summary>Creates (no id) or joins a room; a join no longer wanted when it succeeds is left again.</summary>
    void JoinRoom(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        Action<bool> successCallback,
        Func<bool>? isAbandoned = null
    );

    /// <summary>Every message of the current room since it was joined, oldest first; the list itself, not a copy.</summary>
    IReadOnlyList<RoomMessage> GetQueuedMessages();

    void StopQueueingMessages();

    void SetOnMessageDelegate(RoomMessageHandler handler, bool add);

    void SendMessage(string type, params RoomEntry[] parameters);

    void ListRooms(string roomType, Action<RoomInfo[]> onListSuccessCallback, Action<string> onListErrorCallback);

    void Logout();

    bool HasConnection();
}
