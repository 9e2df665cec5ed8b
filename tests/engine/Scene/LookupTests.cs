/*
 * Exercises the scene tree through its public calls: component search, destruction, sibling order,
 * and the choice of main camera. Each test opens its own HeadlessHost before it builds scene
 * objects and disposes it at the end, so the tree and the loop's root list belong to that host.
 * The private marker behaviour and its interface exist only to give the searches something to find
 * by class and by interface.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Scene;

public sealed class LookupTests
{
    [Fact]
    public void Components_are_found_on_self_parents_and_children_by_class_or_interface()
    {
        using var host = new HeadlessHost(16, 16);
        var root = new SceneObject("root");
        // Only this object is switched off, yet the leaf below it becomes inactive in the
        // hierarchy too, which the includeInactive checks depend on.
        var middle = new SceneObject("middle", root.Transform, active: false);
        var leaf = new SceneObject("leaf", middle.Transform);
        var top = root.AddComponent<Marker>();
        var low = leaf.AddComponent<Marker>();
        var hidden = new List<Marker>();

        Assert.Same(low, leaf.GetComponent<IMarker>());
        Assert.Same(low, leaf.GetComponentInParent<Marker>());
        Assert.Same(top, middle.GetComponentInParent<Marker>());
        // The search starts at the leaf itself. The leaf sits under an inactive object, so its own
        // marker is passed over and the root's is the first match.
        Assert.Same(top, leaf.GetComponentInParent<Marker>(includeInactive: false));
        Assert.Same(top, root.GetComponentInChildren<Marker>());
        // Without includeInactive even the starting object must be active, so nothing under middle
        // counts.
        Assert.Null(middle.GetComponentInChildren<Marker>());
        Assert.Same(low, middle.GetComponentInChildren<Marker>(includeInactive: true));
        root.GetComponentsInChildren(hidden, includeInactive: true);
        // The caller's list is filled with parents before their children.
        Assert.Equal([top, low], hidden);
        Assert.Same(leaf, root.FindDescendant("leaf"));
        Assert.Same(leaf.Transform, root.Transform.Find("middle/leaf"));
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_and_is_no_longer_found()
    {
        using var host = new HeadlessHost(16, 16);
        var owner = new SceneObject("o");
        var marker = owner.AddComponent<Marker>();

        marker.DestroyNow();

        Assert.False(marker.IsAlive());
        Assert.True(owner.IsAlive());
        Assert.Null(owner.GetComponent<Marker>());
        // A transform can't be destroyed apart from its object, so the object itself has to be
        // destroyed, as happens below.
        Assert.Throws<InvalidOperationException>(() => owner.Transform.DestroyNow());
        Assert.Throws<ArgumentException>(() => owner.AddComponent(typeof(string)));
        Assert.IsType<Marker>(owner.AddComponent(typeof(Marker)));
        owner.DestroyNow();
        Assert.Throws<InvalidOperationException>(() => new SceneObject("orphan", owner.Transform));
        Assert.Throws<InvalidOperationException>(() => owner.AddComponent<Marker>());
    }

    [Fact]
    public void Sibling_order_is_drawing_order_and_can_be_changed()
    {
        using var host = new HeadlessHost(16, 16);
        var parent = new SceneObject("p").Transform;
        var a = new SceneObject("a", parent).Transform;
        var b = new SceneObject("b", parent).Transform;
        var root2 = new SceneObject("second root");

        // Moving a behind b turns [a, b] into [b, a], so its index goes from 0 to 1.
        a.SetAsLastSibling();
        root2.Transform.SetAsFirstSibling();

        Assert.Equal([b, a], [parent.GetChild(0), parent.GetChild(1)]);
        Assert.Equal(1, a.SiblingIndex);
        Assert.Same(root2, host.Loop.Roots[0]);
    }

    [Fact]
    public void The_main_camera_is_the_lowest_window_camera_and_a_failed_wait_leaves_a_screenshot()
    {
        using var host = new HeadlessHost(16, 16);
        var folder = Path.Combine(host.Platform.Paths.DataFolder, "failures");
        host.FailureScreenshotFolder = folder;
        var back = new SceneObject("back").AddComponent<Camera>();
        var front = new SceneObject("front").AddComponent<Camera>();
        using var target = new RenderTarget(4, 4);
        var offscreen = new SceneObject("off").AddComponent<Camera>();
        offscreen.Target = target;
        // This is the lowest depth of the three, but a camera with a target is not a candidate for
        // the main camera.
        offscreen.Depth = -5;
        front.Depth = -1;

        host.Step();
        Assert.Same(front, Camera.Main);
        front.Enabled = false;
        // No step lies between disabling front and this read, so the choice must follow the change
        // at once.
        Assert.Same(back, Camera.Main);

        // The condition can't come true, so the wait runs out, returns false and leaves one
        // picture in the folder.
        Assert.False(host.StepUntil(() => false, maxSeconds: 0.05));
        Assert.Single(Directory.GetFiles(folder, "*.png"));
    }

    private interface IMarker;

    private sealed class Marker : Behaviour, IMarker;
}
