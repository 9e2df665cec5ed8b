/*
 * Builds one screen of widgets, lets it settle and then checks that further frames neither
 * allocate nor draw. The field is never clicked, so no caret blinks, and the pointer rests over
 * the list without moving. Any allocation or redraw after that comes from a widget doing work
 * while nothing changes.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Engine.Tests.Ui;

public sealed class IdleFrameTests
{
    [Fact]
    public void A_screen_of_every_widget_left_alone_allocates_nothing_and_draws_nothing()
    {
        using var scene = new UiScene();
        var panel = scene.Add("panel", Vector2.Zero, new Vector2(800, 800));
        panel.AddComponent<Image>().CornerRadius = 8;
        scene.Add("field", new Vector2(0, 300), new Vector2(300, 40), panel).AddComponent<TextField>().Text = "idle";
        var slider = scene.Add("slider", new Vector2(0, 200), new Vector2(200, 20), panel);
        slider.AddComponent<HitArea>();
        slider.AddComponent<Slider>().Value = 0.5f;
        var toggle = scene.Add("toggle", new Vector2(0, 100), new Vector2(40, 40), panel);
        toggle.AddComponent<Image>();
        toggle.AddComponent<Toggle>().IsOn = true;
        var list = scene.Add("list", new Vector2(0, -200), new Vector2(300, 300), panel);
        list.AddComponent<HitArea>();
        list.AddComponent<ClipRect>();
        var content = scene.Add("content", Vector2.Zero, new Vector2(300, 900), list);
        // Ten rows, 90 apart from 400 down to -410, fill the content's height of 900, three times
        // what the list shows.
        for (var i = 0; i < 10; i++)
        {
            scene.Add($"row{i}", new Vector2(0, 400 - i * 90), new Vector2(280, 80), content).AddComponent<Image>();
        }
        var scroll = list.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;
        var fill = scene.Add("pie", new Vector2(300, 0), new Vector2(60, 60), panel).AddComponent<Image>();
        fill.Mode = ImageMode.Filled;
        fill.FillMode = FillMode.Clockwise;
        fill.FillAmount = 0.4f;
        scene.Host.MovePointer(scene.Pixel(new Vector2(0, -200)));
        // The first frames lay out, draw and take in the pointer's move, so they run before the
        // counters are read.
        scene.Host.Step(30);
        var drawn = scene.Host.Loop.DrawnFrames;

        // Measures 200 frames, so even one small allocation per frame would show.
        var allocated = Allocations.Of(() => scene.Host.Step(200));

        Assert.Equal(0, allocated);
        Assert.Equal(drawn, scene.Host.Loop.DrawnFrames);
    }
}
