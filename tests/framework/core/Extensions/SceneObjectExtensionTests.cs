/*
 * Runs the scene-object helpers against a headless engine: activation, destruction, component
 * lookup, layers, child clearing, instantiation, rotation, canvas settings and hit shapes. Each
 * test owns its host and disposes it at the end. Host.Step advances one frame, which matters
 * wherever an effect is deferred, as with SafeDestroy and Clear. The private Probe component
 * counts its enable and disable callbacks and doubles as the component that lookups search for.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class SceneObjectExtensionTests
{
    [Fact]
    public void Safe_activation_raises_no_event_when_the_flag_already_matches()
    {
        using var host = new HeadlessHost(100, 100);
        var go = new SceneObject("go");
        var probe = go.AddComponent<Probe>();
        host.Step();
        // Taken as a baseline after the first frame, so the enabling that belongs to start-up is
        // not blamed on SetSafeActive.
        var enabled = probe.Enables;
        go.SetSafeActive(true);
        Assert.Equal(enabled, probe.Enables);
        go.SetSafeActive(false);
        Assert.False(go.ActiveSelf);
        Assert.Equal(1, probe.Disabled);
    }

    [Fact]
    public void Destroyed_means_a_kept_reference_to_a_dead_object()
    {
        using var host = new HeadlessHost(100, 100);
        var go = new SceneObject("go");
        // A null reference does not count as destroyed; only a reference that still points at a
        // dead object does.
        Assert.False(((SceneObject?)null).IsDestroyed());
        Assert.False(go.IsDestroyed());
        Assert.Null(go.SafeDestroy());
        // SafeDestroy hands back null at once, but the state of the object is checked only after a
        // frame has passed.
        host.Step();
        Assert.True(go.IsDestroyed());
        Assert.Null(go.SafeDestroy());
        Assert.Null(((Probe?)null).SafeDestroy());
    }

    [Fact]
    public void Cached_lookups_keep_a_live_instance_and_replace_a_destroyed_one()
    {
        using var host = new HeadlessHost(100, 100);
        var go = new SceneObject("go");
        Probe? cached = null;
        // The empty cache makes this call add a Probe and store it. The next call, without a
        // cache, finds that same Probe, and the single-item check shows that no second one was
        // added.
        var added = go.GetOrAddComponent(ref cached);
        Assert.Same(added, go.GetOrAddComponent<Probe>());
        Assert.Single(go.Components.OfType<Probe>());
        // The variable still refers to the dead component here. The cached lookup therefore has to
        // test for life, not just for null, before it searches again and overwrites the variable.
        added.DestroyNow();
        var fresh = go.AddComponent<Probe>();
        Assert.Same(fresh, go.GetComponent(ref cached));
        Assert.Same(fresh, cached);

        Probe? inParent = null;
        // The child has no Probe of its own, so the search climbs to its parent.
        var child = new SceneObject("child", go.Transform);
        Assert.Same(fresh, child.GetComponentInParent(ref inParent));
    }

    [Fact]
    public void The_parent_chain_fills_and_clears_the_reused_list()
    {
        using var host = new HeadlessHost(100, 100);
        var root = new SceneObject("root");
        var parent = new SceneObject("parent", root.Transform);
        var go = new SceneObject("go", parent.Transform);
        var own = go.AddComponent<Probe>();
        var top = root.AddComponent<Probe>();
        var list = new List<Probe?>();
        go.GetComponentsInParentsNoGC(list);
        // The list has one entry per level from go up to root, each holding the nearest Probe at
        // or above that level. The middle object has none, so root's Probe appears twice.
        Assert.Equal([own, top, top], list);

        top.DestroyNow();
        go.GetComponentsInParentsNoGC(list);
        Assert.Equal([own, null, null], list);

        // The list now has five entries, but the chain from parent has only two levels. Entries
        // past the chain are set to null and not removed, so the length stays five and no old
        // reference survives.
        list.AddRange([own, own]);
        parent.GetComponentsInParentsNoGC(list);
        Assert.Equal([null, null, null, null, null], list);
    }

    [Fact]
    public void Layers_reach_the_whole_sub_tree()
    {
        using var host = new HeadlessHost(100, 100);
        var root = new SceneObject("root");
        var grandchild = new SceneObject("g", new SceneObject("c", root.Transform).Transform);
        root.SetLayerRecursively(5);
        Assert.Equal(5, grandchild.Layer);
    }

    [Fact]
    public void Clearing_children_at_once_or_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(100, 100);
        var now = new SceneObject("now").Transform;
        var later = new SceneObject("later").Transform;
        // Several children are needed: a loop that skips items while the child list shrinks would
        // still pass with one.
        for (var i = 0; i < 5; i++)
        {
            _ = new SceneObject($"a{i}", now);
            _ = new SceneObject($"b{i}", later);
        }
        Assert.Equal(0, now.ClearImmediate().ChildCount);
        // Clear leaves the five children attached until the frame ends, so code that counts
        // children straight afterwards still sees them.
        Assert.Equal(5, later.Clear().ChildCount);
        host.Step();
        Assert.Equal(0, later.ChildCount);
    }

    [Fact]
    public void Instantiating_copies_under_the_parent_with_local_placement()
    {
        using var host = new HeadlessHost(100, 100);
        var template = SceneObject.CreateDetached("template");
        template.AddComponent<Probe>();
        template.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var copy = parent.SafeInstantiate<Probe>(template, parent);
        Assert.NotNull(copy);
        Assert.Same(parent, copy.Transform.Parent);
        // The template's local position is kept as it is under the new parent, so the parent's
        // offset of 10 shows only in world coordinates.
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.Transform.LocalPosition);
        Assert.Null(parent.SafeInstantiate<Probe>(null, parent));
    }

    [Fact]
    public void Rotation_turns_by_the_smoothed_frame_time()
    {
        using var host = new HeadlessHost(100, 100);
        var go = new SceneObject("spinner");
        var spinner = go.AddComponent<Rotate2DOnUpdate>();
        host.Step();
        var before = go.Transform.GetRotation2D();
        host.Step();
        // The smoothed time is read after the step, so the expected angle uses the value of the
        // frame just run. Normalize covers a turn that passes the wrap point.
        var expected = Angles.Normalize(before + spinner._rotationSpeed * 50f * Time.SmoothDeltaTime);
        // Guards against an empty pass: with a zero speed or frame time, a spinner that never
        // turned would match.
        Assert.NotEqual(before, expected);
        Assert.Equal(expected, go.Transform.GetRotation2D(), 3);
    }

    [Fact]
    public void Canvas_layer_reads_and_writes_only_an_existing_canvas()
    {
        using var host = new HeadlessHost(100, 100);
        var bare = SceneObject.CreateUi("bare");
        // Without a Canvas the setter returns null and adds none, and the getter answers 0. The
        // group helper further down follows the same rule.
        Assert.Null(bare.SetCanvasLayer(3));
        Assert.Equal(0, bare.GetCanvasLayer());
        Assert.Null(bare.GetComponent<Canvas>());
        var withCanvas = SceneObject.CreateUi("canvas");
        var canvas = withCanvas.AddComponent<Canvas>();
        Assert.Same(canvas, withCanvas.SetCanvasLayer(3));
        Assert.Equal(3, withCanvas.GetCanvasLayer());

        Assert.Null(bare.GetCanvasGroup(0.5f, false));
        Assert.Null(bare.GetComponent<WidgetGroup>());
        var group = withCanvas.AddComponent<WidgetGroup>();
        Assert.Same(group, withCanvas.GetCanvasGroup(0.5f, false));
        Assert.Equal((0.5f, false), (group.Alpha, group.BlocksHits));
    }

    [Fact]
    public void Hit_shapes_switch_only_on_live_objects()
    {
        using var host = new HeadlessHost(100, 100);
        var go = new SceneObject("go");
        var box = go.AddComponent<Vornhalix.Engine.Events.HitBox>();
        go.SetEnabledCollider<Vornhalix.Engine.Events.HitBox>(false);
        Assert.False(box.Enabled);
        // The object has no HitCircle, so this call has nothing to switch. It must not fall back
        // to the HitBox, which stays disabled.
        go.SetEnabledCollider<Vornhalix.Engine.Events.HitCircle>(true);
        ((SceneObject?)null).SetEnabledCollider<Vornhalix.Engine.Events.HitBox>(true);
        Assert.False(box.Enabled);
    }

    /// <summary>
    /// Both counters grow only through the engine's callbacks, so they show real state changes and
    /// not mere calls to a setter.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public int Enables { get; private set; }
        public int Disabled { get; private set; }

        protected override void OnEnabled() => Enables++;

        protected override void OnDisabled() => Disabled++;
    }
}
