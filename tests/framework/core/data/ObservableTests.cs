/*
 * Checks how an observable value tells its listeners: when a set notifies, in which order
 * listeners run, and what disposal or an exception leaves behind. A listener hears the held value
 * as soon as it is added, so the expected counts and lists start with that call unless the test
 * clears them first. Sets then notify synchronously, and the assertions follow with no waiting.
 * Log lines go through a static event, so the test that listens to it must unsubscribe.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class ObservableTests
{
    private enum Mood
    {
        Calm,
        Angry,
    }

    private sealed class Note : ObservableModel;

    /// <summary>
    /// Adding the listener gives 5, the equal set nothing, the change 6, ForceSet 6 and the forced
    /// Set 6, while the chained unforced Set stays silent. The two Invoke calls together add just
    /// one more 6.
    /// </summary>
    [Fact]
    public void Only_a_different_value_or_a_forced_set_notifies()
    {
        var observable = new Observable<int>(5);
        var heard = new List<int>();

        observable.AddListener(heard.Add);
        observable.Value = 5;
        observable.Value = 6;
        observable.ForceSet(6);
        observable.Set(6, true).Set(6);
        observable.Invoke(false);
        observable.Invoke(true);

        Assert.Equal([5, 6, 6, 6, 6], heard);
    }

    /// <summary>
    /// One call comes from adding the listener, a second only if the set counted as a change. Plain
    /// == would report NaN as changed. The last row uses neighbouring floats, so a comparison with
    /// a tolerance would fail it.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.NaN, false)]
    [InlineData(0f, -0f, false)]
    [InlineData(1f, 1.0000001f, true)]
    public void Floats_compare_with_nan_equal_to_itself_and_zero_to_minus_zero(float held, float set, bool notifies)
    {
        var observable = new Observable<float>(held);
        var calls = 0;
        observable.AddListener((float _) => calls++);

        observable.Value = set;

        Assert.Equal(notifies ? 2 : 1, calls);
    }

    [Fact]
    public void Lists_of_each_kind_are_told_in_a_fixed_order_and_a_listener_added_twice_hears_twice()
    {
        var observable = new Observable<Mood>();
        var heard = new List<string>();
        // Kept in a variable because it is added twice and removed once; the removal takes out one
        // registration, so Calm is still heard once.
        Action<Mood> typed = m => heard.Add($"typed {m}");

        observable.AddListener((Action<object?>)(o => heard.Add($"object {o}")));
        observable.AddListener(typed);
        observable.AddListener(typed);
        observable.AddListener((Action<Enum>)(e => heard.Add($"enum {e.GetType().Name}.{e}")));
        // Drops the calls made while adding, so that only the order within a notification is
        // compared.
        heard.Clear();
        observable.Value = Mood.Angry;
        observable.RemoveListener(typed);
        observable.Value = Mood.Calm;

        Assert.Equal(
            [
                "enum Mood.Angry",
                "typed Angry",
                "typed Angry",
                "object Angry",
                "enum Mood.Calm",
                "typed Calm",
                "object Calm",
            ],
            heard
        );
    }

    /// <summary>
    /// Refusal means a log line instead of an exception, and no first call with the held value. An
    /// int observable refuses an Enum listener too.
    /// </summary>
    [Fact]
    public void Listeners_of_the_wrong_type_are_refused_and_logged()
    {
        var logged = new List<string>();
        void Record(DataLogLevel level, string line) => logged.Add($"{level} {line}");
        DataLog.Written += Record;
        try
        {
            var called = false;
            new Observable<float>().AddListener((Action<int>)(_ => called = true));
            new Observable<int>().AddListener((Action<Enum>)(_ => called = true));
            new Observable<int>().AddListener((Delegate?)null);

            Assert.False(called);
            Assert.Equal(3, logged.Count);
            Assert.All(logged, l => Assert.Equal("Error Something went wrong when add a listener!", l));
        }
        finally
        {
            // The event is static, so a handler left behind would go on recording for other tests.
            DataLog.Written -= Record;
        }
    }

    /// <summary>
    /// The model passed to the constructor is not listened to, so its first raise leaves the count
    /// at 1. Setting second makes 2 and its raise 3, while first stays unheard. ForceSet makes 4
    /// and the next raise only 5, which shows that setting the same model again does not subscribe
    /// twice.
    /// </summary>
    [Fact]
    public void A_held_model_notifies_only_once_it_was_set()
    {
        var first = new Note();
        var second = new Note();
        var observable = new Observable<Note>(first);
        var calls = 0;
        observable.AddListener((Note _) => calls++);

        first.RaiseChange();
        Assert.Equal(1, calls);
        observable.Value = second;
        first.RaiseChange();
        second.RaiseChange();
        Assert.Equal(3, calls);
        observable.ForceSet(second);
        second.RaiseChange();
        Assert.Equal(5, calls);

        observable.Dispose();
        second.RaiseChange();
        Assert.Equal(5, calls);
        Assert.Same(second, observable.Value);
    }

    /// <summary>
    /// The three calls are the null held when the listener is added, the set, and the raise.
    /// </summary>
    [Fact]
    public void After_disposal_the_observable_takes_new_listeners_and_models()
    {
        var observable = new Observable<IObservableModel>();
        observable.Dispose();
        var calls = 0;
        observable.AddListener((IObservableModel _) => calls++);
        var note = new Note();

        observable.Value = note;
        note.RaiseChange();

        Assert.Equal(3, calls);
    }

    [Fact]
    public void Untyped_sets_accept_the_value_type_null_for_references_and_ints_for_enumerations()
    {
        var text = new Observable<string?>("held");
        var heard = new List<string?>();
        text.AddListener(heard.Add);
        text.SetValueObject(null);
        Assert.Equal(["held", null], heard);

        var number = new Observable<int>(3);
        Assert.Throws<InvalidCastException>(() => number.SetValueObject("4"));
        Assert.Throws<InvalidCastException>(() => number.SetValueObject(null));
        // A refused set throws before it touches the held value.
        Assert.Equal(3, number.Value);
        number.SetValueObject(Mood.Angry);
        Assert.Equal(1, number.Value);

        var mood = new Observable<Mood>();
        mood.SetValueObject(1);
        Assert.Equal(Mood.Angry, mood.Value);
        Assert.Equal(Mood.Angry, mood.GetValueObject());
    }

    [Fact]
    public void A_listener_that_sets_the_value_runs_a_nested_notification_before_the_outer_one_goes_on()
    {
        var observable = new Observable<int>();
        var heard = new List<string>();
        observable.AddListener(v =>
        {
            // The guard ends the recursion: the nested set passes 2, which sets nothing further.
            if (v == 1)
            {
                observable.Value = 2;
            }
        });
        observable.AddListener(v => heard.Add($"typed {v}"));
        observable.AddListener((Action<object?>)(v => heard.Add($"object {v}")));
        heard.Clear();

        observable.Value = 1;

        // The outer walk of the typed list goes on with the value it read; the object list reads it afresh.
        Assert.Equal(["typed 2", "object 2", "typed 1", "object 2"], heard);
    }

    [Fact]
    public void A_failing_listener_stops_the_notification_and_reaches_the_setter()
    {
        var observable = new Observable<int>();
        var later = 0;
        observable.AddListener(v =>
        {
            if (v == 1)
            {
                throw new InvalidOperationException("listener");
            }
        });
        observable.AddListener(_ => later++);

        Assert.Throws<InvalidOperationException>(() => observable.Value = 1);
        // The single call dates from adding the listener; the throw kept the notification from
        // reaching it. The new value was stored before the listeners ran and is not rolled back.
        Assert.Equal(1, later);
        Assert.Equal(1, observable.Value);
    }

    [Fact]
    public void Type_descriptors_accept_as_binders_ask()
    {
        Assert.True(typeof(Enum).IsAssignableFrom(new Observable<Mood>().GetValueType()));
        Assert.True(typeof(System.Collections.IList).IsAssignableFrom(new ObservableList<int>().GetValueType()));
        Assert.True(typeof(IObservableModel).IsAssignableFrom(new Observable<Note>().GetValueType()));
        int read = new Observable<int>(9);
        Assert.Equal(9, read);
    }
}
