/*
 * Checks the stepper at three levels: the model's arithmetic, the view model bound to it, and the
 * arrows clicked on a built screen. In the last two, a Counter supplies the starting value and
 * counts the presses reported back. The generator turns its settings into a model, which the
 * stepper observes, so the host must step before either can be used.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class PaginationTests
{
    /// <summary>
    /// The target is start + direction * step. With bounds 1 to 3 and wrapping, 3 + 1 = 4 gives 1
    /// and 1 - 1 = 0 gives 3; without wrapping, 1 - 1 = 0 stays at 1. When Max is not above Min
    /// there are no bounds, so 7 + 5 gives 12.
    /// </summary>
    [Theory]
    [InlineData(1, 100, false, 1, 1, -1, 1)]
    [InlineData(1, 100, false, 1, 100, 1, 100)]
    [InlineData(1, 100, false, 1, 50, 1, 51)]
    [InlineData(1, 3, true, 1, 3, 1, 1)]
    [InlineData(1, 3, true, 1, 1, -1, 3)]
    [InlineData(1, 3, true, 2, 2, 1, 1)]
    [InlineData(0, 0, false, 1, 0, -1, -1)]
    [InlineData(0, 0, false, 5, 7, 1, 12)]
    [InlineData(10, 2, false, 1, 5, -1, 4)]
    public void A_step_stays_within_the_bounds_or_wraps_to_the_other_one(
        int min,
        int max,
        bool wrap,
        int step,
        int start,
        int direction,
        int expected
    )
    {
        var model = new PaginationModel
        {
            Min = min,
            Max = max,
            Wrap = wrap,
            IncrementalValue = step,
            CurrentValue = start,
        };
        var changes = 0;
        // Subscribed after the setup, so only the step itself is counted.
        model.OnChange += () => changes++;

        model.SetValue(model.CurrentValue + direction * model.IncrementalValue);

        Assert.Equal(expected, model.CurrentValue);
        // One change is reported even when the bound leaves the value as it was, as in 1 to 1.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Previous_and_next_report_every_press_while_a_direct_value_does_not_and_names_show_only_for_their_values()
    {
        using var host = new HeadlessHost(64, 64);
        var count = new SceneObject("count").AddComponent<Counter>();
        var source = new SceneObject("source").AddComponent<PaginationModelGenerator>(g =>
        {
            g.Min = 0;
            g.Max = 5;
            g.Title = new LocalizableString("", "Amount");
            g.CurrentValue = new Observer(count, "_value");
        });
        var stepper = new SceneObject("stepper").AddComponent<PaginationVM>(v =>
        {
            v.ModelSource = new Observer(source, "_paginationModel");
            v.OnValueChanged = new ActionObserver(count, "_pressed");
        });
        host.Step(2);
        var model = source.PaginationModel!;
        // The Counter starts at 2, and without names the title is shown.
        Assert.Equal((2, "Amount"), (stepper.Get<int>("CurrentValue"), stepper.Get<string>("_shown")));

        // Next goes from 2 to 3 and counts one press. After the direct 5, next stays at the
        // maximum but counts the second press. Setting 1 directly counts none.
        Invoke(stepper, "_next");
        model.CurrentValue = 5;
        Invoke(stepper, "_next");
        SetValue(stepper, 1);
        Assert.Equal((1, 2), (model.CurrentValue, count.Presses));

        // A name belongs to the value equal to its index, so 1 shows "One". There is no name at 5,
        // and both the model and the view then keep the last one.
        model.NamesList = [new("", "None"), new("", "One"), new("", "Two")];
        SetValue(stepper, 1);
        Assert.Equal("One", stepper.Get<string>("_shown"));
        SetValue(stepper, 5);
        Assert.Equal((5, "One", "One"), (model.CurrentValue, model.Name!.DefaultString, stepper.Get<string>("_shown")));
    }

    [Fact]
    public void The_stepper_s_arrows_step_the_shown_value_and_wrap_past_the_end()
    {
        using var host = new HeadlessHost(800, 450);
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<Vornhalix.Engine.Events.EventRouter>();
        var count = new SceneObject("count").AddComponent<Counter>();
        var source = new SceneObject("source").AddComponent<PaginationModelGenerator>(g =>
        {
            g.Min = 1;
            g.Max = 3;
            g.Wrap = true;
            g.CurrentValue = new Observer(count, "_value");
        });
        var screen = Framework.Presentation.Kit.Kit.Screen(
            "Screen",
            PaginationBlueprint.Stepper(new Observer(source, "_paginationModel"), new ActionObserver(count, "_pressed"))
        );
        screen.Transform.SetParent(null);
        host.Step(3);

        var shown = new List<string>();
        // Starting at 2 with bounds 1 to 3, Next gives 3, Next wraps to 1, and Previous wraps back
        // to 3.
        foreach (var arrow in new[] { "Next", "Next", "Previous" })
        {
            host.Click(arrow);
            host.Step(2);
            shown.Add(host.Find("Value")!.GetComponent<Framework.Presentation.Kit.ThemedText>()!.Text);
        }

        Assert.Equal(["3", "1", "3"], shown);
        Assert.Equal(3, count.Presses);
    }

    /// <summary>
    /// Runs the action the way a bound button would. The cast throws if the name belongs to
    /// something other than an action without arguments.
    /// </summary>
    private static void Invoke(ObservableBehaviour vm, string action) =>
        ((ObservableAction)vm.Observables[action]).Value!();

    private static void SetValue(ObservableBehaviour vm, int value) =>
        ((ObservableAction<int>)vm.Observables["_setValue"]).Value!(value);

    /// <summary>
    /// Stands at both ends of the binding: "_value" is the starting value and "_pressed" is called
    /// for each reported press.
    /// </summary>
    private sealed class Counter : ObservableBehaviour
    {
        public Counter()
        {
            Set("_value", 2);
            SetAction("_pressed", () => Presses++);
        }

        public int Presses { get; private set; }
    }
}
