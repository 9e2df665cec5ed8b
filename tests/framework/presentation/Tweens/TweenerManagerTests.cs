/*
 * Tests a single tween manager: targets and callbacks are added first, Tween then starts a run
 * with a duration and a delay, and frames stepped through the scene carry it to its end. Managers
 * from scene.Ticked are advanced by those frames, while one test drives a manager through a
 * routine instead. The tests read position, elapsed time and callback counts to pin down how
 * delays, speed, stopping, replaying and fast-forwarding behave. Expected values are worked out
 * from the frame length, so changing FRAME changes them too.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class TweenerManagerTests
{
    // Eighths of a second add up exactly in floating point.
    private const double FRAME = 0.125;

    /// <summary>
    /// Needs a manager whose Transform is set; a null one throws here.
    /// </summary>
    private static float X(TweenerManager m) => m.Transform!.LocalPosition.X;

    [Fact]
    public void A_run_eases_the_object_to_its_end_then_completes_once()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        TweenerExtensionTransform
            .MoveToX(m, 100f)
            .SetEquation(EquationEnum.Linear)
            .SetCompleteDelegate(() => completed++);
        m.Tween(1f, 0f);

        scene.Step(4, FRAME);
        Assert.Equal(50f, X(m), 3);
        Assert.True(m.IsTweening);
        // Eight more frames make 1.5 s in all, past the end of the 1 s run. Time is held at 1 and
        // the callback does not run again in the surplus frames.
        scene.Step(8, FRAME);

        Assert.Equal(100f, X(m));
        Assert.False(m.IsTweening);
        Assert.Equal(1f, m.TimeElapsed);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_run_of_no_length_places_its_end_and_completes_in_its_first_step()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        TweenerExtensionTransform.MoveToX(m, 7f).SetCompleteDelegate(() => completed++).Tween(0f, 0f);

        // Tween only arms the run; even with no duration the target is placed by the next step.
        Assert.Equal(0f, X(m));
        scene.Step();

        Assert.Equal((7f, 1f, false, 1), (X(m), m.Percentage, m.IsTweening, completed));
    }

    /// <summary>
    /// A frame of 0.5 s is left out of the elapsed time, so the 1 s run stays at 0 instead of
    /// jumping halfway. The 0.0001 s run is exempt and reaches its end in the same frame.
    /// </summary>
    [Fact]
    public void A_long_frame_changes_nothing_but_an_instant_run_is_stepped_even_then()
    {
        using var scene = new TweenScene();
        var slow = scene.Ticked("slow");
        var instant = scene.Ticked("instant");
        scene.Step(3, 0.5);
        TweenerExtensionTransform.MoveToX(slow, 10f).Tween(1f, 0f);
        TweenerExtensionTransform.MoveToX(instant, 10f).Tween(0.0001f, 0f);

        scene.Step(0.5);

        Assert.Equal((0f, 0f, true), (X(slow), slow.TimeElapsed, slow.IsTweening));
        Assert.Equal((10f, false), (X(instant), instant.IsTweening));
    }

    [Fact]
    public void A_delay_is_used_up_before_time_counts_and_the_step_that_ends_it_moves_nothing()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var updates = 0;
        TweenerExtensionTransform.MoveToX(m, 10f).SetUpdateDelegate(() => updates++).Tween(1f, 0.5f);

        // The fourth frame brings the delay of 0.5 s to exactly zero. That frame is spent on the
        // delay alone, so neither time nor the update callback moves until the fifth.
        scene.Step(4, FRAME);
        Assert.Equal((0f, 0, 0f), (m.TimeElapsed, updates, X(m)));
        scene.Step(FRAME);

        Assert.Equal((0.125f, 1), (m.TimeElapsed, updates));
    }

    /// <summary>
    /// If speed scaled only the run, the delay would take four frames and leave two of 0.25 s,
    /// giving 0.5 instead of 1. At speed 0 nothing advances, the delay included.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0f, 0f)]
    public void The_speed_multiplier_scales_the_delay_and_the_run(float speed, float elapsedAfterSixFrames)
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        m.SpeedMultiplier = speed;
        TweenerExtensionTransform.MoveToX(m, 10f).Tween(2f, 0.5f);

        // At speed 2 two frames use up the delay, then four frames of 0.25 s each pass.
        scene.Step(6, FRAME);

        Assert.Equal(elapsedAfterSixFrames, m.TimeElapsed);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Stopping_runs_the_completion_only_when_asked_and_leaves_nothing_to_replay(
        bool callOnComplete,
        int calls
    )
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        var updates = 0;
        TweenerExtensionTransform
            .MoveToX(m, 10f)
            .SetCompleteDelegate(() => completed++)
            .SetUpdateDelegate(() => updates++)
            .Tween(1f, 0f);
        scene.Step(2, FRAME);

        m.StopTween(callOnComplete);
        var x = X(m);
        // Stopping dropped the target and both callbacks, so this second run has nothing to move
        // or call: updates stays at the 2 frames before the stop and x where it was.
        m.Tween(1f, 0f);
        scene.Step(10, FRAME);

        Assert.Equal(calls, completed);
        Assert.Equal(2, updates);
        Assert.Equal(x, X(m));
    }

    [Fact]
    public void A_run_that_ended_by_time_replays_its_targets_and_callbacks_when_started_again()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        TweenerExtensionTransform.MoveToX(m, 10f).SetCompleteDelegate(() => completed++).Tween(0.5f, 0f);
        scene.Step(5, FRAME);
        // Moves the object back so that the second run has a distance to cover; otherwise a replay
        // and a lost target would look the same.
        m.Transform!.LocalPosition = Vector3.Zero;

        m.Tween(0.5f, 0f);
        scene.Step(FRAME);
        // No equation was chosen, so only a position strictly between start and end is required,
        // not an exact one.
        Assert.InRange(X(m), 0.1f, 9.9f);
        scene.Step(4, FRAME);

        Assert.Equal((10f, 2), (X(m), completed));
    }

    [Fact]
    public void Another_object_drops_every_animated_property_and_the_same_object_keeps_them()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        TweenerExtensionTransform.MoveTo2D(m, 1f, 2f);

        // Assigning the same transform again must not clear the two actions, one each for x and y;
        // only a different one does.
        m.Transform = m.Transform;
        Assert.Equal(2, m.ActionCount);
        m.Transform = new SceneObject("other").Transform;

        Assert.Equal(0, m.ActionCount);
    }

    [Fact]
    public void An_equal_completion_callback_is_kept_once_and_an_update_callback_added_twice_runs_twice()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        var updates = 0;
        // Held in variables because both calls need the same delegate: two separately written
        // lambdas would not compare equal.
        Action complete = () => completed++;
        Action update = () => updates++;
        m.SetCompleteDelegate(complete)
            .SetCompleteDelegate(complete)
            .SetUpdateDelegate(update)
            .SetUpdateDelegate(update);

        // No target was set, yet the run still completes and calls back.
        m.Tween(0f, 0f);
        scene.Step();

        Assert.Equal((1, 2), (completed, updates));
    }

    [Fact]
    public void The_custom_equation_follows_the_curve_and_without_one_is_linear()
    {
        using var scene = new TweenScene();
        var plain = scene.Ticked("plain");
        var curved = scene.Ticked("curved");
        // The curve falls from 1 at time 0 to 0 at time 1, the reverse of linear progress, so the
        // two managers cannot give the same result by chance.
        curved.AnimationCurve = Curve.Linear(0f, 1f, 1f, 0f);
        foreach (var m in new[] { plain, curved })
            TweenerExtensionTransform.MoveToX(m, 100f).SetEquation(EquationEnum.Custom).Tween(1f, 0f);

        // Already 1 before any frame: starting the run evaluates the curve at time 0.
        Assert.Equal(1f, curved.Percentage);
        // After 0.25 s of 1 s the linear run is at 0.25, x 25, and the falling curve at 0.75, x
        // 75.
        scene.Step(2, FRAME);

        Assert.Equal(25f, X(plain), 3);
        Assert.Equal(75f, X(curved), 3);
    }

    [Fact]
    public void An_outside_progress_places_the_targets_without_time_or_completion()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        m.Transform!.LocalPosition = new Vector3(10f, 0f, 0f);
        TweenerExtensionTransform
            .MoveToX(m, 20f)
            .SetEquation(EquationEnum.Linear)
            .SetCompleteDelegate(() => completed++);

        // Progress is not clamped to 1: from 10 towards 20 it gives 10 + 10 * 1.2 = 22.
        m.AffectTweenWithPercentage(1.2f);

        Assert.Equal(22f, X(m), 4);
        Assert.Equal((false, 0), (m.IsTweening, completed));
    }

    [Fact]
    public void Fast_forward_ends_a_delayed_run_at_once_and_does_nothing_when_idle()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var completed = 0;
        // Called with no run started; it must neither throw nor leave anything behind that would
        // end the later run early.
        m.FastForward();
        TweenerExtensionTransform.MoveToX(m, 10f).SetCompleteDelegate(() => completed++);
        Assert.Equal(0, completed);
        m.Tween(3f, 1f);
        scene.Step(FRAME);

        // One frame has passed, so the run is still inside its 1 s delay. The call skips the rest
        // of the delay together with the 3 s run.
        m.FastForward();

        Assert.Equal((10f, 1, false), (X(m), completed, m.IsTweening));
    }

    [Fact]
    public void A_routine_steps_the_manager_until_its_run_ends()
    {
        using var scene = new TweenScene();
        var owner = new SceneObject("owner").AddComponent<RoutineOwner>();
        var m = new TweenerManager(owner.Transform);
        TweenerExtensionTransform.MoveToX(m, 10f).Tween(0.5f, 0f);
        scene.Step(FRAME);

        var routine = owner.StartRoutine(m.UpdateEnumerator());
        // Checked with no frame between, so x must have moved by the time StartRoutine returns.
        Assert.True(X(m) > 0f);
        scene.Step(5, FRAME);

        Assert.Equal(10f, X(m));
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Running_and_finished_tweens_allocate_nothing_per_frame()
    {
        using var scene = new TweenScene();
        var running = scene.Ticked("running");
        var finished = scene.Ticked("finished");
        TweenerExtensionTransform.MoveTo(running, 1000f, 5f, 0f).Tween(100f, 0f);
        TweenerExtensionTransform.MoveToX(finished, 1f).Tween(0f, 0f);
        // Lets the zero-length run finish and one-time allocations happen before the baseline is
        // taken; the 100 s run is still going.
        scene.Step(10);
        var drawn = scene.Host.Loop.DrawnFrames;

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: no allocation would mean little if the loop had drawn no
        // frames.
        Assert.True(scene.Host.Loop.DrawnFrames > drawn);
    }

    /// <summary>
    /// Empty because the test needs only a component on which StartRoutine can be called.
    /// </summary>
    private sealed class RoutineOwner : Behaviour;
}
