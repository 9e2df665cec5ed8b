/*
 * Tests how presses, drags, touches and arrow keys select and move elements, and holds the helpers
 * that other scene tests borrow. PlayerTable queues the room's answers, opens the scene and hands
 * it to the caller to dispose. Press and Drag take table points and turn them into pixels through
 * the current view, while Hold takes pixels and leaves the button down. Input takes effect when
 * the host steps a frame, so each event is followed by a step. A test then compares the records,
 * the selection and the messages sent.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Selection;

public sealed class SelectionSceneTests
{
    private const int ME = 7;
    private const int OTHER = 9;

    /// <summary>Adds the selection's controls to the screen and forgets an asset service that an earlier test left.</summary>
    internal static void Prepare()
    {
        SelectionControls.Register();
        // Pictures are not what these tests look at, and a loader left by another test's screen cannot run here.
        Locator.Container<IAssetService>.Type = null;
        // Both static halves of the registration are cleared, the type as well as the instance, so
        // that neither outlives the earlier test.
        Locator.Container<IAssetService>.Object = null!;
    }

    /// <summary>
    /// Both answers are queued before the scene opens: first the room's elements, then the join
    /// that makes user 7 a player and not a spectator. Without the join the elements could not be
    /// edited.
    /// </summary>
    internal static TableScene PlayerTable(params ElementBinaryData[] elements)
    {
        Prepare();
        var scene = new TableScene();
        scene.Fake.Queue(CurrentData([.. elements]));
        scene.Fake.Queue(Joined(ME, spectator: false));
        return scene.Open();
    }

    internal static void Press(TableScene scene, Vector2 table)
    {
        // Converted at the time of the call, so a press after a turn of the view still lands on
        // the same table point.
        var pixel = scene.PixelOfTable(table);
        scene.Host.MovePointer(pixel);
        scene.Host.Step();
        scene.Host.PressPointer(pixel);
        scene.Host.Step();
        scene.Host.ReleasePointer(pixel);
        scene.Host.Step();
    }

    /// <summary>Presses at one pixel and moves to another a frame a step, still holding the button.</summary>
    internal static void Hold(TableScene scene, Vector2 from, Vector2 to, int steps)
    {
        scene.Host.MovePointer(from);
        scene.Host.Step();
        scene.Host.PressPointer(from);
        scene.Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 until
            // the last step. The last step reaches the target exactly, so the caller can release
            // there.
            scene.Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            scene.Host.Step();
        }
    }

    internal static void Drag(TableScene scene, Vector2 from, Vector2 to) =>
        scene.Host.Drag(scene.PixelOfTable(from), scene.PixelOfTable(to));

    /// <summary>
    /// An element without a multiplier is drawn untinted, so it counts as white.
    /// </summary>
    private static Color TintOf(ElementOnTable e) =>
        e.SceneObject.GetComponent<ColorMultiplier>()?.Color ?? Color.White;

    [Fact]
    public void Pressing_an_own_model_selects_it_alone_tinted_and_on_top()
    {
        using var scene = PlayerTable(Model(1, x: 0, userId: ME), Model(2, x: 100, userId: ME), Model(3, x: 200));
        var content = scene.Content;

        Press(scene, new Vector2(0, 0));
        Press(scene, new Vector2(100, 0));

        var second = Assert.Single(content.SelectedModels);
        Assert.Equal(2, second.UniqueId);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), TintOf(second));
        Assert.Equal(Color.White, TintOf(content.AllElementsOnTable[1]));
        // The last element of the layer is the top one. Pressing moves the model there but sends
        // no move.
        Assert.Same(second, scene.Tc.Models.Elements[^1]);
        Assert.True(content.Get<bool>("_canEditCurrentSelection"));
        Assert.Equal(TableContent.Link.Unlinked, content.LinkState);
        Assert.Empty(scene.Fake.SentOf(MessageTypeNames.MoveElements));
    }

    [Fact]
    public void Shift_extends_a_base_by_whole_units_and_drops_another_players_element_first()
    {
        using var scene = PlayerTable([
            .. Unit(100, 2, 1, userId: ME, x: -200),
            .. Unit(110, 2, 1, userId: ME, x: 200),
            Model(9, y: 200, userId: OTHER),
        ]);
        var content = scene.Content;
        content.ToggleBaseTongueActive();

        Press(scene, new Vector2(0, 200));
        Assert.False(content.Get<bool>("_canEditCurrentSelection"));
        scene.Host.KeyDown(Key.LeftShift);
        // With Shift held the press would add to the selection, but the element already in it is
        // another player's and is dropped first, leaving base 100 alone.
        Press(scene, new Vector2(-200, 0));
        Assert.Equal([100], content.SelectedModels.Select(e => e.UniqueId));
        Press(scene, new Vector2(200, 0));
        scene.Host.KeyUp(Key.LeftShift);

        // Extending brings in the models of both units: the first base stays in front of its
        // models, while the newly pressed base 110 comes after its own.
        Assert.Equal([100, 101, 102, 111, 112, 110], content.SelectedModels.Select(e => e.UniqueId));
        Assert.Equal(Color.White, TintOf(content.AllElementsOnTable[9]));
    }

    [Fact]
    public void With_models_not_picked_a_press_on_a_units_model_takes_the_unit()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1, userId: ME)]);
        var model = scene.Content.AllElementsOnTable[101].Model;

        Press(scene, new Vector2(model.x, model.y));
        // By default the press takes the single model, which may use the magnet because it belongs
        // to a unit; after the toggle the same press takes the base.
        Assert.Equal(101, Assert.Single(scene.Content.SelectedModels).UniqueId);
        Assert.True(scene.Content.CanUseMagnet);

        scene.Content.ToggleBaseTongueActive();
        Press(scene, new Vector2(model.x, model.y));
        var unitBase = Assert.IsType<ModelsBaseContainer>(Assert.Single(scene.Content.SelectedModels));
        Assert.True(unitBase.IsSelected);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    // Without a model of the unit's own name the unit has no cells, so the model stays where it is let go.
    [InlineData(true, false)]
    public void With_the_magnet_a_dragged_model_lands_in_the_cell_it_is_let_go_over_whichever_way_the_table_is_seen(
        bool turnedView,
        bool hasMainModel
    )
    {
        var unit = Unit(100, 3, 1, rotation: 30f, userId: ME);
        if (!hasMainModel)
        {
            // Gives the base a name that none of its models has, which leaves the unit without a
            // main model.
            unit.ForEach(e => e.name = e.uniqueId == 100 ? "Spearmen" : "Archers");
        }
        using var scene = PlayerTable([.. unit]);
        if (turnedView)
        {
            Locator.Get<TableMapService>().ToggleRotation();
            scene.Host.Step(2);
        }
        var model = scene.Content.AllElementsOnTable[101].Model;
        var lastCell = scene.Content.AllElementsOnTable[103].Model;
        // Lets go 5 mm from the centre of the last cell (3 across, 4 down), far enough to tell a
        // snapped place from an unsnapped one.
        var dropped = new Vector2(lastCell.x + 3f, lastCell.y - 4f);
        Press(scene, new Vector2(model.x, model.y));
        scene.Content.ToggleMagnet();

        Drag(scene, new Vector2(model.x, model.y), dropped);

        // A snapped place is exact; a place let go of is only as near as a pixel of the drag.
        var (expected, tolerance) = hasMainModel ? (new Vector2(lastCell.x, lastCell.y), 0.01f) : (dropped, 0.5f);
        Assert.Equal(expected.X, model.x, tolerance);
        Assert.Equal(expected.Y, model.y, tolerance);
        Assert.Equal(30f, model.rotation, 2);
        var sent = Assert.Single(scene.Fake.SentOf(MessageTypeNames.MoveElements));
        var place = Assert.Single(sent.Entries[1].AsBytes().GetObject<ElementsPositionsListBinaryData>().elements);
        // The message must carry the place the model ended in, after any snapping, and name only
        // the dragged model.
        Assert.Equal((101, model.x, model.y), (place.uniqueId, place.x, place.y));
    }

    [Fact]
    public void Another_players_model_is_shown_alone_but_neither_drags_nor_steps()
    {
        using var scene = PlayerTable(Model(1, userId: OTHER), Model(2, x: 100, userId: ME));
        var theirs = scene.Content.AllElementsOnTable[1].Model;

        Drag(scene, new Vector2(0, 0), new Vector2(0, 50));
        // The model is selected by now, so the key has a target and still must not move it.
        scene.Host.TapKey(Key.Up);

        Assert.Equal(1, Assert.Single(scene.Content.SelectedModels).UniqueId);
        Assert.False(scene.Content.Get<bool>("_canEditCurrentSelection"));
        Assert.Equal((0f, 0f), (theirs.x, theirs.y));
        Assert.Empty(scene.Fake.Sent);
    }

    [Theory]
    // In the turned view the element still follows the pointer to the table point under it.
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_shows_its_length_moves_on_release_into_the_history_and_sends_the_move(bool turnedView)
    {
        using var scene = PlayerTable(Model(1, userId: ME));
        if (turnedView)
        {
            Locator.Get<TableMapService>().ToggleRotation();
            scene.Host.Step(2);
        }
        var record = scene.Content.AllElementsOnTable[1].Model;
        var pixel = scene.PixelOfTable(Vector2.Zero);
        var to = scene.PixelOfTable(new Vector2(0, 38.1f));
        // The line is visible only while the button is down, so the drag is held here and released
        // after its text has been read. 38.1 mm is 1.5 inches.
        Hold(scene, pixel, to, steps: 5);

        var line = scene.Screen.Root.GetComponentInChildren<DistanceLineView>()!;
        Assert.Equal("1.5''", line.Text);
        Assert.Empty(scene.Fake.SentOf(MessageTypeNames.MoveElements));

        scene.Host.ReleasePointer(to);
        scene.Host.Step();

        // Compared in whole millimetres, since the pointer can only reach the nearest pixel; the
        // length sent is the rounded 1.5.
        Assert.Equal(38.1f, record.y, 0);
        var move = Assert.Single(scene.Fake.SentOf(MessageTypeNames.MoveElements));
        Assert.Equal(1.5f, move.Entries[2].AsFloat());
        var history = (TableCommandsUndoRedo)scene.Tc.TableCommandsUndoRedo!;
        Assert.True(history.Get<bool>(TableCommandsUndoRedo.CAN_UNDO));
        // The command for the running drag has been handed to the history, so none is pending and
        // the next drag starts afresh.
        Assert.Null(history.MoveRotateElementsCommand);
        Assert.False(line.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Arrow_keys_step_along_the_facing_in_either_view_and_ctrl_nudges()
    {
        using var scene = PlayerTable();
        // What the room's answer selected does not step until the player pressed an element of their own.
        scene.Fake.Deliver(Added(ME, Model(1, rotation: 90, userId: ME)));
        scene.Host.TapKey(Key.Up);
        Assert.Empty(scene.Fake.SentOf(MessageTypeNames.MoveElements));
        var record = scene.Content.AllElementsOnTable[1].Model;
        Press(scene, Vector2.Zero);

        scene.Host.KeyDown(Key.LeftControl);
        scene.Host.TapKey(Key.Up);
        scene.Host.KeyUp(Key.LeftControl);
        // Facing 90, the model's forward is the table's -x, and Control shortens the step from
        // 25.4 to 2.54.
        Assert.Equal((-2.54f, 0f), (MathF.Round(record.x, 3), MathF.Round(record.y, 3)));

        Locator.Get<TableMapService>().ToggleRotation();
        scene.Host.Step(2);
        scene.Host.TapKey(Key.Up);
        // A full step adds to the nudge: 2.54 + 25.4 = 27.94. It goes the same way in the turned
        // view, as the facing decides and not the screen.
        Assert.Equal((-27.94f, 0f), (MathF.Round(record.x, 2), MathF.Round(record.y, 2)));
        Assert.Equal(2, scene.Fake.SentOf(MessageTypeNames.MoveElements).Count());
    }

    [Fact]
    public void Ctrl_on_a_model_measures_on_the_ground_but_on_a_base_still_selects_it()
    {
        // The gap of 12.5 opens a space between the unit's two models, so that its centre shows
        // the bare base.
        using var scene = PlayerTable([Model(1, userId: ME), .. Unit(100, 2, 1, gap: 12.5f, userId: ME, y: 200)]);
        var pixel = scene.PixelOfTable(Vector2.Zero);
        var to = scene.PixelOfTable(new Vector2(50.8f, 0));
        scene.Host.KeyDown(Key.LeftControl);
        Hold(scene, pixel, to, steps: 5);

        Assert.Empty(scene.Content.SelectedModels);
        Assert.Equal("2''", scene.Screen.Root.GetComponentInChildren<DistanceLineView>()!.Text);
        scene.Host.ReleasePointer(to);
        scene.Host.Step();
        // The drag from the model only measured: it was neither selected nor moved.
        Assert.Equal(0f, scene.Content.AllElementsOnTable[1].Model.x);

        // Between the open formation's models only the base is under the pointer.
        Press(scene, new Vector2(0, 200));
        scene.Host.KeyUp(Key.LeftControl);
        Assert.Equal(100, Assert.Single(scene.Content.SelectedModels).UniqueId);
    }

    [Fact]
    public void A_second_finger_freezes_the_drag_and_lifting_ends_it_with_what_was_applied()
    {
        using var scene = PlayerTable(Model(1, userId: ME));
        var record = scene.Content.AllElementsOnTable[1].Model;
        var host = scene.Host;
        var start = scene.PixelOfTable(Vector2.Zero);
        host.Touch(InputEventKind.TouchBegan, 0, start);
        host.Step();
        for (var i = 1; i <= 4; i++)
        {
            host.Touch(InputEventKind.TouchMoved, 0, scene.PixelOfTable(new Vector2(0, 5f * i)));
            host.Step();
        }
        // The record already follows the finger during the drag, though no move is sent yet. The
        // value is read back, not assumed to be 20, because it need not match the finger exactly.
        var applied = record.y;
        Assert.True(applied > 10f);

        host.Touch(InputEventKind.TouchBegan, 1, scene.PixelOfTable(new Vector2(200, 200)));
        host.Step();
        for (var i = 1; i <= 4; i++)
        {
            // The first finger goes on from 30 to 60 while the second is down, and none of it may
            // reach the record.
            host.Touch(InputEventKind.TouchMoved, 0, scene.PixelOfTable(new Vector2(0, 20f + 10f * i)));
            host.Step();
        }
        Assert.Equal(applied, record.y);
        host.Touch(InputEventKind.TouchEnded, 1, scene.PixelOfTable(new Vector2(200, 200)));
        host.Step();
        // Lifting the first finger at 60 ends the drag without catching up: the one message holds
        // the place from before the second finger came down.
        host.Touch(InputEventKind.TouchEnded, 0, scene.PixelOfTable(new Vector2(0, 60)));
        host.Step();

        var sent = Assert.Single(scene.Fake.SentOf(MessageTypeNames.MoveElements));
        Assert.Equal(applied, sent.Entries[1].AsBytes().GetObject<ElementsPositionsListBinaryData>().elements[0].y);
    }
}
