using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Chat;

/// <summary>The chat's side of the room's messages.</summary>
public sealed partial class ChatService
{
    private static readonly BinaryDataConverterParser _records = BinaryDataConverterGeneratedParsers.CreateRegistry();

    /// <summary>The room message handler; messages of other kinds are the table's and the dice window's.</summary>
    public void OnMultiplayerMessage(object? sender, RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Log.Info("[Chat] " + message);
        switch (message.Type)
        {
            case MessageTypeNames.RoomCurrentData:
                LogRoomCurrentData(_records.GetObject<RoomData>(message.GetBytes(0)));
                break;
            case MessageTypeNames.PlayerJoined:
                LogPlayerJoined(_records.GetObject<PlayerBasicData>(message.GetBytes(0)));
                break;
            case MessageTypeNames.PlayerLeft:
                LogRemoveUser(message.GetInt(0));
                break;
            case MessageTypeNames.Chat:
                LogChat(message.GetInt(0), message.GetText(1));
                break;
            case MessageTypeNames.PrivateChat:
                LogPrivateChat(message.GetInt(0), message.GetInt(1), message.GetText(2));
                break;
            case MessageTypeNames.Dice:
                LogDice(message.GetInt(0), message.GetInt(1), message.GetInt(2), message.GetText(3));
                break;
            case MessageTypeNames.DirectionalDice:
                LogDirectionalDice(message.GetInt(0), message.GetInt(1), message.GetBool(2));
                break;
            case MessageTypeNames.KickUser:
                _goToLobby();
                break;
            case MessageTypeNames.GrantPermissionToPlay:
                LogGrantPermissionToPlay(message.GetInt(0), message.GetInt(1));
                break;
            case MessageTypeNames.InactivityDisconnect:
                Locator.Get<MessagePromptDeliveryService>().Deliver(Words.unexpectedServerError.Localize());
                _signOut();
                break;
            case MessageTypeNames.AlivePing:
                SendAlivePing();
                break;
        }
    }

    public void SendAlivePing() => Multiplayer.SendMessage(MessageTypeNames.AlivePing);

    private void LogRoomCurrentData(RoomData room)
    {
        Model.RoomName = room.name;
        Model.RaiseChange();
        foreach (var player in room.players)
        {
            InsertUser(player, false);
        }
    }

    private void LogPlayerJoined(PlayerBasicData player)
    {
        if (player.id == LocalUserId())
        {
            LocalData.PlayerBasicData = player;
        }
        InsertUser(player, true);
    }

    private void LogRemoveUser(int playerId)
    {
        if (GetPlayerBasicDataById(playerId) is not { } player)
        {
            return;
        }
        Model.Players.Remove(player);
        // The list is the same instance, so its views hear of the removal only through the named change.
        Model.RaiseChange(PlayersChanged);
        InsertChatMessage(ChatMessageType.UserLeft, player, Words.left.Localize(), null);
    }

    private void LogChat(int senderId, string text)
    {
        if (GetPlayerBasicDataById(senderId) is { } sender)
        {
            InsertChatMessage(ChatMessageType.Chat, sender, text, null);
        }
    }

    private void LogPrivateChat(int senderId, int receiverId, string text)
    {
        SelectCategory(Category.Chat);
        var self = LocalUserId();
        // The room sends a private line to its two parties only; one that reaches anybody else is not shown.
        if (self != senderId && self != receiverId)
        {
            return;
        }
        if (FindPair(senderId, receiverId) is ({ } sender, { } receiver))
        {
            InsertChatMessage(ChatMessageType.PrivateChat, sender, text, receiver);
        }
    }

    private void LogDice(int rollerId, int faces, int amount, string results)
    {
        if (GetPlayerBasicDataById(rollerId) is { } roller)
        {
            var text = ChatLines.Dice(Words.rolled.Localize(), faces, amount, results);
            InsertChatMessage(ChatMessageType.Dice, roller, text, null);
        }
    }

    private void LogDirectionalDice(int rollerId, int angle, bool hit)
    {
        if (GetPlayerBasicDataById(rollerId) is { } roller)
        {
            var text = ChatLines.DirectionalDice(
                Words.randomDirectionIs.Localize(),
                angle,
                hit,
                Words.andHit.Localize()
            );
            InsertChatMessage(ChatMessageType.Dice, roller, text, null);
        }
    }

    private void LogGrantPermissionToPlay(int granterId, int granteeId)
    {
        SelectCategory(Category.Chat);
        if (FindPair(granterId, granteeId) is ({ } granter, { } grantee))
        {
            InsertChatMessage(
                ChatMessageType.GrantPermissionToPlay,
                granter,
                Words.gaveFullPermissionsToPlay.Localize(),
                grantee
            );
            grantee.isSpectator = false;
            Model.RaiseChange(PlayersChanged);
        }
        // The local record decides what this client offers its player, so it must hear of the grant as well.
        if (granteeId == LocalUserId() && granterId != granteeId)
        {
            LocalData.PlayerBasicData.isSpectator = false;
        }
    }

    /// <summary>
    /// The sender and the receiver of a two-party message, looked up in one walk: an entry with the first id is
    /// the sender, else one with the second id the receiver, so the same id twice finds no receiver.
    /// </summary>
    private (PlayerBasicData? Sender, PlayerBasicData? Receiver) FindPair(int senderId, int receiverId)
    {
        PlayerBasicData? sender = null;
        PlayerBasicData? receiver = null;
        foreach (var player in Model.Players)
        {
            if (player.id == senderId)
            {
                sender = player;
            }
            else if (player.id == receiverId)
            {
                receiver = player;
            }
        }
        return (sender, receiver);
    }
}
