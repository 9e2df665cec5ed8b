/*
 * Tests the binders that turn time stamps and date texts into shown strings. A Board publishes the
 * input, the binder observes it, and the test reads the binder's own published string. Countdown
 * tests replace the clock with the _now field and move it by hand together with the frames, so
 * they don't wait for real time. The relative date case has no such clock and is checked more
 * loosely.
 */
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class DateBindersTests : IDisposable
{
    private readonly TextsScene _scene = new();
    /// <summary>
    /// Clock in whole seconds, moved only by the tests. The test framework creates a new instance
    /// for each test, so it starts from this value again.
    /// </summary>
    private long _now = 1_800_000_000;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_countdown_publishes_each_second_then_runs_its_action_once_and_restarts_on_a_later_stamp()
    {
        var board = Board.Create();
        var stamp = board.Publish("_endsAt", _now + 3);
        var completions = 0;
        var done = board.Action("_done", () => completions++);
        var countdown = new SceneObject("countdown").AddComponent<CountdownTimeBinder>(c =>
        {
            c.TimeStamp = stamp;
            c.OnCompleteAction = done;
            // Reads the field on each call, so later changes to _now reach the binder.
            c.Clock = () => _now;
        });
        var shown = new List<string>();
        ((Observable<string>)countdown.Observables["_formattedString"]).AddListener(shown.Add);

        _scene.Step();
        // Three seconds would be enough to finish. The two extra ones show that nothing is
        // published after "0s" and that the action does not run again.
        for (var i = 0; i < 5; i++)
        {
            // Moved before the frame, so the tick in that frame already sees the new second.
            _now++;
            _scene.Step(1, 1.0);
        }
        Assert.Equal(["", "3s", "2s", "1s", "0s"], shown);
        Assert.Equal(1, completions);
        Assert.Equal(0, TickerController.TimeoutCount);

        // The new stamp takes effect inside the call, without a step: 90 seconds read "1m 30s",
        // and one timeout is registered again.
        board.Set("_endsAt", _now + 90);
        Assert.Equal("1m 30s", shown[^1]);
        Assert.Equal(1, TickerController.TimeoutCount);
    }

    [Fact]
    public void A_stamp_in_the_past_shows_nothing_new_and_a_destroyed_countdown_stops_ticking()
    {
        var board = Board.Create();
        var stamp = board.Publish("_endsAt", _now - 10);
        var countdown = new SceneObject("countdown").AddComponent<CountdownTimeBinder>(c =>
        {
            c.TimeStamp = stamp;
            c.Clock = () => _now;
        });
        _scene.Step();
        Assert.Equal("", countdown.Get<string>("_formattedString"));

        board.Set("_endsAt", _now + 60);
        Assert.Equal("1m 0s", countdown.Get<string>("_formattedString"));
        countdown.SceneObject.Destroy();
        _scene.Step();
        _now += 5;
        // The clock is 5 seconds on and three one-second frames pass, enough for a live countdown
        // to change its text. An unchanged text and no timeouts show that it has stopped.
        _scene.Step(3, 1.0);
        Assert.Equal(0, TickerController.TimeoutCount);
        Assert.Equal("1m 0s", countdown.Get<string>("_formattedString"));
    }

    [Theory]
    [InlineData(false, "2026-03-04 05:06:07", "dd.MM.yyyy HH:mm", "04.03.2026 05:06")]
    [InlineData(false, "04/03/2026", "dd.MM.yyyy", "unchanged")]
    [InlineData(true, "2000-01-01 00:00:00", "", "26 years ago")]
    [InlineData(true, "not a date", "", "unchanged")]
    public void A_date_text_is_rewritten_or_shown_as_time_ago(
        bool relative,
        string text,
        string result,
        string expected
    )
    {
        var board = Board.Create();
        var source = board.Publish("_date", "");
        var formatter = new SceneObject("date").AddComponent<DateStringFormatterVMBinder>(f =>
        {
            f.Source = source;
            f.DateFormatOrigin = "yyyy-MM-dd HH:mm:ss";
            f.IsRelativeDate = relative;
            f.DateFormatResult = result;
        });
        // A marker that survives only if the binder writes nothing. It is how the cases with an
        // unreadable date, such as slashes where the origin format has dashes, are recognised.
        formatter.Set("_string", "unchanged");
        _scene.Step();
        board.Set("_date", text);
        var shown = formatter.Get<string>("_string");
        if (expected.EndsWith("years ago", StringComparison.Ordinal))
        {
            Assert.EndsWith(" years ago", shown);
            // The age grows with the real date, so the number is only held to a lower bound.
            Assert.True(int.Parse(shown.Split(' ')[0], CultureInfo.InvariantCulture) >= 26);
        }
        else
        {
            Assert.Equal(expected, shown);
        }
    }
}
