/*
 * Drives the in-process room substitute through its public calls and checks what lands in its
 * queue and what reaches a listener. The constructor signs in on a stepped headless frame and then
 * subscribes, so the tests start authenticated and with the same listener. A test calls Join,
 * sends messages and reads two records: _heard for live deliveries and GetQueuedMessages for the
 * room's stored sequence. Answers to sent messages are read without stepping a frame in between,
 * so they must arrive during SendMessage itself.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Online;
using Vornhalix.Game.Online.Mocks;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online.Mocks;

/// <summary>The room substitute: its joins, its scripted scene and its answers to what the table sends.</summary>
public sealed class MultiplayerServerMockServiceTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the frame has registered its user and record
    /// parsers in the Locator before the substitute below is constructed.
    /// </summary>
    private readonly MockFrame _frame = new();
    private readonly MultiplayerServerMockService _rooms = new();
    private readonly List<RoomMessage> _heard = [];

    public MultiplayerServerMockServiceTests()
    {
        var signedIn = false;
        _rooms.Authenticate("game", ok => signedIn = ok);
        _frame.Until(() => signedIn);
        // Subscribed once before any join, so whatever a join delivered live would show up in
        // _heard, and indexes into _heard count from the first delivery of the test.
        _rooms.SetOnMessageDelegate((_, m) => _heard.Add(m), add: true);
    }

    public void Dispose() => _frame.Dispose();

    private void Join(string name, bool lobby = false)
    {
        // Stays false when the join is refused as well as when it is unanswered; either way the
        // wait below fails the test after its five seconds.
        var joined = false;
        var data = new Dictionary<string, string>
        {
            [RoomDataTypes.Name] = name,
            [RoomDataTypes.IsLobby] = lobby ? "1" : "0",
        };
        _rooms.JoinRoom(null, RoomDataTypes.RoomType, data, new Dictionary<string, string>(), ok => joined = ok);
        _frame.Until(() => joined);
    }

    /// <summary>
    /// The ids given here are the sender's own; the numbering test relies on them differing from
    /// what the room assigns.
    /// </summary>
    private static byte[] Elements(params int[] ids) =>
        new ElementsListBinaryData
        {
            elements =
            [
                .. ids.Select(id => new ElementBinaryData
                {
                    uniqueId = id,
                    modelId = 3001,
                    elementType = (byte)ElementType.Scenic,
                    width = 20,
                    length = 20,
                }),
            ],
        }.GetBinaryData();

    [Theory]
    [InlineData(false, "Battle", 1)]
    [InlineData(true, RoomDataTypes.LOBBY_NAME, 2)]
    public void A_join_queues_the_room_the_local_player_and_the_scene_and_delivers_nothing(
        bool lobby,
        string lastRoomName,
        int roomDataCount
    )
    {
        Join("Battle", lobby);

        var queue = _rooms.GetQueuedMessages();
        // The scripted messages wait in the queue, where a table can pick them up once it is
        // ready, and the listener has heard none of them.
        Assert.Empty(_heard);
        Assert.Equal(MessageTypeNames.RoomCurrentData, queue[0].Type);
        Assert.Equal("Battle", queue[0].GetBytes(0).GetObject<RoomData>().name);
        var self = queue[1].GetBytes(0).GetObject<PlayerBasicData>();
        Assert.Equal((MockFrame.USER_ID, false), (self.id, self.isSpectator));
        // Skips the first PlayerJoined, which belongs to the local player and is not a spectator;
        // the scripted visitors follow it.
        var visitors = queue
            .Where(m => m.Type == MessageTypeNames.PlayerJoined)
            .Skip(1)
            .Select(m => m.GetBytes(0).GetObject<PlayerBasicData>())
            .ToArray();
        // Id 4445 appears twice on purpose of the assertion: the script lets that visitor join
        // first and again last, so repeated joins of one id must be kept in order.
        Assert.Equal([4445, 4446, 4447, 4445], visitors.Select(p => p.id));
        Assert.Equal([2, 0, 1, 2], visitors.Select(p => p.rank));
        Assert.All(visitors, p => Assert.True(p.isSpectator));
        var rooms = queue.Where(m => m.Type == MessageTypeNames.RoomCurrentData).ToArray();
        // A lobby join queues a second room record that carries the lobby's name, while the first
        // still carries the name asked for, here Battle.
        Assert.Equal(roomDataCount, rooms.Length);
        Assert.Equal(lastRoomName, rooms[^1].GetBytes(0).GetObject<RoomData>().name);
    }

    [Fact]
    public void Additions_are_numbered_by_the_room_and_a_new_join_starts_the_numbers_again()
    {
        Join("First");
        _rooms.SendMessage(MessageTypeNames.AddElementsList, Elements(40, 41));
        Join("Second");
        _rooms.SendMessage(MessageTypeNames.AddElementsList, Elements(77));

        // Both lists are in _heard because the listener outlives the change of room; only the
        // numbering starts over.
        var added = _heard.Where(m => m.Type == MessageTypeNames.AddElementsList).ToArray();
        Assert.Equal(2, added.Length);
        // Ids 40 and 41 come back as 1 and 2, and after the second join 77 comes back as 1, so a
        // caller must take ids from the answer and not from its request.
        Assert.Equal([1, 2], added[0].GetBytes(0).GetObject<ElementsListBinaryData>().elements.Select(e => e.uniqueId));
        Assert.Equal(1, Assert.Single(added[1].GetBytes(0).GetObject<ElementsListBinaryData>().elements).uniqueId);
        // The sender passed just the element bytes; the room appended the sender's id as the
        // second value.
        Assert.Equal(MockFrame.USER_ID, added[1].GetInt(1));
        // Same instance, not an equal copy: the delivered message is also the last one in the
        // queue.
        Assert.Same(added[1], _rooms.GetQueuedMessages()[^1]);
    }

    [Fact]
    public void Dice_are_rolled_by_the_room_rules_and_kept_in_the_history()
    {
        Join("Dice");
        _rooms.SendMessage(MessageTypeNames.Dice, MockFrame.USER_ID, 6, 3);
        _rooms.SendMessage(MessageTypeNames.DiceRolls);

        // The order of the two sends fixes the indexes: the roll is first, the history reply
        // second.
        var roll = _heard[0];
        Assert.Equal(
            (MessageTypeNames.Dice, MockFrame.USER_ID, 6, 3),
            (roll.Type, roll.GetInt(0), roll.GetInt(1), roll.GetInt(2))
        );
        var results = roll.GetText(3).Split(',').Select(int.Parse).ToArray();
        Assert.Equal(3, results.Length);
        Assert.All(results, r => Assert.InRange(r, 1, 6));
        // Results arrive in ascending order, so a throw of 5, 2, 4 would be sent as 2,4,5.
        Assert.Equal(results.Order(), results);
        var history = _heard[1].GetBytes(0).GetObject<DiceRollsList>();
        Assert.Equal(results, Assert.Single(history.diceRolls).results);
    }

    [Theory]
    [InlineData(MessageTypeNames.KickUser, true)]
    [InlineData(MessageTypeNames.GrantPermissionToPlay, true)]
    [InlineData(MessageTypeNames.ResizeBase, false)]
    [InlineData(MessageTypeNames.Drawing, false)]
    [InlineData(MessageTypeNames.MoveElements, false)]
    [InlineData(MessageTypeNames.Chat, false)]
    public void Edits_the_sender_applied_already_get_no_answer_and_other_messages_come_back(string type, bool echoed)
    {
        Join("Echo");
        _rooms.SendMessage(type, MockFrame.USER_ID, 7);

        // For an echoed type the same two values must return unchanged; the count below also rules
        // out a second answer of another type.
        Assert.Equal(echoed, _heard.Any(m => m.Type == type && m.GetInt(0) == MockFrame.USER_ID && m.GetInt(1) == 7));
        Assert.Equal(echoed ? 1 : 0, _heard.Count);
    }

    [Fact]
    public void A_request_the_room_rules_refuse_changes_nothing_and_the_room_goes_on()
    {
        Join("Rules");
        // Two refusals of different kinds, a dice count beyond the rules and bytes that do not
        // form an element list, followed by a valid request that proves the room still answers.
        _rooms.SendMessage(MessageTypeNames.Dice, MockFrame.USER_ID, 6, 100_000);
        _rooms.SendMessage(MessageTypeNames.AddElementsList, new byte[] { 1, 2, 3 });
        _rooms.SendMessage(MessageTypeNames.DirectionalDice, MockFrame.USER_ID);

        Assert.Equal(MessageTypeNames.DirectionalDice, Assert.Single(_heard).Type);
    }

    [Fact]
    public void The_listing_holds_nine_rooms_newest_ages_and_passwords_as_scripted()
    {
        RoomInfo[]? rooms = null;
        // No frame is stepped after this call, so the list has to be handed over before ListRooms
        // returns.
        _rooms.ListRooms(RoomDataTypes.RoomType, r => rooms = r, _ => Assert.Fail("The substitute never fails."));

        Assert.NotNull(rooms);
        Assert.Equal(9, rooms.Length);
        Assert.Equal(
            [false, true, true, false, false, false, true, true, false],
            rooms.Select(r => r.Data[RoomDataTypes.Password] == "1")
        );
        // Rounding to whole hours absorbs the time the test takes: an age of 2.001 hours counts as
        // 2. The ages are in listing order, which is not sorted by age.
        var ages = rooms.Select(r => (int)Math.Round((DateTime.UtcNow - RoomsSorter.CreatedAt(r)).TotalHours));
        Assert.Equal([2, 0, 1, 11, 30, 4, 8, 3, 0], ages);
        Assert.All(rooms, r => Assert.Equal(r.Data[RoomDataTypes.PlayersNames].Split(',').Length, r.Online));
    }
}
