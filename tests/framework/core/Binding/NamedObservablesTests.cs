/*
 * Checks how a component keeps observables, triggers, lists and actions under string names. Tests
 * set entries on a Board by name, listen through an Observer, and compare what was heard with what
 * the board returns. A headless host is created first, because the components are added to its
 * running scene. The last test registers members by reflection, using the small Derived class.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Core.Binding;

public sealed class NamedObservablesTests
{
    [Fact]
    public void Setting_by_name_creates_the_entry_once_and_then_notifies_only_real_changes()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var heard = new List<int>();

        // A null value creates the missing entry with the default 0, which the listener hears on
        // subscribing. The null set later finds an entry and leaves its 7 alone.
        board.Set<int>("count", (int?)null);
        new Observer(board, "count").AddListener<int>(heard.Add);
        board.Set("count", 7);
        board.Set("count", 7);
        board.Set<int>("count", (int?)null);

        Assert.Equal([0, 7], heard);
        Assert.Equal(7, board.Get<int>("count"));
    }

    [Fact]
    public void Triggers_actions_and_lists_by_name()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var pulses = 0;
        var lists = 0;
        var list = new List<string> { "a" };
        board.SetTrigger("_saved", true);
        board.SetTrigger("_saved");
        // The pulse count ends at 1: the calls made before subscribing are not replayed, and
        // setting false does not fire.
        new Observer(board, "_saved").AddListener<bool>(_ => pulses++);
        board.SetList("names", list, false);
        new Observer(board, "names").AddListener<System.Collections.IList>(_ => lists++);
        var called = 0;
        board.SetAction("_go", () => called++);

        board.SetTrigger("_saved", true);
        board.SetTrigger("_saved", false);
        board.SetList("names", list, false);
        // The list is the same instance as before, so it is the true flag that announces it again.
        // With the call made on subscribing, that gives 2.
        board.SetList("names", list, true);
        new Observer(board, "_go").Invoke();

        Assert.Equal(1, pulses);
        Assert.Equal(2, lists);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_name_of_another_kind_or_a_missing_name_fails_and_sets_nothing()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.SetTrigger("_saved");

        // Each mistake has its own exception: a value set on a trigger, a name that does not
        // exist, and a read as the wrong type.
        Assert.Throws<InvalidOperationException>(() => board.Set("_saved", 3));
        Assert.Throws<KeyNotFoundException>(() => board.Get<int>("nothing"));
        board.Set("text", "x");
        Assert.Throws<InvalidCastException>(() => board.Get<int>("text"));
    }

    [Fact]
    public void Registering_a_field_that_holds_an_observable_keeps_it_and_replaces_the_entry()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("score", 1);
        var field = new Observable<int>(9);

        // The field already holds an observable, so that one replaces the old entry and keeps its
        // 9; the 3 is used only when the field is empty, as below.
        var registered = board.Register("score", ref field, 3);
        Observable<int> empty = null!;
        board.Register("other", ref empty, 3);

        Assert.Same(field, registered);
        Assert.Equal(9, board.Get<int>("score"));
        Assert.Equal(3, board.Get<int>("other"));
    }

    [Fact]
    public void After_dispose_the_entries_stay_settable_and_nobody_hears()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("score", 1);
        var heard = new List<int>();
        new Observer(board, "score").AddListener<int>(heard.Add);

        board.Dispose();
        board.Set("score", 2);

        // The 1 was heard on subscribing, before the dispose; the later 2 is stored but reaches
        // nobody.
        Assert.Equal([1], heard);
        Assert.Equal(2, board.Get<int>("score"));
    }

    private abstract class Base : ObservableBehaviour
    {
        protected Observable<int> Inherited { get; } = new();
    }

    private sealed class Derived : Base
    {
        /// <summary>
        /// Both fields are null when the constructor body runs, so the reflection call has to
        /// create and assign them even though they are readonly.
        /// </summary>
        private readonly Observable<int>? _own = null;
        private readonly ObservableTrigger? _pulse = null;

        public Derived() => AddObservablesWithReflections();

        public bool Filled => _own is not null && _pulse is not null;
    }

    [Fact]
    public void Reflection_registers_the_own_members_under_their_names_and_fills_empty_ones()
    {
        using var host = new HeadlessHost(64, 64);
        var derived = Scene.Add<Derived>();

        Assert.True(derived.Filled);
        // Inherited is missing from the keys because it is declared in the base class. The keys
        // are sorted so that the check does not depend on their order.
        Assert.Equal(["_own", "_pulse"], derived.Observables.Keys.Order());
    }
}
