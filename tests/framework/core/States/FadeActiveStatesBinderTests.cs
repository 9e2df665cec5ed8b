/*
 * Tests how FadeActiveStatesBinder switches scene objects on and off with a fade and an optional
 * delay as one observed value changes. Build puts an observable "tab" on a board and attaches a
 * binder with the given cases, and Case makes a case that matches a single state. Each test steps
 * the host once so the binder starts on a value without a match, then sets "tab" and plays time
 * forward through Run.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binders;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Core.Binding;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Core.States;

public sealed class FadeActiveStatesBinderTests
{
    private static FadeActiveStatesBinder.Properties Case(
        int state,
        SceneObject target,
        float duration = 0,
        float delay = 0
    ) =>
        new()
        {
            Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [state] }],
            Target = new MultiTargetSceneObject(target),
            Duration = duration,
            Delay = delay,
        };

    private static (Board Board, FadeActiveStatesBinder Binder) Build(params FadeActiveStatesBinder.Properties[] cases)
    {
        var board = Scene.Add<Board>();
        // No case built in these tests matches -1, so the first evaluation shows nothing and the
        // next Set is what starts a fade.
        board.Set("tab", -1);
        var binder = board.SceneObject.AddComponent<FadeActiveStatesBinder>();
        binder.Observers = [new Observer(board, "tab")];
        binder.Cases = cases;
        return (board, binder);
    }

    /// <summary>
    /// Plays at least the given time in whole frames; each pass steps the host first and then
    /// updates the ticker.
    /// </summary>
    private static void Run(HeadlessHost host, double seconds)
    {
        for (double t = 0; t < seconds; t += HeadlessHost.FRAME_SECONDS)
        {
            host.Step();
            TickerController.Update();
        }
    }

    [Fact]
    public void Without_an_exposed_duration_a_fade_in_takes_a_third_of_a_second_from_transparent()
    {
        using var host = new HeadlessHost(64, 64);
        var panel = SceneObject.CreateUi("panel", active: false);
        var (board, _) = Build(Case(1, panel));
        host.Step();

        board.Set("tab", 1);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, panel.GetComponent<WidgetGroup>()!.Alpha);
        Run(host, 0.15);
        var halfway = panel.GetComponent<WidgetGroup>()!.Alpha;
        Run(host, 0.3);

        Assert.InRange(halfway, 0.05f, 0.99f);
        Assert.Equal(1f, panel.GetComponent<WidgetGroup>()!.Alpha);
    }

    [Fact]
    public void A_delayed_switch_of_an_earlier_state_is_cancelled_by_a_later_one()
    {
        using var host = new HeadlessHost(64, 64);
        var panel = SceneObject.CreateUi("panel", active: false);
        var (board, binder) = Build(Case(1, panel, delay: 0.5f), Case(2, SceneObject.CreateUi("other", active: false)));
        // With Duration exposed, the case's own 0 replaces the default third of a second, so only
        // the 0.5 s delay separates the state change from the switch.
        binder.ExposedProperties.Add(nameof(FadeActiveStatesBinder.Properties.Duration));
        host.Step();

        board.Set("tab", 1);
        Run(host, 0.2);
        Assert.False(panel.ActiveSelf);
        board.Set("tab", 2);
        // Runs well past the 0.5 s mark of the first switch, which was 0.2 s in when state 2
        // arrived; a surviving timer would turn the panel on here.
        Run(host, 1);
        Assert.False(panel.ActiveSelf);

        board.Set("tab", 1);
        Run(host, 0.6);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void A_state_change_during_a_fade_out_switches_the_fading_object_off_at_once()
    {
        using var host = new HeadlessHost(64, 64);
        var first = SceneObject.CreateUi("first", active: false);
        var second = SceneObject.CreateUi("second", active: false);
        var (board, _) = Build(Case(1, first), Case(2, second));
        host.Step();
        board.Set("tab", 1);
        Run(host, 0.5);

        board.Set("tab", 2);
        // 0.1 s is less than the default fade, so "first" is still fading out when state 3, which
        // matches no case, arrives. "second" then only begins its own fade-out and stays active.
        Run(host, 0.1);
        board.Set("tab", 3);

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
    }
}
