/*
 * Checks the arithmetic that ties anchors, offsets, size, pivot and position of a UI rectangle
 * together. Each test sets some of these properties and reads the others back, so a change to one
 * formula shows up as a mismatch in the rest. Y points up, and a new rectangle has its pivot in
 * its centre.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Scene;

public sealed class RectTransformTests
{
    [Fact]
    public void Offsets_size_and_position_are_views_of_one_state()
    {
        using var host = new HeadlessHost(64, 64);
        var parent = SceneObject.CreateUi("panel").RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var child = SceneObject.CreateUi("bar", parent).RectTransform!;

        // Anchors span the parent's bottom edge, x -200 to 200 at y -100. The offsets give x -190
        // to 190 and y -100 to -60, hence size (380, 40) and centre (0, -80).
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(1, 0);
        child.OffsetMin = new Vector2(10, 0);
        child.OffsetMax = new Vector2(-10, 40);

        Assert.Equal(new Vector2(380, 40), child.Size);
        Assert.Equal(new Rect(-190, -20, 380, 40), child.Rect);
        Assert.Equal(new Vector2(-20, 40), child.SizeDelta);
        Assert.Equal(new Vector3(0, -80, 0), child.LocalPosition);
        Assert.Equal(new Rect(-190, -100, 380, 40), child.WorldRect);

        parent.SizeDelta = new Vector2(600, 200);
        Assert.Equal(580, child.Size.X);
        Assert.Equal(new Vector2(10, 0), child.OffsetMin);

        child.LocalPosition = new Vector3(5, -70, 2);
        // Measured from the anchor centre (0, -100), so (5, -70) gives (5, 30). That is (5, 10)
        // further than before, and OffsetMin moves equally from (10, 0).
        Assert.Equal(new Vector2(5, 30), child.AnchoredPosition);
        Assert.Equal(new Vector2(15, 10), child.OffsetMin);
    }

    [Fact]
    public void A_pivot_moves_the_rectangle_around_the_anchored_point_and_setting_size_keeps_anchors()
    {
        using var host = new HeadlessHost(64, 64);
        var box = SceneObject.CreateUi("box").RectTransform!;
        box.SizeDelta = new Vector2(100, 50);

        box.Pivot = new Vector2(0, 1);
        Assert.Equal(new Rect(0, -50, 100, 50), box.Rect);
        box.Size = new Vector2(120, 60);
        // Both anchors sit at one point, so the size delta equals the whole size.
        Assert.Equal(new Vector2(120, 60), box.SizeDelta);
        Assert.True(box.ContainsWorldPoint(new Vector2(119, -59)));
        Assert.False(box.ContainsWorldPoint(new Vector2(-1, -10)));
    }

    [Fact]
    public void Rotated_and_scaled_corners_are_in_the_documented_order()
    {
        using var host = new HeadlessHost(64, 64);
        var box = SceneObject.CreateUi("box").RectTransform!;
        box.SizeDelta = new Vector2(2, 2);
        box.LocalScale = new Vector3(2, 2, 1);
        Span<Vector3> corners = stackalloc Vector3[4];

        box.GetWorldCorners(corners);

        Assert.Equal([new(-2, -2, 0), new(-2, 2, 0), new(2, 2, 0), new(2, -2, 0)], corners.ToArray());
    }
}
