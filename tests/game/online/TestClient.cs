/*
 * Puts a real MultiplayerServerService for one user in front of loopback rooms and turns its
 * callback answers into tasks a test can await. Each request stores its answer in a nullable
 * local, and LoopbackRooms.Until waits for that local to be filled or gives its message. Prompts
 * and received messages gather in lists for later checks; Received stays empty until Listen is
 * called.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online;

/// <summary>One player's multiplayer client with its own user record, and what reached it on the main thread.</summary>
internal sealed class TestClient
{
    private readonly LoopbackRooms _rooms;

    public TestClient(LoopbackRooms rooms, UserDataModel user)
    {
        _rooms = rooms;
        User = user;
        var data = new DataService { UserData = user };
        Service = new MultiplayerServerService(rooms.RoomsUri, () => data);
        Service.PromptRequested += (title, text) => Prompts.Add(title + ": " + text);
    }

    public UserDataModel User { get; }

    public MultiplayerServerService Service { get; }

    public List<string> Prompts { get; } = [];

    public List<RoomMessage> Received { get; } = [];

    public async Task<bool> Authenticate()
    {
        // Null means no answer yet, so a refusal (false) also ends the wait and reaches the
        // caller.
        bool? result = null;
        Service.Authenticate(RoomServiceHelper.RoomserviceGameId, ok => result = ok);
        await _rooms.Until(() => result is not null, "Authentication never answered.");
        return result!.Value;
    }

    public async Task<RoomInfo[]> ListRooms()
    {
        RoomInfo[]? rooms = null;
        Service.ListRooms(RoomDataTypes.RoomType, found => rooms = found, error => Assert.Fail(error));
        await _rooms.Until(() => rooms is not null, "The listing never answered.");
        return rooms!;
    }

    /// <summary>
    /// A null roomId opens a new room under the given name; another client then joins it by the id
    /// found through ListRooms.
    /// </summary>
    public async Task<bool> Join(string? roomId, string name, string password)
    {
        bool? result = null;
        Service.JoinRoom(
            roomId,
            RoomDataTypes.RoomType,
            RoomServiceHelper.GetRoomData(name, password, isLobby: false, User),
            RoomServiceHelper.GetJoinData(User),
            ok => result = ok
        );
        await _rooms.Until(() => result is not null, "The join never answered.");
        return result!.Value;
    }

    /// <summary>Attaches a handler that records messages, replaying the room's history first.</summary>
    public void Listen(RoomMessageHandler? reader = null)
    {
        RoomMessageHandler handler = (sender, message) =>
        {
            // The reader runs before the message is stored, so a test that waits on Received knows
            // the reader has already handled that message.
            reader?.Invoke(sender, message);
            Received.Add(message);
        };
        Service.SetOnMessageDelegate(handler, true);
        Service.Replay(handler);
    }

    public IEnumerable<string> ChatTexts() =>
        Received.Where(m => m.Type == MessageTypeNames.Chat).Select(m => m.GetText(1));
}
