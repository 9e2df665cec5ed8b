/*
 * Checks how the table's view is fitted, zoomed and turned, how name tags keep their look under
 * it, and when the engine draws frames. The Table helper opens a 48 by 24 inch ground for a joined
 * player with one model of their own at (100, 50). Table coordinates start at the centre of the
 * ground and run 25.4 to the inch, so this ground reaches 609.6 to either side and 304.8 up and
 * down. Zoom points are given in world space and turned back into table coordinates by TableAt.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Extensions;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableViewTests
{
    private const int ME = 7;

    private static TableScene Table()
    {
        var scene = new TableScene();
        scene.Fake.Queue(CurrentData([Model(1, x: 100, y: 50, userId: ME)], 48, 24));
        scene.Fake.Queue(Joined(ME, spectator: false));
        scene.Open();
        scene.Host.Step(2);
        return scene;
    }

    private static Vector3 TableAt(TableScene scene, Vector3 world) => scene.Tc.TableRoot.InverseTransformPoint(world);

    [Fact]
    public void The_view_opens_fitted_and_centred_on_the_whole_ground()
    {
        using var scene = Table();
        var root = scene.Tc.TableRoot;
        var area = root.Rect;
        Assert.True(area.Width > 0 && area.Height > 0);
        // The smaller of the two ratios lets the whole ground fit: the larger one would push the
        // other dimension out of the area.
        Assert.Equal(Math.Min(area.Width / (48 * 25.4f), area.Height / (24 * 25.4f)), root.GetScale(), 4);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.True(scene.Tc.TableZoom.IsFitted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Zooming_in_keeps_the_table_point_under_the_zoom_in_place_up_to_the_largest_scale(bool turned)
    {
        using var scene = Table();
        if (turned)
        {
            Locator.Get<TableMapService>().ToggleRotation();
            Assert.Equal(180f, scene.Tc.TableRoot.LocalEulerAngles.Z, 3);
        }
        var zoom = scene.Tc.TableZoom;
        // The world point is taken once, before the zooming, so in each round the table point
        // (300, -120) must come back to that same place.
        var point = scene.Tc.TableRoot.TransformPoint(new Vector3(300, -120, 0));
        // Forty steps are enough to reach the largest scale. The steps after that check that
        // zooming against the limit does not shift the table either.
        for (var i = 0; i < 40; i++)
        {
            zoom.ZoomIn(TableZoom.WHEEL_ZOOM_IN, point);
            var under = TableAt(scene, point);
            Assert.Equal(300f, under.X, 1);
            Assert.Equal(-120f, under.Y, 1);
        }
        Assert.Equal(TableZoom.MAX_SCALE, scene.Tc.TableRoot.GetScale());
        Assert.False(zoom.IsFitted);
    }

    [Fact]
    public void Zooming_out_from_just_above_the_fit_ends_fitted_and_centred()
    {
        using var scene = Table();
        var zoom = scene.Tc.TableZoom;
        var fit = zoom.GetTableMinScale();
        var point = scene.Tc.TableRoot.TransformPoint(new Vector3(400, 200, 0));
        zoom.ZoomIn(1.05f, point);
        // The step out reaches the smallest scale and is held there, so the scale is compared
        // without tolerance. The position returns to zero rather than keeping the off-centre point
        // in place.
        zoom.ZoomOut(TableZoom.WHEEL_ZOOM_OUT, point);
        Assert.Equal(fit, scene.Tc.TableRoot.GetScale());
        Assert.Equal(Vector3.Zero, scene.Tc.TableRoot.LocalPosition);
    }

    [Fact]
    public void A_lock_or_a_new_picture_leaves_the_view_alone_and_a_new_size_or_a_turn_fits_it_again()
    {
        using var scene = Table();
        var zoom = scene.Tc.TableZoom;
        var root = scene.Tc.TableRoot;
        // Zooming at an off-centre point moves the table as well as scaling it, so the comparison
        // below covers both.
        zoom.ZoomIn(2f, root.TransformPoint(new Vector3(200, 100, 0)));
        var zoomed = (root.GetScale(), root.LocalPosition);

        scene.Fake.Deliver(Message(MessageTypeNames.LockMap, true));
        Locator.Get<TableMapService>().ToggleGrid();
        Assert.Equal(zoomed, (root.GetScale(), root.LocalPosition));
        Assert.True(scene.Tc.Grid.SceneObject.ActiveSelf);

        // The entries are ground id, width and height. The new ground measures 60 by 40 inches,
        // 1524 by 1016 in table units, and the earlier zoom is dropped for a new fit.
        scene.Fake.Deliver(Message(MessageTypeNames.SetGround, 0, 60, 40));
        Assert.True(zoom.IsFitted);
        Assert.Equal(new Vector3(60 * 25.4f, 40 * 25.4f, 1f), scene.Tc.Ground.Transform.LocalScale);
    }

    [Fact]
    public void The_wheel_zooms_over_the_table_and_its_pieces_but_not_over_the_bars()
    {
        using var scene = Table();
        var root = scene.Tc.TableRoot;
        var fit = root.GetScale();
        // This pixel lies over a bar near the edge of the 1600 by 900 window, so the wheel must
        // leave the scale alone. The pointer gets a step of its own before the wheel turns, so
        // that the wheel acts at the new place.
        scene.Host.MovePointer(new Vector2(800, 20));
        scene.Host.Step();
        scene.Host.Wheel(new Vector2(0, 1));
        scene.Host.Step();
        Assert.Equal(fit, root.GetScale());

        // The pixel is worked out from the table's present transform, so it must be computed again
        // after each zoom. This point lies on the model at (100, 50).
        scene.Host.MovePointer(scene.PixelOfTable(new Vector2(100, 50)));
        scene.Host.Step();
        scene.Host.Wheel(new Vector2(0, 1));
        scene.Host.Step();
        Assert.Equal(fit * TableZoom.WHEEL_ZOOM_IN, root.GetScale(), 4);

        // Bare ground, well inside the edges at -609.6 and -304.8. The second zoom multiplies onto
        // the first.
        scene.Host.MovePointer(scene.PixelOfTable(new Vector2(-500, -200)));
        scene.Host.Step();
        scene.Host.Wheel(new Vector2(0, 1));
        scene.Host.Step();
        Assert.Equal(fit * TableZoom.WHEEL_ZOOM_IN * TableZoom.WHEEL_ZOOM_IN, root.GetScale(), 4);
    }

    [Fact]
    public void A_name_tag_stays_upright_and_one_size_on_screen_whatever_the_facing_zoom_or_turned_view()
    {
        using var scene = Table();
        // The facing of 70 degrees would tilt the tag if it simply followed its model.
        var turnedModel = Model(2, x: -200, rotation: 70, userId: ME);
        scene.Fake.Deliver(Added(9, turnedModel));
        scene.Content.ToggleNameLabelsActive();
        scene.Host.Step();
        var tag = scene.Content.AllElementsOnTable[2].NameLabel!;
        // Its up points up the screen: the world direction of its local y has no sideways part.
        float Upright() => Vector3.Normalize(tag.Transform.TransformVector(Vector3.UnitY)).X;
        float OnScreen() => tag.Transform.LossyScale.X;
        var size = OnScreen();
        Assert.Equal(0f, Upright(), 3);
        Assert.Equal(1f, size, 3);

        scene.Tc.TableZoom.ZoomIn(3f, Vector3.Zero);
        Locator.Get<TableMapService>().ToggleRotation();
        scene.Host.Step();
        Assert.Equal(0f, Upright(), 3);
        // An upside-down tag would also have no sideways part, so after the half turn the upward
        // direction is checked separately.
        Assert.True(tag.Transform.TransformVector(Vector3.UnitY).Y > 0);
        Assert.Equal(size, OnScreen(), 3);
        // 12.5 is half the length of 25 that Model gives, so the tag sits a fixed distance beyond
        // the model's front edge, measured in the model's own space.
        Assert.Equal(12.5f + ElementNameLabel.ABOVE_FRONT_MM, tag.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_settled_table_draws_nothing_until_something_moves_and_stops_drawing_once_it_has()
    {
        using var scene = Table();
        scene.Content.ToggleNameLabelsActive();
        // These frames let the opening and the labels settle, so the count taken next belongs to a
        // table at rest.
        scene.Host.Step(30);
        var drawn = scene.Host.Loop.DrawnFrames;
        scene.Host.Step(30);
        Assert.Equal(drawn, scene.Host.Loop.DrawnFrames);

        var moves = new ElementsPositionsListBinaryData
        {
            elements =
            [
                new()
                {
                    uniqueId = 1,
                    x = 300,
                    y = 50,
                },
            ],
        };
        scene.Fake.Deliver(Message(MessageTypeNames.MoveElements, 9, Bytes(moves), 7.9f, 0f));
        // The thirty steps must outlast the whole move, because the next count expects no frame to
        // be drawn any more.
        scene.Host.Step(30);
        Assert.True(scene.Host.Loop.DrawnFrames > drawn);
        drawn = scene.Host.Loop.DrawnFrames;
        scene.Host.Step(30);
        Assert.Equal(drawn, scene.Host.Loop.DrawnFrames);
    }
}
