/*
 * Checks how routines started on a behaviour advance, wait, end and fail. Each test makes a
 * headless host and an owner, passes an iterator to StartRoutine, and moves time on with Step
 * while it watches IsDone or side effects of the iterator. What the iterator yields decides when
 * it resumes: null, a Wait value or another routine.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Routines;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_then_resumes_by_frames_and_seconds()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("o").AddComponent<Host>();
        var steps = new List<string>();

        var routine = owner.StartRoutine(Steps(steps));
        Assert.Equal(["begin"], steps);
        // The null wait ends in this step, and the one second wait starts only then. The next
        // steps add 0.3 + 0.3 = 0.6 seconds, which is too short, and the 0.5 after them brings it
        // to 1.1.
        host.Step(0.1);
        Assert.Equal(["begin", "frame"], steps);
        host.Step(0.3);
        host.Step(0.3);
        Assert.Equal(["begin", "frame"], steps);
        host.Step(0.5);
        Assert.Equal(["begin", "frame", "seconds"], steps);
        Assert.True(routine.IsDone);

        static IEnumerator<object?> Steps(List<string> steps)
        {
            steps.Add("begin");
            yield return null;
            steps.Add("frame");
            yield return Wait.Seconds(1);
            steps.Add("seconds");
        }
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("o").AddComponent<Host>();
        Time.TimeScale = 0.5f;
        var scaled = owner.StartRoutine(Once(Wait.Seconds(1)));
        var real = owner.StartRoutine(Once(Wait.RealSeconds(1)));

        // At half speed 1.1 real seconds count as 0.55 scaled ones, so only the real wait is over.
        // The next step brings the scaled total to 1.05.
        host.Step(1.1);
        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
        host.Step(1.0);
        Assert.True(scaled.IsDone);
        Assert.Equal(0.5f, Time.DeltaTime, 3);
        Assert.Equal(1.0f, Time.UnscaledDeltaTime, 3);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_deactivated_but_not_when_its_behaviour_is_disabled()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("o").AddComponent<Host>();
        var cleanedUp = false;
        var routine = owner.StartRoutine(Forever(() => cleanedUp = true));

        owner.Enabled = false;
        host.Step();
        Assert.False(routine.IsDone);
        owner.SceneObject.SetActive(false);
        Assert.True(routine.IsDone);
        Assert.True(cleanedUp);

        static IEnumerator<object?> Forever(Action cleanup)
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                // The loop has no exit of its own, so this block runs only when the enumerator is
                // disposed. The cleanedUp flag therefore proves that deactivation disposes the
                // routine rather than merely dropping it.
                cleanup();
            }
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_and_a_nested_routine_is_awaited()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("o").AddComponent<Host>();
        var drawnAtResume = -1;
        var inner = owner.StartRoutine(Once(Wait.Frames(2)));
        var outer = owner.StartRoutine(Outer(inner, () => drawnAtResume = host.Loop.DrawnFrames));

        host.Step();
        // A count of 1 means the first frame had already been drawn when the routine resumed;
        // resuming before the draw would have recorded 0.
        Assert.Equal(1, drawnAtResume);
        Assert.False(outer.IsDone);
        host.Step(2);
        Assert.True(inner.IsDone);
        Assert.True(outer.IsDone);

        static IEnumerator<object?> Outer(Routine inner, Action atEndOfFrame)
        {
            yield return Wait.EndOfFrame;
            atEndOfFrame();
            yield return inner;
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("o").AddComponent<Host>();
        var logged = new List<LogEntry>();
        Log.Subscribe(logged.Add);
        try
        {
            var routine = owner.StartRoutine(Failing());
            host.Step();
            Assert.True(routine.IsDone);
            Assert.Single(logged, e => e.Level == LogLevel.Exception);
        }
        finally
        {
            // Log is static, so the subscription would outlive this test without the finally
            // block. Both uses of logged.Add give equal delegates, as they share target and
            // method.
            Log.Unsubscribe(logged.Add);
        }

        static IEnumerator<object?> Failing()
        {
            // Yielding first moves the exception out of StartRoutine, which runs up to the first
            // wait, and into the host's step.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = new SceneObject("o", active: false).AddComponent<Host>();

        // Yielding null is an ordinary wait, so the exception comes from the inactive owner and
        // not from the argument.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Once(null)));
    }

    private static IEnumerator<object?> Once(object? wait)
    {
        yield return wait;
    }

    private sealed class Host : Behaviour { }
}
