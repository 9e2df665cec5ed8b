/*
 * Checks how long the loop says it may sleep before it must run another frame: 0 means at once,
 * positive infinity means nothing is pending. The tests first step the host until the scene is
 * quiet, then add one cause and read SecondsUntilNextFrame. The theory pairs each named reason
 * with its expected delay, and Cause turns that name into the action. Routines for these cases
 * come from After, which waits once and ends.
 */
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui.Fields;

namespace Vornhalix.Engine.Tests.Scene;

public sealed class NextFrameTests
{
    /// <summary>
    /// Gives the caret test its tolerance in frames, so it follows the host's frame length.
    /// </summary>
    private const double FRAME = HeadlessHost.FRAME_SECONDS;

    [Fact]
    public void A_quiet_scene_needs_no_frame_until_an_event_and_asking_allocates_nothing()
    {
        using var host = new HeadlessHost(64, 64);
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("idle").AddComponent<Probe>();
        // A new scene has not been drawn yet, so the first frame is due at once.
        Assert.Equal(0, host.Loop.SecondsUntilNextFrame());

        host.Step(2);
        Assert.Equal(double.PositiveInfinity, host.Loop.SecondsUntilNextFrame());
        Assert.Equal(0, Allocations.Of(() => host.Loop.SecondsUntilNextFrame()));

        host.KeyDown(Key.A);
        Assert.Equal(0, host.Loop.SecondsUntilNextFrame());
        host.Step();
        // The frame that answered the key drew, and the next may still answer what it changed.
        Assert.Equal(0, host.Loop.SecondsUntilNextFrame());
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.Loop.SecondsUntilNextFrame());
    }

    /// <summary>
    /// Delays are real seconds, measured while the time scale is 0.5. Scaled delays therefore
    /// double: a 2 second wait is due in 4, and a 1.25 second destroy in 2.5. Real waits, frame
    /// requests and the preference save keep their length.
    /// </summary>
    public static TheoryData<string, double> Reasons =>
        new()
        {
            { "next-frame routine", 0 },
            { "condition routine", 0 },
            { "scaled wait", 4 },
            { "real wait", 3 },
            { "routine on a timed routine", 3 },
            { "destroy now", 0 },
            { "delayed destroy", 2.5 },
            { "request", 1.5 },
            { "change", 0 },
            { "posted work", 0 },
            { "set preference", 5 },
        };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Each_pending_piece_of_work_brings_the_next_frame_when_it_is_due(string reason, double seconds)
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("owner").AddComponent<Probe>();
        // Uses up the frames that the new scene asks for, so the delay read later comes from the
        // cause alone.
        host.Step(2);
        var posted = 0;
        // Kept in a variable so that the same delegate is removed in the finally block. The event
        // is static and would otherwise go on calling into this test.
        Action count = () => posted++;
        MainThread.Posted += count;
        try
        {
            Time.TimeScale = 0.5f;
            Cause(reason, owner);
            Assert.Equal(seconds, host.Loop.SecondsUntilNextFrame(), 6);
            // Only work posted to the main thread raises the event, and just once. The other
            // reasons are seen by asking the loop.
            Assert.Equal(reason == "posted work" ? 1 : 0, posted);
        }
        finally
        {
            MainThread.Posted -= count;
        }
    }

    [Fact]
    public void The_wait_counts_down_and_ends_once_its_routine_ran()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("owner").AddComponent<Probe>();
        host.Step(2);
        var routine = owner.StartRoutine(After(Wait.Seconds(2)));

        // A double is a length in seconds, while the integer in Step(2) counts frames. Of the 2
        // second wait, 1.5 remain.
        host.Step(0.5);
        Assert.Equal(1.5, host.Loop.SecondsUntilNextFrame(), 6);
        host.Step(1.5);
        Assert.True(routine.IsDone);
        Assert.Equal(double.PositiveInfinity, host.Loop.SecondsUntilNextFrame());
    }

    [Fact]
    public void A_focused_field_asks_for_a_frame_only_when_its_caret_blinks()
    {
        using var scene = new UiScene();
        var field = scene.Add("name", Vector2.Zero, new Vector2(300, 40)).AddComponent<TextField>();
        scene.Host.Step(2);
        Assert.Equal(double.PositiveInfinity, scene.Host.Loop.SecondsUntilNextFrame());

        field.Focus();
        scene.Host.Step(2);
        var wait = scene.Host.Loop.SecondsUntilNextFrame();
        // The caret changes 0.53 seconds after focus and two frames have passed, so about 0.53 - 2
        // * FRAME is left, with one frame of slack on either side.
        Assert.InRange(wait, 0.53 - 3 * FRAME, 0.53 - FRAME);
        var drawn = scene.Host.Loop.DrawnFrames;
        // A host rounds its wait up to whole milliseconds.
        scene.Host.Step(wait + 0.001);
        Assert.Equal(drawn + 1, scene.Host.Loop.DrawnFrames);
    }

    private static void Cause(string reason, Probe owner)
    {
        switch (reason)
        {
            case "next-frame routine":
                owner.StartRoutine(After(null));
                break;
            case "condition routine":
                owner.StartRoutine(After(Wait.Until(() => false)));
                break;
            case "scaled wait":
                owner.StartRoutine(After(Wait.Seconds(2)));
                break;
            case "real wait":
                owner.StartRoutine(After(Wait.RealSeconds(3)));
                break;
            case "routine on a timed routine":
                // The inner routine holds the 3 second wait. The outer one waits for the inner,
                // and must pass on its due time instead of asking for a frame each time round.
                owner.StartRoutine(After(owner.StartRoutine(After(Wait.RealSeconds(3)))));
                break;
            case "destroy now":
                owner.SceneObject.Destroy();
                break;
            case "delayed destroy":
                owner.SceneObject.Destroy(1.25f);
                break;
            case "request":
                EngineLoop.Current!.RequestFrame(1.5);
                break;
            case "change":
                EngineLoop.Current!.MarkChanged();
                break;
            case "posted work":
                MainThread.Post(() => { });
                break;
            // Takes every name without a case of its own, so a new row in Reasons needs a case
            // here as well.
            default:
                Preferences.SetInt("volume", 3);
                break;
        }
    }

    /// <summary>
    /// Yields a single value, then finishes on the next resume. A null wait means the next frame.
    /// </summary>
    private static IEnumerator<object?> After(object? wait)
    {
        yield return wait;
    }
}
