/*
 * Tests the binders that turn touch manager events into actions and observable values. Most tests
 * get their object from With, which puts a touch manager, an ActionCounter and the binder under
 * test on one scene object, then drive the pointer through TouchScene and compare call counts. The
 * down, up and double-click test wires three counters itself, and the touch-anywhere test needs no
 * touch manager at all.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

public sealed class TouchBinderTests
{
    /// <summary>
    /// The counter is added before the binder so that setup can hand its action to the binder while
    /// that is being added. Pointer exits are ignored, so a press that leaves the object is not
    /// cancelled for that reason. One frame runs before the trio is returned.
    /// </summary>
    private static (TouchManager Manager, ActionCounter Counter, T Binder) With<T>(
        TouchScene scene,
        Action<T, ActionCounter> setup
    )
        where T : Behaviour, new()
    {
        var (manager, _) = scene.Manager(setup: m => m.DisablePointerExitHandler = true);
        var counter = manager.SceneObject.AddComponent<ActionCounter>();
        var binder = manager.SceneObject.AddComponent<T>(b => setup(b, counter));
        scene.Host.Step();
        return (manager, counter, binder);
    }

    [Fact]
    public void A_long_press_fills_the_hold_percent_fires_once_and_is_no_click()
    {
        using var scene = new TouchScene();
        var (manager, counter, hold) = With<TouchManagerHoldBinder>(scene, (b, c) => b.ActionObserver = c.Action);
        var clicks = 0;
        manager.SetTouchUpDelegate(() => clicks++);
        var percent = (Observable<float>)hold.Observables["_holdPercent"];
        var pulses = 0;
        // Only true values add to the count, so the trigger falling back to false is not taken for
        // a second pulse.
        hold.Observables["_holdTrigger"].AddListener(new Action<bool>(on => pulses += on ? 1 : 0));

        scene.Press(Vector2.Zero);
        // Stops partway through the hold, where the percent must have grown without being full;
        // the action is then awaited for at most 0.7 seconds.
        scene.Host.Step(18);
        Assert.InRange(percent.Value, 0.3f, 0.99f);
        Assert.True(scene.Host.StepUntil(() => counter.Calls == 1, maxSeconds: 0.7));
        // Keeps the press for 30 more frames after the action, to show that it does not fire again
        // before the release.
        scene.Host.Step(30);
        scene.Release(Vector2.Zero);

        Assert.Equal((1, 1, 0), (counter.Calls, pulses, clicks));
        Assert.Equal(0f, percent.Value);
        Assert.Equal(TouchManager.States.Idle, manager.State);
    }

    [Fact]
    public void A_hold_that_keeps_the_press_repeats_its_action_every_few_frames()
    {
        using var scene = new TouchScene();
        var (_, counter, _) = With<TouchManagerHoldBinder>(
            scene,
            (b, c) =>
            {
                b.ActionObserver = c.Action;
                // With the touch left valid, the hold goes on after its first action and can
                // repeat.
                b.InvalidateTouch = false;
                b.RepeatAfterFrames = 2;
            }
        );
        scene.Press(Vector2.Zero);
        Assert.True(scene.Host.StepUntil(() => counter.Calls == 1, maxSeconds: 0.7));

        scene.Host.Step(9);

        // One call comes from the hold itself and three from the nine frames after it. A repeat
        // therefore lands on every third frame: two frames are waited out, then the action runs.
        Assert.Equal(1 + 3, counter.Calls);
    }

    [Fact]
    public void Down_up_and_double_click_binders_hear_their_own_events()
    {
        using var scene = new TouchScene();
        var (manager, _) = scene.Manager();
        var target = manager.SceneObject;
        var downs = target.AddComponent<ActionCounter>();
        var ups = target.AddComponent<ActionCounter>();
        var doubles = target.AddComponent<ActionCounter>();
        target.AddComponent<TouchManagerDownBinder>(b => b.ActionObserver = downs.Action);
        target.AddComponent<TouchManagerUpBinder>(b => b.ActionObserver = ups.Action);
        target.AddComponent<TouchManagerDoubleClickBinder>(b => b.ActionObserver = doubles.Action);
        scene.Host.Step();

        scene.Tap(Vector2.Zero);
        // The second tap is 5 units from the first and follows at once, so it counts as a double
        // click.
        scene.Tap(new Vector2(5, 0));
        scene.Press(Vector2.Zero);
        // Invalidating the third press stops its release from counting: the downs reach 3, while
        // the ups stay at 2 and the double clicks at 1.
        manager.InvalidateTouch();
        scene.Release(Vector2.Zero);

        Assert.Equal((3, 2, 1), (downs.Calls, ups.Calls, doubles.Calls));
    }

    [Fact]
    public void A_move_binder_carries_its_object_with_the_press()
    {
        using var scene = new TouchScene();
        var (manager, counter, _) = With<TouchManagerMoveBinder>(
            scene,
            (b, c) =>
            {
                b.ActionObserver = c.Action;
                b.MovePosition = true;
            }
        );

        scene.Press(Vector2.Zero);
        // Six moves of 10 units on both axes lead to 60. The first is not passed on, so five calls
        // carry the object 5 × 10 = 50 units.
        for (var x = 10; x <= 60; x += 10)
        {
            scene.MoveMouse(new Vector2(x, x));
        }
        scene.Release(new Vector2(60, 60));

        // The first moving frame is absorbed: the object follows from there.
        Assert.Equal(5, counter.Calls);
        Assert.Equal(50f, manager.Transform.Position.X, 0.01f);
        Assert.Equal(50f, manager.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Touch_anywhere_is_pressed_by_a_finger_a_key_or_replayed_input()
    {
        using var scene = new TouchScene();
        var binder = new SceneObject("anywhere").AddComponent<TouchAnywhereBinder>();
        bool Pressed() => (bool)binder.Observables["_isPressed"].GetValueObject()!;
        scene.Host.Step();
        Assert.False(Pressed());

        // The finger lands where no object was added, so the press can only come from the input as
        // a whole.
        scene.Finger(InputEventKind.TouchBegan, 1, new Vector2(300, 300));
        scene.Host.Step();
        Assert.True(Pressed());
        scene.Finger(InputEventKind.TouchEnded, 1, new Vector2(300, 300));
        scene.Host.Step(2);
        Assert.False(Pressed());

        scene.Host.KeyDown(Key.Space);
        scene.Host.Step();
        Assert.True(Pressed());
        scene.Host.KeyUp(Key.Space);
        scene.Host.Step();

        // Sets the pointer flag on the input module directly, with no device event behind it, as
        // replayed input would.
        scene.Module.PointerDown = true;
        scene.Host.Step();
        Assert.True(Pressed());
    }
}
