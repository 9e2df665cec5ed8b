/*
 * Runs two generated players against one server, Ann in the test itself and Ben through PlayRun in
 * a load context of his own, and checks that the tables agree. They keep in step by strict turns:
 * Ben says a line, then waits for one order. The lines and orders run playing, go, played, any
 * number of shows each answered by a snapshot, undo, undone, shows again, done. Between those
 * points both play freely, apart from the shared turn at the table's centre. The result is
 * compared with the room's own record and with a late joiner's table, and then everything is
 * undone.
 */
using System.Globalization;
using System.Threading.Channels;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Reform;
using Vornhalix.Game.Tests.Table.Selection;

namespace Vornhalix.Game.Tests.Table;

public sealed class GeneratedRunTests
{
    /// <summary>
    /// Fixes the rolls of both players, Ben's being one higher, but not how their messages
    /// interleave.
    /// </summary>
    private const int SEED = 5_170;
    private const int STEPS = 150;

    private static readonly UserDataModel s_ann = new() { id = 11_112_201, username = "Ann" };
    private static readonly UserDataModel s_ben = new() { id = 11_112_202, username = "Ben" };
    private static readonly UserDataModel s_cy = new() { id = 11_112_203, username = "Cy" };
    private static readonly UserDataModel s_dee = new() { id = 11_112_204, username = "Dee" };

    [Fact]
    public async Task Two_players_play_a_generated_run_and_all_tables_end_alike_then_undoing_everything_empties_them()
    {
        await using var server = await TableServer.Start();
        var ann = server.Client(s_ann);
        var roomId = await server.CreateRoom(ann, s_ann, "Generated");
        Prepare();
        using var scene = new TableScene(s_ann, ann, server.Host).Open();
        await server.Until(() => !scene.IsSpectator, "Ann never became a player of her own room.");

        // Ben runs in a load context of his own and meets Ann at a few points through these two lines.
        var said = Channel.CreateUnbounded<string>();
        var orders = Channel.CreateUnbounded<string>();
        // Each line takes exactly one order from the channel. An order too many would be read as
        // the answer to a later line and put the two sides out of step.
        Func<string, Task<string>> meet = async line =>
        {
            said.Writer.TryWrite(line);
            return await orders.Reader.ReadAsync();
        };
        var centre = new SemaphoreSlim(1, 1);
        // Only plain values and framework types are passed. A game type loaded in Ben's context is
        // not the same type as Ann's, so his user goes as id and name and is built again there.
        var ben = SecondPlayer.InOwnContext(
            typeof(GeneratedRunTests),
            nameof(PlayRun),
            server.Address.ToString(),
            roomId,
            s_ben.id,
            s_ben.username,
            SEED + 1,
            STEPS,
            centre,
            meet
        );
        var frames = 0;
        await server.Until(
            () =>
            {
                // Ann lets Ben play as soon as the room knows him.
                if (frames++ % 20 == 0)
                {
                    // Sent again at every twentieth check, because a grant sent before Ben has
                    // joined may find nobody to grant to.
                    ann.SendMessage(MessageTypeNames.GrantPermissionToPlay, s_ann.id, s_ben.id);
                }
                // Ending also when Ben's task ends lets Heard show his exception instead of a
                // plain timeout.
                return ben.IsCompleted || said.Reader.TryPeek(out _);
            },
            "Ben never played."
        );
        Assert.Equal("playing", await Heard(server, said, ben));
        orders.Writer.TryWrite("go");

        var play = new GeneratedPlay(scene, new Random(SEED), -1, centre, server.Until);
        for (var i = 0; i < STEPS; i++)
        {
            await play.Step();
            // A step may finish without awaiting anything, so this gives other waiting work a
            // turn.
            await Task.Yield();
        }
        var benTook = await Heard(server, said, ben);
        Assert.StartsWith("played", benTook);

        var mine = await Agreed(server, scene, said, orders, ben);
        Assert.NotEmpty(scene.Content.AllElementsOnTable);
        // Compared as text, so ServerTable must write just what SecondPlayer.Snapshot writes:
        // sorted by id, places to two decimals and rotation to one, as in "1 48x24 open |
        // 7:-300.00,50.00,90.0".
        Assert.Equal(mine, ServerTable(await RoomState(server, s_dee, roomId)));
        var late = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Cy joins only now, so his table is built from the room's stored state and not from the
        // moves that led to it.
        var cy = SecondPlayer.Start(
            server.Address,
            roomId,
            s_cy.id,
            s_cy.username,
            [scene.Content.AllElementsOnTable.Count],
            late.Enqueue
        );
        await server.Until(() => !late.IsEmpty || cy.IsCompleted, "The late joiner's table never filled.");
        Assert.True(late.TryDequeue(out var seen), cy.Exception?.ToString());
        Assert.Equal(SecondPlayer.Snapshot(scene), seen);

        // Ben has answered his last show and is waiting for an order, so this is the next he
        // reads. Both players then undo at the same time.
        orders.Writer.TryWrite("undo");
        play.UndoAll();
        Assert.Equal("undone", await Heard(server, said, ben));
        await server.Until(() => scene.Content.AllElementsOnTable.Count == 0, "Undoing everything left elements.");
        // The part before the bar is the ground, which undoing must leave alone: "1 48x24 open |
        // 7:..." has to become "1 48x24 open | ".
        Assert.Equal(mine.Split('|')[0] + "| ", await Agreed(server, scene, said, orders, ben));
        Assert.Empty((await RoomState(server, s_dee, roomId)).elements);
        // Ends Ben's second loop of shows and comes back as his task's result.
        orders.Writer.TryWrite("done");
        Assert.Equal("done", await ben);
        // The words counted are the ground's three, the bar and one for each element, so five
        // elements give 9.
        TestContext.Current.TestOutputHelper?.WriteLine(
            "Ann took " + play.Summary() + "; Ben " + benTook + "; the table held " + mine.Split(' ').Length + " words"
        );
        // At least 75 for 150 steps, so that a run whose presses mostly miss does not pass
        // unnoticed. Taken also counts the undos made by UndoAll.
        Assert.True(
            play.Taken.Values.Sum() >= STEPS / 2,
            "Ann took few gestures: " + play.Summary() + "; Ben: " + benTook
        );
    }

    /// <summary>Ben's side of the run; it runs in his own load context.</summary>
    public static async Task<string> PlayRun(
        string server,
        string roomId,
        int userId,
        string name,
        int seed,
        int steps,
        SemaphoreSlim centre,
        Func<string, Task<string>> meet
    )
    {
        var user = new UserDataModel { id = userId, username = name };
        // Attaches to the server Ann started, as both must be in the same room.
        await using var rooms = await TableServer.Attach(new Uri(server));
        var client = rooms.Client(user);
        Prepare();
        using var scene = new TableScene(user, client, rooms.Host);
        await SecondPlayer.Join(rooms, client, user, roomId);
        scene.Open();
        await rooms.Until(() => !scene.IsSpectator, "Ben was never let play.");
        Assert.Equal("go", await Meet(rooms, meet, "playing"));
        var play = new GeneratedPlay(scene, new Random(seed), 1, centre, rooms.Until);
        for (var i = 0; i < steps; i++)
        {
            await play.Step();
            await Task.Yield();
        }
        var order = await Meet(rooms, meet, "played " + play.Summary());
        while (order == "show")
        {
            // Frames are run first so that messages already received can show on the table before
            // it is written down.
            rooms.Host.Step(30);
            order = await Meet(rooms, meet, SecondPlayer.Snapshot(scene));
        }
        Assert.Equal("undo", order);
        play.UndoAll();
        order = await Meet(rooms, meet, "undone");
        while (order == "show")
        {
            rooms.Host.Step(30);
            order = await Meet(rooms, meet, SecondPlayer.Snapshot(scene));
        }
        return order;
    }

    /// <summary>
    /// Called on both sides, since what is registered in one load context is not seen in the other.
    /// </summary>
    private static void Prepare()
    {
        SelectionSceneTests.Prepare();
        ReformPanel.Register();
    }

    /// <summary>Asks Ben for his table until it is Ann's; returns Ann's.</summary>
    private static async Task<string> Agreed(
        TableServer server,
        TableScene scene,
        Channel<string> said,
        Channel<string> orders,
        Task<string> ben
    )
    {
        // Up to 20 rounds of 30 frames, since changes may still be on their way. On return Ben is
        // waiting for his next order.
        var his = "";
        for (var tries = 0; tries < 20; tries++)
        {
            server.Host.Step(30);
            orders.Writer.TryWrite("show");
            his = await Heard(server, said, ben);
            if (his == SecondPlayer.Snapshot(scene))
            {
                return his;
            }
        }
        // Ann's table is read once more, and a lasting difference fails with both texts shown.
        Assert.Equal(SecondPlayer.Snapshot(scene), his);
        return his;
    }

    private static async Task<string> Heard(TableServer server, Channel<string> said, Task<string> ben)
    {
        await server.Until(() => ben.IsCompleted || said.Reader.TryPeek(out _), "Ben said nothing more.");
        // When Ben ended without a line, the read fails and his exception becomes the message.
        Assert.True(said.Reader.TryRead(out var line), ben.Exception?.ToString() ?? "Ben stopped early.");
        return line;
    }

    private static async Task<string> Meet(TableServer rooms, Func<string, Task<string>> meet, string line)
    {
        var answer = meet(line);
        // Waits through Until, so a missing order fails with a message.
        await rooms.Until(() => answer.IsCompleted, "No answer came.");
        return await answer;
    }

    /// <summary>The room's own record of the table, as a newcomer receives it.</summary>
    private static async Task<RoomData> RoomState(TableServer server, UserDataModel user, string roomId)
    {
        var client = server.Client(user);
        await SecondPlayer.Join(server, client, user, roomId);
        var state = client.GetQueuedMessages().First(m => m.Type == MessageTypeNames.RoomCurrentData);
        var room = state.GetBytes(0).GetObject<RoomData>();
        // Dee is read twice in the run, so she leaves here and joins anew the next time.
        client.DisconnectRoom();
        return room;
    }

    /// <summary>The server's elements written as a table's snapshot writes them.</summary>
    private static string ServerTable(RoomData room) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{room.groundId} {room.groundWidth}x{room.groundHeight} {(room.mapLocked ? "locked" : "open")} | "
        )
        + string.Join(
            " ",
            room.elements.OrderBy(e => e.uniqueId)
                .Select(e =>
                    string.Create(CultureInfo.InvariantCulture, $"{e.uniqueId}:{e.x:F2},{e.y:F2},{e.rotation:F1}")
                )
        );
}
