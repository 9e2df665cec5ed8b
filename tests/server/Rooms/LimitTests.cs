/*
 * Checks the numeric and size bounds a room puts on requests, and who receives dice results. The
 * theory takes a request's name and whether it is allowed, has Request build the message, sends it
 * as the host and then looks at both the host's refusals and what the other client was relayed.
 * Marker messages sent afterwards tell when any outcome must have arrived, so an absence can be
 * asserted without sleeping. The second test follows valid rolls and the roll history instead.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class LimitTests
{
    /// <summary>
    /// Bounds are tested from both sides where possible. Dice are written faces x amount: 20x100
    /// passes while 21x1 and 2x101 fail, and 2x0 passes while 2x-1 and 1x1 fail. Ground passes at
    /// 480 and fails at 481 and 0, a unit passes at 100 models and fails at 101, and information
    /// passes at 1024 characters and fails at 1025.
    /// </summary>
    public static TheoryData<string, bool> Requests =>
        new()
        {
            { "dice 1x1", false },
            { "dice 21x1", false },
            { "dice 2x101", false },
            { "dice 2x-1", false },
            { "dice 20x100", true },
            { "dice 2x0", true },
            { "ground 0x10", false },
            { "ground 481x10", false },
            { "ground 480x1", true },
            { "unit 101x1", false },
            { "unit 100x1", true },
            { "move NaN", false },
            { "move infinite distance", false },
            { "info 1025", false },
            { "info 1024", true },
            { "drawing 2", false },
            { "drawing wipe as floats", false },
        };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Requests_outside_the_rooms_bounds_are_refused(string request, bool allowed)
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var other = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await other.JoinAsync(roomId);
        // Moves and information need an existing element, and its id is known only from the
        // server's answer. This unit also gives the other client one AddElementsList before the
        // request under test.
        host.Room!.Send(AddUnit(1, 1, 1));
        await host.UntilCountAsync(MessageTypeNames.AddElementsList, 1);
        var id = Elements(host.Received(MessageTypeNames.AddElementsList)[0])[0].uniqueId;

        var message = Request(request, id);
        host.Room.Send(message);
        // Marks that reach each side after any answer to the request.
        host.Send(MessageTypeNames.Chat, 1, "done");
        // Chat is not echoed to its sender, so the host needs a mark of its own: a private message
        // from user 1 to user 1.
        host.Send(MessageTypeNames.PrivateChat, 1, 1, "done");
        await other.UntilCountAsync(MessageTypeNames.Chat, 1);
        await host.UntilCountAsync(MessageTypeNames.PrivateChat, 1);

        // With no refusal of this type All yields true, which must match an allowed request; a
        // single refusal of the type makes it false.
        Assert.Equal(allowed, host.Refusals().All(r => r.Type != message.Type));
        // A new unit comes back as a list of elements, after the one the room began with.
        var (relay, before) =
            message.Type == MessageTypeNames.AddModel ? (MessageTypeNames.AddElementsList, 1) : (message.Type, 0);
        // For "unit 100x1" the other must hold 1 + 1 = 2 lists and for "unit 101x1" just the first
        // one. For the remaining requests the count is 1 when allowed and 0 when refused.
        Assert.Equal(before + (allowed ? 1 : 0), other.Received(relay).Count);
    }

    [Fact]
    public async Task Rolls_come_to_everybody_ascending_and_the_history_only_to_the_asker()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var other = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await other.JoinAsync(roomId);

        other.Send(MessageTypeNames.Dice, 2, 20, 100);
        // The directional roll is sent between the dice and the history request, so the history
        // check below also shows that it is not recorded there.
        other.Send(MessageTypeNames.DirectionalDice, 2);
        other.Send(MessageTypeNames.DiceRolls);
        await other.UntilCountAsync(MessageTypeNames.DiceRolls, 1);
        await host.UntilCountAsync(MessageTypeNames.DirectionalDice, 1);

        // The fourth field holds the results as comma-separated numbers.
        var results = other.Received(MessageTypeNames.Dice).Single().GetText(3).Split(',').Select(int.Parse).ToList();
        Assert.Equal(100, results.Count);
        Assert.Equal(results.Order(), results);
        Assert.All(results, r => Assert.InRange(r, 1, 20));
        // A direction is a whole number of degrees, from 0 up to and including 359.
        Assert.InRange(host.Received(MessageTypeNames.DirectionalDice).Single().GetInt(1), 0, 359);
        var history = RECORDS.Read<DiceRollsList>(other.Received(MessageTypeNames.DiceRolls).Single().GetBytes(0));
        // The history has one entry, the dice roll, with the very results that were relayed.
        Assert.Equal(results, Assert.Single(history.diceRolls).results);
        Assert.Empty(host.Received(MessageTypeNames.DiceRolls));
    }

    /// <summary>
    /// Turns a theory name into its message; id matters only to the move and information requests.
    /// The infinite distance is made by taking the element bytes of a valid move and sending them
    /// with an infinite float, so the distance alone is wrong. The last arm catches any unlisted
    /// name, which is how "drawing wipe as floats" gets its -1 message, so a new name in Requests
    /// needs its own arm here.
    /// </summary>
    private static RoomMessage Request(string request, int id) =>
        request switch
        {
            "dice 1x1" => RoomMessage.Create(MessageTypeNames.Dice, 1, 1, 1),
            "dice 21x1" => RoomMessage.Create(MessageTypeNames.Dice, 1, 21, 1),
            "dice 2x101" => RoomMessage.Create(MessageTypeNames.Dice, 1, 2, 101),
            "dice 2x-1" => RoomMessage.Create(MessageTypeNames.Dice, 1, 2, -1),
            "dice 20x100" => RoomMessage.Create(MessageTypeNames.Dice, 1, 20, 100),
            "dice 2x0" => RoomMessage.Create(MessageTypeNames.Dice, 1, 2, 0),
            "ground 0x10" => Ground(1, 0, 10),
            "ground 481x10" => Ground(1, 481, 10),
            "ground 480x1" => Ground(1, 480, 1),
            "unit 101x1" => AddUnit(1, 101, 1),
            "unit 100x1" => AddUnit(1, 100, 1),
            "move NaN" => Move(1, (id, float.NaN, 0, 0)),
            "move infinite distance" => RoomMessage.Create(
                MessageTypeNames.MoveElements,
                1,
                Move(1, (id, 1, 1, 0)).GetBytes(1),
                float.PositiveInfinity,
                0f
            ),
            "info 1025" => Info(id, new string('i', 1025)),
            "info 1024" => Info(id, new string('i', 1024)),
            "drawing 2" => RoomMessage.Create(MessageTypeNames.Drawing, 2, 1f, 1f),
            _ => RoomMessage.Create(MessageTypeNames.Drawing, -1, 0f, 0f),
        };
}
