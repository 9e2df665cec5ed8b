/*
 * Checks the transform helpers for position, rotation, scale, bounds, sizing and fitting. Objects
 * get a known size from a BoundsOverride component whose rectangle the test sets, so the expected
 * numbers can be worked out by hand. Placement matters to the results: bounds of a child are
 * mapped through its position and scale, while an object's own bounds are not.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class TransformExtensionTests
{
    [Fact]
    public void One_value_setters_replace_or_add_and_keep_the_other_components()
    {
        using var host = new HeadlessHost(100, 100);
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.SetX(5f);
        // Additive mode adds to the current value, 2 + 4 = 6, while x was simply replaced.
        t.SetY(4f, additive: true);
        Assert.Equal(new Vector3(5f, 6f, 3f), t.LocalPosition);

        t.LocalEulerAngles = new Vector3(0f, 200f, 350f);
        t.SetRotationX(30f);
        Assert.Equal(new Vector3(30f, 200f, 350f), t.GetRotation());
        // 350 + 20 passes a full turn, and the 2D rotation reads back as 10.
        t.SetRotationZ(20f, additive: true);
        Assert.Equal(10f, t.GetRotation2D(), 3);

        // The 2D form writes x, y and the z angle, and the depth of 3 survives.
        t.SetPositionAndRotation2D(7f, 8f, 45f);
        Assert.Equal(new Vector3(7f, 8f, 3f), t.LocalPosition);
        Assert.Equal(45f, t.GetRotationZ(), 3);

        t.LocalScale = new Vector3(2f, 3f, 4f);
        t.SetScaleY(2f, multiply: true);
        Assert.Equal(new Vector3(2f, 6f, 4f), t.LocalScale);
        // One value is written to every axis: the x scale 2 times 3. Multiplying each axis
        // separately would give (6, 18, 12).
        t.SetScale(3f, multiply: true);
        Assert.Equal(new Vector3(6f), t.LocalScale);
    }

    [Fact]
    public void World_setters_go_through_the_parent()
    {
        using var host = new HeadlessHost(100, 100);
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new SceneObject("c", parent).Transform;
        // The parent sits at 10 with scale 2, so world 30 needs a local x of (30 - 10) / 2 = 10.
        child.SetWorldX(30f);
        Assert.Equal(10f, child.GetX(), 3);
        Assert.Equal(30f, child.GetWorldX(), 3);
    }

    [Fact]
    public void Bounds_join_the_active_children_only()
    {
        using var host = new HeadlessHost(100, 100);
        var root = new SceneObject("root").Transform;
        Child(root, new Rect(0f, 0f, 2f, 2f), active: true);
        Child(root, new Rect(3f, 1f, 1f, 4f), active: true);
        // If the inactive child counted, its rectangle would stretch the result to 100 by 100.
        Child(root, new Rect(-50f, -50f, 100f, 100f), active: false);
        Assert.Equal(new Rect(0f, 0f, 4f, 5f), root.GetBounds());
    }

    [Fact]
    public void Bounds_map_through_child_placement()
    {
        using var host = new HeadlessHost(100, 100);
        var root = new SceneObject("root").Transform;
        var child = Child(root, new Rect(-1f, -1f, 2f, 2f), active: true);
        child.LocalPosition = new Vector3(5f, 0f, 0f);
        child.LocalScale = new Vector3(2f, 1f, 1f);
        // The left edge is 5 + 2 × -1 = 3 and the width 2 × 2 = 4. Asked about itself, the child
        // ignores its own placement and returns the raw rectangle.
        Assert.Equal(new Rect(3f, -1f, 4f, 2f), root.GetBounds());
        Assert.Equal(new Rect(-1f, -1f, 2f, 2f), child.GetBounds());
    }

    [Fact]
    public void A_set_width_or_height_reads_back_and_an_unmeasurable_width_collapses()
    {
        using var host = new HeadlessHost(100, 100);
        var parent = new SceneObject("p").Transform;
        parent.LocalScale = new Vector3(3f);
        var t = new SceneObject("t", parent).Transform;
        t.SceneObject.AddComponent<BoundsOverride>(b => b.rect = new Rect(0f, 0f, 4f, 2f));
        t.SetWidth(10f);
        // The height before this call is 2, so adding 1 gives 3. The parent's scale of 3 plays no
        // part, or the sum would start from 6.
        t.SetHeight(1f, additive: true);
        Assert.Equal(10f, t.GetWidth(), 3);
        Assert.Equal(3f, t.GetHeight(), 3);

        var thin = new SceneObject("thin").Transform;
        // A width this small is treated as unmeasurable. Dividing by it would give a scale of
        // 20000, so the x scale becomes 0 instead.
        thin.SceneObject.AddComponent<BoundsOverride>(b => b.rect = new Rect(0f, 0f, 0.0005f, 2f));
        thin.SetWidth(10f);
        Assert.Equal(0f, thin.LocalScale.X);
    }

    [Fact]
    public void Fitting_scales_evenly_and_centres_and_empty_bounds_change_nothing()
    {
        using var host = new HeadlessHost(100, 100);
        var t = new SceneObject("t").Transform;
        t.SceneObject.AddComponent<BoundsOverride>(b => b.rect = new Rect(2f, 0f, 4f, 2f));
        // The factor is the smaller of 8 / 4 and 8 / 2, so 2. The rectangle's centre (4, 1) then
        // lies at (8, 2), and moving by (-8, -2) brings it to the origin.
        t.FitWithinSizes(8f, 8f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(new Vector3(-8f, -2f, 0f), t.LocalPosition);

        var empty = new SceneObject("empty").Transform;
        empty.LocalPosition = new Vector3(1f, 1f, 0f);
        empty.FitWithinSizes(8f, 8f);
        Assert.Equal(Vector3.One, empty.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 0f), empty.LocalPosition);
    }

    /// <summary>
    /// The active flag is passed at construction, so an inactive child is never active, not even
    /// briefly.
    /// </summary>
    private static Transform Child(Transform parent, Rect rect, bool active)
    {
        var child = new SceneObject("child", parent, active);
        child.AddComponent<BoundsOverride>(b => b.rect = rect);
        return child.Transform;
    }
}
