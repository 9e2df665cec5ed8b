/*
 * Checks that text obeys the clip rectangles and group fading of the objects above it. Each test
 * puts a label in a panel, steps the host to draw it, and counts bright pixels in a world-space
 * area. A count above zero shows that the text is really drawn, so that a zero elsewhere or later
 * means it was hidden.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Engine.Tests.Ui.Widgets;

public sealed class TextAmongWidgetsTests
{
    private static int LitPixels(UiScene scene, Vector2 fromWorld, Vector2 toWorld)
    {
        var a = scene.Pixel(fromWorld);
        var b = scene.Pixel(toWorld);
        var lit = 0;
        // World and pixel axes may run in opposite directions, so the corners are sorted on each
        // axis. The far edges are left out.
        for (var y = (int)MathF.Min(a.Y, b.Y); y < (int)MathF.Max(a.Y, b.Y); y++)
        {
            for (var x = (int)MathF.Min(a.X, b.X); x < (int)MathF.Max(a.X, b.X); x++)
            {
                var c = scene.Host.PixelAt(x, y);
                // The threshold on the summed channels skips the black background and very faint
                // edge pixels.
                if (c.R + c.G + c.B > 0.3f)
                    lit++;
            }
        }
        return lit;
    }

    private static TextLabel Label(UiScene scene, SceneObject parent)
    {
        var label = scene.Add("label", Vector2.Zero, new Vector2(400, 60), parent).AddComponent<TextLabel>();
        // A long run of wide letters at this size spreads well past a 100-unit panel, giving the
        // clip something to cut.
        label.Text = "MMMMMMMMMMMMMMMMMMMM";
        label.FontSize = 40;
        label.Color = Color.White;
        return label;
    }

    [Fact]
    public void A_label_is_cut_by_the_clip_rectangle_above_it()
    {
        using var scene = new UiScene();
        var panel = scene.Add("panel", Vector2.Zero, new Vector2(100, 100));
        panel.AddComponent<ClipRect>();
        Label(scene, panel);
        scene.Host.Step();

        Assert.True(LitPixels(scene, new Vector2(-45, -25), new Vector2(45, 25)) > 0);
        // The panel ends at X 50, so the area from 60 to 200 lies inside the 400-unit label but
        // outside the clip.
        Assert.Equal(0, LitPixels(scene, new Vector2(60, -25), new Vector2(200, 25)));
    }

    [Fact]
    public void A_label_fades_with_its_group()
    {
        using var scene = new UiScene();
        var panel = scene.Add("panel", Vector2.Zero, new Vector2(400, 100));
        var group = panel.AddComponent<WidgetGroup>();
        Label(scene, panel);
        scene.Host.Step();
        Assert.True(LitPixels(scene, new Vector2(-190, -25), new Vector2(190, 25)) > 0);

        group.Alpha = 0;
        scene.Host.Step();
        Assert.Equal(0, LitPixels(scene, new Vector2(-190, -25), new Vector2(190, 25)));
    }
}
