/*
 * Tests the binders that turn an observed state number into playback on a clip player, a state
 * machine or a timeline. `Bind` publishes state 0, which matches none of the cases, and attaches
 * the binder with its observer and cases; a test then sets "state" on the board and advances time
 * with `Run`. Most expectations come from `Slide`, which moves X by 100 in one second, so a
 * position reads directly as elapsed time. The ranges around those positions absorb the rounding
 * to whole frames.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binders;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Core.States;

public sealed class AnimationBindersTests : IDisposable
{
    // One second that slides the object from x 0 to x 100.
    private static readonly AnimationClip Slide = new(
        "slide",
        1f,
        new AnimationClip.Track(ClipProperty.PositionX, Curve.Linear(0, 0, 1, 100))
    );

    /// <summary>
    /// Initialisers run from top to bottom, so the host is already up when the board below is
    /// created.
    /// </summary>
    private readonly HeadlessHost _host = new(64, 64);
    private readonly Board _board = Board.Create();

    /// <summary>
    /// Builds the condition of a case: it applies when the observed state equals the given number.
    /// </summary>
    private static Evaluator[] When(int state) => [new Evaluator { Comparer = Comparer.Equal, States = [state] }];

    /// <summary>
    /// Observers and cases are assigned in the `AddComponent` callback, so the binder is configured
    /// as part of being added. Tests add to `ExposedProperties` afterwards, before their first
    /// `Run`, naming the case properties that they vary.
    /// </summary>
    private TBinder Bind<TBinder, TCase>(SceneObject target, params TCase[] cases)
        where TBinder : Framework.States.StatesBinder<TCase>, new()
        where TCase : PropertiesBase
    {
        _board.Set("state", 0);
        return target.AddComponent<TBinder>(b =>
        {
            b.Observers = [new Observer(_board, "state")];
            b.Cases = cases;
        });
    }

    /// <summary>
    /// Advances by whole frames until at least `seconds` have passed, so it can overshoot by up to
    /// a frame. The ticker is updated by hand after each step, as this loop is what drives it here.
    /// </summary>
    private void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += HeadlessHost.FRAME_SECONDS)
        {
            _host.Step();
            TickerController.Update();
        }
    }

    /// <summary>
    /// The clip is assigned without playing it, so the object rests at X 0 until a case starts it.
    /// </summary>
    private (SceneObject Target, ClipPlayer Player) Animated()
    {
        var target = new SceneObject("animated");
        return (target, target.AddComponent<ClipPlayer>(p => p.Clip = Slide));
    }

    [Fact]
    public void A_clip_played_forward_from_its_previous_time_can_be_played_back_from_where_it_stood()
    {
        var (target, player) = Animated();
        var binder = Bind<ClipStatesBinder, ClipStatesBinder.Properties>(
            target,
            new()
            {
                Evaluators = When(1),
                Speed = -1,
                PlayFromPreviousTime = true,
            },
            new()
            {
                Evaluators = When(2),
                Speed = 1,
                PlayFromPreviousTime = true,
            }
        );
        binder.ExposedProperties.AddRange(["Speed", "PlayFromPreviousTime"]);
        Run(0.1);

        _board.Set("state", 1);
        // Playing backwards from time 0 has nowhere to go, so the player is already stopped.
        Assert.False(player.IsPlaying);

        _board.Set("state", 2);
        Run(0.5);
        var halfway = target.Transform.LocalPosition.X;
        // Half a second at speed 1 gives an X of about 50.
        Assert.InRange(halfway, 40, 60);
        _board.Set("state", 1);
        Run(0.2);
        // Reversed from where it stood, 0.2 seconds takes off about 20, give or take 10. A restart
        // from either end of the clip would land outside this range.
        Assert.InRange(target.Transform.LocalPosition.X, halfway - 30, halfway - 10);
        // About 0.3 seconds of clip remain, so a full second reaches the start, where playback
        // ends at exactly 0.
        Run(1);
        Assert.Equal(0, target.Transform.LocalPosition.X);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_finished_clip_does_not_restart_unless_its_case_starts_from_the_beginning()
    {
        var (target, player) = Animated();
        var binder = Bind<ClipStatesBinder, ClipStatesBinder.Properties>(
            target,
            new() { Evaluators = When(1), PlayFromPreviousTime = true },
            new() { Evaluators = When(2), PlayFromPreviousTime = false }
        );
        binder.ExposedProperties.Add("PlayFromPreviousTime");
        Run(0.1);
        _board.Set("state", 1);
        // Longer than the one-second clip, so it finishes and holds its end pose at X 100.
        Run(1.2);
        Assert.Equal(100, target.Transform.LocalPosition.X);
        Assert.True(binder.LastNormalizedTime >= 0.99f);

        // State 0 matches no case; passing through it makes state 1 a real change that applies its
        // case again.
        _board.Set("state", 0);
        _board.Set("state", 1);
        // The kept time is the end of the clip, so applying the case again has nothing left to
        // play.
        Assert.False(player.IsPlaying);

        _board.Set("state", 2);
        Assert.True(player.IsPlaying);
        // Read with no frame in between: starting from the beginning rewinds the pose at once.
        Assert.Equal(0, target.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_completion_action_runs_once_at_the_end_unless_a_later_case_took_it_away()
    {
        var (target, _) = Animated();
        var done = 0;
        var onDone = _board.Action("done", () => done++);
        var binder = Bind<ClipStatesBinder, ClipStatesBinder.Properties>(
            target,
            new() { Evaluators = When(1), OnCompleteAction = onDone },
            new() { Evaluators = When(2) }
        );
        // Exposing the property matters for the second case, whose missing action must replace the
        // one set by the first.
        binder.ExposedProperties.Add("OnCompleteAction");
        Run(0.1);

        _board.Set("state", 1);
        Run(1.3);
        Assert.Equal(1, done);

        _board.Set("state", 0);
        _board.Set("state", 1);
        // Stops short of the end, so the completion is still pending when state 2 takes it away.
        Run(0.3);
        _board.Set("state", 2);
        Run(1.3);
        // The clip has had time to finish again, yet the count stays at 1 because the later case
        // has no action.
        Assert.Equal(1, done);
    }

    [Fact]
    public void Stop_and_reset_returns_the_pose_to_the_start_but_keeps_it_while_the_previous_time_is_kept()
    {
        var (target, player) = Animated();
        var binder = Bind<ClipStatesBinder, ClipStatesBinder.Properties>(
            target,
            new() { Evaluators = When(1), PlayFromPreviousTime = true },
            new()
            {
                Evaluators = When(2),
                StopAndReset = true,
                PlayFromPreviousTime = true,
            },
            new() { Evaluators = When(3) },
            new() { Evaluators = When(4), StopAndReset = true }
        );
        binder.ExposedProperties.AddRange(["PlayFromPreviousTime", "StopAndReset"]);
        Run(0.1);

        _board.Set("state", 1);
        Run(0.4);
        _board.Set("state", 2);
        // About 0.4 seconds in, so X is near 40. This case resets but also keeps the previous
        // time, and the pose therefore stays where it was.
        var held = target.Transform.LocalPosition.X;
        Assert.False(player.IsPlaying);
        Assert.InRange(held, 20, 60);

        _board.Set("state", 3);
        Run(0.2);
        _board.Set("state", 4);
        Assert.False(player.IsPlaying);
        // Case 4 resets without keeping the time, so the pose goes back to the start of the clip
        // at once.
        Assert.Equal(0, target.Transform.LocalPosition.X);
    }

    [Fact]
    public void Triggers_move_the_state_machine_and_those_it_did_not_use_are_cleared_after_the_frame()
    {
        var target = new SceneObject("machine");
        // The two states differ in their constant X scale, 1 and 2, so the scale reveals which one
        // is being applied. The way up needs the trigger `grow`, the way back the flag `small`.
        var machine = target.AddComponent<StateMachinePlayer>(m =>
            m.AddState(
                    "idle",
                    new AnimationClip("idle", 1f, new AnimationClip.Track(ClipProperty.ScaleX, Curve.Constant(1)))
                )
                .AddState(
                    "big",
                    new AnimationClip("big", 1f, new AnimationClip.Track(ClipProperty.ScaleX, Curve.Constant(2)))
                )
                .AddTransition(new("idle", "big", Trigger: "grow"))
                .AddTransition(new("big", "idle", Flag: "small"))
        );
        // No transition listens for `spin`; it is there to show what happens to a trigger left
        // unused.
        var binder = Bind<StateMachineStatesBinder, StateMachineStatesBinder.Properties>(
            target,
            new() { Evaluators = When(1), Triggers = ["grow", "spin"] },
            new() { Evaluators = When(2), Booleans = [new("small", true)] }
        );
        binder.ExposedProperties.AddRange(["Triggers", "Booleans"]);
        Run(0.1);

        _board.Set("state", 1);
        // Both triggers are pending until a frame runs. They are sorted so that the check does not
        // depend on the order in which they are stored.
        Assert.Equal(["grow", "spin"], machine.SetTriggers.Order(StringComparer.Ordinal));
        Run(0.05);
        Assert.Equal("big", machine.CurrentState);
        Assert.Equal(2, target.Transform.LocalScale.X);
        // `grow` was used up by the transition and `spin` was cleared with the frame, so it cannot
        // fire by surprise later.
        Assert.Empty(machine.SetTriggers);

        _board.Set("state", 2);
        Run(0.05);
        Assert.Equal("idle", machine.CurrentState);
        Assert.Equal(1, target.Transform.LocalScale.X);
    }

    [Fact]
    public void A_timeline_plays_at_once_and_calls_the_completion_of_the_last_case_that_asked_for_one()
    {
        var target = new SceneObject("timeline");
        var moved = new SceneObject("moved");
        // The slide begins half a second into the timeline and therefore ends at 1.5 seconds.
        var timeline = target.AddComponent<TimelinePlayer>(t => t.Add(moved, Slide, start: 0.5f));
        var done = 0;
        var onDone = _board.Action("done", () => done++);
        var binder = Bind<TimelineStatesBinder, TimelineStatesBinder.Properties>(
            target,
            new() { Evaluators = When(1), OnCompleteAction = onDone },
            new() { Evaluators = When(2) }
        );
        binder.ExposedProperties.Add("OnCompleteAction");
        Run(0.1);

        _board.Set("state", 1);
        Assert.True(timeline.IsPlaying);
        Run(1);
        // One second of timeline is half a second of the slide, so X is about 50.
        Assert.InRange(moved.Transform.LocalPosition.X, 40, 60);
        // Takes the timeline to about 2 seconds, past its end at 1.5, so the completion has been
        // called.
        Run(1);
        Assert.Equal(100, moved.Transform.LocalPosition.X);
        Assert.Equal(1, done);

        timeline.Play();
        _board.Set("state", 1);
        _board.Set("state", 2);
        // Two seconds outlast the whole timeline, and the count must still be 1 after the case
        // without an action was applied.
        Run(2);
        Assert.Equal(1, done);
    }

    public void Dispose() => _host.Dispose();
}
