using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online.Mocks;

/// <summary>
/// Plays the room service inside the game, for development without a network: one room at a time, with the room
/// rules the server shares, a scripted scene of made-up players, and answers to what the table sends.
/// </summary>
public sealed partial class MultiplayerServerMockService : IMultiplayerServerService
{
    /// <summary>How long signing in to the substitute takes, in seconds.</summary>
    public const float AUTHENTICATE_SECONDS = 0.3f;

    /// <summary>How long joining a room of the substitute takes, in seconds.</summary>
    public const float JOIN_SECONDS = 1f;

    private readonly Random _random = new();
    private readonly List<RoomMessage> _messages = [];
    private readonly List<RoomMessageHandler> _onMessage = [];
    private readonly Func<IDataService> _dataService;
    private RoomData _roomData = new();
    private Dictionary<int, ElementBinaryData> _allElementsOnTable = [];
    private DiceRollsList _diceRolls = new();
    private GameMultiplayerServerLogic? _gameMultiplayerServerLogic;

    /// <summary>A substitute that reads the signed-in user from the data service.</summary>
    public MultiplayerServerMockService(Func<IDataService>? dataService = null) =>
        _dataService = dataService ?? Locator.Get<IDataService>;

    /// <summary>The room being played; its elements are the ones added since the last join.</summary>
    public RoomData Room => _roomData;

    public void Authenticate(string gameId, Action<bool> successCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        _gameMultiplayerServerLogic = new GameMultiplayerServerLogic(Locator.Get<BinaryDataConverterParser>());
        Later(AUTHENTICATE_SECONDS, () => successCallback(true));
    }

    public void JoinRoom(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        Action<bool> successCallback,
        Func<bool>? isAbandoned = null
    )
    {
        ArgumentNullException.ThrowIfNull(roomData);
        ArgumentNullException.ThrowIfNull(successCallback);
        Later(
            JOIN_SECONDS,
            () =>
            {
                // Nobody waits for this join any more: the player stays in the room they are in.
                if (isAbandoned?.Invoke() == true)
                    return;
                OpenRoom(roomData);
                successCallback(true);
            }
        );
    }

    public IReadOnlyList<RoomMessage> GetQueuedMessages() => _messages;

    public void StopQueueingMessages() => _messages.Clear();

    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _onMessage.Remove(handler);
        if (add)
            _onMessage.Add(handler);
    }

    public void ListRooms(string roomType, Action<RoomInfo[]> onListSuccessCallback, Action<string> onListErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(onListSuccessCallback);
        onListSuccessCallback(MockRooms.List(DateTime.UtcNow, _random));
    }

    public void Logout() => DisconnectRoom();

    public bool HasConnection() => true;

    /// <summary>Leaves the room: the queue is emptied.</summary>
    public void DisconnectRoom() => _messages.Clear();

    /// <summary>A player arriving as a spectator.</summary>
    public static RoomMessage PlayerJoinedMessage(int id, string username, int rank) =>
        PlayerJoined(
            new PlayerBasicData
            {
                id = id,
                username = username,
                rank = rank,
                isSpectator = true,
            }
        );

    public static RoomMessage ChatMessage(int id, string message) =>
        RoomMessage.Create(MessageTypeNames.Chat, id, message);

    private static RoomMessage PlayerJoined(PlayerBasicData player) =>
        RoomMessage.Create(MessageTypeNames.PlayerJoined, player.GetBinaryData());

    private void OpenRoom(IReadOnlyDictionary<string, string> roomData)
    {
        _messages.Clear();
        _diceRolls = new DiceRollsList();
        _allElementsOnTable = [];
        _roomData = new RoomData
        {
            name = roomData.GetValueOrDefault(RoomDataTypes.Name, ""),
            password = roomData.GetValueOrDefault(RoomDataTypes.Password, ""),
            roomCreatedBy = roomData.GetValueOrDefault(RoomDataTypes.RoomCreatedBy, ""),
            isLobby = roomData.GetValueOrDefault(RoomDataTypes.IsLobby) == "1",
        };
        var user = _dataService().UserData;
        _messages.Add(RoomMessage.Create(MessageTypeNames.RoomCurrentData, _roomData.GetBinaryData()));
        _messages.Add(
            PlayerJoined(
                new PlayerBasicData
                {
                    id = user?.id ?? 0,
                    username = user?.username ?? "",
                    rank = user?.rank ?? 0,
                    isSpectator = false,
                }
            )
        );
        _messages.AddRange(MockScene.Messages());
        // The lobby's own data closes the scene in the lobby only: at a table it would rename the table and empty it.
        if (!_roomData.isLobby)
            return;
        var lobby = new RoomData
        {
            name = RoomDataTypes.LOBBY_NAME,
            isLobby = true,
            groundId = RoomData.DEFAULT_GROUND_ID,
        };
        _messages.Add(RoomMessage.Create(MessageTypeNames.RoomCurrentData, lobby.GetBinaryData()));
    }

    private static void Later(float seconds, Action action) => TickerController.AddTimeout(seconds, action, false);
}
