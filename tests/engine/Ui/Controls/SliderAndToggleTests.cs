/*
 * Drives sliders and toggles with simulated pointer input in a UI scene and checks values,
 * notifications and visuals. MakeSlider and MakeToggle build each control with hit areas for the
 * pointer to land on. Tests then click, drag or move in scene coordinates, where the origin is the
 * centre of the slider. Slider positions follow from a track 200 units wide, running from -100 to
 * 100.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Controls;

namespace Vornhalix.Engine.Tests.Ui.Controls;

public sealed class SliderAndToggleTests
{
    /// <summary>A 200-wide slider at the origin whose handle area is its own rectangle.</summary>
    private static Slider MakeSlider(UiScene scene, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var track = scene.Add("slider", Vector2.Zero, new Vector2(200, 20));
        track.AddComponent<HitArea>();
        var handle = scene.Add("handle", Vector2.Zero, new Vector2(20, 20), track);
        handle.AddComponent<HitArea>();
        var fill = scene.Add("fill", Vector2.Zero, Vector2.Zero, track);
        var slider = track.AddComponent<Slider>();
        slider.Handle = handle.RectTransform;
        slider.Fill = fill.RectTransform;
        slider.Track = track.RectTransform;
        slider.Direction = direction;
        // Runs a frame so that the finished tree is in place before pointer input arrives.
        scene.Host.Step();
        return slider;
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 50f, 0.75f)]
    [InlineData(SliderDirection.RightToLeft, 50f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, -300f, 0f)]
    public void A_press_on_the_track_moves_the_value_under_the_pointer(
        SliderDirection direction,
        float x,
        float expected
    )
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene, direction);
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        // Sets the start value silently, so the list holds only what the press raises.
        slider.SetValueWithoutNotify(0.5f);

        // A press must land on the track to count, so -300 is brought to its left end at -100.
        scene.Click(new Vector2(Math.Max(x, -100), 0));

        // At x 50 the pointer is 150 of 200 units along the track: 0.75 from the left, or 0.25
        // when the direction is reversed.
        Assert.Equal(expected, slider.Value, 3);
        // The handle stands under the pointer in both directions, so its anchor is measured from
        // the left even where the value is not.
        Assert.Equal((Math.Max(x, -100) + 100) / 200, slider.Handle!.AnchorMin.X, 3);
        Assert.Equal([expected], values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Dragging_the_handle_keeps_it_under_the_pointer_and_whole_numbers_round()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene);
        slider.Min = 0;
        slider.Max = 10;
        slider.WholeNumbers = true;
        slider.Value = 5;

        // The handle sits at x 0; grabbing it 6 units right of its centre does not make it jump.
        scene.Drag(new Vector2(6, 0), new Vector2(46, 0));

        // The drag covers 40 of 200 units, a fifth of the range of 10, which adds 2 to the
        // starting 5.
        Assert.Equal(7f, slider.Value);
        Assert.Equal(0f, slider.Fill!.AnchorMin.X);
        // The fill runs from the start of the track to the value's share of the range, 7 of 10.
        Assert.Equal(0.7f, slider.Fill.AnchorMax.X, 3);
    }

    [Fact]
    public void A_slider_follows_even_a_move_shorter_than_the_drag_threshold()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene);
        scene.Host.MovePointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        // The press alone sets the value to 0.5, since the pointer is at the middle of the track.
        scene.Host.PressPointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        scene.Host.MovePointer(scene.Pixel(new Vector2(4, 0)));
        scene.Host.Step();

        // Four units more are 104 of 200, or 0.52. The pointer already counts as dragging after so
        // short a move.
        Assert.Equal(0.52f, slider.Value, 3);
        Assert.True(scene.Router.GetPointer(Vornhalix.Engine.Events.PointerRecord.MOUSE_ID).Dragging);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_stays_put()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene);
        slider.SceneObject.AddComponent<WidgetGroup>().Interactable = false;
        scene.Click(new Vector2(80, 0));
        // An enabled slider would have gone to 0.9 for a press at 80; the group on the same object
        // blocks it.
        Assert.Equal(0f, slider.Value);
    }

    private static Toggle MakeToggle(UiScene scene, string name, float y, ToggleGroup? group = null)
    {
        var box = scene.Add(name, new Vector2(0, y), new Vector2(40, 40));
        box.AddComponent<HitArea>();
        var check = scene.Add("check", Vector2.Zero, new Vector2(20, 20), box).AddComponent<HitArea>();
        var toggle = box.AddComponent<Toggle>();
        // The mark is a child renderer that the toggle enables and disables with its state.
        toggle.Checkmark = check;
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_click_flips_a_toggle_and_shows_its_mark()
    {
        using var scene = new UiScene();
        var toggle = MakeToggle(scene, "sound", 0);
        var states = new List<bool>();
        toggle.ValueChanged += states.Add;
        scene.Host.Step();
        Assert.False(toggle.Checkmark!.Enabled);

        scene.Click(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        // Sixty frames keep the two clicks well apart.
        scene.Host.Step(60);
        scene.Click(Vector2.Zero);

        // Each click raises one notification carrying the new state.
        Assert.Equal([true, false], states);
    }

    [Theory]
    [InlineData(false, "a b")]
    [InlineData(true, "")]
    public void A_group_keeps_at_most_one_toggle_on(bool allowSwitchOff, string onAfterClickingB)
    {
        using var scene = new UiScene();
        var group = new SceneObject("tabs").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = MakeToggle(scene, "a", 100, group);
        var b = MakeToggle(scene, "b", 0, group);
        a.IsOn = true;
        scene.Host.Step();

        // Toggle b lies at the origin and a sits 100 units above, so this click reaches only b;
        // turning it on must turn a off.
        scene.Click(Vector2.Zero);
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.Same(b, group.ActiveToggle);

        // Clicking the one that is on turns it off only where the group allows it.
        scene.Host.Step(60);
        scene.Click(Vector2.Zero);
        var on = string.Join(' ', new[] { a, b }.Where(t => t.IsOn).Select(t => t.Name));
        // Where switching off is allowed, the second click leaves no toggle on and the joined
        // names are empty; otherwise b stays on, so the group is never left without a choice.
        Assert.Equal(allowSwitchOff ? onAfterClickingB : "b", on);
    }
}
