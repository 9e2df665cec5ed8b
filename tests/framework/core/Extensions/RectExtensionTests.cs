/*
 * Checks the rectangle helpers on plain values, then the layout helpers on UI elements. Y grows
 * upwards throughout, so a top edge is Y plus height and a top inset is a negative offset. Tests
 * that need elements open a HeadlessHost first and build the elements inside it; Square supplies
 * the 100 by 100 element for the overlap and world-rectangle cases.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Extensions;
using static Vornhalix.Framework.Extensions.RectExtension;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class RectExtensionTests
{
    [Fact]
    public void Corners_sides_and_union_of_plain_rectangles()
    {
        var rect = new Rect(1f, 2f, 3f, 4f);
        Assert.Equal(new Vector2(1f, 6f), rect.TopLeft());
        Assert.Equal(new Vector2(4f, 2f), rect.BottomRight());
        Assert.Equal((1f, 4f, 6f, 2f), (rect.Left(), rect.Right(), rect.Top(), rect.Bottom()));
        // The inputs span x 1 to 4, y 2 to 6 and x -1 to 0, y 5 to 7. The union spans x -1 to 4
        // and y 2 to 7, hence a width and height of 5.
        Assert.Equal(new Rect(-1f, 2f, 5f, 5f), rect.Union(new Rect(-1f, 5f, 1f, 2f)));
    }

    [Fact]
    public void Pinning_a_stretched_element_keeps_its_visible_width_and_its_vertical_settings()
    {
        using var host = new HeadlessHost(400, 400);
        var parent = SceneObject.CreateUi("parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 300f);
        var rt = SceneObject.CreateUi("child", parent).RectTransform!;
        rt.AnchorMin = new Vector2(0f, 0.2f);
        rt.AnchorMax = new Vector2(1f, 0.8f);
        // With anchors at both sides of a 400 wide parent, insets of 10 leave a visible width of
        // 380. Vertically the size delta is -4 - 3 = -7, which the first Anchor call must leave
        // alone.
        rt.OffsetMin = new Vector2(10f, 3f);
        rt.OffsetMax = new Vector2(-10f, -4f);

        rt.Anchor(XAnchorArgs.LEFT, YAnchorArgs.NA);

        Assert.Equal(380f, rt.Rect.Width, 3);
        Assert.Equal((0f, 0f), (rt.AnchorMin.X, rt.AnchorMax.X));
        Assert.Equal((0.2f, 0.8f), (rt.AnchorMin.Y, rt.AnchorMax.Y));
        Assert.Equal(-7f, rt.SizeDelta.Y, 3);

        // Stretching clears the horizontal size delta, so the 380 kept by the previous call does
        // not turn into extra width beyond the parent.
        rt.Anchor(XAnchorArgs.STRETCH, YAnchorArgs.TOP);
        Assert.Equal(new Vector2(0f, 1f), rt.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), rt.AnchorMax);
        Assert.Equal(0f, rt.SizeDelta.X);
    }

    [Fact]
    public void Pivot_presets_and_one_value_accessors_keep_the_other_component()
    {
        using var host = new HeadlessHost(100, 100);
        var rt = SceneObject.CreateUi("rt").RectTransform!;
        rt.Pivot = new Vector2(0.2f, 0.7f);
        Assert.Equal((0.2f, 0.7f), (rt.GetPivotX(), rt.GetPivotY()));
        rt.PivotX(XPivotArgs.RIGHT);
        Assert.Equal(new Vector2(1f, 0.7f), rt.Pivot);
        rt.Pivot(XPivotArgs.MIDDLE, YPivotArgs.BOTTOM);
        Assert.Equal(new Vector2(0.5f, 0f), rt.Pivot);

        rt.SetRectTop(15f);
        // The inset is stored negated: 15 becomes an offset of -15. GetRectTop turns the sign
        // back, while GetTop reports -15.
        Assert.Equal(-15f, rt.OffsetMax.Y, 3);
        Assert.Equal(15f, rt.GetRectTop(), 3);
        Assert.Equal(-15f, rt.GetTop(), 3);

        rt.SetAnchoredX(5f);
        rt.SetAnchoredY(6f);
        rt.SetSizeWidth(30f);
        rt.SetAnchorMaxY(0.9f);
        Assert.Equal(new Vector2(5f, 6f), rt.GetAnchored());
        Assert.Equal(30f, rt.GetSizeWidth());
        Assert.Equal(0.9f, rt.GetAnchorMaxY());
    }

    /// <summary>
    /// Both squares are 100 wide, so a shift of 100 only makes the edges touch and 99 leaves one
    /// unit in common. Asking both ways round pins the symmetry.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(99f, true)]
    [InlineData(150f, false)]
    public void Elements_overlap_only_past_a_shared_edge(float shift, bool overlaps)
    {
        using var host = new HeadlessHost(400, 400);
        var a = Square("a", 0f);
        var b = Square("b", shift);
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Fact]
    public void World_rectangles_place_the_pivot_at_the_position()
    {
        using var host = new HeadlessHost(400, 400);
        var rt = Square("a", 20f);
        // This pivot is the top left corner, so the element hangs below its position: x starts at
        // 20 and y runs from -100 to 0.
        rt.Pivot = new Vector2(0f, 1f);
        Assert.Equal(new Rect(20f, -100f, 100f, 100f), rt.ToWorldRect());
        // The vector enlarges the size to 110 by 102 while the pivot stays at (20, 0), which moves
        // the lower edge to -102.
        Assert.Equal(new Rect(20f, -102f, 110f, 102f), rt.ToWorldRect(new Vector2(10f, 2f)));
        // The passed rectangle affects only the placement, where pivot 1 times height 60 gives y =
        // -60. The size remains the element's own 100 by 100.
        Assert.Equal(new Rect(20f, -60f, 100f, 100f), rt.ToWorldRect(new Rect(0f, 0f, 50f, 60f)));
        // This is the centre of the element: 20 + 50 across and 0 - 50 up.
        Assert.Equal(new Vector2(70f, -50f), rt.GetPositionWithPivotOffset());
        Assert.Equal(new Rect(20f, -100f, 100f, 100f), rt.GetWorldPositionedRect());
    }

    private static RectTransform Square(string name, float x)
    {
        var rt = SceneObject.CreateUi(name).RectTransform!;
        rt.SizeDelta = new Vector2(100f, 100f);
        rt.LocalPosition = new Vector3(x, 0f, 0f);
        return rt;
    }
}
