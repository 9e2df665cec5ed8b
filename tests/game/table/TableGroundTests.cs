/*
 * Drives pointer input and model-save events against a table opened on a fake room connection,
 * then checks selection, view and picture data. Each test first queues the room's replies on the
 * fake, because opening the scene consumes them, and only then drags, clicks, delivers messages or
 * raises events. Positions are given in table units and turned into pixels through the scene, so
 * the same gesture works whatever the scale or rotation. Results are read from the table content,
 * the root transform and the messages recorded by the fake.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Extensions;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableGroundTests
{
    /// <summary>
    /// ME is the local user and OTHER a second owner, so ownership alone decides which elements a
    /// box may take.
    /// </summary>
    private const int ME = 7;
    private const int OTHER = 9;

    /// <summary>
    /// Lays out one case per selection rule: own model 1, another user's model 2, scenery 3 under a
    /// locked map, unit 10 with models 11 and 12 near the others, and unit 20 far below them.
    /// </summary>
    private static TableScene Table(bool player, bool turned = false)
    {
        var scene = new TableScene();
        scene.Fake.Queue(
            CurrentData(
                [
                    Model(1, x: 100, y: 50, userId: ME),
                    Model(2, x: 160, y: 50, userId: OTHER),
                    Model(3, x: 130, y: 120, type: ElementType.Scenic),
                    .. Unit(10, 2, 1, userId: ME, x: -100, y: 50),
                    .. Unit(20, 2, 1, userId: ME, x: -100, y: -200),
                ],
                48,
                24,
                locked: true
            )
        );
        // Without this reply the local user stays a spectator, which the measuring test relies on.
        if (player)
        {
            scene.Fake.Queue(Joined(ME, spectator: false));
        }
        scene.Open();
        if (turned)
        {
            Locator.Get<TableMapService>().ToggleRotation();
        }
        scene.Host.Step(2);
        return scene;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_takes_what_the_player_may_edit_a_unit_only_with_all_its_models_and_no_locked_scenery(bool turned)
    {
        // The corners are converted after the optional turn, so both theory cases cover the same
        // table area.
        using var scene = Table(player: true, turned);
        var cornerA = scene.PixelOfTable(new Vector2(-140, 150));
        var cornerB = scene.PixelOfTable(new Vector2(200, 0));
        scene.Host.Drag(cornerA, cornerB);

        var taken = scene.Content.SelectedModels.Select(e => e.UniqueId).Order();
        // The box spans x -140 to 200 and y 0 to 150: 2 fails on ownership, 3 on the lock and 20
        // on position. Base 10 comes along because 11 and 12 are both inside.
        Assert.Equal([1, 10, 11, 12], taken);
        Assert.False(scene.Tc.SquaredLine.SceneObject.ActiveSelf);

        // This smaller box covers only 11, so base 10 must stay out, and the earlier selection
        // must be replaced rather than extended.
        scene.Host.Drag(scene.PixelOfTable(new Vector2(-140, 60)), scene.PixelOfTable(new Vector2(-110, 20)));
        Assert.Equal([11], scene.Content.SelectedModels.Select(e => e.UniqueId));
    }

    [Fact]
    public void A_tap_on_the_ground_clears_the_selection_and_a_double_tap_zooms_in_about_the_pointer()
    {
        using var scene = Table(player: true);
        scene.Content.AddToSelectedModels(1);
        var root = scene.Tc.TableRoot;
        var fit = root.GetScale();
        var spot = scene.PixelOfTable(new Vector2(300, -100));

        // A drag of 4 pixels still counts as a tap. It also serves as the first half of the double
        // tap that the click below completes.
        scene.Host.Drag(spot, spot + new Vector2(4, 0), steps: 2);
        Assert.Empty(scene.Content.SelectedModels);
        scene.Host.Click(spot);

        Assert.Equal(fit * TableGround.DOUBLE_TAP_ZOOM, root.GetScale(), 4);
        // Maps the clicked pixel back into table space after the zoom: the point (300, -100) must
        // still lie under it, to the nearest whole unit.
        var under = root.InverseTransformPoint(new Vector3(scene.Camera.PixelToWorld(spot), 0));
        Assert.Equal(300f, under.X, 0);
        Assert.Equal(-100f, under.Y, 0);
    }

    [Fact]
    public void A_spectators_drag_measures_instead_of_selecting_and_a_shift_drag_pans()
    {
        using var scene = Table(player: false);
        scene.Host.Drag(scene.PixelOfTable(new Vector2(-140, 150)), scene.PixelOfTable(new Vector2(200, 0)));
        Assert.Empty(scene.Content.SelectedModels);
        Assert.False(scene.Tc.SquaredLine.SceneObject.ActiveSelf);

        var root = scene.Tc.TableRoot;
        scene.Host.KeyDown(Engine.Key.LeftShift);
        // Pixel y grows downward while table y grows upward, so moving from 500 to 450 must raise
        // the root's Y.
        scene.Host.Drag(new Vector2(700, 500), new Vector2(800, 450));
        scene.Host.KeyUp(Engine.Key.LeftShift);
        Assert.True(root.LocalPosition.X > 0 && root.LocalPosition.Y > 0);
    }

    [Fact]
    public void A_model_saved_anew_shows_its_new_picture_figures_on_every_element_of_that_model_only()
    {
        using var scene = Table(player: true);
        var saved = new ModelDataModel
        {
            id = 3,
            version = 2,
            pivot_x = 5,
            pivot_y = 5,
            texture_width = 80,
            texture_height = 40,
            image_scale = 2,
        };
        // Element 40 uses model 8 while the save concerns model 3, so it must keep version 0.
        var other = Model(40);
        other.modelId = 8;
        scene.Fake.Deliver(Added(OTHER, other));

        DomainEvents.Raise(new ModelSavedEvent(saved));

        var model = (ModelOnTable)scene.Content.AllElementsOnTable[1];
        Assert.Equal((2, 5f, 2f), (model.Model.version, model.Model.pivot_x, model.Model.image_scale));
        // The collider follows from texture size over image scale: 80 / 2 = 40 and 40 / 2 = 20.
        Assert.Equal(new Vector2(40, 20), model.BoxCollider2d.Size);
        Assert.Equal("models/3.png?v=2", ModelOnTable.PictureName(model.Model));
        Assert.Equal(0, scene.Content.AllElementsOnTable[40].Model.version);
        // A save heard while the table is open changes only the local view; no element update goes
        // out.
        Assert.Empty(scene.Fake.SentOf(MessageTypeNames.UpdateElements));
    }

    [Fact]
    public void A_model_saved_while_the_table_was_closed_shows_as_saved_when_it_opens_and_the_room_hears_of_it()
    {
        var saved = new ModelDataModel
        {
            id = 3,
            version = 4,
            pivot_x = 5,
            pivot_y = 5,
            texture_width = 80,
            texture_height = 40,
            image_scale = 2,
        };
        // The table opens on a fresh service, so the save is remembered once that service stands.
        using var scene = new TableScene();
        Locator.Get<EditModelService>().RememberSave(saved);
        scene.Fake.Queue(CurrentData([Model(1, x: 100, y: 50, userId: ME)], 48, 24, locked: false));
        scene.Fake.Queue(Joined(ME, spectator: false));
        scene.Open();
        scene.Host.Step(2);

        var model = (ModelOnTable)scene.Content.AllElementsOnTable[1];
        Assert.Equal("models/3.png?v=4", ModelOnTable.PictureName(model.Model));
        Assert.Equal((5f, 2f), (model.Model.pivot_x, model.Model.image_scale));
        // Here the room's stored element is older than the remembered save, so opening sends one
        // update carrying version 4 for element 1.
        var sent = Assert.Single(scene.Fake.SentOf(MessageTypeNames.UpdateElements));
        var told = sent.GetBytes(0).GetObject<ElementsListBinaryData>();
        Assert.Equal((1, 4), (told.elements[0].uniqueId, told.elements[0].version));
    }
}
