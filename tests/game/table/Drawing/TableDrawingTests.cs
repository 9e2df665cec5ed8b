/*
 * Tests the table's pen in a scene over a fake room, which records what the table sends. Strokes
 * come in by three ways: the pointer through the Stroke helper, direct calls to the drawing
 * component, and room messages handed to its handler. The tests then compare the lines held by the
 * component with the messages in the fake room. Each test gets a fresh scene from the constructor,
 * so neither lines nor sent messages carry over.
 */
using Vornhalix.Common;
using Vornhalix.Game.Table.Drawing;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Drawing;

public sealed class TableDrawingTests : IDisposable
{
    private readonly TableScene _scene;

    public TableDrawingTests()
    {
        _scene = new TableScene();
        EnglishTexts.Use();
        DrawingPart.Register();
        // The state is queued before Open so that the table finds its ground on opening. The size
        // is in inches: 48 by 24 is 1219.2 by 609.6 mm, so x runs to 609.6 and y to 304.8 either
        // side of the centre.
        _scene.Fake.Queue(CurrentData([], width: 48, height: 24));
        _scene.Open();
    }

    public void Dispose() => _scene.Dispose();

    private TableDrawing Drawing => _scene.Screen.Root.GetComponent<TableDrawing>()!;

    private List<RoomMessage> SentDrawing => [.. _scene.Fake.SentOf(MessageTypeNames.Drawing)];

    /// <summary>
    /// Needs at least one point: the first is pressed, the rest are moved to, and the last is also
    /// where the pointer is released. Frames are stepped between the events so that each is seen by
    /// itself.
    /// </summary>
    private void Stroke(params Vector2[] points)
    {
        var host = _scene.Host;
        host.PressPointer(_scene.PixelOfTable(points[0]));
        host.Step(2);
        foreach (var point in points.Skip(1))
        {
            host.MovePointer(_scene.PixelOfTable(point));
            host.Step(2);
        }
        host.ReleasePointer(_scene.PixelOfTable(points[^1]));
        host.Step(2);
    }

    [Fact]
    public void A_stroke_starts_a_line_skips_moves_under_a_hundredth_of_the_table_and_sends_each_point()
    {
        _scene.Host.Click("Draw");
        _scene.Host.Step(2);
        Assert.True(Drawing.IsDrawing);

        // The table is 1219 mm wide, so a hundredth of it is about 12 mm.
        Stroke(new Vector2(0f, 0f), new Vector2(4f, 0f), new Vector2(60f, 0f), new Vector2(60f, 80f));

        // The press at (0, 0) sends 0. The move to (4, 0) is under 12 mm and sends nothing; those
        // to (60, 0) and (60, 80) are 60 and 80 mm long and send 1 each.
        Assert.Equal([0, 1, 1], SentDrawing.Select(m => m.GetInt(0)));
        var first = SentDrawing[0];
        // The places went to pixels and back, so they are compared with a tolerance.
        Assert.Equal(0f, first.GetFloat(1), 0.5f);
        Assert.Equal(0f, first.GetFloat(2), 0.5f);
        Assert.Equal(60f, SentDrawing[2].GetFloat(1), 1f);
        Assert.Equal(80f, SentDrawing[2].GetFloat(2), 1f);
        var line = Assert.Single(Drawing.Lines);
        Assert.Equal(3, line.PositionCount);
        Assert.Empty(_scene.Content.SelectedModels);
    }

    [Fact]
    public void A_stroke_begun_on_the_frame_around_the_ground_draws_and_a_held_shift_pans_nothing()
    {
        _scene.Host.Click("Draw");
        _scene.Host.Step(2);
        var pan = _scene.Tc.TableRoot.LocalPosition;
        _scene.Host.KeyDown(Engine.Key.LeftShift);
        // The ground ends 304.8 mm above the centre; its frame reaches 24 mm further.
        Stroke(new Vector2(-500f, 318f), new Vector2(-500f, 250f), new Vector2(-450f, 200f));
        _scene.Host.KeyUp(Engine.Key.LeftShift);

        Assert.Equal(pan, _scene.Tc.TableRoot.LocalPosition);
        Assert.Equal([0, 1], SentDrawing.Select(m => m.GetInt(0)));
        // 318 lies beyond the ground's edge at 304.8, so this also shows that the place is not
        // clamped to the ground.
        Assert.Equal(318f, SentDrawing[0].GetFloat(2), 1f);
        Assert.False(_scene.Tc.SquaredLine.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_room_s_strokes_keep_their_own_line_beside_mine_and_one_without_a_start_still_draws()
    {
        // A 1 with no 0 before it must open a line by itself.
        Drawing.OnMultiplayerMessage(null, Message(MessageTypeNames.Drawing, 1, 10f, 10f));
        Drawing.ToggleDrawing();
        _scene.Host.Step(2);
        _scene.Host.PressPointer(_scene.PixelOfTable(new Vector2(-200f, -100f)));
        _scene.Host.Step(2);
        // Comes while my pointer is still down, so a single shared current line would mix the two
        // strokes.
        Drawing.OnMultiplayerMessage(null, Message(MessageTypeNames.Drawing, 1, 20f, 20f));
        // The first frame of a move only tells that the pointer moves.
        _scene.Host.MovePointer(_scene.PixelOfTable(new Vector2(-190f, -100f)));
        _scene.Host.Step(2);
        _scene.Host.MovePointer(_scene.PixelOfTable(new Vector2(-100f, -100f)));
        _scene.Host.Step(2);

        var lines = Drawing.Lines.ToList();
        Assert.Equal([2, 2], lines.Select(l => l.PositionCount));
        Assert.Equal(new Vector2(20f, 20f), lines[0].GetPosition(1));
        Assert.Equal(-100f, lines[1].GetPosition(1).X, 1f);
    }

    [Fact]
    public void A_wipe_by_anyone_clears_every_line_but_the_pen_draws_again()
    {
        Drawing.DrawLine(0, 1f, 1f);
        Drawing.DrawLine(0, 5f, 5f);
        Drawing.RemoveDrawing();
        // Being the only message also shows that DrawLine itself sends nothing; only the wipe
        // does.
        var wipe = Assert.Single(SentDrawing);
        // The kinds are checked too: the unused coordinates of a wipe go as the integer 0, where a
        // stroke sends floats.
        Assert.Equal(
            [(RoomEntryKind.Int, -1), (RoomEntryKind.Int, 0), (RoomEntryKind.Int, 0)],
            Enumerable.Range(0, 3).Select(i => (wipe.Entries[i].Kind, wipe.GetInt(i)))
        );
        Assert.Empty(Drawing.Lines);

        Drawing.DrawLine(1, 2f, 2f);
        Drawing.OnMultiplayerMessage(null, Message(MessageTypeNames.Drawing, -1, 0, 0));
        Assert.Empty(Drawing.Lines);
        Drawing.DrawLine(0, 3f, 3f);
        Assert.Single(Drawing.Lines);
        // The wipe may take only the lines, not the rest of the screen under the same root.
        Assert.NotNull(_scene.Screen.Root.Transform.Find("TableArea"));
    }
}
