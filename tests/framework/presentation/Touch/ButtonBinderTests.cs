/*
 * Checks ButtonBinder from pointer or finger input to its visible effect, its action and its click
 * sound. The Button helper builds a button whose action raises an ActionCounter, TouchScene feeds
 * it input, and SoundCounter records what was played. Presses and releases start tweens, so tests
 * that look at scale or grey step further frames until the effect has ended. Pressed buttons are
 * tracked in a table shared by all buttons, which is how a click on one can cancel another.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

public sealed class ButtonBinderTests : IDisposable
{
    private readonly TouchScene _scene = new();
    private readonly SoundCounter _sounds = new();
    private readonly AudioClip _click = new("click", new float[4], 1, 44100);

    /// <summary>
    /// The sound player has to be registered before any button is clicked, and the pump is there to
    /// keep the ticker running with the scene's frames.
    /// </summary>
    public ButtonBinderTests()
    {
        Locator.Register<ISoundPlayer>(_sounds);
        new SceneObject("ticker").AddComponent<TickerPump>();
    }

    public void Dispose()
    {
        // The scene goes first, so that the buttons are torn down while the sound player can still
        // be looked up.
        _scene.Dispose();
        Locator.Unregister<ISoundPlayer>();
    }

    /// <summary>
    /// The counter is added before the binder because its action is handed over during the binder's
    /// setup. HeldColor is there to hold the grey that a press applies.
    /// </summary>
    private (ButtonBinder Button, ActionCounter Counter) Button(string name, Vector2 centre)
    {
        var target = _scene.Add(name, centre, new Vector2(100, 100));
        target.AddComponent<HeldColor>();
        var counter = target.AddComponent<ActionCounter>();
        var button = target.AddComponent<ButtonBinder>(b =>
        {
            b.ActionObserver = counter.Action;
            b.ClickAudio = _click;
        });
        return (button, counter);
    }

    private static float ScaleOf(ButtonBinder button) => button.Transform.LocalScale.X;

    /// <summary>
    /// Reads the red channel alone: 1 at rest and 0.85 when pressed.
    /// </summary>
    private static float GreyOf(ButtonBinder button) => button.GetComponent<HeldColor>()!.Color.R;

    [Fact]
    public void A_press_greys_and_shrinks_the_button_and_a_click_springs_it_back_runs_the_action_and_plays_the_sound()
    {
        var (button, counter) = Button("ok", Vector2.Zero);

        _scene.Press(Vector2.Zero);
        Assert.Equal(ButtonBinder.PRESS_SECONDS, button.Tweener!.DurationInSeconds);
        Assert.Equal(TweenEquation.EquationEnum.SineEaseOut, button.Tweener.Equation);
        // Twenty frames let the press effect finish, so the values below are its end state and not
        // a point on the way.
        _scene.Host.Step(20);
        Assert.Equal(0.95f, ScaleOf(button), 0.001f);
        Assert.Equal(0.85f, GreyOf(button), 0.001f);

        _scene.Host.ReleasePointer(_scene.Pixel(Vector2.Zero));
        _scene.Host.Step();
        // The release swaps the easing on the running effect to one that overshoots, which gives
        // the spring.
        Assert.Equal(TweenEquation.EquationEnum.BackEaseOut_Strong, button.Tweener.Equation);
        Assert.Equal(ButtonBinder.RELEASE_SECONDS, button.Tweener.DurationInSeconds);
        _scene.Host.Step(20);

        Assert.Equal(1f, ScaleOf(button), 0.001f);
        Assert.Equal(1f, GreyOf(button), 0.001f);
        Assert.Equal(1, counter.Calls);
        Assert.Equal([_click], _sounds.Played);
    }

    [Fact]
    public void Dragging_off_a_button_returns_it_without_a_click()
    {
        var (button, counter) = Button("ok", Vector2.Zero);

        _scene.Press(Vector2.Zero);
        // The button reaches from -50 to 50, so the pointer leaves it between the moves to 40 and
        // 60. It is moved in small steps like a real drag.
        for (var x = 20; x <= 100; x += 20)
        {
            _scene.MoveMouse(new Vector2(x, 0));
        }
        _scene.Release(new Vector2(100, 0));

        // This easing marks a return without a click; a click would have left BackEaseOut_Strong
        // here.
        Assert.Equal(TweenEquation.EquationEnum.CubicEaseOut, button.Tweener!.Equation);
        Assert.Equal(0, counter.Calls);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void Letting_go_of_one_of_two_held_buttons_clicks_it_and_cancels_the_other_even_after_many_cancels()
    {
        // Cancelled presses once kept their slots, so after five of them nothing cancelled anything.
        for (var i = 0; i < ButtonBinder.PRESSED_SLOTS; i++)
        {
            var (cancelled, _) = Button("cancelled " + i, new Vector2(-300, 0));
            _scene.Press(new Vector2(-300, 0));
            // Invalidated while still held, so the release that follows ends a cancelled press and
            // not a click.
            cancelled.InvalidateTouch();
            _scene.Release(new Vector2(-300, 0));
            // The next button is placed on the same spot, so this one must stop receiving presses
            // there.
            cancelled.SceneObject.SetActive(false);
        }
        var (first, firstCounter) = Button("first", new Vector2(-100, 0));
        var (second, secondCounter) = Button("second", new Vector2(100, 0));

        // Both fingers go down before either is lifted, since cancelling needs a second button
        // that is still held.
        _scene.Finger(InputEventKind.TouchBegan, 1, new Vector2(-100, 0));
        _scene.Finger(InputEventKind.TouchBegan, 2, new Vector2(100, 0));
        _scene.Host.Step();
        Assert.Equal((TouchManager.States.Down, TouchManager.States.Down), (first.State, second.State));
        _scene.Finger(InputEventKind.TouchEnded, 1, new Vector2(-100, 0));
        _scene.Host.Step();
        _scene.Finger(InputEventKind.TouchEnded, 2, new Vector2(100, 0));
        _scene.Host.Step();

        // Lifting the first finger clicked its button and cancelled the other, so lifting the
        // second finger over its own button counts for nothing.
        Assert.Equal((1, 0), (firstCounter.Calls, secondCounter.Calls));
        Assert.DoesNotContain(ButtonBinder.PressedButtons, b => b.IsAlive());
    }

    /// <summary>
    /// Invoking the observable skips the touch path. The action runs, but no sound is played and no
    /// tweener is ever created.
    /// </summary>
    [Fact]
    public void Clicking_by_name_runs_the_action_only()
    {
        var (button, counter) = Button("ok", Vector2.Zero);

        button.Observables["_mainAction"].Invoke();

        Assert.Equal(1, counter.Calls);
        Assert.Empty(_sounds.Played);
        Assert.Null(button.Tweener);
    }

    [Fact]
    public void A_clicked_button_takes_the_keyboard_focus_away_from_a_field()
    {
        var (_, counter) = Button("ok", Vector2.Zero);
        // Placed well away from the button, so that each tap lands on one of the two.
        var field = _scene.Add("field", new Vector2(0, 300), new Vector2(300, 40));
        field.AddComponent<TextField>();
        _scene.Tap(new Vector2(0, 300));
        Assert.Equal(field, _scene.Module.Focused);

        _scene.Tap(Vector2.Zero);

        Assert.Null(_scene.Module.Focused);
        Assert.Equal(1, counter.Calls);
    }

    /// <summary>
    /// The tap has just started the release effect. Disabling must stop it and restore the scale at
    /// once, as no frame runs before the assertions.
    /// </summary>
    [Fact]
    public void A_disabled_button_in_the_middle_of_its_effect_comes_back_at_rest()
    {
        var (button, _) = Button("ok", Vector2.Zero);
        _scene.Tap(Vector2.Zero);

        button.Enabled = false;

        Assert.False(button.Tweener!.IsTweening);
        Assert.Equal(1f, ScaleOf(button), 0.001f);
    }

    /// <summary>
    /// The copy must carry over the plain settings but have its action redirected to its own
    /// counter; if it still pointed at the template, the copy's count would stay 0.
    /// </summary>
    [Fact]
    public void A_copy_of_a_button_template_keeps_its_settings_and_runs_its_own_action()
    {
        var template = SceneObject.CreateDetached("template", ui: true);
        template.RectTransform!.SizeDelta = new Vector2(100, 100);
        template.AddComponent<Engine.Ui.HitArea>();
        var templateCounter = template.AddComponent<ActionCounter>();
        template.AddComponent<ButtonBinder>(b =>
        {
            b.ActionObserver = templateCounter.Action;
            b.DisableScaleOnPress = true;
            b.DoubleTapDeltaTime = 0.1f;
        });

        var copy = SceneObject.Clone(template, _scene.Root.Transform);
        _scene.Host.Step();
        _scene.Tap(Vector2.Zero);

        var button = copy.GetComponent<ButtonBinder>()!;
        Assert.True(button.DisableScaleOnPress);
        Assert.Equal(0.1f, button.DoubleTapDeltaTime);
        // Read without waiting for a tween to end: with scaling disabled, the tap must not have
        // moved the scale at all.
        Assert.Equal(1f, ScaleOf(button));
        Assert.Equal(1, copy.GetComponent<ActionCounter>()!.Calls);
    }
}
