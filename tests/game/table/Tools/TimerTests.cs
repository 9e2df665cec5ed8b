/*
 * Covers the timer's information text and the timer on the table that acts on it. The first tests
 * call TimerInfo directly to parse, write and display; the others open a scene through Open, with
 * a fake room and a clock that moves only by Advance. The text is the shared state: empty is idle,
 * "S" with a count is paused and a UTC start time is running. As the shown time is refreshed by
 * the ticker, tests advance the clock first and then step the host before they read it.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Tools;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Tools;

public sealed class TimerTests : IDisposable
{
    private const int ME = 7;
    private const int TIMER = 40;
    private static readonly DateTimeOffset START = new(2024, 5, 1, 10, 20, 30, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the scene and the clock are
    /// not shared between cases.
    /// </summary>
    private readonly TableScene _scene = new();
    private readonly SteppedClock _clock = new(START);

    public void Dispose() => _scene.Dispose();

    /// <summary>Opens the table with one timer on it, for a player or, without the room's word, a spectator.</summary>
    private TimerOnTable Open(string info = "", bool player = true)
    {
        EnglishTexts.Use();
        ToolsPart.Register();
        // The information is part of the room's first state, so a timer opened with text starts as
        // it would for someone who joins late.
        _scene.Fake.Queue(CurrentData([Timer(TIMER, info)]));
        if (player)
        {
            _scene.Fake.Queue(Joined(ME, spectator: false));
        }
        _scene.Open();
        _scene.Screen.Root.AddComponent<TickerPump>();
        // The timer exists only after the scene has opened, so its clock is replaced here. A test
        // that opens a running timer steps the host before it reads the display.
        Timer().Clock = _clock;
        return Timer();
    }

    public static ElementBinaryData Timer(int id, string info = "") =>
        new()
        {
            uniqueId = id,
            modelId = LocalConstants.TIMER_ON_TABLE_ID,
            elementType = (byte)ElementType.Tool,
            info = info,
        };

    private TimerOnTable Timer() => (TimerOnTable)_scene.Content.AllElementsOnTable[TIMER];

    /// <summary>
    /// Built anew on each access, so SentInfos[^1] is the latest text sent at that moment.
    /// </summary>
    private List<string> SentInfos =>
        [.. _scene.Fake.SentOf(MessageTypeNames.ChangeModelInfo).Select(m => m.GetText(1))];

    /// <summary>
    /// A null count means that the state was recognised but the number refused. The longest
    /// accepted span is tied to 100 × 365 × 86,400 = 3,153,600,000 seconds, which the second large
    /// row exceeds by one. Idle and running both carry a count of 0. A date in a local format is
    /// refused, as its day and month could be swapped.
    /// </summary>
    [Theory]
    [InlineData("", TimerInfo.States.Idle, 0L)]
    [InlineData("S75", TimerInfo.States.Paused, 75L)]
    [InlineData("S0", TimerInfo.States.Paused, 0L)]
    // Counts no client writes keep the count the timer shows: below zero, past a hundred years, past 64 bits.
    [InlineData("S-5", TimerInfo.States.Paused, null)]
    [InlineData("S3153600001", TimerInfo.States.Paused, null)]
    [InlineData("S99999999999999999999", TimerInfo.States.Paused, null)]
    [InlineData("S 5", TimerInfo.States.Paused, null)]
    [InlineData("S", TimerInfo.States.Paused, null)]
    [InlineData("2024-05-01T10:20:30.0000000Z", TimerInfo.States.Running, 0L)]
    [InlineData("01/05/2024 10:20:30", TimerInfo.States.Unreadable, null)]
    [InlineData("soon", TimerInfo.States.Unreadable, null)]
    public void The_information_reads_as_idle_paused_or_running_and_anything_else_changes_nothing(
        string info,
        TimerInfo.States state,
        long? paused
    )
    {
        var read = TimerInfo.Parse(info);
        Assert.Equal((state, paused), (read.State, read.PausedSeconds));
        if (state == TimerInfo.States.Running)
        {
            Assert.Equal(START.UtcDateTime, read.Start);
            // Comparing two DateTime values ignores their kind, so a start read as local time with
            // the same digits would pass the line above.
            Assert.Equal(DateTimeKind.Utc, read.Start.Kind);
        }
    }

    /// <summary>
    /// 25 hours wrap to 01 : 00 : 00, as the hours start again after 24. A negative span, which
    /// arises when the start lies ahead of the reader's clock, shows zero and does not wrap back to
    /// 23 : 59 : 30.
    /// </summary>
    [Theory]
    [InlineData(0, "00 : 00 : 00")]
    [InlineData(75, "00 : 01 : 15")]
    [InlineData(3600 + 5 * 60 + 9, "01 : 05 : 09")]
    [InlineData(25 * 3600, "01 : 00 : 00")]
    [InlineData(-30, "00 : 00 : 00")]
    public void The_display_shows_hours_minutes_and_seconds_and_wraps_at_a_day(int seconds, string shown) =>
        Assert.Equal(shown, TimerInfo.Display(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Clients_of_other_number_and_date_cultures_write_and_read_one_another_s_timers_alike()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A Persian client with its own calendar and digits starts the timer...
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            // Text written with this culture's calendar would carry the year 1403, and one read
            // with the Thai calendar would take 2024 as a Buddhist year, some five centuries off.
            var written = TimerInfo.Running(START.UtcDateTime);
            var paused = TimerInfo.Paused(4_000);
            // ...and a Thai client with the Buddhist calendar reads it.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            Assert.Equal("2024-05-01T10:20:30.0000000Z", written);
            Assert.Equal(START.UtcDateTime, TimerInfo.Parse(written).Start);
            Assert.Equal(4_000L, TimerInfo.Parse(paused).PausedSeconds);
            // 4,000 seconds are 1 × 3,600 + 6 × 60 + 40.
            Assert.Equal("01 : 06 : 40", TimerInfo.Display(TimeSpan.FromSeconds(4_000)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Start_pause_at_75_seconds_and_start_again_shares_each_state_and_counts_on_from_the_pause()
    {
        var timer = Open();
        Assert.Equal(TimerOnTable.IDLE_DISPLAY, timer.TimePassed);

        _scene.Host.Click("PlayPause");
        Assert.Equal(["2024-05-01T10:20:30.0000000Z"], SentInfos);
        Assert.True(timer.Playing);
        Assert.Equal(TimerOnTable.IDLE_DISPLAY, timer.TimePassed);
        _clock.Advance(TimeSpan.FromSeconds(75.6));
        // Stepping only lets the ticker refresh the display. The count comes from the clock: 75.6
        // seconds show as 75, with the fraction dropped, and the 1.1 stepped here is not added.
        _scene.Host.Step(1.1);
        Assert.Equal("00 : 01 : 15", timer.TimePassed);

        _scene.Host.Click("PlayPause");
        Assert.Equal("S75", SentInfos[^1]);
        Assert.Equal(("S75", false, false), (timer.Info, timer.Playing, timer.Ticking));
        // Ten minutes pass while the timer is paused; neither the display nor the count resumed
        // from it may include them.
        _clock.Advance(TimeSpan.FromMinutes(10));
        _scene.Host.Step(2);
        Assert.Equal("00 : 01 : 15", timer.TimePassed);

        _scene.Host.Click("PlayPause");
        var restart = TimerInfo.Parse(SentInfos[^1]);
        // Starting again sends a start moved back by the paused count. The clock is at 10:31:45.6,
        // so the start is 10:30:30.6, and five seconds later any client works out 80 seconds, 00 :
        // 01 : 20.
        Assert.Equal(_clock.GetUtcNow().UtcDateTime.AddSeconds(-75), restart.Start);
        _clock.Advance(TimeSpan.FromSeconds(5));
        _scene.Host.Step(1.1);
        Assert.Equal("00 : 01 : 20", timer.TimePassed);
    }

    [Fact]
    public void The_room_s_states_apply_once_and_a_count_no_client_writes_keeps_the_shown_one()
    {
        var timer = Open();
        var room = _scene.Fake;
        room.Deliver(
            Message(
                MessageTypeNames.ChangeModelInfo,
                TIMER,
                RoomEntry.Text(TimerInfo.Running(START.UtcDateTime.AddHours(-25)))
            )
        );
        // Kept from between the two equal messages, so the assertion below proves that the first
        // started the ticking and the repeat did not stop it.
        var tick = timer.Ticking;
        room.Deliver(
            Message(
                MessageTypeNames.ChangeModelInfo,
                TIMER,
                RoomEntry.Text(TimerInfo.Running(START.UtcDateTime.AddHours(-25)))
            )
        );
        _scene.Host.Step(1.1);
        Assert.True(tick && timer.Ticking);
        Assert.Equal("01 : 00 : 00", timer.TimePassed);

        // The rows build on each other: "S-1" must keep the 90 seconds set before it, and the last
        // two must keep the zero set by "S0". The clock moves three seconds each time, so a timer
        // still running would show it.
        foreach (
            var (info, shown) in new[]
            {
                ("S90", "00 : 01 : 30"),
                ("S-1", "00 : 01 : 30"),
                ("S0", "00 : 00 : 00"),
                ("S999999999999", "00 : 00 : 00"),
                ("later", "00 : 00 : 00"),
            }
        )
        {
            room.Deliver(Message(MessageTypeNames.ChangeModelInfo, TIMER, RoomEntry.Text(info)));
            _clock.Advance(TimeSpan.FromSeconds(3));
            _scene.Host.Step(1.1);
            Assert.Equal((shown, false), (timer.TimePassed, timer.Playing));
        }
        // States that come from the room must not be sent back to it, or clients would answer one
        // another's messages.
        Assert.Empty(SentInfos);
    }

    [Fact]
    public void A_spectator_s_button_does_nothing_and_a_late_joiner_reads_the_running_timer_from_the_room()
    {
        var started = TimerInfo.Running(START.UtcDateTime.AddSeconds(-42));
        var timer = Open(started, player: false);
        _scene.Host.Step(1.1);
        Assert.Equal(("00 : 00 : 42", true), (timer.TimePassed, timer.Playing));

        _scene.Host.Click("PlayPause");
        // Called directly as well as through the button, so the refusal must lie in the timer and
        // not only in the button.
        timer.TogglePlayPause();
        Assert.Empty(SentInfos);
        Assert.Equal(started, timer.Info);
    }

    /// <summary>
    /// A time source that stands still until Advance is called, which lets the tests expect exact
    /// texts and counts.
    /// </summary>
    private sealed class SteppedClock(DateTimeOffset now) : TimeProvider
    {
        private DateTimeOffset _now = now;

        public override DateTimeOffset GetUtcNow() => _now;

        public void Advance(TimeSpan by) => _now += by;
    }
}
