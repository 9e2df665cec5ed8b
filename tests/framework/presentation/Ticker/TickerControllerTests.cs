/*
 * Checks how TickerController runs its three kinds of entry: updateables, timeouts and polling
 * functions. Its lists are static, so the tests register entries directly on the class and then
 * step a TweenScene, whose frames run the passes. Expected counts follow from the frame lengths
 * passed to Step, which add up in each timeout's elapsed time. Besides plain timing, the tests fix
 * what happens when entries are added, removed or throw in the middle of a pass.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;

namespace Vornhalix.Framework.Tests.Presentation.Ticker;

public sealed class TickerControllerTests
{
    /// <summary>
    /// Steps goes up before the callback runs, so a step is counted even when the callback throws
    /// or removes the entry.
    /// </summary>
    private sealed class Counter(Action? onUpdate = null) : IUpdate
    {
        public int Steps;

        public void Update()
        {
            Steps++;
            onUpdate?.Invoke();
        }
    }

    /// <summary>
    /// With no work the engine may sleep without limit. A waiting timeout limits the sleep to its
    /// remaining delay, and an updateable needs every frame, so the wait falls to 0.
    /// </summary>
    [Fact]
    public void Pending_work_asks_an_idle_engine_for_the_frame_in_which_it_is_due()
    {
        using var scene = new TweenScene();
        scene.Step(3);
        Assert.Equal(double.PositiveInfinity, scene.Host.Loop.SecondsUntilNextFrame());

        var timeout = TickerController.AddTimeout(1f, static () => { }, repeat: false);
        scene.Step(3);
        Assert.Equal(1.0 - timeout.elapsed, scene.Host.Loop.SecondsUntilNextFrame(), 4);

        TickerController.AddUpdateable(new Counter());
        scene.Step(1);
        Assert.Equal(0, scene.Host.Loop.SecondsUntilNextFrame());
    }

    /// <summary>
    /// The elapsed time goes 0.4, 0.8, 1.2, so the delay of 1 is passed on the third frame. The
    /// entry is removed in that same pass.
    /// </summary>
    [Fact]
    public void A_one_shot_timeout_fires_on_the_pass_that_reaches_its_delay_and_is_dropped_then()
    {
        using var scene = new TweenScene();
        var fired = 0;
        TickerController.AddTimeout(1f, () => fired++, repeat: false);

        scene.Step(0.4);
        scene.Step(0.4);
        Assert.Equal(0, fired);
        scene.Step(0.4);

        Assert.Equal(1, fired);
        Assert.Equal(0, TickerController.TimeoutCount);
    }

    /// <summary>
    /// A frame of 2.5 seconds spans two whole delays but yields one call. Whole delays are then
    /// taken off the elapsed time, leaving 0.5 and not 1.5.
    /// </summary>
    [Fact]
    public void A_repeating_timeout_fires_once_in_a_long_frame_and_keeps_the_remainder()
    {
        using var scene = new TweenScene();
        var fired = 0;
        var timeout = TickerController.AddTimeout(1f, () => fired++, repeat: true);

        scene.Step(2.5);

        Assert.Equal(1, fired);
        Assert.Equal(0.5f, timeout.elapsed, 4);
    }

    /// <summary>
    /// The first pass makes one call for the update. The second reaches 1.2 seconds and makes two,
    /// one for the update and one for firing, which gives 3.
    /// </summary>
    [Fact]
    public void A_timeout_that_waits_with_calls_on_update_is_called_every_pass_and_twice_when_it_fires()
    {
        using var scene = new TweenScene();
        var calls = 0;
        var timeout = TickerController.AddTimeout(1f, () => calls++, repeat: false);
        timeout.callbackOnUpdate = true;

        scene.Step(0.6);
        Assert.Equal(1, calls);
        scene.Step(0.6);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void Disposed_and_callbackless_timeouts_are_removed_without_a_call()
    {
        using var scene = new TweenScene();
        var fired = 0;
        TickerController.AddTimeout(0f, null, repeat: false);
        var own = TickerController.AddTimeout(0f, null, repeat: true);
        // The callback must refer to its own timeout, so the timeout is created without one and
        // gets it before the first pass. It repeats with no delay, so a single call over two
        // passes shows that Dispose took effect.
        own.callback = () =>
        {
            fired++;
            own.Dispose();
        };
        // Adds 100 so that a call from this disposed entry would stand out in the total.
        TickerController.AddTimeout(5f, () => fired += 100, repeat: false).Dispose();

        scene.Step(0.1);
        scene.Step(0.1);

        Assert.Equal(1, fired);
        Assert.Equal(0, TickerController.TimeoutCount);
    }

    /// <summary>
    /// Returning true ends a function. Five passes run, so the counts of 1 and 3 show that neither
    /// was called again after it reported completion.
    /// </summary>
    [Fact]
    public void A_polling_function_runs_until_it_reports_completion()
    {
        using var scene = new TweenScene();
        var once = 0;
        var thrice = 0;
        TickerController.AddFunctionRoutine(() => ++once > 0);
        TickerController.AddFunctionRoutine(() => ++thrice == 3);

        scene.Step(5, 0.1);

        Assert.Equal(1, once);
        Assert.Equal(3, thrice);
        Assert.Equal(0, TickerController.FunctionCount);
    }

    /// <summary>
    /// Removal moves the later entries forward, so second takes the position the pass has just
    /// handled and is passed over once. Nobody is lost: the next pass steps both remaining entries,
    /// giving 1 and 2.
    /// </summary>
    [Fact]
    public void Removing_an_updateable_in_its_own_step_skips_the_next_one_for_that_pass()
    {
        using var scene = new TweenScene();
        // Declared before it is assigned because the callback captures the variable and reads it
        // when the step runs.
        Counter? first = null;
        first = new Counter(() => TickerController.RemoveUpdateable(first));
        var second = new Counter();
        var third = new Counter();
        TickerController.AddUpdateable(first);
        TickerController.AddUpdateable(second);
        TickerController.AddUpdateable(third);

        scene.Step();
        Assert.Equal((1, 0, 1), (first.Steps, second.Steps, third.Steps));
        scene.Step();

        Assert.Equal((1, 1, 2), (first.Steps, second.Steps, third.Steps));
    }

    [Fact]
    public void Entries_added_during_a_pass_run_in_it_but_functions_wait_for_the_next()
    {
        using var scene = new TweenScene();
        var late = new Counter();
        var nested = 0;
        var lateFunction = 0;
        TickerController.AddUpdateable(new Counter(() => TickerController.AddUpdateable(late)));
        TickerController.AddFunctionRoutine(() =>
        {
            TickerController.AddFunctionRoutine(() => ++lateFunction > 0);
            return true;
        });
        // The nested timeout is reached in the same pass and is credited with the full 0.1 seconds
        // of the frame, which is exactly its delay, so it fires at once.
        TickerController.AddTimeout(0f, () => TickerController.AddTimeout(0.1f, () => nested++, false), false);

        scene.Step(0.1);

        Assert.Equal((1, 1, 0), (late.Steps, nested, lateFunction));
    }

    /// <summary>
    /// The throwing function and the one-shot timeout are dropped after one call, while the
    /// repeating timeout stays and goes on counting. The entries behind each of them must still
    /// run.
    /// </summary>
    [Fact]
    public void A_throwing_entry_is_logged_and_neither_repeats_nor_blocks_the_ones_after_it()
    {
        using var scene = new TweenScene();
        var later = new Counter();
        var throwingFunctionCalls = 0;
        var throwingTimeoutCalls = 0;
        var laterTimeout = 0;
        var repeatingCalls = 0;
        TickerController.AddUpdateable(new Counter(() => throw new InvalidOperationException("updateable")));
        TickerController.AddUpdateable(later);
        TickerController.AddFunctionRoutine(() =>
        {
            throwingFunctionCalls++;
            throw new InvalidOperationException("function");
        });
        TickerController.AddTimeout(
            0f,
            () =>
            {
                throwingTimeoutCalls++;
                throw new InvalidOperationException("timeout");
            },
            repeat: false
        );
        var repeating = TickerController.AddTimeout(
            1f,
            () =>
            {
                repeatingCalls++;
                throw new InvalidOperationException("repeating");
            },
            repeat: true
        );
        TickerController.AddTimeout(0f, () => laterTimeout++, repeat: false);

        scene.Step(1.5);
        scene.Step(0.1);

        Assert.Equal(2, later.Steps);
        Assert.Equal(1, throwingFunctionCalls);
        Assert.Equal(1, throwingTimeoutCalls);
        Assert.Equal(1, laterTimeout);
        Assert.Equal(1, repeatingCalls);
        // The frame of 1.5 seconds fires it and leaves 0.5, and the next adds 0.1. The remainder
        // is therefore kept even though the callback threw.
        Assert.Equal(0.6f, repeating.elapsed, 4);
        // The throwing updateable stays registered and throws on both passes; the function and the
        // two timeouts throw once each, which makes 5.
        Assert.Equal(5, scene.Logged.Count(e => e.Level == LogLevel.Exception));
    }

    [Fact]
    public void A_pass_over_waiting_timeouts_and_updateables_allocates_nothing()
    {
        using var scene = new TweenScene();
        TickerController.AddUpdateable(new Counter());
        TickerController.AddTimeout(1000f, () => { }, repeat: false);
        TickerController.AddTimeout(0.5f, () => { }, repeat: true);
        TickerController.AddFunctionRoutine(() => false);
        // Runs the passes once beforehand, so that one-time costs such as compiling the methods
        // fall outside the measurement.
        scene.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the ticker directly, so allocations by the engine's own frame are not counted, and
        // the counter covers this thread alone.
        for (var i = 0; i < 100; i++)
            TickerController.Update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
