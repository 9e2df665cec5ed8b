/*
 * Checks the objects that connect to a board's entries by name. Observer finds an entry and
 * attaches a listener to it, ActionObserver invokes an action with a chosen argument, and
 * ObserverState reports when a value equals a given state. Tests fill a Board, act through one of
 * these and compare what was heard. A listener also hears the current value when it is added, so
 * expected lists start with the value set beforehand.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Core.Binding;

public sealed class ObserverTests
{
    [Fact]
    public void A_name_that_is_not_found_is_cleared_for_good()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var observer = new Observer(board, "later");

        // The lookup fails while the entry is missing and empties the name, so adding the entry
        // afterwards no longer helps and reads give the default.
        Assert.Null(observer.Observable);
        board.Set("later", 1);

        Assert.Equal("", observer.ObservableName);
        Assert.False(observer.IsSet());
        Assert.Equal(0f, observer.GetValue<float>());
    }

    [Fact]
    public void The_first_listener_whose_type_fits_sticks_and_hears_at_once()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("count", 4);
        board.Set("phase", Phase.Over);
        var heard = new List<string>();
        var count = new Observer(board, "count");
        var phase = new Observer(board, "phase");

        // Both observers are offered the same three listeners. The int entry takes the first,
        // while the enum entry refuses int and bool and takes Enum, so each value is heard once.
        foreach (var observer in new[] { count, phase })
        {
            observer.AddListener<int>(v => heard.Add($"int {v}"));
            observer.AddListener<bool>(v => heard.Add($"bool {v}"));
            observer.AddListener<Enum>(v => heard.Add($"enum {v}"));
        }
        board.Set("count", 5);

        Assert.Equal(["int 4", "enum Over", "int 5"], heard);
        // An enum value can still be read as a number, and Over is the third member, hence 2.
        Assert.Equal(2, phase.GetValue<int>());
        Assert.True(phase.ListenerIsSet());
    }

    [Fact]
    public void An_object_listener_hears_a_plain_value_and_is_removed_with_the_observer()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("count", 1);
        var heard = new List<object?>();
        var observer = new Observer(board, "count");

        observer.AddListener<object>(heard.Add);
        observer.Dispose();
        board.Set("count", 2);

        Assert.Equal([1], heard);
    }

    [Fact]
    public void An_observer_of_a_destroyed_component_finds_nothing()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("count", 1);
        var observer = new Observer(board, "count");

        // The board variable still refers to the object, but the observer treats a destroyed
        // component as absent and returns 0 instead of the stored 1.
        board.SceneObject.DestroyNow();

        Assert.False(observer.HasComponent());
        Assert.Equal(0, observer.GetValue<int>());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void An_action_observer_sends_a_bool_from_its_state(int state, bool expected)
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        // Starting from null tells an action that was never called apart from one that received
        // false.
        bool? heard = null;
        board.SetAction<bool>("_toggle", b => heard = b);

        new ActionObserver(board, "_toggle", state).Invoke();

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void An_action_observer_sends_its_state_a_bound_value_or_repeats_the_last_argument()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var numbers = new List<int>();
        var words = new List<string?>();
        var plain = 0;
        board.SetAction<int>("_pick", numbers.Add);
        board.SetAction<string>("_say", words.Add);
        board.SetAction("_go", () => plain++);
        board.Set("four", 4);
        board.Set("word", "hello");

        new ActionObserver(board, "_pick", 3).Invoke();
        // A bound observer takes precedence over the state, so 4 is sent and not 3.
        new ActionObserver(board, "_pick", 3, new Observer(board, "four")).Invoke();
        new ActionObserver(board, "_say", 0, new Observer(board, "word")).Invoke();
        // This must follow the call that sent "hello". It is a new ActionObserver with nothing
        // bound, so the repeated argument is remembered outside the observer itself.
        new ActionObserver(board, "_say").Invoke();
        new ActionObserver(board, "_go").Invoke();

        Assert.Equal([3, 4], numbers);
        Assert.Equal(["hello", "hello"], words);
        Assert.Equal(1, plain);
    }

    [Fact]
    public void An_observer_state_reports_a_match_at_once_and_on_every_matching_change()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("ready", true);
        board.Set("phase", Phase.Setup);
        var matches = new List<string>();
        // States are compared as numbers: true matches 1, and Play is 1 as the second member of
        // Phase.
        var ready = new ObserverState(new Observer(board, "ready"), 1);
        var playing = new ObserverState(new Observer(board, "phase"), (int)Phase.Play);

        ready.AddListener(() => matches.Add("ready"));
        playing.AddListener(() => matches.Add("play"));
        board.Set("phase", Phase.Play);
        board.Set("ready", false);

        // "ready" is reported on subscribing because it already matches, and "play" once the phase
        // changes. Setting ready to false ends its match and reports nothing.
        Assert.Equal(["ready", "play"], matches);
        Assert.False(ready.Evaluate());
        Assert.True(playing.Evaluate());
    }
}
