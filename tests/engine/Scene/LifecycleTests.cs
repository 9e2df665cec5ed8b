/*
 * Pins down the order and number of lifecycle calls: wake, enable, start, update, late update,
 * disable and destroy. Behaviours write their steps into a list, the tests drive a headless host
 * with Step, and the list is compared with the expected sequence. Many scenes are built inactive,
 * so that labels and the shared journal are in place before anything wakes. Wake and enable happen
 * as soon as an object becomes active, while start and the updates need a step of the host.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    [Fact]
    public void Wake_and_enable_run_at_once_start_waits_for_the_frame_and_steps_follow_the_frame_order()
    {
        using var host = new HeadlessHost(64, 64);
        var probe = new SceneObject("a").AddComponent<Probe>();
        var journal = probe.Journal;
        // AddComponent on an active object has already woken and enabled the probe when it
        // returns. The label is set only afterwards, so these two entries have nothing before the
        // colon.
        Assert.Equal([":wake", ":enable"], journal);
        probe.Label = "a";

        host.Step();

        Assert.Equal([":wake", ":enable", "a:start", "a:update", "a:late"], journal);
    }

    [Fact]
    public void Settings_given_when_adding_are_in_place_before_the_wake()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();

        new SceneObject("a").AddComponent<Probe>(p =>
        {
            p.Label = "a";
            p.Journal = journal;
        });

        Assert.Equal(["a:wake", "a:enable"], journal);
        var b = new SceneObject("b");
        Assert.Throws<InvalidOperationException>(() =>
            b.AddComponent<Probe>(_ => throw new InvalidOperationException())
        );
        // A settings callback that throws passes its exception to the caller, and the
        // half-configured component does not stay on the object.
        Assert.Null(b.GetComponent<Probe>());
    }

    [Fact]
    public void A_tree_activated_at_once_wakes_every_component_before_the_first_enable()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();
        var root = new SceneObject("root", active: false);
        // The child is active itself but sits under an inactive root, so neither probe wakes until
        // the root is switched on.
        var child = new SceneObject("child", root.Transform);
        Add(root, "r", journal);
        Add(child, "c", journal);
        Assert.Empty(journal);

        root.SetActive(true);

        Assert.Equal(["r:wake", "c:wake", "r:enable", "c:enable"], journal);
    }

    [Fact]
    public void Deactivation_disables_reactivation_enables_again_and_start_runs_once()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();
        var root = new SceneObject("root", active: false);
        Add(root, "r", journal);
        root.SetActive(true);
        host.Step();
        root.SetActive(false);
        host.Step();
        root.SetActive(true);
        host.Step();

        // The step taken while the root was inactive adds no entry, and the second enable is
        // followed directly by an update, without another start.
        Assert.Equal(
            ["r:wake", "r:enable", "r:start", "r:update", "r:late", "r:disable", "r:enable", "r:update", "r:late"],
            journal
        );
    }

    [Fact]
    public void Destroy_at_frame_end_now_and_after_a_delay_and_twice_is_harmless()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();
        var later = new SceneObject("later", active: false);
        var delayed = new SceneObject("delayed", active: false);
        Add(later, "l", journal);
        Add(delayed, "d", journal);
        later.SetActive(true);
        delayed.SetActive(true);
        host.Step();
        journal.Clear();

        later.Destroy();
        later.Destroy();
        // Destroy only marks the object, so it stays alive until the next step finishes. The
        // repeated call must not lead to a second destroy notice.
        Assert.True(later.IsAlive());
        delayed.Destroy(0.5f);
        host.Step(0.1);
        Assert.False(later.IsAlive());
        Assert.True(delayed.IsAlive());
        // Five steps of 0.1 bring the time since the delayed call to 0.6 seconds, past its 0.5
        // second delay. After the earlier single step only 0.1 had passed.
        host.Step(5, 0.1);
        Assert.False(delayed.IsAlive());
        // The object is already gone, so this call must do nothing; the count of one destroy entry
        // below would expose a second notice.
        delayed.DestroyNow();

        Assert.Equal(1, journal.Count(j => j == "l:destroy"));
        Assert.Equal(1, journal.Count(j => j == "d:destroy"));
        Assert.DoesNotContain(host.Loop.Roots, r => r == later || r == delayed);
    }

    [Fact]
    public void Children_destroyed_together_leave_the_others_in_order_and_are_gone_at_once_for_whoever_looks()
    {
        using var host = new HeadlessHost(64, 64);
        var parent = new SceneObject("parent");
        var children = Enumerable
            .Range(0, 6)
            .Select(i =>
            {
                var child = new SceneObject("c" + i);
                child.Transform.SetParent(parent.Transform);
                return child;
            })
            .ToArray();
        var seen = new List<string>();
        children[4].AddComponent<SiblingWatcher>(w => w.Seen = seen);
        host.Step();

        // The order differs from the child order on purpose: c4 watches its siblings while c1 has
        // been handled and c3 is still waiting.
        foreach (var i in new[] { 1, 4, 3 })
            children[i].Destroy();
        host.Step();
        // No step follows, so the child list read next must already be without c5.
        children[5].DestroyNow();
        var left = Enumerable
            .Range(0, parent.Transform.ChildCount)
            .Select(i => parent.Transform.GetChild(i).SceneObject.Name);

        // The watcher goes second: its destroyed sibling is already out of the list, the others still in it.
        Assert.Equal("c0 c2 c3 c5", string.Join(' ', seen));
        Assert.Equal(["c0", "c2"], left);
        Assert.All(children.Where((_, i) => i is 1 or 3 or 4 or 5), c => Assert.Null(c.Transform.Parent));
    }

    [Fact]
    public void A_behaviour_disabled_and_enabled_again_between_frames_updates_once_and_runs_where_a_new_one_would()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();
        var a = Add(new SceneObject("a"), "a", journal);
        Add(new SceneObject("b"), "b", journal);
        var c = Add(new SceneObject("c"), "c", journal);
        host.Step();

        // The toggles end with a enabled, but it has left its old place and rejoined behind b. Two
        // rounds would reveal a duplicate registration as a second update entry. C stays disabled
        // and adds nothing.
        a.Enabled = false;
        a.Enabled = true;
        a.Enabled = false;
        a.Enabled = true;
        c.Enabled = false;
        journal.Clear();
        host.Step();

        Assert.Equal(["b:update", "a:update", "b:late", "a:late"], journal);
    }

    [Fact]
    public void A_component_that_never_woke_is_still_told_it_is_destroyed()
    {
        using var host = new HeadlessHost(64, 64);
        var journal = new List<string>();
        var sleeping = new SceneObject("sleeping", active: false);
        Add(sleeping, "s", journal);

        sleeping.DestroyNow();

        // Neither wake nor disable appears, since the probe was never active. OnDestroyed
        // therefore cannot count on OnWake having run.
        Assert.Equal(["s:destroy"], journal);
        Assert.False(sleeping.IsAlive());
        // IsAlive accepts a null reference and answers false, so callers need no null check of
        // their own.
        Assert.False(((SceneObject?)null).IsAlive());
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost(64, 64);
        var logged = new List<LogEntry>();
        Log.Subscribe(logged.Add);
        try
        {
            // The thrower is added first, so its exception occurs ahead of the counter's update.
            // Three logged exceptions in three steps also show that a failing behaviour stays
            // enabled and is called again.
            new SceneObject("bad").AddComponent<Thrower>();
            var after = new SceneObject("good").AddComponent<Counter>();

            host.Step(3);

            Assert.Equal(3, after.Updates);
            Assert.Equal(3, logged.Count(e => e.Level == LogLevel.Exception));
        }
        finally
        {
            Log.Unsubscribe(logged.Add);
        }
    }

    [Fact]
    public void Run_order_puts_a_behaviour_first_in_wake_and_update()
    {
        using var host = new HeadlessHost(64, 64);
        var order = new List<string>();
        var root = new SceneObject("root", active: false);
        // The plain counter is added first, so adding order alone would put it in front; only the
        // run order of -10 can reverse that. The inactive root allows the journals to be set
        // before the wake.
        root.AddComponent<Counter>().Journal = order;
        root.AddComponent<EarlyCounter>().Journal = order;

        root.SetActive(true);
        host.Step();

        Assert.Equal(["early:wake", "counter:wake", "early:update", "counter:update"], order);
    }

    [Fact]
    public void Focus_pause_and_quit_notices_reach_running_behaviours_and_quit_comes_before_disable()
    {
        var journal = new List<string>();
        // Disposed by hand rather than with using, because disposal triggers the quit and disable
        // calls that the assertion below looks for.
        var host = new HeadlessHost(64, 64);
        var notices = new SceneObject("n").AddComponent<Notices>();
        notices.Journal = journal;
        host.Loop.NotifyFocus(false);
        host.Loop.NotifyPause(true);

        host.Dispose();

        Assert.Equal(["focus:False", "pause:True", "quit", "disable"], journal);
    }

    private static Probe Add(SceneObject target, string label, List<string> journal)
    {
        // On an active target the wake and enable entries are written before this method sets the
        // journal, so they are missing from the shared list. Tests that need them pass an inactive
        // object and activate it later.
        var probe = target.AddComponent<Probe>();
        probe.Label = label;
        probe.Journal = journal;
        return probe;
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("broken");
    }

    private class Counter : Behaviour
    {
        public int Updates;
        public List<string> Journal = [];

        /// <summary>
        /// Read when the callbacks run, so a subclass changes its journal entries by overriding
        /// this alone.
        /// </summary>
        protected virtual string Label => "counter";

        protected override void OnWake() => Journal.Add(Label + ":wake");

        protected internal override void OnUpdate()
        {
            Updates++;
            Journal.Add(Label + ":update");
        }
    }

    /// <summary>
    /// Lower values run earlier, and a behaviour without the attribute comes after this one.
    /// </summary>
    [RunOrder(-10)]
    private sealed class EarlyCounter : Counter
    {
        protected override string Label => "early";
    }

    private sealed class Notices : Behaviour
    {
        public List<string> Journal = [];

        protected internal override void OnFocusChanged(bool focused) => Journal.Add($"focus:{focused}");

        protected internal override void OnPauseChanged(bool paused) => Journal.Add($"pause:{paused}");

        protected internal override void OnQuitting() => Journal.Add("quit");

        protected override void OnDisabled() => Journal.Add("disable");
    }

    private sealed class SiblingWatcher : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        protected internal override void OnDestroyed()
        {
            // Relies on the object still having its parent while its destroy notice runs; the link
            // is cleared only later, so an object without a parent must not carry this behaviour.
            var parent = SceneObject.Transform.Parent!;
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var sibling = parent.GetChild(i).SceneObject;
                // The watcher may still be in its parent's list at this point, so it leaves itself
                // out and records siblings only.
                if (sibling != SceneObject)
                    Seen.Add(sibling.Name);
            }
        }
    }
}
