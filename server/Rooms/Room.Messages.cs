/*
 * Handles what members send to the room and what a newcomer is told. Receive passes each message
 * to Dispatch, which checks it against MessageRules and then relays it, changes the membership or
 * hands it to the table. The callers already hold the room's lock, and nothing here takes it.
 * Sending only queues; outboxes that were idle start writing after the lock is let go. A
 * RoomRefusal thrown under Dispatch is caught by Receive and answered to the sender alone.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

internal sealed partial class Room
{
    private RoomMessage PlayerLeft(int userId) => RoomMessage.Create(MessageTypeNames.PlayerLeft, userId);

    private RoomMessage PlayerJoined(RoomMember member) =>
        RoomMessage.Create(MessageTypeNames.PlayerJoined, _records.Write(PlayerRecord(member)));

    private static PlayerBasicData PlayerRecord(RoomMember member) =>
        new()
        {
            id = member.Id,
            username = member.User.Name,
            rank = member.User.Rank,
            isSpectator = member.IsSpectator,
        };

    /// <summary>Tells a newcomer the room as it stands, then tells everybody who came.</summary>
    private void Welcome(RoomMember member)
    {
        // Join has already added the newcomer to the members, so it is left out of this list and
        // learns of itself from the PlayerJoined announced at the end.
        var players = _members.Where(m => m != member).Select(PlayerRecord).ToList();
        var state = _table.Snapshot(
            Name,
            IsProtected ? RoomWire.PASSWORD_MARKER : string.Empty,
            _creatorName,
            IsLobby,
            players
        );
        Send(member, RoomMessage.Create(MessageTypeNames.RoomCurrentData, _records.Write(state)));
        foreach (var message in _table.Restorations())
        {
            Send(member, message);
        }
        Announce(PlayerJoined(member));
    }

    private void Dispatch(RoomMember from, RoomMessage message)
    {
        // Past this check the entries have the count and kinds of their row, so the reads by index
        // below need no test of their own.
        if (MessageRules.Check(message, from.IsSpectator) is { } refusal)
        {
            throw new RoomRefusal(refusal);
        }
        switch (message.Type)
        {
            // Receive noted the time before calling Dispatch, and CheckInactivity needs nothing
            // more from a ping.
            case MessageTypeNames.AlivePing:
                return;
            // Entry 0 is passed over and the sender's id from the room is put in its place, so the
            // others see the id this connection joined with, whatever the client wrote.
            case MessageTypeNames.Chat:
                AnnounceExcept(from, RoomMessage.Create(message.Type, from.Id, message.GetText(1)));
                return;
            case MessageTypeNames.PrivateChat:
                PrivateChat(from, message.GetInt(1), message.GetText(2));
                return;
            case MessageTypeNames.GrantPermissionToPlay:
                Grant(from, message.GetInt(1));
                return;
            case MessageTypeNames.KickUser:
                Kick(message.GetInt(0));
                return;
            case MessageTypeNames.GenericBroadcastExceptSender:
                AnnounceExcept(from, message);
                return;
            case MessageTypeNames.Dice:
                Roll(from, message.GetInt(1), message.GetInt(2));
                return;
            case MessageTypeNames.DirectionalDice:
                var direction = _records.Logic.GetDirectionalDiceRoll(_random, from.Id);
                Announce(RoomMessage.Create(message.Type, direction.UserId, direction.Angle, direction.Hit));
                return;
            case MessageTypeNames.DiceRolls:
                Send(from, RoomMessage.Create(message.Type, _records.Write(_table.DiceHistory)));
                return;
            // What is left goes to the table, Drawing included, so the lobby refuses a drawing
            // even though the rules admit one from a spectator.
            default:
                if (IsLobby)
                {
                    throw new RoomRefusal("The lobby has no table.");
                }
                _table.Apply(from, message, this);
                return;
        }
    }

    private void PrivateChat(RoomMember from, int receiverId, string text)
    {
        var receiver = Find(receiverId) ?? throw new RoomRefusal("That player is not in the room.");
        var relayed = RoomMessage.Create(MessageTypeNames.PrivateChat, from.Id, receiverId, text);
        // Both outboxes share one item, so the text is encoded once. The sender gets a copy too,
        // and a member writing to itself gets just that one.
        var item = OutboxItem.Of(relayed);
        Send(from, item);
        if (receiver != from)
        {
            Send(receiver, item);
        }
    }

    private void Grant(RoomMember from, int playerId)
    {
        var player = Find(playerId) ?? throw new RoomRefusal("That player is not in the room.");
        if (IsLobby)
        {
            throw new RoomRefusal("Nobody plays in the lobby.");
        }
        // The flag serves this connection and _players serves the user: Join looks there, so the
        // right to play outlasts a reconnect. The flag has to be set before UpdatePlayersNames,
        // which marks whoever plays with '!'.
        player.IsSpectator = false;
        _players.Add(playerId);
        UpdatePlayersNames();
        Announce(RoomMessage.Create(MessageTypeNames.GrantPermissionToPlay, from.Id, playerId));
    }

    private void Kick(int playerId)
    {
        var player = Find(playerId) ?? throw new RoomRefusal("That player is not in the room.");
        // The kicked connection stays open to hear why, but it is out of the room and will watch if it comes back.
        Detach(player);
        _players.Remove(playerId);
        // Detach took the player off the member list, so Announce no longer reaches it and the
        // kick has to be sent to it directly.
        Send(player, RoomMessage.Create(MessageTypeNames.KickUser, playerId));
        Announce(PlayerLeft(playerId));
        UpdatePlayersNames();
    }

    private void Roll(RoomMember from, int faces, int amount)
    {
        try
        {
            var roll = _records.Logic.GetDiceRoll(_table.DiceHistory, _random, from.Id, faces, amount);
            _table.TrimDiceHistory();
            Announce(RoomMessage.Create(MessageTypeNames.Dice, roll.UserId, roll.Faces, roll.Amount, roll.Results));
        }
        catch (RoomRuleException e)
        {
            // Receive answers a RoomRefusal with its own text but logs other exceptions as faults
            // and answers SERVER_FAULT, so a broken dice rule is turned into a refusal to let the
            // roller read the reason.
            throw new RoomRefusal(e.Message);
        }
    }

    /// <summary>Sends a message of the table to everybody.</summary>
    internal void ToEverybody(RoomMessage message) => Announce(message);

    /// <summary>Sends a message of the table to everybody but its author.</summary>
    internal void ToOthers(RoomMember from, RoomMessage message) => AnnounceExcept(from, message);
}
