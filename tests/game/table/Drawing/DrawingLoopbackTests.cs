/*
 * Plays a drawing session between two clients of one loopback server: Ann has only a client, while
 * the other user has a whole table scene with pointer and buttons. Strokes and wipes go both ways,
 * so the test covers the path from pointer to room to listener, and from room message to drawn
 * line. Joining comes before opening the scene, and each crossing of the server is awaited before
 * the next check.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Drawing;
using Vornhalix.Game.Tests.Table.Dice;

namespace Vornhalix.Game.Tests.Table.Drawing;

public sealed class DrawingLoopbackTests
{
    private static readonly UserDataModel s_ann = new() { id = 11_235_101, username = "Odrun" };
    private static readonly UserDataModel s_me = new() { id = 11_235_102, username = "Maelis" };

    [Fact]
    public async Task A_spectator_s_stroke_reaches_the_other_player_whose_stroke_and_wipe_reach_the_table()
    {
        await using var server = await TableServer.Start();
        var ann = server.Client(s_ann);
        var roomId = await server.CreateRoom(ann, s_ann, "Ford at Harrowmere");
        ann.SendMessage(MessageTypeNames.SetGround, 1, 48, 24);
        // Taken once and counted in the waits below, so it has to be the list that grows as
        // messages come.
        var annHeard = ann.GetQueuedMessages();

        var me = server.Client(s_me);
        using var scene = new TableScene(s_me, me, server.Host);
        EnglishTexts.Use();
        DrawingPart.Register();
        await RoomJoin.JoinAsync(server, me, s_me, roomId);
        scene.Open();
        var drawing = scene.Screen.Root.GetComponent<TableDrawing>()!;
        Assert.True(scene.IsSpectator);

        server.Host.Click("Draw");
        server.Host.Step(2);
        server.Host.PressPointer(scene.PixelOfTable(new Vector2(-300f, -150f)));
        server.Host.Step(2);
        foreach (var x in new[] { -250f, -150f, 0f, 150f })
        {
            server.Host.MovePointer(scene.PixelOfTable(new Vector2(x, -150f + x / 2f)));
            server.Host.Step(2);
        }
        server.Host.ReleasePointer(scene.PixelOfTable(new Vector2(150f, -75f)));
        // The press and four moves give five places but four messages: the first move only tells
        // that the pointer moves, and the release adds no point.
        await server.Until(
            () => annHeard.Count(m => m.Type == MessageTypeNames.Drawing) == 4,
            "Ann never saw my stroke."
        );
        Assert.Equal(4, Assert.Single(drawing.Lines).PositionCount);

        // The first value is 0 to start a line, 1 to carry it on and -1 to wipe; the other two are
        // the place.
        ann.SendMessage(MessageTypeNames.Drawing, 0, 100f, 200f);
        ann.SendMessage(MessageTypeNames.Drawing, 1, 300f, 100f);
        await server.Until(() => drawing.Lines.Count() == 2, "Ann's stroke never reached my table.");
        server.Host.Step(3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-drawing.png"));

        ann.SendMessage(MessageTypeNames.Drawing, -1, 0, 0);
        await server.Until(() => !drawing.Lines.Any(), "Ann's wipe never reached my table.");
        server.Host.Click("Draw");
        server.Host.Click("Wipe");
        await server.Until(
            () => annHeard.Any(m => m.Type == MessageTypeNames.Drawing && m.GetInt(0) == -1),
            "Ann never saw my wipe."
        );
    }
}
