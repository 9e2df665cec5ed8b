/*
 * Checks the observables that stand for events rather than held values: a trigger that is true
 * only while its listeners run, and actions that keep a delegate and a parameter. Unlike a plain
 * observable, neither calls a listener when it is added. An action converts or fills in its
 * parameter when invoked, so a wrong one is noticed there and not when it is assigned. The last
 * two tests cover observables made from a run-time type and listeners typed by an interface.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class TriggerAndActionTests
{
    private enum Tool
    {
        Hand,
        Tape,
        Dice,
    }

    /// <summary>
    /// The listener records its argument and the value read during the call, and both are true.
    /// Five sets give four entries: the plain false is silent, while the forced Set(false, true)
    /// pulses and still passes true.
    /// </summary>
    [Fact]
    public void A_trigger_pulses_on_every_true_and_reads_false_outside_the_pulse()
    {
        var trigger = new ObservableTrigger();
        var heard = new List<(bool Argument, bool Inside)>();
        trigger.AddListener((bool b) => heard.Add((b, trigger.Value)));
        Assert.Empty(heard);

        trigger.Value = false;
        trigger.Value = true;
        trigger.Value = true;
        trigger.Set(false, true);
        trigger.SetValueObject(true);

        Assert.Equal([(true, true), (true, true), (true, true), (true, true)], heard);
        Assert.False(trigger.Value);
        Assert.False(trigger.GetValue());
        Assert.False((bool)trigger.GetValueObject()!);
        Assert.False(trigger);
    }

    [Fact]
    public void A_failing_trigger_listener_still_leaves_the_trigger_false()
    {
        var trigger = new ObservableTrigger();
        trigger.AddListener((bool _) => throw new InvalidOperationException("listener"));

        Assert.Throws<InvalidOperationException>(trigger.Invoke);

        // The reset has to happen even when a listener throws, or the trigger would stay true
        // after the failed pulse.
        Assert.False(trigger.GetValue());
    }

    /// <summary>
    /// The first call has no parameter and passes 0. The 4 is then used twice, as invoking does not
    /// consume it. The idle action has nothing to call, yet its parameter is still filled with the
    /// default.
    /// </summary>
    [Fact]
    public void A_typed_action_fills_a_missing_parameter_with_the_default_and_keeps_it()
    {
        var heard = new List<int>();
        var numbers = new ObservableAction<int>().Set(heard.Add);
        var texts = new List<string?>();
        var words = new ObservableAction<string>().Set(texts.Add);
        var idle = new ObservableAction<int>();

        numbers.Invoke();
        numbers.ParamValue = 4;
        numbers.Invoke();
        numbers.Invoke();
        words.Invoke();
        idle.Invoke();

        Assert.Equal([0, 4, 4], heard);
        Assert.Equal([null], texts);
        Assert.Equal(0, idle.ParamValue);
    }

    /// <summary>
    /// The number 2 becomes Dice, the third case. The bool action throws a different exception from
    /// the one expected, so seeing InvalidCastException proves that it never ran. The refused
    /// parameter stays as it was.
    /// </summary>
    [Fact]
    public void An_enum_action_takes_a_case_number_and_a_wrong_parameter_is_refused_before_the_call()
    {
        Tool? chosen = null;
        var tools = new ObservableAction<Tool>().Set(t => chosen = t);
        var flags = new ObservableAction<bool>().Set(_ => throw new InvalidOperationException("called"));

        tools.ParamValue = 2;
        tools.Invoke();
        flags.ParamValue = 1;

        Assert.Equal(Tool.Dice, chosen);
        Assert.Equal(typeof(Action<Enum>), tools.GetValueType());
        Assert.Throws<InvalidCastException>(flags.Invoke);
        Assert.Equal(1, flags.ParamValue);
    }

    /// <summary>
    /// Invoking after disposal does nothing and does not throw, so the count stays at 1.
    /// </summary>
    [Fact]
    public void Actions_have_no_listeners_and_disposing_empties_them()
    {
        var calls = 0;
        var action = new ObservableAction().Set(() => calls++);
        var listened = 0;

        action.AddListener((Action<object?>)(_ => listened++));
        action.Invoke();
        action.Dispose();
        action.Invoke();

        Assert.Equal(1, calls);
        Assert.Equal(0, listened);
        Assert.Null(action.ParamValue);
        Assert.Throws<InvalidCastException>(() => action.SetValueObject(new Action<int>(_ => { })));
    }

    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(Tool))]
    [InlineData(typeof(float))]
    public void An_observable_made_for_a_run_time_type_holds_its_default(Type type)
    {
        var observable = ObservableUtils.CreateObservableOfType(type);

        Assert.Equal(type, observable.GetValueType());
        // Gives null for string, Hand for Tool and 0 for float.
        Assert.Equal(type.IsValueType ? Activator.CreateInstance(type) : null, observable.GetValueObject());
    }

    /// <summary>
    /// Delegate variance does not cover value types, so an Action&lt;IComparable&gt; is no
    /// Action&lt;int&gt; and needs its own handling for both adding and removing.
    /// </summary>
    [Fact]
    public void A_value_type_observable_takes_a_listener_of_an_interface_it_implements_and_lets_it_go()
    {
        var observable = new Observable<int>(3);
        var heard = new List<IComparable>();
        Action<IComparable> listener = heard.Add;

        observable.AddListener(listener);
        observable.Value = 4;
        observable.RemoveListener(listener);
        observable.Value = 5;

        Assert.Equal([3, 4], heard.Cast<int>());
    }
}
