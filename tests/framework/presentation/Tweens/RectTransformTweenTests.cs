/*
 * Checks the tween types that work on a RectTransform: edges, anchored position, size, anchors,
 * pivot and the move to another rectangle. Stretched supplies a panel that fills a frame of known
 * size, and Play runs one type on it to its end. Results are read from the rectangle's own fields
 * or from its world corners, and ActionCount shows whether a build registered anything.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;
using R = Vornhalix.Framework.Presentation.TweenerExtensionRectTransform;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class RectTransformTweenTests
{
    private const double FRAME = 0.125;

    /// <summary>
    /// Builds a 200 by 100 frame and a panel whose anchors span it. With a size delta of zero the
    /// panel has exactly the frame's corners, from (-100, -50) to (100, 50), which the edge test
    /// takes as its starting point.
    /// </summary>
    private static (TweenerManager Manager, RectTransform Rect) Stretched(TweenScene scene)
    {
        var frame = SceneObject.CreateUi("frame");
        frame.RectTransform!.SizeDelta = new Vector2(200f, 100f);
        var panel = SceneObject.CreateUi("panel", frame.Transform);
        var rect = panel.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var m = new TweenerManager(rect);
        TickerController.AddUpdateable(m);
        return (m, rect);
    }

    /// <summary>
    /// The run lasts 0.5 s and four frames of 0.125 s cover it, so the value has reached its end on
    /// return. Changing one of these numbers means changing the other.
    /// </summary>
    private static void Play(TweenScene scene, TweenerManager m, string type, float end)
    {
        m.SetTweenType(new TweenTypeValue { typeName = type, number = end });
        m.SetEquation(EquationEnum.Linear).Tween(0.5f, 0f);
        scene.Step(4, FRAME);
    }

    // Each edge type moves its edge inwards by the value; the world corners show where the edges went.
    [Theory]
    [InlineData(R.RectTransform_Edge_Left, -80f, -50f, 100f, 50f)]
    [InlineData(R.RectTransform_Edge_Right, -100f, -50f, 80f, 50f)]
    [InlineData(R.RectTransform_Edge_Top, -100f, -50f, 100f, 30f)]
    [InlineData(R.RectTransform_Edge_Bottom, -100f, -30f, 100f, 50f)]
    public void An_edge_type_insets_its_edge_and_leaves_the_others(
        string type,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        using var scene = new TweenScene();
        var (m, rect) = Stretched(scene);

        Play(scene, m, type, 20f);

        var world = rect.WorldRect;
        // An inset of 20 moves the left edge from -100 to -80 but the top edge from 50 down to 30,
        // so the sign of the change depends on the edge.
        Assert.Equal((left, bottom, right, top), (world.XMin, world.YMin, world.XMax, world.YMax));
    }

    [Theory]
    [InlineData(R.Move_AnchoredX, 0)]
    [InlineData(R.Move_AnchoredY, 1)]
    [InlineData(R.RectTransform_Size_Width, 2)]
    [InlineData(R.RectTransform_Size_Height, 3)]
    [InlineData(R.RectTransform_Anchor_X_Min, 4)]
    [InlineData(R.RectTransform_Anchor_Y_Min, 5)]
    [InlineData(R.RectTransform_Anchor_X_Max, 6)]
    [InlineData(R.RectTransform_Anchor_Y_Max, 7)]
    [InlineData(R.RectTransform_Pivot_X, 8)]
    [InlineData(R.RectTransform_Pivot_Y, 9)]
    public void A_numeric_type_changes_its_one_component(string type, int changed)
    {
        using var scene = new TweenScene();
        var (m, rect) = Stretched(scene);
        // The order here must match the index given with each type above, since the index alone
        // tells which component may change.
        float[] Read() =>
            [
                rect.AnchoredPosition.X,
                rect.AnchoredPosition.Y,
                rect.SizeDelta.X,
                rect.SizeDelta.Y,
                rect.AnchorMin.X,
                rect.AnchorMin.Y,
                rect.AnchorMax.X,
                rect.AnchorMax.Y,
                rect.Pivot.X,
                rect.Pivot.Y,
            ];
        var before = Read();

        Play(scene, m, type, 0.25f);

        var after = Read();
        // The other nine are compared exactly. Moving an anchor, for example, must not adjust the
        // size delta or anchored position to keep the panel in place.
        for (var i = 0; i < before.Length; i++)
            Assert.Equal(i == changed ? 0.25f : before[i], after[i]);
    }

    [Fact]
    public void Two_builds_of_one_type_leave_one_action_with_the_second_end()
    {
        using var scene = new TweenScene();
        var (m, rect) = Stretched(scene);

        // The inner call runs first, so 10 is built before 30.
        R.RectTransformSizeWidth(R.RectTransformSizeWidth(m, 10f), 30f);
        m.SetEquation(EquationEnum.Linear).Tween(0f, 0f);
        scene.Step();

        Assert.Equal((1, 30f), (m.ActionCount, rect.SizeDelta.X));
    }

    [Fact]
    public void A_world_move_reaches_the_centre_of_the_target_rectangle_at_depth_zero()
    {
        using var scene = new TweenScene();
        var (m, rect) = Stretched(scene);
        // Lifts the panel off depth zero, so that the final z of 0 shows the move sets depth too.
        rect.LocalPosition = rect.LocalPosition with { Z = 5f };
        var target = SceneObject.CreateUi("target").RectTransform!;
        target.SizeDelta = new Vector2(40f, 20f);
        target.AnchoredPosition = new Vector2(300f, -100f);
        // With the pivot in the top left corner, the target's position differs from its centre:
        // (300 + 40 / 2, -100 - 20 / 2) gives (320, -110).
        target.Pivot = new Vector2(0f, 1f);

        m.SetTweenType(new TweenTypeValue { typeName = R.RectTransform_World_Move, obj = target });
        m.Tween(0f, 0f);
        scene.Step();

        Assert.Equal(new Vector3(320f, -110f, 0f), rect.Position);
    }

    [Fact]
    public void Rectangle_types_leave_an_object_without_a_rectangle_alone()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();

        R.RectTransformPivotX(m, 1f);

        // The build must skip the object quietly, without throwing and without leaving an action
        // that would fail later in a run.
        Assert.Equal(0, m.ActionCount);
    }
}
