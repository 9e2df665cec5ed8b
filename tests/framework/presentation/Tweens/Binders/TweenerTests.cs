/*
 * Checks how a Tweener plays its list of steps when the bound "state" value changes: which steps
 * run, what ends them early and what they cost once finished. Most tests build the binder through
 * TweenBinderFixture, run one frame while state 0 matches no case, then set state 1 and step on. A
 * step lasts 0.5 s, or four frames of 0.125 s, and the outcome is read from the names in Ended and
 * from the object's local position.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Tweens.Binders;

public sealed class TweenerTests
{
    private static float X(Component c) => c.Transform.LocalPosition.X;

    [Fact]
    public void A_matching_state_plays_every_step_once_and_publishes_that_it_plays()
    {
        using var f = new TweenBinderFixture();
        var tweener = f.Tweener(new Tweener.Properties(), f.Steps(3));
        var playing = new Observer(tweener, Tweener.IS_TWEENING_NAME);
        f.Step(1);
        Assert.False(playing.GetValue<bool>());

        f.SetState(1);
        // No frame runs between the state change and this check, so the flag has to be published
        // within SetState itself.
        Assert.True(playing.GetValue<bool>());
        // Three steps take 12 frames; the other 8 would let an unwanted second round show up in
        // Ended.
        f.Step(20);

        Assert.Equal(["step0", "step1", "step2"], f.Ended);
        Assert.Equal(30f, X(tweener));
        Assert.False(playing.GetValue<bool>());
    }

    [Fact]
    public void Exposed_range_properties_choose_the_steps()
    {
        using var f = new TweenBinderFixture();
        // The range asks for indexes 2, 3 and 4 of a list that ends at 3, so it must stop at the
        // end of the list instead of failing.
        var tweener = f.Tweener(
            new Tweener.Properties { SequenceId = 2, SequenceLength = 3 },
            f.Steps(4),
            nameof(Tweener.Properties.SequenceId),
            nameof(Tweener.Properties.SequenceLength)
        );
        f.Step(1);

        f.SetState(1);
        f.Step(20);

        Assert.Equal(["step2", "step3"], f.Ended);
    }

    [Fact]
    public void Ending_on_disable_starts_nothing_while_the_binder_is_off_and_ends_a_running_step_with_completion()
    {
        using var f = new TweenBinderFixture();
        var tweener = f.Tweener(
            new Tweener.Properties { EndOnDisable = true },
            f.Steps(2),
            nameof(Tweener.Properties.EndOnDisable)
        );
        f.Step(1);
        tweener.Enabled = false;

        f.SetState(1);
        f.Step(4);
        Assert.Equal((false, 0f), (tweener.TweenerManager.IsTweening, X(tweener)));
        tweener.Enabled = true;
        // State 1 was set while the binder was off, so passing through 0 gives it a new change
        // into the matching state.
        f.SetState(0);
        f.SetState(1);
        f.Step(1);
        tweener.Enabled = false;

        Assert.Equal(["step0"], f.Ended);
        Assert.False(tweener.IsTweening);
    }

    [Theory]
    [InlineData(true, new[] { "step0" }, 2.5f)]
    [InlineData(false, new[] { "step0", "step1" }, 20f)]
    public void Ending_on_state_change_stops_the_step_at_once_with_its_completion(
        bool endOnStateChange,
        string[] ended,
        float x
    )
    {
        using var f = new TweenBinderFixture();
        var tweener = f.Tweener(
            new Tweener.Properties { EndOnStateChange = endOnStateChange },
            f.Steps(2),
            nameof(Tweener.Properties.EndOnStateChange)
        );
        f.Step(1);
        f.SetState(1);

        f.SetState(0);
        f.Step(20);

        // An x of 2.5 is one frame of the first move, 10 * 0.125 / 0.5: completion notes the step
        // but does not jump x to 10.
        Assert.Equal(ended, f.Ended);
        Assert.Equal(x, X(tweener), 3);
    }

    [Fact]
    public void A_shared_step_list_replaces_the_binders_own()
    {
        using var f = new TweenBinderFixture();
        var tweener = new SceneObject("piece").AddComponent<Tweener>(t =>
        {
            t.Observers = [new Observer(f.Board, "state")];
            t.Cases = [TweenBinderFixture.Case(new Tweener.Properties())];
            t.TweenerSequences = f.Steps(2, "own");
            t.TweenerSO = new TweenerSO(f.Steps(1, "shared"));
        });
        f.Step(1);

        f.SetState(1);
        f.Step(10);

        Assert.Equal(["shared0"], f.Ended);
    }

    [Fact]
    public void Code_may_build_tweens_on_the_binders_manager_and_the_binder_steps_them()
    {
        using var f = new TweenBinderFixture();
        var tweener = f.Tweener(new Tweener.Properties(), []);
        f.Step(1);

        // The test does not register this manager with a ticker, so only the binder can advance
        // the move.
        TweenerExtensionTransform.MoveToY(tweener.TweenerManager, 8f).Tween(0.25f, 0f);
        f.Step(3);

        Assert.Equal(8f, tweener.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Binders_whose_tweens_have_finished_allocate_nothing_per_frame()
    {
        using var f = new TweenBinderFixture();
        f.Tweener(new Tweener.Properties(), f.Steps(2));
        var timer = new SceneObject("timer").AddComponent<TimeToPercentStatesBinder>();
        f.Step(1);
        f.SetState(1);
        timer.StartTimer(play: true, invert: false);
        // Both steps and the timer must be over before the count starts, as running tweens are not
        // covered by the promise.
        f.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1f, timer.Percent);
    }
}
