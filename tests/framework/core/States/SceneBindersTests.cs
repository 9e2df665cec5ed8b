/*
 * Exercises binders and helpers that act on the scene: delayed rule evaluation, destroying,
 * sibling order, delayed actions, cloned templates and view model injection. Most tests put
 * observable values on a board, point a component's observers at them, step the host once so the
 * component starts, then change a value and check the effect. Several effects are expected right
 * after the Set call and others only after further steps, so the position of each Step is part of
 * what is tested.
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

public sealed class SceneBindersTests
{
    private static Evaluator[] Equal(int state) => [new Evaluator { Comparer = Comparer.Equal, States = [state] }];

    [Fact]
    public void A_rule_behaviour_answers_after_the_end_of_the_frame_that_follows_its_enable()
    {
        using var host = new HeadlessHost(64, 64);
        Locator.Get<StateRulerService>().AddEvaluation("TIMES_LOADED", () => 5);
        // The object is created inactive so that EvaluateOnEnable and the rule text are in place
        // before SetActive enables the component.
        var ruler = new SceneObject("ruler", active: false).AddComponent<StateRulerBehaviour>();
        ruler.EvaluateOnEnable = true;
        ruler.Evaluation = "TIMES_LOADED >= 5";

        ruler.SceneObject.SetActive(true);
        // One step after the enable the result is still false; it becomes true within the next
        // two. Reading it straight after enabling would give the wrong answer.
        host.Step();
        Assert.False(ruler.Get<bool>("_result"));
        host.Step(2);

        Assert.True(ruler.Get<bool>("_result"));
    }

    /// <summary>
    /// liveAfterCall is 1 when the victim must outlive the Set call and 0 when it must be gone at
    /// once. Immediate is true in the last two rows, but only the row that exposes it destroys at
    /// once; the row exposing Delay waits although its case sets no delay. In each row the victim
    /// is gone one step later.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 1)]
    [InlineData(new[] { "Immediate" }, true, 0)]
    [InlineData(new[] { "Delay" }, true, 1)]
    public void Destroying_waits_for_the_frame_end_unless_immediate_and_a_delay_always_defers(
        string[] exposed,
        bool immediate,
        int liveAfterCall
    )
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("gone", 0);
        var victim = new SceneObject("victim");
        var binder = board.SceneObject.AddComponent<DestroyComponentStatesBinder>();
        binder.ExposedProperties = [.. exposed];
        binder.Observers = [new Observer(board, "gone")];
        binder.Cases =
        [
            new()
            {
                Evaluators = Equal(1),
                Immediate = immediate,
                Target = new MultiTargetComponent(victim.Transform),
            },
        ];
        host.Step();

        board.Set("gone", 1);
        var live = victim.IsAlive() ? 1 : 0;
        host.Step();

        Assert.Equal(liveAfterCall, live);
        Assert.False(victim.IsAlive());
    }

    [Fact]
    public void Both_sibling_flags_leave_the_subject_first()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("front", 0);
        var parent = new SceneObject("parent");
        new SceneObject("a", parent.Transform);
        var subject = new SceneObject("subject", parent.Transform);
        new SceneObject("b", parent.Transform);
        // The subject sits between "a" and "b" at index 1. Index 0 therefore shows that moving it
        // first won: moving it last would give 2, and no move would leave 1.
        var binder = subject.AddComponent<SetSiblingIndexStatesBinder>();
        binder.ExposedProperties = ["SetAsLastSibling", "SetAsFirstSibling"];
        binder.Observers = [new Observer(board, "front")];
        binder.Cases =
        [
            new()
            {
                Evaluators = Equal(1),
                SetAsFirstSibling = true,
                SetAsLastSibling = true,
            },
        ];
        host.Step();

        board.Set("front", 1);

        Assert.Equal(0, subject.Transform.SiblingIndex);
    }

    [Fact]
    public void A_delayed_action_case_acts_only_when_its_delay_is_exposed()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("go", 0);
        var calls = new List<string>();
        board.SetAction("_first", () => calls.Add("first"));
        board.SetAction("_second", () => calls.Add("second"));
        // Builds two binders that differ only in whether Delay is exposed; both cases carry the
        // same 0.5 s and the same two actions, called in list order.
        ActionStatesBinder Binder(bool exposeDelay)
        {
            var binder = board.SceneObject.AddComponent<ActionStatesBinder>();
            if (exposeDelay)
            {
                binder.ExposedProperties.Add("Delay");
            }
            binder.Observers = [new Observer(board, "go")];
            binder.Cases =
            [
                new()
                {
                    Evaluators = Equal(1),
                    Delay = 0.5f,
                    ActionObserver = new ActionObserver(null),
                    MultiActionsObserver = [new ActionObserver(board, "_first"), new ActionObserver(board, "_second")],
                },
            ];
            return binder;
        }
        Binder(exposeDelay: false);
        Binder(exposeDelay: true);
        host.Step();

        board.Set("go", 1);
        // Only the binder without an exposed delay has acted by now, ignoring its 0.5. The other
        // adds the same pair during the following steps, which makes four calls.
        Assert.Equal(["first", "second"], calls);
        host.Step(40);

        Assert.Equal(["first", "second", "first", "second"], calls);
    }

    /// <summary>
    /// Cloning has to redirect both the observer's source and the case's target to the copied
    /// objects. If either still pointed at the template, the copy's badge would stay off or the
    /// template's badge would light up. The template stays inactive throughout; only the copy is
    /// enabled, and its three wounds match the case.
    /// </summary>
    [Fact]
    public void A_cloned_template_binds_its_states_to_its_own_copy()
    {
        using var host = new HeadlessHost(64, 64);
        var template = new SceneObject("row", active: false);
        var vm = template.AddComponent<UnitVM>();
        var badge = new SceneObject("badge", template.Transform, active: false);
        var binder = template.AddComponent<ActiveStatesBinder>();
        binder.Observers = [new Observer(vm, "wounds")];
        binder.Cases = [new() { Evaluators = Equal(3), Component = new MultiTargetComponent(badge.Transform) }];

        var copy = SceneObject.Clone(template);
        copy.SetActive(true);
        host.Step();
        copy.GetComponent<UnitVM>()!.Model = new Unit { Wounds = 3 };

        Assert.True(copy.FindDescendant("badge")!.ActiveSelf);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void An_injector_writes_each_observed_value_into_a_view_model()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var first = new Unit();
        board.Set<Unit>("selected", first);
        var vm = Scene.Add<UnitVM>();
        var injector = Scene.Add<ViewModelInjector>();
        injector.ModelToInject = new Observer(board, "selected");
        injector.ViewModel = vm;
        host.Step();
        // The value already on the board is injected during the first step; the later one arrives
        // within the Set call, with no step between.
        Assert.Same(first, vm.Model);
        var second = new Unit();

        board.Set<Unit>("selected", second);

        Assert.Same(second, vm.Model);
    }

    /// <summary>
    /// Unlike the injector, the loader hands over the model once, when it places its copy.
    /// Replacing the board's unit afterwards must leave the placed card with the first one.
    /// </summary>
    [Fact]
    public void A_loader_gives_the_placed_copy_the_observed_model_of_that_moment()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var first = new Unit();
        board.Set<Unit>("unit", first);
        var card = new SceneObject("card", active: false);
        card.AddComponent<UnitVM>();
        // The slot stays inactive until Blueprint and ModelObserver are set, since enabling it is
        // what leads to the load.
        var loader = new SceneObject("slot", active: false).AddComponent<ViewModelLoader>();
        loader.Blueprint = card;
        loader.ModelObserver = new Observer(board, "unit");
        loader.SceneObject.SetActive(true);
        host.Step();

        board.Set<Unit>("unit", new Unit());

        Assert.Same(first, loader.LoadedBlueprint!.GetComponent<UnitVM>()!.Model);
    }
}
