/*
 * Covers placement in the scene tree: angles, world position, rotation and scale, reparenting,
 * zero scale and activity. Most tests build a small parent and child, change one of them and
 * compare the local and world values that result. Positions go through AssertNear, because
 * rotation leaves small rounding errors.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// Pairs the angle written with the angle read. 725 loses two full turns and reads 5, while 360
    /// reads 0.
    /// </summary>
    public static TheoryData<float, float> AngleCases =>
        new()
        {
            { 30f, 30f },
            { -90f, 270f },
            { 360f, 0f },
            { 725f, 5f },
            { -0.0001f, 359.9999f },
        };

    [Theory]
    [MemberData(nameof(AngleCases))]
    public void Angles_are_stored_as_written_and_read_back_in_0_to_360(float written, float read)
    {
        using var host = new HeadlessHost(64, 64);
        var t = new SceneObject("t").Transform;

        t.LocalEulerAngles = new Vector3(0, 0, written);

        Assert.Equal(read, t.LocalEulerAngles.Z, 3);
        Assert.Equal(read, t.EulerAngles.Z, 3);
    }

    [Fact]
    public void World_placement_composes_scale_rotation_and_position_down_the_tree()
    {
        using var host = new HeadlessHost(64, 64);
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 0, 45);

        // The local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then moved by (10,
        // 0) to (10, 2). Another order of these steps would give a different point.
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(135f, child.EulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
        AssertNear(new Vector3(1, 0, 0), child.Parent!.InverseTransformPoint(child.Position));

        // Setting the world position runs the same steps backwards: (0, 4) from the parent, turned
        // back to (4, 0), halved to (2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
        // The child keeps its local (2, 0), so its world position must follow the parent and not
        // come from a stale cache.
        parent.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_local_placement_by_default_or_world_placement_on_request()
    {
        using var host = new HeadlessHost(64, 64);
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(5, 5, 0);
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(-5, 0, 0);
        var kept = new SceneObject("kept", a).Transform;
        var moved = new SceneObject("moved", a).Transform;
        kept.LocalPosition = moved.LocalPosition = new Vector3(1, 1, 0);

        // The kept object has local (1, 1) under both parents, so it lands at (-4, 1). The moved
        // one stays at world (6, 6), and its local position changes instead.
        kept.SetParent(b);
        moved.SetParent(b, keepWorldPlacement: true);

        AssertNear(new Vector3(-4, 1, 0), kept.Position);
        AssertNear(new Vector3(6, 6, 0), moved.Position);
        // kept is already a child of b, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(kept));
        Assert.Same(kept, b.Find("kept"));
        Assert.Null(b.Find("kept/none"));
    }

    [Fact]
    public void A_zero_scale_gives_no_NaN()
    {
        using var host = new HeadlessHost(64, 64);
        var parent = new SceneObject("p").Transform;
        // A scale of zero has no inverse, so world to local conversion can't divide by it. The
        // test asks only that the results are numbers, not which ones.
        parent.LocalScale = new Vector3(0, 0, 1);
        var child = new SceneObject("c", parent).Transform;

        child.Position = new Vector3(3, 4, 0);
        var back = parent.InverseTransformPoint(new Vector3(7, 8, 0));

        Assert.False(float.IsNaN(child.LocalPosition.X) || float.IsNaN(back.X) || float.IsNaN(back.Y));
        Assert.False(float.IsNaN(child.WorldToLocal.M11));
    }

    [Fact]
    public void Deactivating_a_parent_hides_the_subtree_and_reactivating_restores_only_active_children()
    {
        using var host = new HeadlessHost(64, 64);
        var root = new SceneObject("r");
        var on = new SceneObject("on", root.Transform);
        var off = new SceneObject("off", root.Transform, active: false);

        root.SetActive(false);
        Assert.False(on.ActiveInHierarchy);
        root.SetActive(true);

        Assert.True(on.ActiveInHierarchy);
        // ActiveSelf is the object's own flag, and ActiveInHierarchy also needs its ancestors to
        // be active. Switching the root leaves the children's own flags alone, so this one stays
        // off.
        Assert.False(off.ActiveInHierarchy);
        Assert.True(on.ActiveSelf);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN distance fails the comparison, so broken maths can't pass as near.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
    }
}
