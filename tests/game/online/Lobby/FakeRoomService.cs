using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online.Lobby;

/// <summary>A multiplayer client without a network: it answers listings and joins as the test says, at once.</summary>
internal sealed class FakeRoomService : IMultiplayerServerService
{
    public RoomInfo[]? Listing { get; set; } = [];

    /// <summary>The error a listing fails with, when set.</summary>
    public string? ListingError { get; set; }

    /// <summary>Whether a join succeeds, from its room id and room data.</summary>
    public Func<string?, IReadOnlyDictionary<string, string>, bool> Admits { get; set; } = (_, _) => true;

    public List<(string? RoomId, IReadOnlyDictionary<string, string> RoomData)> Joins { get; } = [];

    public int Listings { get; private set; }

    public void Authenticate(string gameId, Action<bool> successCallback) => successCallback(true);

    public void JoinRoom(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        Action<bool> successCallback,
        Func<bool>? isAbandoned = null
    )
    {
        Joins.Add((roomId, roomData));
        successCallback(Admits(roomId, roomData));
    }

    public IReadOnlyList<RoomMessage> GetQueuedMessages() => [];

    public void StopQueueingMessages() { }

    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add) { }

    public void SendMessage(string type, params RoomEntry[] parameters) { }

    public void ListRooms(string roomType, Action<RoomInfo[]> onListSuccessCallback, Action<string> onListErrorCallback)
    {
        Listings++;
        if (ListingError is { } error)
        {
            onListErrorCallback(error);
        }
        else
        {
            onListSuccessCallback(Listing!);
        }
    }

    public void Logout() { }

    public bool HasConnection() => Joins.Count > 0;
}
