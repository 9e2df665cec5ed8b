/*
 * Follows one tape's information text through a running TableServer and three clients. The first
 * creates the room and drags the tape in a scene, the second is in the room beforehand and
 * listens, and the third joins after the change. The same text must appear in the dragged tape's
 * model, in the ChangeModelInfo message the listener hears and in the room data sent to the late
 * joiner, so the order of the joins is part of the test.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Tapes;
using Vornhalix.Game.Tests.Table.Dice;
using Vornhalix.Game.Tests.Table.Selection;

namespace Vornhalix.Game.Tests.Table.Tapes;

public sealed class TapeLoopbackTests
{
    private static readonly UserDataModel s_me = new() { id = 11_235_201, username = "Maelis" };
    private static readonly UserDataModel s_ann = new() { id = 11_235_202, username = "Odrun" };
    private static readonly UserDataModel s_bea = new() { id = 11_235_203, username = "Tovik" };

    [Fact]
    public async Task A_tape_I_drag_reaches_the_other_player_and_a_late_joiner_finds_it_where_I_left_it()
    {
        await using var server = await TableServer.Start();
        var me = server.Client(s_me);
        var roomId = await server.CreateRoom(me, s_me, "Ford at Harrowmere");
        SelectionSceneTests.Prepare();
        TapesPart.Register();
        using var scene = new TableScene(s_me, me, server.Host);
        scene.Open();
        me.SendMessage(MessageTypeNames.SetGround, 1, 48, 24);
        var ann = server.Client(s_ann);
        await RoomJoin.JoinAsync(server, ann, s_ann, roomId);
        // Taken once, before the tape exists, and searched again later, so the wait below relies
        // on this queue growing as messages arrive.
        var annHeard = ann.GetQueuedMessages();

        scene.Content.RequestToAddModels(
            new ModelDataModel { id = LocalConstants.SPECIAL_METER_ID, name = "Tape" },
            ElementType.Tool,
            null,
            null,
            0,
            1,
            1,
            0f,
            0f,
            null
        );
        // The request returns no tape; the element appears once the room has answered, so the test
        // has to wait before it can look it up.
        await server.Until(() => scene.Content.AllElementsOnTable.Values.Any(e => e is SpecialMeter), "No tape came.");
        var tape = scene.Content.AllElementsOnTable.Values.OfType<SpecialMeter>().Single();
        server.Host.Step(2);

        var from = server.Host.PixelOf(tape.Circle2.SceneObject);
        // Hold ends at the same point where the pointer is then released, so the release itself
        // adds no movement.
        SelectionSceneTests.Hold(scene, from, from + new Vector2(150, -60), steps: 8);
        server.Host.ReleasePointer(from + new Vector2(150, -60));
        server.Host.Step(2);
        var info = tape.Model.info;
        Assert.Equal(tape.GetParsedString(), info);
        // Waits for the exact text and not just for the message type, so an earlier change with
        // other ends would not count.
        await server.Until(
            () => annHeard.Any(m => m.Type == MessageTypeNames.ChangeModelInfo && m.GetText(1) == info),
            "Ann never saw the tape move."
        );

        // Joins only after Ann has heard the change, so the server has already handled it and no
        // live message has to bring it to Bea.
        var bea = server.Client(s_bea);
        await RoomJoin.JoinAsync(server, bea, s_bea, roomId);
        var state = bea.GetQueuedMessages().First(m => m.Type == MessageTypeNames.RoomCurrentData);
        var records = BinaryDataConverterGeneratedParsers.CreateRegistry();
        var found = records.GetObject<RoomData>(state.GetBytes(0)).elements.Single(e => e.uniqueId == tape.UniqueId);
        Assert.Equal(info, found.info);
        Assert.True(TapeInfo.TryRead(found.info, out var first, out var second, out _));
        // Compared without a tolerance: the text must carry the ends so exactly that reading it
        // gives back the same floats.
        Assert.Equal((tape.Handle1, tape.Handle2), (first, second));
    }
}
