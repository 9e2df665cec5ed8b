/*
 * Tests a manager that plays a list of tween steps one after another: ranges, repeats, lookup by
 * name, observed timings, stopping and fast-forwarding. Steps builds the manager on a fresh object
 * and registers it with the ticker, so that each scene.Step advances it. Its steps move x to a
 * different multiple of ten and add their name to Ended on completion, which lets a test read both
 * the position reached and the order of play. The scene has to exist before Steps is built and is
 * disposed at the end of each test.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class TweenerManagerSequencedTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so four frames add up to exactly the default step
    /// duration of 0.5 s.
    /// </summary>
    private const double FRAME = 0.125;

    /// <summary>A sequenced manager over a new object, whose steps move x to 10, 20, 30 ... and note when they end.</summary>
    private sealed class Steps
    {
        public Steps(TweenScene scene, int count, float duration = 0.5f, bool active = true)
        {
            var piece = new SceneObject("piece", active: active);
            Board = Board.Create();
            Manager = new TweenerManagerSequenced(piece.Transform) { TweenerSequences = [] };
            for (var i = 0; i < count; i++)
            {
                // Declared inside the loop, so each completion callback captures its own name.
                var name = $"step{i}";
                Manager.TweenerSequences.Add(
                    new TweenerSequence
                    {
                        name = i == count - 1 && count > 2 ? "step1" : name,
                        equation = EquationEnum.Linear,
                        duration = duration,
                        tweenTypeValues = [new TweenTypeValue { typeName = "Move/X", number = 10f * (i + 1) }],
                        onCompleteAction = Board.Action($"done{i}", () => Ended.Add(name)),
                    }
                );
            }
            // Without this registration scene.Step would pass time but not advance the manager.
            TickerController.AddUpdateable(Manager);
        }

        public TweenerManagerSequenced Manager { get; }

        public Board Board { get; }

        public List<string> Ended { get; } = [];

        public float X => Manager.Transform!.LocalPosition.X;
    }

    /// <summary>
    /// Index -1 plays the whole list whatever the length, here 7. From index 1 a length of 5 is cut
    /// to the two steps left, while a length of 0 or an index of 3, one past the end, plays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 7u, new[] { "step0", "step1", "step2" }, 30f)]
    [InlineData(1, 1u, new[] { "step1" }, 20f)]
    [InlineData(1, 5u, new[] { "step1", "step2" }, 30f)]
    [InlineData(0, 0u, new string[0], 0f)]
    [InlineData(3, 1u, new string[0], 0f)]
    public void A_range_of_steps_plays_back_to_back_once(int index, uint length, string[] ended, float x)
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 3);

        steps.Manager.StartTweeningSequence(index, length, 0);
        // Twenty frames are 2.5 s, more than the 1.5 s that all three steps take.
        scene.Step(20, FRAME);

        Assert.Equal(ended, steps.Ended);
        Assert.Equal(x, steps.X);
        Assert.False(steps.Manager.IsTweening);
    }

    [Fact]
    public void Each_step_completes_before_the_next_begins()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2);

        steps.Manager.StartTweeningSequence(-1, 1, 0);
        scene.Step(4, FRAME);
        Assert.Equal(["step0"], steps.Ended);
        Assert.Equal(10f, steps.X);
        scene.Step(2, FRAME);

        // Step 1 starts from 10 and is 0.25 s into its 0.5 s, so x is 10 + 10 * 0.5 = 15; a frame
        // lost at the handover would give 12.5.
        Assert.Equal(15f, steps.X, 3);
    }

    /// <summary>
    /// The repeat count is added to the first round: 2 gives three rounds of two steps, six ends. A
    /// value of -2 does not loop and plays one round, two ends.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(-2, 2)]
    public void Repeats_play_the_queue_again(int repeat, int ends)
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2);

        steps.Manager.StartTweeningSequence(-1, 1, repeat);
        scene.Step(40, FRAME);

        Assert.Equal(ends, steps.Ended.Count);
        Assert.False(steps.Manager.IsTweening);
    }

    [Fact]
    public void A_queue_that_repeats_for_ever_plays_until_stopped_and_fast_forward_ends_its_round()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2);

        steps.Manager.StartTweeningSequence(-1, 1, -1);
        scene.Step(40, FRAME);
        // Forty frames are 5 s, and at 0.5 s a step that makes ten ends, or five full rounds.
        Assert.Equal(10, steps.Ended.Count);
        Assert.True(steps.Manager.IsTweening);
        // With endless repeats, fast-forward has to stop at the end of the current round, at x 20,
        // or it would never return.
        steps.Manager.FastForward();

        Assert.False(steps.Manager.IsTweening);
        Assert.Equal(20f, steps.X);
    }

    [Fact]
    public void A_step_of_no_length_ends_in_its_start_frame_and_the_next_starts_in_the_following_one()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2, duration: 0f);

        steps.Manager.StartTweeningSequence(-1, 1, 0);
        // No frame has passed yet: the start call itself runs the first step to its end.
        Assert.Equal(["step0"], steps.Ended);
        Assert.Equal(10f, steps.X);
        scene.Step();

        Assert.Equal(["step0", "step1"], steps.Ended);
        Assert.Equal(20f, steps.X);
    }

    [Fact]
    public void A_step_by_name_plays_the_first_of_that_name_once_and_an_unknown_name_changes_nothing()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 3);

        steps.Manager.StartTweeningSequenceByName("nothing");
        Assert.False(steps.Manager.IsTweening);
        // Both index 1 and index 2 carry this name. The first match wins, so x ends at 20 and not
        // at 30.
        steps.Manager.StartTweeningSequenceByName("step1");
        scene.Step(20, FRAME);

        Assert.Equal(["step1"], steps.Ended);
        Assert.Equal(20f, steps.X);
    }

    [Fact]
    public void Observed_durations_and_delays_are_used_only_when_they_resolve()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2);
        steps.Manager.TweenerSequences![0].useDurationObserver = true;
        steps.Manager.TweenerSequences[0].useDelayObserver = true;
        // This name is never published, so step 0 keeps its own duration of 0.5 s.
        steps.Manager.TweenerSequences[0].durationObserver = new Observer(steps.Board, "missing");
        steps.Manager.TweenerSequences[0].delayObserver = steps.Board.Publish("delay", 0.25f);
        steps.Manager.TweenerSequences[1].useDurationObserver = true;
        steps.Manager.TweenerSequences[1].durationObserver = steps.Board.Publish("duration", 2f);

        steps.Manager.StartTweeningSequence(-1, 1, 0);
        // Two frames use up the observed delay of 0.25 s and four more play the 0.5 s, so step 0
        // ends exactly on the sixth.
        scene.Step(6, FRAME);
        Assert.Equal(["step0"], steps.Ended);
        scene.Step(1, FRAME);

        Assert.Equal(2f, steps.Manager.DurationInSeconds);
    }

    [Fact]
    public void Stopping_keeps_the_queue_so_the_next_step_can_follow_and_the_last_step_keeps_running()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2);
        steps.Manager.StartTweeningSequence(-1, 1, 0);
        scene.Step(FRAME);

        // Passing false skips the completion callback, which is why Ended is still empty after the
        // move to the next step.
        steps.Manager.StopTween(false);
        steps.Manager.NextTweenStep();
        Assert.Empty(steps.Ended);
        scene.Step(FRAME);
        // Step 1 is the last in the queue, so this call finds nothing to move to and leaves it
        // running.
        steps.Manager.NextTweenStep();

        Assert.True(steps.Manager.IsTweening);
        Assert.Same(steps.Manager.TweenerSequences![1], steps.Manager.CurrentSequence);
    }

    [Fact]
    public void A_completion_effect_of_a_step_runs_when_that_step_ends()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 2);
        var lamp = new SceneObject("lamp", active: false);
        steps
            .Manager.TweenerSequences![0]
            .tweenTypeValues.Add(
                new TweenTypeValue
                {
                    typeName = "Component/Active",
                    number = 1f,
                    obj = lamp.Transform,
                }
            );

        steps.Manager.StartTweeningSequence(-1, 1, 0);
        // Three of the step's four frames pass with the lamp still off: this effect is applied at
        // the end of the step, not eased along it.
        scene.Step(3, FRAME);
        Assert.False(lamp.ActiveSelf);
        scene.Step(FRAME);

        Assert.True(lamp.ActiveSelf);
        Assert.True(steps.Manager.IsTweening);
    }

    [Fact]
    public void On_an_inactive_object_a_step_starts_without_its_first_frame()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 1, duration: 0f, active: false);

        steps.Manager.StartTweeningSequence(0, 1, 0);
        // On an active object a step of no length is finished within the start call. Here it is
        // only begun, and x stays 0 until the ticker advances the manager, which it does although
        // the object is inactive.
        Assert.Equal((true, 0f), (steps.Manager.IsTweening, steps.X));
        scene.Step();

        Assert.Equal((false, 10f), (steps.Manager.IsTweening, steps.X));
    }

    [Fact]
    public void Fast_forward_runs_every_remaining_step_and_repeat_to_its_end()
    {
        using var scene = new TweenScene();
        var steps = new Steps(scene, 3);
        steps.Manager.StartTweeningSequence(-1, 1, 1);

        steps.Manager.FastForward();

        // One repeat means two rounds of three steps. All six callbacks run within the call, as no
        // frame is stepped.
        Assert.Equal(6, steps.Ended.Count);
        Assert.Equal(30f, steps.X);
    }
}
