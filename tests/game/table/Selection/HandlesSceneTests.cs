/*
 * Drives the selection's handles, keys, buttons and tooltips in a running table scene and checks
 * three results: the element records, what is shown, and the messages that the fake connection
 * recorded. Most scenes come from PlayerTable, which joins the room as the player with id 7; the
 * spectator's is built by hand without that join. Press and Hold feed the pointer frame by frame,
 * so what they cause can be read as soon as they return. The locator, the input and the event
 * router are static, so a test that opens a popup, takes the focus or starts text input undoes it
 * before its last checks.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;
using static Vornhalix.Game.Tests.Table.Selection.SelectionSceneTests;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Selection;

public sealed class HandlesSceneTests
{
    /// <summary>
    /// Must equal the id that PlayerTable joins with, or the elements given to this user would
    /// count as another player's.
    /// </summary>
    private const int ME = 7;
    private const int OTHER = 9;

    [Theory]
    // Turned view too: the corner is the element's own front-left corner whichever way the table is seen.
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_turned_about_its_front_left_corner_by_dragging_the_arrow_down(bool turnedView)
    {
        using var scene = PlayerTable([.. Unit(100, 4, 1, userId: ME)]);
        if (turnedView)
        {
            Locator.Get<TableMapService>().ToggleRotation();
            scene.Host.Step(2);
        }
        // Switches off the picking of single models, so that the press takes the whole base and
        // the drag turns the unit.
        scene.Content.ToggleBaseTongueActive();
        Press(scene, Vector2.Zero);
        var unitBase = scene.Content.AllElementsOnTable[100].Model;
        // Taken before the drag, because Pivot works from the record's current place and rotation;
        // the same call afterwards must give the same point.
        var corner = RotationGeometry.Pivot(unitBase, WheelingRotationPivot.Left);
        scene.Content.ToggleRotationPivot();
        Assert.Equal(WheelingRotationPivot.Left, scene.Content.Get<WheelingRotationPivot>("_rotationPivot"));

        var arrow = scene.Content.Handles!.RotationArrow.SceneObject;
        Assert.True(arrow.ActiveSelf);
        var from = scene.Host.PixelOf(arrow);
        // Pixel y grows downwards, so this difference is 270 units down the screen. At three units
        // a degree the arrow turns the unit by 90 degrees.
        var to = from + new Vector2(0, scene.Host.PixelOf(Vector2.Zero).Y - scene.Host.PixelOf(new Vector2(0, 270)).Y);
        // The button stays down, because the distance text exists only during the turn; it is
        // empty again after the release.
        Hold(scene, from, to, steps: 10);
        // 90 × π / 180 × 100 mm is 6.2 inches.
        Assert.Equal("6.2''", scene.Content.Get<string>("_pivotDistance"));
        scene.Host.ReleasePointer(to);
        scene.Host.Step();

        Assert.Equal(90f, unitBase.rotation, 2);
        var after = RotationGeometry.Pivot(unitBase, WheelingRotationPivot.Left);
        Assert.Equal(corner.x, after.x, 2);
        Assert.Equal(corner.y, after.y, 2);
        Assert.Equal("", scene.Content.Get<string>("_pivotDistance"));
        // Ten steps of the drag lead to one message, sent for the finished turn. It carries the
        // angle and five places: the base and its four models.
        var move = Assert.Single(scene.Fake.SentOf(MessageTypeNames.MoveElements));
        Assert.Equal(90f, move.Entries[3].AsFloat(), 2);
        Assert.Equal(5, move.Entries[1].AsBytes().GetObject<ElementsPositionsListBinaryData>().elements.Count);
    }

    [Fact]
    public void A_tape_shows_no_rotation_arrow_a_scenery_piece_its_order_arrows()
    {
        var tape = Model(1, userId: ME, type: ElementType.Tool);
        tape.modelId = LocalConstants.SPECIAL_METER_ID;
        var scenery = Model(2, x: 100, userId: ME, type: ElementType.Scenic);
        var other = Model(3, x: 100, y: 100, userId: ME, type: ElementType.Scenic);
        using var scene = PlayerTable(tape, scenery, other);
        var handles = scene.Content.Handles!;

        // Selects by id and refreshes the handles by hand, so the tape is checked without a
        // pointer press.
        scene.Content.AddToSelectedModels(1);
        scene.Content.UpdateSelectionState();
        scene.Content.PositionAroundModelModifiers();
        Assert.False(handles.RotationArrow.SceneObject.ActiveSelf);

        Press(scene, new Vector2(100, 0));
        Assert.True(handles.RotationArrow.SceneObject.ActiveSelf);
        Assert.True(handles.SortingArrows.ActiveSelf);
        var piece = scene.Content.AllElementsOnTable[2];
        // Of the two scenery pieces, index 1 is the upper one, so the up arrow has nowhere to go.
        // The first down arrow takes the piece to 0 and the second leaves it there.
        Assert.Equal(1, scene.Tc.Scenics.IndexOf(piece));
        scene.Content.OnSortingArrowUpTouchUp();
        Assert.Equal(1, scene.Tc.Scenics.IndexOf(piece));
        scene.Content.OnSortingArrowDownTouchUp();
        scene.Content.OnSortingArrowDownTouchUp();
        Assert.Equal(0, scene.Tc.Scenics.IndexOf(piece));
    }

    [Fact]
    public void Linking_shows_only_own_bases_links_on_a_press_and_unlinking_frees_the_model_in_place()
    {
        using var scene = PlayerTable([
            .. Unit(100, 2, 1, userId: ME, y: 200),
            .. Unit(200, 2, 1, userId: OTHER, y: -200),
            Model(1, userId: ME),
        ]);
        var content = scene.Content;
        Press(scene, Vector2.Zero);
        // The model has no base yet, so this call only starts the choice of one: the selection is
        // emptied, and the models and the other player's bases are hidden until a base is pressed.
        content.LinkUnlink();

        Assert.Empty(content.SelectedModels);
        Assert.False(scene.Tc.Models.SceneObject.ActiveSelf);
        Assert.False(content.AllElementsOnTable[200].SceneObject.ActiveSelf);
        // The press lands on the player's own base, which completes the link and brings the hidden
        // elements back.
        Press(scene, new Vector2(0, 200));

        var model = (ModelOnTable)content.AllElementsOnTable[1];
        var unitBase = (ModelsBaseContainer)content.AllElementsOnTable[100];
        Assert.Same(unitBase, model.ModelsBaseContainerLink);
        Assert.Equal(100, model.Model.containerUniqueId);
        Assert.True(scene.Tc.Models.SceneObject.ActiveSelf && content.AllElementsOnTable[200].SceneObject.ActiveSelf);
        // The message holds the model's id, the base's id and whether they are now linked. The
        // last one is read because linking and unlinking use the same message type.
        var linked = scene.Fake.SentOf(MessageTypeNames.LinkModel).Last();
        Assert.Equal(
            (1, 100, true),
            (linked.Entries[0].AsInt(), linked.Entries[1].AsInt(), linked.Entries[2].AsBool())
        );

        Press(scene, Vector2.Zero);
        // On a linked model the same call unlinks at once, with no base to choose. The container
        // id returns to 0 and the model keeps its x.
        content.LinkUnlink();
        Assert.Null(model.ModelsBaseContainerLink);
        Assert.Equal((0, 0f), (model.Model.containerUniqueId, model.Model.x));
        Assert.DoesNotContain(model, unitBase.ModelsOnTable);
        Assert.False(scene.Fake.SentOf(MessageTypeNames.LinkModel).Last().Entries[2].AsBool());
    }

    [Fact]
    public void Clone_sends_the_unit_beside_itself_and_nothing_when_anything_is_anothers()
    {
        using var scene = PlayerTable([.. Unit(100, 3, 1, userId: ME), Model(9, y: 200, userId: OTHER)]);
        var content = scene.Content;
        content.AddToSelectedModels(100);
        content.UpdateSelectionState();

        content.CloneSelection();

        var sent = Assert.Single(scene.Fake.SentOf(MessageTypeNames.AddElementsList));
        var copies = sent.Entries[0].AsBytes().GetObject<ElementsListBinaryData>().elements;
        // One id was selected, yet the base and its three models are sent. The copies carry the
        // ids of their sources.
        Assert.Equal([100, 101, 102, 103], copies.Select(c => c.uniqueId));
        // The offset is the base's size plus a gap of 20 on both axes: 75 + 20 = 95 across and 25
        // + 20 = 45 along. The models shift by the same 95, which keeps the formation.
        Assert.Equal((75f + 20f, 25f + 20f), (copies[0].x, copies[0].y));
        Assert.Equal(content.AllElementsOnTable[101].Model.x + 95f, copies[1].x);

        // Put straight into the list, past the selection's own rules, to get a mixed selection.
        // One foreign element stops the whole clone, so the count of messages stays at one.
        content.SelectedModels.Add(content.AllElementsOnTable[9]);
        content.CloneSelection();
        Assert.Single(scene.Fake.SentOf(MessageTypeNames.AddElementsList));
    }

    [Fact]
    public void Delete_takes_the_unit_off_and_undo_and_redo_keys_bring_it_back_and_again()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1, userId: ME)]);
        var content = scene.Content;
        // With single models not picked, the press selects the base, and deleting it takes its two
        // models along.
        content.ToggleBaseTongueActive();
        Press(scene, Vector2.Zero);

        scene.Host.TapKey(Key.Delete);
        Assert.Empty(content.AllElementsOnTable);
        // The base's members follow it, then the records of the selection name them again.
        Assert.Equal(
            [100, 101, 102, 101, 102],
            scene
                .Fake.SentOf(MessageTypeNames.DeleteModels)
                .Single()
                .Entries[0]
                .AsBytes()
                .GetObject<ListIntBinaryData>()
                .ints
        );

        scene.Host.KeyDown(Key.LeftControl);
        scene.Host.TapKey(Key.Z);
        Assert.Equal(3, content.AllElementsOnTable.Count);
        // An undone deletion goes out under a message type of its own, not as an ordinary
        // addition.
        Assert.Single(scene.Fake.SentOf(MessageTypeNames.AddElementsListUndo));
        // Control is still held from the undo, so adding Shift makes the same key a redo, which
        // sends a second deletion.
        scene.Host.KeyDown(Key.LeftShift);
        scene.Host.TapKey(Key.Z);
        scene.Host.KeyUp(Key.LeftShift);
        scene.Host.KeyUp(Key.LeftControl);
        Assert.Empty(content.AllElementsOnTable);
        Assert.Equal(2, scene.Fake.SentOf(MessageTypeNames.DeleteModels).Count());
    }

    [Fact]
    public void The_keys_the_tooltips_name_switch_and_act_on_the_selection()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1, userId: ME, y: 200), Model(1, userId: ME)]);
        var content = scene.Content;
        scene.Host.TapKey(Key.X);
        scene.Host.TapKey(Key.B);
        Assert.True(content.IsMovementAxisLocked);
        Assert.False(content.IsBaseTongueActive);
        // Picking of single models was on at the start, so a second tap restores it; otherwise the
        // next press would select the base and not model 101.
        scene.Host.TapKey(Key.B);

        var unitModel = content.AllElementsOnTable[101].Model;
        Press(scene, new Vector2(unitModel.x, unitModel.y));
        scene.Host.TapKey(Key.M);
        scene.Host.TapKey(Key.P);
        Assert.True(content.IsMagnetActive);
        Assert.Equal(WheelingRotationPivot.Left, content.Get<WheelingRotationPivot>("_rotationPivot"));

        scene.Host.KeyDown(Key.LeftControl);
        scene.Host.TapKey(Key.D);
        scene.Host.KeyUp(Key.LeftControl);
        Assert.Single(scene.Fake.SentOf(MessageTypeNames.AddElementsList));

        // Model 1 stands at the centre and belongs to no base, so the link key starts the choice
        // of a base, which shows in the hidden models.
        Press(scene, Vector2.Zero);
        scene.Host.TapKey(Key.L);
        Assert.False(scene.Tc.Models.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_information_of_one_selected_element_opens_from_its_button_and_key_also_for_anothers()
    {
        using var scene = PlayerTable(Model(1, userId: OTHER), Model(2, x: 100, userId: ME));
        // A fresh stack replaces whatever was registered, so the popups counted below come from
        // this test alone.
        var popups = Locator.Register<IPopupsStackService>(new PopupsStackService());
        Press(scene, Vector2.Zero);
        scene.Host.Step(2);

        scene.Host.Click(SelectionControls.INFO);
        Assert.Same(scene.Content.AllElementsOnTable[1].Model, Assert.Single(popups.Model.Popups).ContentModel);
        popups.RemoveAllPopup();
        Press(scene, new Vector2(100, 0));
        scene.Host.TapKey(Key.I);
        // Read before the popups are removed and compared after, so that a failed comparison
        // leaves no popup open.
        var shown = Assert.Single(popups.Model.Popups).ContentModel;
        // An open popup holds the table's input, so none is left for the tests that follow.
        popups.RemoveAllPopup();
        Assert.Same(scene.Content.AllElementsOnTable[2].Model, shown);
    }

    [Fact]
    public void Keys_typed_into_a_focused_field_neither_delete_move_nor_open_the_information()
    {
        using var scene = PlayerTable(Model(1, userId: ME));
        var popups = Locator.Register<IPopupsStackService>(new PopupsStackService());
        Press(scene, Vector2.Zero);
        // The desktop's own text input follows the focus, so the focus alone says that the keys are typing.
        var field = new SceneObject("NameField");
        field.AddComponent<Engine.Ui.Fields.TextField>();
        Engine.Events.EventRouter.Current!.Focus(field);
        // Without the focus the keys would not be typing, and the checks below would no longer
        // test what they are meant to.
        Assert.Same(field, Engine.Events.EventRouter.Current.Focused);

        foreach (var key in (Key[])[Key.Backspace, Key.Delete, Key.Up, Key.I])
        {
            scene.Host.TapKey(key);
        }
        Engine.Events.EventRouter.Current.Focus(null);

        // Counted before the cleanup, which empties the stack, and checked at the end, when the
        // field and the popups are gone.
        var opened = popups.Model.Popups.Count;
        popups.RemoveAllPopup();
        field.Destroy();
        Assert.Single(scene.Content.AllElementsOnTable);
        // An Up key that reached the table would have moved the model by 25.4.
        Assert.Equal(0f, scene.Content.AllElementsOnTable[1].Model.y, 3);
        Assert.Empty(scene.Fake.Sent);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void Keys_typed_into_a_field_neither_delete_nor_undo()
    {
        using var scene = PlayerTable(Model(1, userId: ME));
        Press(scene, Vector2.Zero);
        // Gives the history a move that an undo could take back. If Control and Z got through, y
        // would return to 0 and a second message would follow.
        scene.Host.TapKey(Key.Up);
        Input.StartTextInput(default);

        scene.Host.TapKey(Key.Delete);
        scene.Host.KeyDown(Key.LeftControl);
        scene.Host.TapKey(Key.Z);
        scene.Host.KeyUp(Key.LeftControl);
        Input.StopTextInput();

        Assert.Single(scene.Content.AllElementsOnTable);
        Assert.Equal(25.4f, scene.Content.AllElementsOnTable[1].Model.y, 3);
        Assert.Single(scene.Fake.Sent);
    }

    [Fact]
    public void A_spectator_is_offered_no_edit()
    {
        SelectionSceneTests.Prepare();
        using var scene = new TableScene();
        // No join answer for a player is queued, which leaves this client a spectator.
        scene.Fake.Queue(CurrentData([Model(1, userId: 0)]));
        scene.Open();

        Press(scene, Vector2.Zero);
        scene.Host.TapKey(Key.Delete);
        // Clone and trash are called directly, so the refusal must lie in the methods themselves
        // and not only in hidden buttons.
        scene.Content.CloneSelection();
        scene.Content.TrashSelectedModels();

        Assert.Single(scene.Content.AllElementsOnTable);
        Assert.Empty(scene.Fake.Sent);
        Assert.False(scene.Content.Handles!.RotationArrow.SceneObject.ActiveSelf);
        Assert.False(scene.Host.Find(SelectionControls.TRASH)?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Every_icon_of_the_selection_has_a_tooltip_that_names_its_key_or_gesture()
    {
        using var scene = PlayerTable(Model(1, userId: ME));
        Press(scene, Vector2.Zero);
        var tips = new List<HoverTip>();
        foreach (
            var name in (string[])
                [
                    SelectionControls.UNDO,
                    SelectionControls.REDO,
                    SelectionControls.AXIS_LOCK,
                    SelectionControls.PICK_BASE,
                    SelectionControls.SELECTION_BAR,
                ]
        )
        {
            tips.Clear();
            scene.Host.Find(name)!.GetComponentsInChildren(tips, includeInactive: true);
            // Assert.All passes on an empty list, so an icon that lost its tooltips would go
            // unnoticed without this check.
            Assert.NotEmpty(tips);
            Assert.All(tips, t => Assert.Matches(@"\(.+\)$", t.Text));
        }
        tips.Clear();
        scene.Content.Handles!.SceneObject.GetComponentsInChildren(tips, includeInactive: true);
        Assert.Equal(4, tips.Count);
        Assert.All(tips, t => Assert.False(string.IsNullOrWhiteSpace(t.Text)));
    }

    [Fact]
    public void The_bar_names_a_model_with_its_whole_degrees_but_a_tape_or_a_timer_without_a_name_line()
    {
        var tape = Model(1, userId: ME, type: ElementType.Tool);
        tape.modelId = LocalConstants.SPECIAL_METER_ID;
        var timer = Model(2, x: 100, userId: ME, type: ElementType.Tool);
        timer.modelId = LocalConstants.TIMER_ON_TABLE_ID;
        using var scene = PlayerTable(tape, timer, Model(3, x: -100, rotation: 359.7f, userId: ME, name: "Archer"));
        var lines = new List<bool>();
        foreach (var id in (int[])[1, 2, 3])
        {
            // Adding to the selection does not clear it, and the information belongs to a single
            // element.
            scene.Content.UnselectAll();
            scene.Content.AddToSelectedModels(id);
            scene.Content.UpdateSelectionState();
            scene.Host.Step();
            lines.Add(scene.Host.Find("ElementName") is { ActiveInHierarchy: true });
        }
        string Shown(string name) => scene.Host.Find(name)!.GetComponentInChildren<ThemedText>()!.Text;
        Assert.Equal([false, false, true], lines);
        // The loop ends on model 3, so its texts are the ones shown. The angle is cut, not
        // rounded: 359.7 reads as 359, where rounding would show 360.
        Assert.Equal(("Archer", "Rotation 359°"), (Shown("ElementName"), Shown("ElementRotation")));
    }
}
