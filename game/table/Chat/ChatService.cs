using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Chat;

/// <summary>
/// The room's chat and event log: the players of the room as this client knows them, the muted ones, and a line
/// for every social event. It also answers the room's keep-alive, obeys a kick and ends an idle session.
/// </summary>
public sealed partial class ChatService : ModelService<ChatModel>
{
    public const string MessageSent = "MessageSent";
    public const string ReceivedNewMessage = "ReceivedNewMessage";

    /// <summary>The change raised whenever the list of players changed, so that its views show it again.</summary>
    public const string PlayersChanged = "Players";

    /// <summary>The change raised whenever a line entered the log.</summary>
    public const string ChatMessagesChanged = "ChatMessages";

    private readonly Func<IMultiplayerServerService> _multiplayerSource;
    private readonly Func<IDataService> _dataSource;
    private readonly Action _goToLobby;
    private readonly Action _signOut;
    private readonly RoomMessageHandler _handler;
    private bool _replaying;

    /// <summary>The chat of the game's own multiplayer client and data service.</summary>
    public ChatService()
        : this(Locator.Get<IMultiplayerServerService>, Locator.Get<IDataService>) { }

    /// <summary>A chat over the given client; a kick and an idle session end through the given exits.</summary>
    /// <remarks>The client and the data are looked up on first use, so the panel can be built before sign-in.</remarks>
    internal ChatService(
        Func<IMultiplayerServerService> multiplayer,
        Func<IDataService> data,
        Action? goToLobby = null,
        Action? signOut = null
    )
    {
        _multiplayerSource = multiplayer;
        _dataSource = data;
        _goToLobby = goToLobby ?? (() => Locator.Get<TableService>().GoToLobbyRoom());
        _signOut = signOut ?? (() => Locator.Get<LoginService>().SignOut());
        _handler = OnMultiplayerMessage;
        _moved = e => LogMovingElement(e.UserId, e.Distance, e.Rotation, e.ElementName);
    }

    private readonly Action<ElementsMovedEvent> _moved;

    private IMultiplayerServerService Multiplayer => _multiplayerSource();

    private IDataService LocalData => _dataSource();

    /// <summary>True while the game has a room whose chat this can be.</summary>
    public bool HasRoom => Multiplayer.HasConnection();

    /// <summary>Starts the chat for the room just joined: a fresh log and player list, then the room's history.</summary>
    public void RegisterToMultiplayer()
    {
        Model.Players.Clear();
        Model.ChatMessages.Clear();
        Model.LastMessageType = ChatMessageType.Default;
        Multiplayer.SetOnMessageDelegate(_handler, true);
        // The table tells of other players' moves on the event bus; once is enough however often the chat starts.
        DomainEvents.Unregister(_moved);
        DomainEvents.Register(_moved);
        // The room's history is read, not heard: a table with many rolls would otherwise start with a din.
        _replaying = true;
        try
        {
            Multiplayer.Replay(_handler);
        }
        finally
        {
            _replaying = false;
        }
    }

    /// <summary>Sends what the local player typed; a text of only spaces sends nothing but still counts as sent.</summary>
    public void SubmitStringMessage(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return;
        }
        var text = message.Trim();
        if (text.Length > 0 && LocalPlayer() is { } self)
        {
            Log.Info("Chat Message: " + text);
            InsertChatMessage(ChatMessageType.Chat, self, text, null);
            Multiplayer.SendMessage(MessageTypeNames.Chat, self.id, text);
        }
        Model.RaiseChange(MessageSent);
    }

    public void SelectCategory(Category category)
    {
        if (Model.Category == category)
        {
            return;
        }
        Model.Category = category;
        Model.RaiseChange();
    }

    /// <summary>Puts the whole log on the system clipboard, one line each.</summary>
    public void CopyChatToClipboard()
    {
        var text = new System.Text.StringBuilder();
        foreach (var line in Model.ChatMessages)
        {
            text.Append(ChatLines.ForClipboard(line)).Append('\n');
        }
        Clipboard.SetText(text.ToString());
    }

    public void ToggleLogMovements()
    {
        Model.LogMovements = Flip(ChatModel.LOG_MOVEMENT_PREFERENCE);
        Model.RaiseChange();
    }

    public void ToggleUseCentimeters()
    {
        Model.UseCentimeters = Flip(ChatModel.USE_CENTIMETERS_PREFERENCE);
        Model.RaiseChange();
    }

    private static bool Flip(string preference) =>
        KeyValueStoreProxy.SetInt(preference, KeyValueStoreProxy.GetInt(preference, 0) == 0 ? 1 : 0) == 1;

    /// <summary>The table's move log: the distance in inches to one decimal, the rotation in degrees.</summary>
    public void LogMovingElement(int userId, float distance, float rotation, string elementName)
    {
        if (!Model.LogMovements || GetPlayerBasicDataById(userId) is not { } mover)
        {
            return;
        }
        var text = ChatLines.Move(
            elementName,
            distance,
            rotation,
            Model.UseCentimeters,
            Words.MOVE.Localize(),
            Words.ROTATION.Localize(),
            Words.UNDO.Localize()
        );
        if (text is not null)
        {
            InsertChatMessage(ChatMessageType.ElementMoved, mover, text, null);
        }
    }

    public PlayerBasicData? GetPlayerBasicDataById(int playerId) => Model.Players.Find(p => p.id == playerId);

    /// <summary>The one way lines enter the log; a muted player's lines of every kind are dropped.</summary>
    public void InsertChatMessage(
        ChatMessageType chatMessageType,
        PlayerBasicData playerBasicData,
        string message,
        PlayerBasicData? privateReceiverPlayerBasicData
    )
    {
        ArgumentNullException.ThrowIfNull(playerBasicData);
        if (Model.MutedPlayers.Contains(playerBasicData.id))
        {
            return;
        }
        Model.ChatMessages.Add(
            new ChatMessageInfo
            {
                dateTime = DateTime.Now,
                chatMessageType = chatMessageType,
                playerBasicData = playerBasicData,
                message = message,
                privateReceiverPlayerBasicData = privateReceiverPlayerBasicData,
            }
        );
        Model.LastMessageType = chatMessageType;
        Model.RaiseChange(ChatMessagesChanged);
        var fromOthers = playerBasicData.id != LocalUserId();
        if (fromOthers)
        {
            Model.RaiseChange(ReceivedNewMessage);
        }
        if (!_replaying)
        {
            PlayLineSound(chatMessageType, fromOthers);
        }
    }

    // Dice are heard by everyone at the table; words and arrivals only by those who did not cause them.
    private static void PlayLineSound(ChatMessageType type, bool fromOthers)
    {
        var sound = type switch
        {
            ChatMessageType.Dice => SoundNames.DICE,
            ChatMessageType.Chat or ChatMessageType.PrivateChat when fromOthers => SoundNames.MESSAGE,
            ChatMessageType.UserJoined when fromOthers => SoundNames.JOIN,
            _ => null,
        };
        if (sound is not null && Locator.Exists<ISoundPlayer>())
        {
            Locator.Get<ISoundPlayer>().PlayNamed(sound);
        }
    }

    /// <summary>Adds a player not listed yet; announced, it writes the joining line with a hint for the host.</summary>
    public void InsertUser(PlayerBasicData playerBasicData, bool announcePlayerJoined)
    {
        ArgumentNullException.ThrowIfNull(playerBasicData);
        if (GetPlayerBasicDataById(playerBasicData.id) is not null)
        {
            return;
        }
        Model.Players.Add(playerBasicData);
        Model.RaiseChange(PlayersChanged);
        if (!announcePlayerJoined)
        {
            return;
        }
        var text = Words.joined.Localize();
        if (LocalPlayer() is { isSpectator: false })
        {
            text += Model.Players.Count switch
            {
                1 => "\n \n" + Words.INVITE.Localize(),
                2 => "\n \n" + Words.GRANT_PERMISSION.Localize(),
                _ => "",
            };
        }
        InsertChatMessage(ChatMessageType.UserJoined, playerBasicData, text, null);
    }

    private int? LocalUserId() => LocalData.UserData?.id;

    private PlayerBasicData? LocalPlayer() => LocalData.UserData is null ? null : LocalData.PlayerBasicData;
}
