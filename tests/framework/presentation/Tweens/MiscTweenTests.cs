/*
 * Covers the tween types for colour, brightness, widgets, numbers, scrolling, component switching,
 * destruction and sound. A test gets a ticked manager from the scene or from Ui, builds one or
 * more types on it, starts the run and steps the scene. Values that change gradually are mostly
 * checked half way through a linear run, where a wrong start or end shows up as a wrong middle.
 * Types that act once are checked before and after the run completes.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;
using M = Vornhalix.Framework.Presentation.TweenerExtensionMisc;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class MiscTweenTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding and many
    /// results can be compared exactly.
    /// </summary>
    private const double FRAME = 0.125;

    /// <summary>
    /// Stands on the tweened object so that the colour and brightness types find an existing
    /// multiplier. Its hue, saturation and value differ from one another, which makes a change to
    /// the wrong factor visible.
    /// </summary>
    private sealed class Multiplier : Behaviour, IColorMultiplier
    {
        public Color Color { get; set; } = Color.White;

        public HSVColor Hsv { get; set; } = new(0.1f, 0.8f, 1f);
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives the switching and destroying types a component to
    /// act on.
    /// </summary>
    private sealed class Switchable : Behaviour;

    /// <summary>
    /// Records the PlaySound calls with their delay, so a test can tell both whether and when a
    /// clip was requested.
    /// </summary>
    private sealed class Sounds : ISoundPlayer, IDisposable
    {
        public void Dispose() { }

        public List<(AudioClip Clip, float Delay)> Played { get; } = [];

        public void PlaySound(AudioClip clip, float delay) => Played.Add((clip, delay));

        public void PlayNamed(string name) { }
    }

    private static TweenerManager Ui(TweenScene scene, string name = "ui")
    {
        // A manager does not advance by itself: without the registration below, stepping the scene
        // would leave its tweens at their start.
        var m = new TweenerManager(SceneObject.CreateUi(name).Transform);
        TickerController.AddUpdateable(m);
        return m;
    }

    /// <summary>
    /// Starts a one second linear run and plays four frames, 0.5 s, so a value going from a to b
    /// ends at (a + b) / 2. Build the types first, and step four more frames to finish the run.
    /// </summary>
    private static void Half(TweenScene scene, TweenerManager m)
    {
        m.SetEquation(EquationEnum.Linear).Tween(1f, 0f);
        scene.Step(4, FRAME);
    }

    [Fact]
    public void Colour_runs_half_way_alpha_included_and_a_second_build_reuses_its_setter()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var multiplier = m.Transform!.SceneObject.AddComponent<Multiplier>();
        var end = new Color(0f, 0.5f, 1f, 0f);

        M.ColorTo(m, end);
        Half(scene, m);
        Assert.Equal(new Color(0.5f, 0.75f, 1f, 0.5f), multiplier.Color);
        // Finishes the first run so that the second starts from its end colour. The way back to
        // white passes the same middle: red (0 + 1) / 2 = 0.5, green (0.5 + 1) / 2 = 0.75.
        scene.Step(4, FRAME);
        M.ColorTo(m, Color.White);
        Half(scene, m);

        Assert.Equal(1, m.ActionCount);
        Assert.Equal(new Color(0.5f, 0.75f, 1f, 0.5f), multiplier.Color);
    }

    [Fact]
    public void Brightness_changes_only_the_value_factor_and_the_last_build_wins()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var multiplier = m.Transform!.SceneObject.AddComponent<Multiplier>();

        M.BrightnessTo(m, 0f);
        M.BrightnessTo(m, 3f);
        Half(scene, m);

        // The value runs from 1 to 3 and is 2 half way; had the first build's end of 0 won, it
        // would be 0.5.
        Assert.Equal(new HSVColor(0.1f, 0.8f, 2f), multiplier.Hsv);
    }

    [Fact]
    public void Colour_and_brightness_on_an_object_without_a_multiplier_start_one_there()
    {
        using var scene = new TweenScene();
        var m = Ui(scene);
        var image = m.Transform!.SceneObject.AddComponent<Image>();

        M.BrightnessTo(M.ColorTo(m, new Color(0f, 0f, 0f, 1f)), 0f);
        Half(scene, m);

        // The test never adds a ColorMultiplier, so finding one shows that the builds created it.
        // Both share it: colour goes from white to black and the value factor from 1 to 0.
        var multiplier = m.Transform.SceneObject.GetComponent<ColorMultiplier>();
        Assert.NotNull(multiplier);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), multiplier.Color);
        Assert.Equal(0.5f, multiplier.Hsv.v, 3);
    }

    [Fact]
    public void Widget_colour_fill_and_group_alpha_run_on_the_objects_own_components()
    {
        using var scene = new TweenScene();
        var m = Ui(scene);
        var image = m.Transform!.SceneObject.AddComponent<Image>();
        image.Color = Color.Black;

        m.SetTweenTypes([
            new TweenTypeValue { typeName = M.Image_Color, color = Color.White },
            new TweenTypeValue { typeName = M.Image_Fill, number = 0f },
            new TweenTypeValue { typeName = M.Canvas_Group_Alpha, number = 0f },
        ]);
        Half(scene, m);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.Color);
        Assert.Equal(0.5f, image.FillAmount);
        // The test adds only the Image, and looks the group up after the run; its alpha has gone
        // half way from 1 to 0.
        Assert.Equal(0.5f, m.Transform.SceneObject.GetComponent<WidgetGroup>()!.Alpha);
    }

    [Fact]
    public void Widget_colour_on_an_object_without_a_widget_registers_nothing()
    {
        using var scene = new TweenScene();
        var m = Ui(scene);

        // ImageColorTo still returns the manager when it finds no widget, so the chained Tween
        // must cope with a run that has nothing to change.
        M.ImageColorTo(m, Color.White).Tween(0f, 0f);
        scene.Step();

        Assert.Null(m.Transform!.SceneObject.GetComponent<Widget>());
    }

    [Fact]
    public void A_number_runs_in_double_precision_and_is_published_every_step()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var heard = new List<double>();

        // A float near 1e9 can only hold multiples of 64, so the extra 0.5 would be lost if the
        // value passed through single precision on its way.
        var end = Board.Create().Publish("end", 1e9 + 0.5);
        m.SetTweenType(
            new TweenTypeValue
            {
                typeName = M.Number,
                useObserver = true,
                numberObserver = end,
            }
        );
        var number = m.Transform!.SceneObject.GetComponent<TweeningNumber>()!;
        var published = new Observer(number, TweeningNumber.NUMBER_NAME);
        published.AddListener((double d) => heard.Add(d));
        Half(scene, m);

        Assert.Equal(5e8 + 0.25, number.CurrentValue, 6);
        Assert.Equal(number.CurrentValue, published.GetValue<double>());
        // The listener hears the starting 0 first and then one value for each of the four frames.
        Assert.Equal(5, heard.Count);
        Assert.Equal(0d, heard[0]);
    }

    [Fact]
    public void The_scroll_position_runs_on_the_axis_that_scrolls()
    {
        using var scene = new TweenScene();
        var m = Ui(scene, "list");
        m.Transform!.SceneObject.RectTransform!.SizeDelta = new Vector2(100f, 100f);
        var content = SceneObject.CreateUi("content", m.Transform).RectTransform!;
        // The content is 400 units taller than the view but no wider, and horizontal scrolling is
        // off, so only the vertical position can move.
        content.SizeDelta = new Vector2(100f, 500f);
        var view = m.Transform.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        view.VerticalNormalizedPosition = 1f;

        M.ScrollRectNormalizedPositionTo(m, 0f);
        Half(scene, m);

        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
    }

    // The number switches on above 0.01; a component already in the wanted state is not touched.
    [Theory]
    [InlineData(0.01f, true, false)]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, false)]
    public void Component_active_switches_objects_and_behaviours_when_the_run_completes(
        float n,
        bool before,
        bool after
    )
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var child = new SceneObject("child", active: before);
        var behaviour = new SceneObject("holder").AddComponent<Switchable>();
        behaviour.Enabled = before;

        // A Transform as the target switches its scene object, while a behaviour switches its own
        // Enabled flag. Both entries have the same type name on one manager, yet neither replaces
        // the other.
        m.SetTweenType(
            new TweenTypeValue
            {
                typeName = M.Component_Active,
                number = n,
                obj = child.Transform,
            }
        );
        m.SetTweenType(
            new TweenTypeValue
            {
                typeName = M.Component_Active,
                number = n,
                obj = behaviour,
            }
        );
        m.Tween(0.5f, 0f);
        scene.Step(2, FRAME);
        // Two of the four frames have run, and nothing may have switched yet, whatever the number
        // is.
        Assert.Equal((before, before), (child.ActiveSelf, behaviour.Enabled));
        scene.Step(2, FRAME);

        Assert.Equal((after, after), (child.ActiveSelf, behaviour.Enabled));
    }

    [Fact]
    public void Component_destroy_destroys_at_completion_and_a_stop_without_completion_drops_it()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        var doomed = new SceneObject("doomed");
        var spared = new SceneObject("spared").AddComponent<Switchable>();
        m.SetTweenType(new TweenTypeValue { typeName = M.Component_Destroy, obj = doomed.Transform });
        m.Tween(0f, 0f);
        scene.Step(2);

        var other = scene.Ticked("other");
        other.SetTweenType(new TweenTypeValue { typeName = M.Component_Destroy, obj = spared });
        other.Tween(1f, 0f);
        // The false asks for a stop without completion, which must discard the pending destruction
        // instead of carrying it out.
        other.StopTween(false);
        scene.Step(2);

        Assert.False(doomed.IsAlive());
        Assert.True(spared.IsAlive());
    }

    [Fact]
    public void A_sound_plays_through_the_sound_service_when_the_run_ends()
    {
        using var scene = new TweenScene();
        var sounds = Locator.Register<ISoundPlayer>(new Sounds());
        // The locator is shared by the whole process, so the service is removed even when an
        // assertion fails; otherwise later tests would meet this recorder.
        try
        {
            var m = scene.Ticked();
            var clip = new AudioClip("click", new float[8], 1, 8000);
            m.SetTweenType(new TweenTypeValue { typeName = M.Audio_PlaySound, obj = clip });
            // With no clip given, this entry must add nothing to Played, which ends with a single
            // item.
            m.SetTweenType(new TweenTypeValue { typeName = M.Audio_PlaySound });
            m.Tween(0.5f, 0f);

            scene.Step(2, FRAME);
            Assert.Empty(((Sounds)sounds).Played);
            scene.Step(2, FRAME);

            Assert.Equal([(clip, 0f)], ((Sounds)sounds).Played);
        }
        finally
        {
            Locator.Unregister<ISoundPlayer>();
        }
    }
}
