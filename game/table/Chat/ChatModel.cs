using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Utilities;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Chat;

/// <summary>The chat's state: the log, the room's players as this client knows them, and the local options.</summary>
public sealed class ChatModel : ObservableModel
{
    /// <summary>The preference that turns the logging of moves on (1) or off.</summary>
    public const string LOG_MOVEMENT_PREFERENCE = "chatLogMovement";

    /// <summary>The preference that adds centimetres to logged move lengths (1).</summary>
    public const string USE_CENTIMETERS_PREFERENCE = "useCentimeters";

    public ChatModel()
    {
        LogMovements = KeyValueStoreProxy.GetInt(LOG_MOVEMENT_PREFERENCE, 0) == 1;
        UseCentimeters = KeyValueStoreProxy.GetInt(USE_CENTIMETERS_PREFERENCE, 0) == 1;
    }

    /// <summary>Oldest first; emptied only when the chat registers with a room again.</summary>
    public List<ChatMessageInfo> ChatMessages { get; set; } = [];

    /// <summary>At most one entry per player id, in the order they became known.</summary>
    public List<PlayerBasicData> Players { get; set; } = [];

    /// <summary>Ids of players whose lines this client drops; kept for the whole run.</summary>
    public List<int> MutedPlayers { get; set; } = [];

    public Category Category { get; set; } = Category.Chat;

    public ChatMessageType LastMessageType { get; set; } = ChatMessageType.Default;

    public string RoomName { get; set; } = "";

    public bool LogMovements { get; set; }

    public bool UseCentimeters { get; set; }
}
