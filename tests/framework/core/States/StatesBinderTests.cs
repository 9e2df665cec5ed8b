/*
 * Covers how a states binder picks a case from observed values and how derived binders act on the
 * pick, together with the action adapters and the text rules of StateRulerService. Recorder logs
 * the index of each applied case, so a test can compare the whole sequence of evaluations instead
 * of just the final state. The binder tests first step the host to get the initial evaluation and
 * then change board values, which evaluates again at once. The rule test needs no host and calls
 * the service directly.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binders;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Core.Binding;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Core.States;

/// <summary>Records which case each evaluation applied; -1 for no case.</summary>
internal sealed class Recorder : StatesBinder<PropertiesBase>
{
    public List<int> Applied { get; } = [];

    /// <summary>
    /// Stores the position of the applied case in Cases. IndexOf also returns -1 for an object it
    /// can't find, the same mark OnPropertiesNull writes.
    /// </summary>
    protected override void OnProperties(PropertiesBase properties) => Applied.Add(Array.IndexOf(Cases, properties));

    protected override void OnPropertiesNull() => Applied.Add(-1);
}

public sealed class StatesBinderTests
{
    private static PropertiesBase Case(Logic logic, params (Comparer Comparer, int[] States)[] evaluators) =>
        new()
        {
            Logic = logic,
            Evaluators = [.. evaluators.Select(e => new Evaluator { Comparer = e.Comparer, States = e.States })],
        };

    /// <summary>
    /// Shorthand for a case with one evaluator, where AND and OR would give the same answer.
    /// </summary>
    private static PropertiesBase Case(Comparer comparer, params int[] states) => Case(Logic.AND, (comparer, states));

    /// <summary>
    /// Comparers other than NotEqual hold as soon as one listed state satisfies them: 4 is higher
    /// than 3, so the 10 doesn't matter. NotEqual needs the value to differ from all states, so 2
    /// fails against {1, 2}. With an empty list LowerOrEqual therefore fails and NotEqual holds.
    /// </summary>
    [Theory]
    [InlineData(Comparer.NotEqual, new[] { 1, 2 }, 3, true)]
    [InlineData(Comparer.NotEqual, new[] { 1, 2 }, 2, false)]
    [InlineData(Comparer.Higher, new[] { 3, 10 }, 4, true)]
    [InlineData(Comparer.LowerOrEqual, new int[0], 0, false)]
    [InlineData(Comparer.NotEqual, new int[0], 0, true)]
    [InlineData(Comparer.HigherOrEqual, new[] { 5 }, 5, true)]
    [InlineData(Comparer.Lower, new[] { 5 }, 5, false)]
    public void Comparers_hold_for_some_state_and_not_equal_for_none(
        Comparer comparer,
        int[] states,
        int value,
        bool holds
    )
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("v", value);
        var binder = board.SceneObject.AddComponent<Recorder>();
        binder.Observers = [new Observer(board, "v")];
        binder.Cases = [Case(comparer, states)];

        host.Step();

        // Exactly one entry is expected, so the initial step must evaluate once and not repeat
        // itself.
        Assert.Equal([holds ? 0 : -1], binder.Applied);
    }

    [Fact]
    public void The_binder_waits_for_every_observer_and_falls_back_to_the_last_case()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("a", 5);
        board.Set("flag", true);
        board.Set("ratio", 0.5f);
        var binder = board.SceneObject.AddComponent<Recorder>();
        binder.Observers = [new Observer(board, "a"), new Observer(board, "flag")];
        // With a = 5 and flag = true (read as 1), the AND case fails on a and the OR case fails on
        // both parts, so HasDefault selects the last case, index 1. Setting a to 1 satisfies both
        // parts of the first case and records 0.
        binder.Cases =
        [
            Case(Logic.AND, (Comparer.Equal, [1]), (Comparer.Equal, [1])),
            Case(Logic.OR, (Comparer.Equal, [2]), (Comparer.Equal, [0])),
        ];
        binder.HasDefault = true;
        // Observes a float and must record nothing at all, not even the -1 of a failed match.
        var silent = board.SceneObject.AddComponent<Recorder>();
        silent.Observers = [new Observer(board, "ratio")];
        silent.Cases = [Case(Logic.AND)];

        host.Step();
        board.Set("a", 1);

        Assert.Equal([1, 0], binder.Applied);
        Assert.Empty(silent.Applied);
    }

    [Fact]
    public void An_on_enable_case_applies_on_every_enable_and_is_never_picked_by_evaluation()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("phase", Phase.Play);
        var binder = new SceneObject("binder", active: false).AddComponent<Recorder>();
        binder.Observers = [new Observer(board, "phase")];
        // Both cases match the same state on purpose. Evaluation would normally take the first, so
        // the 1 in the log proves that index 0 is reserved for enabling.
        binder.Cases = [Case(Comparer.Equal, 1), Case(Comparer.Equal, 1)];
        binder.EnableOption = EnableOptions.OnEnable;

        binder.SceneObject.SetActive(true);
        host.Step();
        binder.SceneObject.SetActive(false);
        // The second enable adds the final 0 without a step, and no new evaluation has been logged
        // by the time of the assertion.
        binder.SceneObject.SetActive(true);

        Assert.Equal([0, 1, 0], binder.Applied);
    }

    [Fact]
    public void An_active_binder_leaves_shared_targets_on_and_switches_everything_off_without_a_match()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("tab", 0);
        var x = new SceneObject("x");
        var y = new SceneObject("y");
        var z = new SceneObject("z", active: false);
        var binder = board.SceneObject.AddComponent<ActiveStatesBinder>();
        binder.Observers = [new Observer(board, "tab")];
        binder.Cases =
        [
            new()
            {
                // Only the evaluators are borrowed from Case, because this binder's cases have
                // their own type with a Component target.
                Evaluators = Case(Comparer.Equal, 0).Evaluators,
                Component = new MultiTargetComponent(x.Transform, y.Transform),
            },
            new()
            {
                Evaluators = Case(Comparer.Equal, 1).Evaluators,
                Component = new MultiTargetComponent(y.Transform, z.Transform),
            },
        ];
        host.Step();
        var yDisabled = 0;
        // Counts how often y is switched off. Going from tab 0 to 1 keeps y in the matching case,
        // so it must not flicker; only tab 7, which has no match, may disable it. Switching all
        // targets off before turning the new ones on would give 2.
        y.AddComponent<Probe>().Disabled = () => yDisabled++;

        board.Set("tab", 1);
        Assert.Equal((false, true, true), (x.ActiveSelf, y.ActiveSelf, z.ActiveSelf));
        board.Set("tab", 7);

        Assert.Equal((false, false, false), (x.ActiveSelf, y.ActiveSelf, z.ActiveSelf));
        Assert.Equal(1, yDisabled);
    }

    /// <summary>
    /// Forwards the engine's disable callback to a delegate, and does nothing while none is set.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public Action? Disabled { get; set; }

        protected override void OnDisabled() => Disabled?.Invoke();
    }

    [Fact]
    public void The_logic_binder_pulses_on_every_match_and_the_action_adapters_route_calls()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("v", 1);
        var logic = board.SceneObject.AddComponent<AndOrLogicalStatesBinder>();
        logic.Observers = [new Observer(board, "v")];
        logic.Cases = [Case(Comparer.HigherOrEqual, 1)];
        var pulses = 0;
        // The listener is attached before the first step so that the initial match counts: v = 1
        // and v = 2 each pulse, v = 0 does not, giving two.
        new Observer(logic, "_trigger").AddListener<bool>(_ => pulses++);
        var toBool = board.SceneObject.AddComponent<ActionToBoolBinder>();
        var bools = new List<bool>();
        new Observer(toBool, "_bool").AddListener<bool>(bools.Add);
        var toTrigger = board.SceneObject.AddComponent<ActionToTriggerBinder>();
        var triggered = 0;
        new Observer(toTrigger, "_trigger").AddListener<bool>(_ => triggered++);
        host.Step();

        board.Set("v", 2);
        board.Set("v", 0);
        new ActionObserver(toBool, "_actionBool", 1).Invoke();
        new ActionObserver(toBool, "_actionBool", 1).Invoke();
        new ActionObserver(toTrigger, "_action").Invoke();
        new ActionObserver(toTrigger, "_action").Invoke();

        Assert.Equal(2, pulses);
        // Assert.False also fails on null, so _state must hold an actual false once v has dropped
        // to 0.
        Assert.False(logic.Observables!["_state"].GetValueObject() as bool?);
        // Two identical calls leave a single true in the list, while the trigger adapter reports
        // each of its two calls.
        Assert.Equal([false, true], bools);
        Assert.Equal(2, triggered);
    }

    [Fact]
    public void State_rules_stop_at_the_first_false_clause_and_name_the_fault()
    {
        var rules = new StateRulerService();
        var bCalls = 0;
        rules.AddEvaluation("TIMES_LOADED", () => 5);
        rules.AddEvaluation("A", () => 0);
        // Counts its own calls, so the test can tell whether the second clause was evaluated.
        rules.AddEvaluation("B", () => ++bCalls);

        Assert.True(rules.Evaluate("TIMES_LOADED >= 5"));
        Assert.False(rules.Evaluate("TIMES_LOADED > 5"));
        Assert.True(rules.Evaluate("TIMES_LOADED != 4 && TIMES_LOADED < 6"));
        // A returns 0, which already makes the first clause false; B must not be called, and
        // bCalls stays 0.
        Assert.False(rules.Evaluate("A == 1 && B == 2"));
        Assert.Equal(0, bCalls);
        Assert.Equal(
            "Wrong Comparer: =<",
            Assert.Throws<NotSupportedException>(() => rules.Evaluate("A =< 1")).Message
        );
        Assert.Equal(
            "Wrong Function Name: Z",
            Assert.Throws<NotSupportedException>(() => rules.Evaluate("Z == 1")).Message
        );
        Assert.Equal("Wrong Function Name: ", Assert.Throws<NotSupportedException>(() => rules.Evaluate("")).Message);
        // Parts of a clause are separated by a single space. The doubled space ends in a
        // FormatException, not the NotSupportedException given for unknown names and comparers.
        Assert.Throws<FormatException>(() => rules.Evaluate("A  == 1"));
    }
}
