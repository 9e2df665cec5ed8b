/*
 * Checks how the kit's controls react to pointer, keyboard and time on a sample screen. Each test
 * finds a control by name and index, drives it through the host with real pointer moves, clicks or
 * keys, and steps time to see colours, knobs and tooltips before and after they settle. Two tests
 * put a service into the static Locator before the screen is built, and take it out in a finally
 * block because the Locator outlives the screen and would affect other tests.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Tests.Presentation.Touch;
using Vornhalix.Framework.Texts;
using KitControls = Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Tests.Presentation.Kit;

public sealed class ControlStateTests
{
    [Fact]
    public void A_button_eases_to_its_hover_colour_and_back()
    {
        using var screen = new SampleScreen(1600, 900);
        var button = screen.Find("PrimaryButton");
        var surface = button.GetComponent<Surface>()!;
        var hover = ControlPalette.For(ButtonKind.Primary).Hover;

        screen.Host.MovePointer(screen.Host.PixelOf(button));
        screen.Host.Step();
        // One frame after the pointer arrives the colour must still be on its way; equality here
        // would mean a jump instead of an ease.
        Assert.NotEqual(hover, surface.Color);
        // The fractional argument is a time in seconds, not a number of frames, and is long enough
        // for the ease to finish.
        screen.Host.Step(0.2);
        Assert.Equal(hover, surface.Color);

        // The corner of the screen lies outside the button, so the colour eases back from hover to
        // the accent.
        screen.Host.MovePointer(Vector2.Zero);
        screen.Host.Step(2, 0.2);
        Assert.Equal(Theme.Accent, surface.Color);
    }

    [Fact]
    public void A_click_on_a_button_plays_the_click_and_a_disabled_one_stays_silent()
    {
        var sounds = new SoundCounter();
        Locator.Register<ISoundPlayer>(sounds);
        try
        {
            using var screen = new SampleScreen(1600, 900);

            screen.Host.Click(screen.Find("PrimaryButton"));
            // The third secondary button is the disabled one. Both buttons are clicked, so a
            // single recorded sound shows that this one added nothing.
            screen.Host.Click(screen.Find("SecondaryButton", 2));
            screen.Host.Step(3);

            Assert.Equal([KitControls.CLICK_SOUND], sounds.Named);
        }
        finally
        {
            // Runs even when an assertion fails, so the counter does not stay registered for later
            // tests.
            Locator.Unregister<ISoundPlayer>();
        }
    }

    [Fact]
    public void A_disabled_button_fades_and_ignores_clicks()
    {
        using var screen = new SampleScreen(1600, 900);
        var button = screen.Find("SecondaryButton", 2);

        screen.Host.Click(button);
        screen.Host.Step(3);

        Assert.False(button.GetComponent<Pressable>()!.CanInteract);
        // The fade is read from the alpha of the surface colour.
        Assert.Equal(Theme.DISABLED_ALPHA, button.GetComponent<Surface>()!.Color.A, 3);
    }

    [Fact]
    public void An_icon_button_opens_its_tooltip_after_a_rest_and_closes_it_when_the_pointer_leaves()
    {
        using var screen = new SampleScreen(1600, 900);
        var icon = screen.Find("IconButton");
        var tip = icon.GetComponent<HoverTip>()!;

        screen.Host.MovePointer(screen.Host.PixelOf(icon));
        screen.Host.Step(0.3);
        // After 0.3 s of rest the tip must still be closed; it then has up to one more second to
        // open.
        Assert.False(tip.IsOpen);
        screen.Host.StepUntil(() => tip.IsOpen, maxSeconds: 1.0);
        Assert.True(tip.IsOpen);
        // The bubble takes its size from its text, which it lays out first.
        screen.Host.Step(3);
        var bubble = tip.Bubble!.RectTransform!.WorldRect;
        var view = screen.Root.RectTransform!.WorldRect;
        // The right and lower edges are the ones compared, in world units where Y grows upwards.
        Assert.True(bubble.XMax <= view.XMax && bubble.YMin >= view.YMin);

        screen.Host.MovePointer(Vector2.Zero);
        screen.Host.Step();
        Assert.False(tip.IsOpen);
    }

    [Fact]
    public void An_icon_button_shows_its_tip_through_the_tooltip_service_the_game_registered()
    {
        var bubbles = new TooltipService(TooltipBlueprint.Build);
        Locator.Register<ITooltipService>(bubbles);
        try
        {
            using var screen = new SampleScreen(1600, 900);
            var icon = screen.Find("IconButton");
            var tip = icon.GetComponent<HoverTip>()!;

            screen.Host.MovePointer(screen.Host.PixelOf(icon));
            screen.Host.StepUntil(() => bubbles.IsOpened(), maxSeconds: 1.0);
            screen.Host.Step(3);

            // The tip must hand out the service's own bubble, not one it built itself.
            Assert.Same(bubbles.Bubble!.SceneObject, tip.Bubble);
            Assert.Equal(tip.Text, bubbles.Bubble.Text!.Text);
            var plate = bubbles.Bubble.SceneObject.RectTransform!.WorldRect;
            var text = bubbles.Bubble.Text.TextBounds;
            // The icon sits in the top bar, so the bubble goes below it.
            Assert.True(plate.Width > text.Width && plate.YMax < icon.RectTransform!.WorldRect.YMin);
            // The press alone must close the bubble, so the check comes before the release. The
            // release then leaves no button held down.
            screen.Host.PressPointer(screen.Host.PixelOf(icon));
            screen.Host.Step();
            Assert.False(bubbles.IsOpened());
            screen.Host.ReleasePointer(screen.Host.PixelOf(icon));
        }
        finally
        {
            // Object and Type are both cleared by hand, so a later HoverTip finds no tooltip
            // service left from this test.
            Locator.Container<ITooltipService>.Object = null!;
            Locator.Container<ITooltipService>.Type = null;
        }
    }

    [Fact]
    public void Tab_moves_the_focus_from_a_field_to_the_next_control_which_shows_a_ring_and_takes_Enter()
    {
        using var screen = new SampleScreen(1600, 900);
        var field = screen.Find("TextField");
        var refresh = screen.Find("SecondaryButton", 1);
        var clicks = 0;
        refresh.GetComponent<Pressable>()!.Clicked += () => clicks++;

        // The click goes to the inner input, while the border that shows the focus belongs to the
        // surface of the outer field.
        screen.Host.Click(field.Transform.Find("Input")!.SceneObject);
        screen.Host.Step();
        Assert.True(field.GetComponent<Surface>()!.BorderColor == Theme.Accent);
        screen.Host.TapKey(Key.Tab);
        screen.Host.Step(2, 0.2);

        Assert.Equal(refresh, EventRouter.Current!.Focused);
        Assert.True(refresh.GetComponent<Surface>()!.Ring);
        // The click left the pointer over the field, so after losing the focus its border goes to
        // the hover colour and not to the resting one.
        Assert.Equal(ControlPalette.Field.HoverBorder, field.GetComponent<Surface>()!.BorderColor);
        // Enter goes to the focused control, so the click is counted without the pointer ever
        // touching the button.
        screen.Host.TapKey(Key.Enter);
        screen.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_switch_turns_on_with_a_click_and_slides_its_knob_to_the_on_end()
    {
        using var screen = new SampleScreen(1600, 900);
        var track = screen.Find("Switch", 1).Transform.Find("Track")!.SceneObject;
        var knob = track.GetComponentInChildren<SwitchKnob>()!;
        var changes = new List<bool>();
        // Collecting the values rather than counting them shows both that the switch changed once
        // and that it changed to on.
        track.GetComponent<Toggle>()!.ValueChanged += changes.Add;

        screen.Host.Click(track);
        screen.Host.Step();
        // After one frame the knob must be between its ends, which rules out a jump straight to 1.
        Assert.InRange(knob.Position, 0.01f, 0.99f);
        // The pointer leaves the track so that the colour compared below is the plain on colour,
        // without any hover.
        screen.Host.MovePointer(Vector2.Zero);
        screen.Host.Step(0.2);
        screen.Host.Step(0.2);

        Assert.Equal([true], changes);
        Assert.Equal(1f, knob.Position);
        Assert.Equal(Theme.Accent, track.GetComponent<Surface>()!.Color);
    }
}
