/*
 * Tests three binders that animate from observed values: a group of tween sequences, a percent
 * that places targets, and a timer that turns time into a percent. Each test takes a
 * TweenBinderFixture, whose board publishes the state or value the binder observes, then counts
 * frames to a known point and checks the position or percent there. The last test starts its timer
 * by hand instead of through a state.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using static Vornhalix.Framework.Presentation.TweenEquation;

namespace Vornhalix.Framework.Tests.Presentation.Tweens.Binders;

public sealed class OtherTweenBinderTests
{
    [Fact]
    public void A_group_plays_each_objects_steps_and_is_playing_until_the_last_has_finished()
    {
        using var f = new TweenBinderFixture();
        var quick = new SceneObject("quick");
        var slow = new SceneObject("slow");
        var group = new SceneObject("group").AddComponent<TweenerGroup>(g =>
        {
            g.Observers = [new Observer(f.Board, "state")];
            g.Cases = [TweenBinderFixture.Case(new TweenerGroup.Properties())];
            g.ListTweenerSequences =
            [
                new TweenerGroup.ListTweenerSequence { Transform = quick.Transform, List = f.Steps(1, "quick") },
                new TweenerGroup.ListTweenerSequence { Transform = slow.Transform, List = f.Steps(3, "slow") },
            ];
        });
        f.Step(1);

        f.SetState(1);
        // After 6 frames the single step is done at 10, but the group still plays because the
        // three steps of the slow object are not. Eight frames later those have ended at 30 and
        // the group stops.
        f.Step(6);
        Assert.Equal(10f, quick.Transform.LocalPosition.X);
        Assert.True(group.IsTweening);
        f.Step(8);

        Assert.Equal(30f, slow.Transform.LocalPosition.X);
        Assert.False(group.IsTweening);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void A_percent_binder_places_its_targets_at_the_eased_observed_progress(bool invert, float progress)
    {
        using var f = new TweenBinderFixture();
        var percent = f.Board.Publish("percent", 0.25f);
        var binder = new SceneObject("bar").AddComponent<TweenPercentBinder>(b =>
        {
            b.Percent = percent;
            b.Invert = invert;
            b.Equation = EquationEnum.QuadEaseIn;
            b.TweenTypeValues = [new TweenTypeValue { typeName = "Move/X", number = 100f }];
        });

        f.Step(1);
        // Inversion comes before easing. A percent of 0.25 eases to 0.0625 and gives 6.25;
        // inverted it is 0.75, which eases to 0.5625 and gives 56.25.
        Assert.Equal(100f * progress * progress, binder.Transform.LocalPosition.X, 3);
        f.Board.Set("percent", 1f);

        // No frame is stepped after the change, so the binder must apply a new percent at once.
        Assert.Equal(invert ? 0f : 100f, binder.Transform.LocalPosition.X, 3);
    }

    // Frames after the state change, and the value then: it holds for the delay, then runs over the duration.
    [Theory]
    [InlineData(false, 2f, 1f, new[] { 7, 15, 23 }, new[] { 0f, 0.5f, 1f })]
    [InlineData(true, 2f, 1f, new[] { 7, 15, 23 }, new[] { 1f, 0.5f, 0f })]
    [InlineData(false, 0f, 1f, new[] { 6, 7 }, new[] { 0f, 1f })]
    [InlineData(true, 0f, 1f, new[] { 6, 7 }, new[] { 1f, 0f })]
    public void A_timer_turns_time_into_a_value_from_0_to_1_and_calls_its_action_once_at_the_end(
        bool invert,
        float duration,
        float delay,
        int[] frames,
        float[] values
    )
    {
        // With a delay of 1 the value still holds at frame 7. A duration of 2 then takes 16
        // frames, so frame 15 is halfway and frame 23 the end. With no duration the value jumps
        // from start to end between frames 6 and 7.
        using var f = new TweenBinderFixture();
        var done = 0;
        var timer = new SceneObject("timer").AddComponent<TimeToPercentStatesBinder>(t =>
        {
            t.Observers = [new Observer(f.Board, "state")];
            t.Cases =
            [
                TweenBinderFixture.Case(
                    new TimeToPercentStatesBinder.Properties
                    {
                        Duration = duration,
                        Delay = delay,
                        Invert = invert,
                        OnCompleteAction = f.Board.Action("done", () => done++),
                    }
                ),
            ];
        });
        var percent = new Observer(timer, TimeToPercentStatesBinder.PERCENT_NAME);
        f.Step(1);
        f.SetState(1);

        var stepped = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            // The frame numbers count from the state change, so only the difference is stepped: 7,
            // 15, 23 become 7, 8 and 8.
            f.Step(frames[i] - stepped);
            stepped = frames[i];
            Assert.Equal(values[i], percent.GetValue<float>(), 4);
        }
        // Runs well past the end, where an action that repeated would raise the count above one.
        f.Step(10);

        Assert.Equal(1, done);
        Assert.False(timer.Playing);
    }

    [Fact]
    public void A_long_frame_does_not_advance_the_timer()
    {
        using var f = new TweenBinderFixture();
        var timer = new SceneObject("timer").AddComponent<TimeToPercentStatesBinder>(t =>
            t.Cases = [new TimeToPercentStatesBinder.Properties { Duration = 4f }]
        );
        f.Scene.Step(4, 0.5);

        timer.StartTimer(play: true, invert: false);
        // Four frames of half a second make 2 of the 4 seconds. If such long frames counted, the
        // percent would be 0.5 and not 0.
        f.Scene.Step(4, 0.5);

        Assert.Equal(0f, timer.Percent);
    }
}
