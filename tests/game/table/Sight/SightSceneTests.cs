/*
 * Runs the sight overlays, wheeling arcs and edge distance line inside a table scene with a fake
 * room connection. Table fills the scene through queued messages, Select changes the selection as
 * a player's choice would, and the tests then read overlay objects after stepping the host.
 * Overlays catch up during those steps, so a check made straight after a toggle could still see
 * the old state. Lengths on the table are millimetres, while overlay sizes and reaches are inches.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Selection;
using Vornhalix.Game.Table.Sight;
using Vornhalix.Game.Tests.Table.Selection;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Sight;

public sealed class SightSceneTests
{
    private const int ME = 7;

    private static TableScene Table(params ElementBinaryData[] elements)
    {
        SelectionSceneTests.Prepare();
        // The sight part is registered before the scene opens, because the tests expect its menu
        // and overlays to be there from the start.
        SightPart.Register();
        var scene = new TableScene();
        EnglishTexts.Use();
        // Both messages are queued ahead of Open: the elements first, then the join that makes
        // this user a player and not a spectator.
        scene.Fake.Queue(CurrentData([.. elements]));
        scene.Fake.Queue(Joined(ME, spectator: false));
        return scene.Open();
    }

    private static void Select(TableScene scene, params int[] ids)
    {
        scene.Content.UnselectAll();
        foreach (var id in ids)
        {
            // Adding an id extends the selection, hence the UnselectAll before the loop. The state
            // derived from the selection is refreshed once, after the last id.
            scene.Content.AddToSelectedModels(id);
        }
        scene.Content.UpdateSelectionState();
        scene.Host.Step(2);
    }

    private static SimpleLinesOfSightOnElementHandler Menu(TableScene scene) =>
        scene.Screen.Ui.GetComponentInChildren<SimpleLinesOfSightOnElementHandler>(includeInactive: true)!;

    private static ElementBinaryData Round(int id, float size, float x = 0f)
    {
        // Base shape 2 is the round one, with equal width and length serving as its diameter.
        var model = Model(id, x: x, userId: ME);
        (model.width, model.length, model.base_shape) = (size, size, 2);
        return model;
    }

    [Fact]
    public void The_menu_makes_one_overlay_for_the_selected_unit_hides_it_when_all_is_off_and_reuses_it()
    {
        var scenery = Model(50, x: 300, type: ElementType.Scenic);
        using var scene = Table([.. Unit(100, 4, 2, userId: ME), scenery]);
        Select(scene, 100);
        var menu = Menu(scene);
        var unit = scene.Content.AllElementsOnTable[100];
        Assert.True(menu.CanEditLinesOfSight);
        scene.Host.Click(SightPart.MENU_BUTTON);
        scene.Host.Step(2);
        Assert.True(menu.SubmenuVisible);

        scene.Host.Click(SightPart.ZONE_SWITCH);
        scene.Host.Step(2);
        var overlay = Assert.IsType<SimpleLinesOfSightVMBinder>(unit.LinesOfSightOverlay);
        Assert.True(overlay.SceneObject.ActiveSelf);
        // Four models of 25 mm side by side make the unit 100 mm wide.
        Assert.Equal(100f / 25.4f, unit.SimpleLinesOfSight.Width, 4);
        Assert.Equal(12f, overlay.Parameters.Distance);

        menu.SetDistanceCircle(30);
        scene.Host.Step();
        Assert.Equal(30f, overlay.Parameters.Distance);
        // The corners are still off, so switching off the zone leaves nothing to draw and the
        // overlay is hidden but kept. Switching on the corners must bring back that same object.
        menu.ToggleCircle();
        scene.Host.Step();
        Assert.False(overlay.SceneObject.ActiveSelf);
        menu.ToggleCorners();
        scene.Host.Step();
        Assert.Same(overlay, unit.LinesOfSightOverlay);
        Assert.True(overlay.SceneObject.ActiveSelf);
        var overlays = new List<SimpleLinesOfSightVMBinder>();
        // Inactive children are included so that a hidden duplicate overlay would be counted as
        // well.
        unit.SceneObject.GetComponentsInChildren(overlays, includeInactive: true);
        Assert.Single(overlays);

        // The settings stay with the unit while the menu moves on to a piece of scenery, which has none.
        Select(scene, 50);
        Assert.False(menu.CanEditLinesOfSight);
        Assert.False(menu.SubmenuVisible);
        Assert.Null(menu.Model);
        Assert.True(unit.SimpleLinesOfSight.HasCorners);
    }

    [Fact]
    public void Wheeling_arcs_show_before_a_square_base_and_never_on_a_round_one()
    {
        using var scene = Table(Model(1, userId: ME), Round(2, 32f, x: 200f));
        var menu = Menu(scene);
        foreach (var (id, shown) in new[] { (1, true), (2, false) })
        {
            Select(scene, id);
            menu.ToggleWheels();
            // The zone is switched on as well, which keeps the overlay active for both bases. The
            // state of the arcs alone then tells square from round.
            menu.ToggleCircle();
            scene.Host.Step(2);
            var overlay = scene.Content.AllElementsOnTable[id].LinesOfSightOverlay!;
            Assert.True(overlay.SceneObject.ActiveSelf);
            Assert.Equal(shown, overlay.WheelingCurves.SceneObject.ActiveSelf);
        }
        var arcs = scene.Content.AllElementsOnTable[1].LinesOfSightOverlay!.WheelingCurves;
        // The arcs fill a square as wide as the base. Its centre lies half the base's depth plus
        // half its own side ahead: 12.5 + 12.5 = 25 mm.
        Assert.Equal(25f / 2 + 25f / 2, arcs.Transform.LocalPosition.Y, 3);
        Assert.Equal(25f / 25.4f, arcs.Renderer.Size, 4);
        Assert.True(arcs.Renderer.Both);
    }

    [Fact]
    public void The_table_wide_line_of_sight_follows_one_unit_and_redraws_only_when_its_shape_changes()
    {
        // This base gets the same 32 mm sides as the round one, so moving the selection between
        // them changes the shape flag and no size.
        var square = Model(2, x: 200f, y: 50f, rotation: 30f, userId: ME);
        (square.width, square.length) = (32f, 32f);
        using var scene = Table(Round(1, 32f), square, Model(3, x: -200f, userId: ME));
        var overlay = scene.Content.LinesOfSight!;
        scene.Content.ToggleLineOfSightActive();
        Select(scene, 1);
        var model = overlay.Model;
        var changes = 0;
        // Counting starts after the first selection, so that the overlay's initial setup is left
        // out of the total.
        model.OnChange += () => changes++;
        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.True(model.IsRoundBase);
        Assert.Equal(32f / 25.4f, model.Width, 4);
        Assert.Equal((24, 24), (model.DistanceCircle, model.DistanceCorners));

        Select(scene, 2);
        Assert.False(model.IsRoundBase);
        // Going from round to square raises one change. Position and rotation go to the overlay's
        // transform and do not count, nor do hiding and showing it later.
        Assert.Equal(1, changes);
        Assert.Equal(new Vector3(200f, 50f, 0f), overlay.Transform.LocalPosition);
        Assert.Equal(30f, overlay.Transform.LocalEulerAngles.Z, 3);

        Select(scene, 2, 3);
        Assert.False(overlay.SceneObject.ActiveSelf);
        Select(scene, 2);
        Assert.True(overlay.SceneObject.ActiveSelf);
        scene.Content.ToggleLineOfSightActive();
        scene.Host.Step();
        Assert.False(overlay.SceneObject.ActiveSelf);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Wheeling_arcs_follow_a_unit_turning_about_a_corner_mirrored_for_the_right_one()
    {
        using var scene = Table([.. Unit(100, 4, 1, rotation: 90f, userId: ME, x: 50f, y: 10f)]);
        Select(scene, 100);
        var arcs = scene.Content.WheelingCurves!;
        Assert.False(arcs.SceneObject.ActiveSelf);
        // The pivot runs through left, right and off, and the three toggles in this test walk that
        // cycle once.
        scene.Content.ToggleRotationPivot();
        scene.Host.Step(2);
        Assert.True(arcs.SceneObject.ActiveSelf);
        Assert.Equal(25.4f, arcs.Transform.LocalScale.X);
        // 100 mm wide and 25 deep, facing -x: the arcs' square stands 62.5 mm before the centre.
        Assert.Equal(50f - 62.5f, arcs.Transform.LocalPosition.X, 3);
        Assert.Equal(10f, arcs.Transform.LocalPosition.Y, 3);
        Assert.Equal(100f / 25.4f, arcs.Renderer.Size, 4);

        scene.Content.ToggleRotationPivot();
        scene.Host.Step();
        // The scale turns the arcs' inches into millimetres, and its negative x mirrors them for
        // the right corner.
        Assert.Equal(-25.4f, arcs.Transform.LocalScale.X);
        scene.Content.ToggleRotationPivot();
        scene.Host.Step();
        Assert.False(arcs.SceneObject.ActiveSelf);
    }

    public static TheoryData<bool, bool> Views =>
        new()
        {
            { false, false },
            { true, false },
            { false, true },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_edge_distance_shows_after_a_rest_on_another_unit_or_at_once_with_alt(bool turned, bool zoomed)
    {
        // 150 mm apart edge to edge: the second base's left side faces the first's right side.
        using var scene = Table([.. Unit(100, 2, 1, userId: ME), .. Unit(200, 2, 1, userId: ME, x: 200f)]);
        if (turned)
        {
            Locator.Get<TableMapService>().ToggleRotation();
        }
        if (zoomed)
        {
            scene.Tc.TableZoom.ZoomIn();
            // The zoomed case also turns on centimetres, so one row covers both the scaled line
            // and the two-line text. The setting lives outside the scene, which is why the finally
            // block deletes it for the tests that follow.
            KeyValueStoreProxy.SetInt(TableContent.USE_CENTIMETERS, 1);
        }
        scene.Host.Step(3);
        try
        {
            scene.Content.ToggleBaseTongueActive();
            Select(scene, 100);
            var line = scene.Content.MeasuringLine!;
            var over = scene.PixelOfTable(new Vector2(200f, 0f));
            scene.Host.MovePointer(over);
            // The pointer has to rest before the line appears. These two steps bracket the wait:
            // still hidden after 42 frames, shown by 48.
            scene.Host.Step(42);
            Assert.False(scene.Content.IsShortestDistanceLineActive);
            scene.Host.Step(6);
            Assert.True(scene.Content.IsShortestDistanceLineActive);
            // The centres are 200 mm apart and each base reaches 25 mm towards the other, leaving
            // 150 mm, which is 5.91 inches.
            Assert.Equal(zoomed ? "5.91''\n15cm" : "5.91''", line.Text);
            // The line's length follows the table root's scale, while the text keeps the real
            // distance.
            Assert.Equal(150f * scene.Tc.TableRoot.LocalScale.X, line.Length, 2);

            scene.Host.MovePointer(scene.PixelOfTable(new Vector2(100f, 300f)));
            scene.Host.Step(2);
            Assert.False(scene.Content.IsShortestDistanceLineActive);
            Assert.False(line.SceneObject.ActiveSelf);

            // A hover is taken while nothing is held; Alt then skips the wait.
            scene.Host.MovePointer(over);
            scene.Host.Step(2);
            Assert.False(scene.Content.IsShortestDistanceLineActive);
            scene.Host.KeyDown(Key.LeftAlt);
            scene.Host.Step(2);
            Assert.True(scene.Content.IsShortestDistanceLineActive);
            scene.Host.KeyUp(Key.LeftAlt);
        }
        finally
        {
            KeyValueStoreProxy.DeleteKey(TableContent.USE_CENTIMETERS);
        }
    }

    [Fact]
    public void Two_models_of_one_unit_show_no_edge_distance_between_them_but_one_of_another_unit_measures_to_its_base()
    {
        using var scene = Table([.. Unit(100, 2, 1, userId: ME), .. Unit(200, 2, 1, userId: ME, x: 200f)]);
        Select(scene, 101);
        var neighbour = scene.Content.AllElementsOnTable[102].Model;
        scene.Host.MovePointer(scene.PixelOfTable(new Vector2(neighbour.x, neighbour.y)));
        // Sixty frames outlast the hover wait, so a missing line means it is refused and not
        // merely late.
        scene.Host.Step(60);
        Assert.False(scene.Content.IsShortestDistanceLineActive);

        // With models not picked, a model of the other unit stands for its base.
        scene.Content.ToggleBaseTongueActive();
        scene.Host.MovePointer(scene.PixelOfTable(new Vector2(187.5f, 0f)));
        scene.Host.Step(60);
        Assert.True(scene.Content.IsShortestDistanceLineActive);
        // The selection is still model 101, whose right edge is at x = 0. The other base begins at
        // 200 - 25 = 175 mm, which is 6.89 inches.
        Assert.Equal("6.89''", scene.Content.MeasuringLine!.Text);
    }
}
