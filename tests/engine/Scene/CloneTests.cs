/*
 * Checks cloning of object trees and the waking of trees that were built outside the scene.
 * Templates are assembled from Probe or PeerReader components and copied with SceneObject.Clone,
 * and the copies are then compared with their templates. Component state crosses over through
 * CopySettings, where CloneContext.Map turns a reference into the template tree into its
 * counterpart in the copy. Detached trees skip cloning and show that attaching them is what starts
 * the wake and enable calls.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Scene;

public sealed class CloneTests
{
    [Fact]
    public void A_clone_copies_settings_deeply_maps_references_inside_and_shares_those_outside()
    {
        using var host = new HeadlessHost(64, 64);
        var outside = new SceneObject("outside").AddComponent<Probe>();
        var template = new SceneObject("card", active: false);
        template.Layer = 5;
        template.Transform.LocalPosition = new Vector3(3, 4, 0);
        var head = template.AddComponent<Probe>();
        var child = new SceneObject("label", template.Transform, active: false);
        var tail = child.AddComponent<Probe>();
        head.Label = "head";
        // The two peers cover both outcomes of the mapping: head points at tail, inside the
        // template, and tail points at a component outside it.
        head.Peer = tail;
        head.Notes = ["x"];
        tail.Label = "tail";
        tail.Peer = outside;
        tail.Enabled = false;

        var copy = SceneObject.Clone(template, outside.Transform);
        var copiedHead = copy.GetComponent<Probe>()!;
        var copiedTail = copy.FindDescendant("label")!.GetComponent<Probe>()!;
        // Changing only the copy's list shows that the two heads do not share it; the template
        // must still hold just "x".
        copiedHead.Notes.Add("y");

        Assert.Equal(("card", 5, false), (copy.Name, copy.Layer, copy.ActiveSelf));
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.Same(outside.Transform, copy.Transform.Parent);
        Assert.Same(copiedTail, copiedHead.Peer);
        Assert.Same(outside, copiedTail.Peer);
        Assert.False(copiedTail.Enabled);
        Assert.Equal(["x"], head.Notes);
        Assert.Equal(["x", "y"], copiedHead.Notes);
        // The template keeps its single child, so the label under the copy is a new object and was
        // not moved there.
        Assert.Equal(1, template.Transform.ChildCount);
    }

    [Fact]
    public void Every_component_of_the_copy_has_its_settings_before_the_first_wakes_and_start_waits_a_frame()
    {
        using var host = new HeadlessHost(64, 64);
        var template = new SceneObject("t", active: false);
        var reader = template.AddComponent<PeerReader>();
        // Inactive in its own right, so activating the root above it does not wake the probe it
        // carries.
        var hidden = new SceneObject("hidden", template.Transform, active: false);
        var peer = new SceneObject("peer", template.Transform).AddComponent<Probe>();
        peer.Label = "peer";
        reader.Peer = peer;
        reader.Hidden = hidden.AddComponent<Probe>();
        template.SetActive(true);
        // Switching the template on and off wakes it before it is cloned. The copy must still go
        // through its own wake, as SeenAtWake is not among the settings copied.
        template.SetActive(false);

        var copy = SceneObject.Clone(template);
        copy.SetActive(true);
        var copiedReader = copy.GetComponent<PeerReader>()!;

        // The reader sits on the root and its peer on a child. Seeing the label during the wake
        // requires the child's settings to be copied before the root's component wakes.
        Assert.Equal("peer", copiedReader.SeenAtWake);
        Assert.False(copiedReader.Started);
        Assert.False(copiedReader.Hidden!.IsWoken);
        host.Step();
        Assert.True(copiedReader.Started);
    }

    [Fact]
    public void A_detached_tree_built_in_any_order_wakes_in_one_batch_when_attached()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();
        var leaf = SceneObject.CreateDetached("leaf", ui: true);
        Add(leaf, "leaf", journal);
        var column = SceneObject.CreateDetached("column", ui: true);
        Add(column, "column", journal);
        leaf.Transform.SetParent(column.Transform);
        Assert.Empty(journal);
        Assert.False(leaf.IsInScene || leaf.ActiveInHierarchy);
        Assert.DoesNotContain(column, host.Loop.Roots);

        // A null parent makes the detached column a root of the scene, which brings its whole
        // subtree in. Wakes come first, parent before child, although the leaf was created
        // earlier.
        column.Transform.SetParent(null);

        Assert.Equal(["column:wake", "leaf:wake", "column:enable", "leaf:enable"], journal);
        Assert.True(leaf.IsInScene);
        Assert.Contains(column, host.Loop.Roots);
        var detachedAgain = SceneObject.CreateDetached("holder");
        // Moving the leaf under a holder that is itself detached takes it out of the scene, and
        // that disables it.
        leaf.Transform.SetParent(detachedAgain.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.Equal("leaf:disable", journal[^1]);
    }

    private static void Add(SceneObject target, string label, List<string> journal)
    {
        // Label and journal are set after the component is added. This works because the targets
        // are detached: on an active object the wake and enable entries would already have gone to
        // the probe's default list.
        var probe = target.AddComponent<Probe>();
        probe.Label = label;
        probe.Journal = journal;
    }

    [Fact]
    public void Clone_of_a_type_returns_the_component_or_null()
    {
        using var host = new HeadlessHost(64, 64);
        var template = new SceneObject("t", active: false);
        template.AddComponent<Probe>();

        Assert.NotNull(SceneObject.Clone<Probe>(template));
        Assert.Null(SceneObject.Clone<Camera>(template));
    }

    private sealed class PeerReader : Behaviour
    {
        public Probe? Peer;
        public Probe? Hidden;
        public string? SeenAtWake;
        public bool Started;

        protected override void OnWake() => SeenAtWake = Peer?.Label;

        protected override void OnStart() => Started = true;

        /// <summary>
        /// Copies the two references only. SeenAtWake and Started stay at their defaults in a copy,
        /// so the values a test reads there come from the copy's own callbacks.
        /// </summary>
        protected internal override void CopySettings(Component template, CloneContext clone)
        {
            base.CopySettings(template, clone);
            var source = (PeerReader)template;
            Peer = clone.Map(source.Peer);
            Hidden = clone.Map(source.Hidden);
        }
    }
}
