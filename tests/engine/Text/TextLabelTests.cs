/*
 * Exercises the text label as a scene component: tag colours, literal text, sizing on a rectangle,
 * auto size, sharpness under zoom and redraw on change. Tests of measurement set properties and
 * read results back at once, without stepping, so the label must bring its layout up to date on
 * reading. Tests of drawing step the host and look for glyphs in the frame, using caret rectangles
 * to find them.
 */
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Tests.Drawing;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Tests.Text;

public sealed class TextLabelTests
{
    private const string FULL_BLOCK = "\u2588";
    private static readonly Color Black = Color.Black;

    [Fact]
    public void A_label_draws_upright_in_its_box_with_tag_colours()
    {
        using var host = DrawingScene.Host();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        // The closing tag ends the red, so the second block returns to the label's own white.
        label.Text = "<#FF0000>" + FULL_BLOCK + "</color>" + FULL_BLOCK;
        label.FontSize = 20;
        label.BoxSize = new Vector2(60, 30);
        host.Step();

        // Caret i stands before character i, so two neighbouring carets enclose one glyph and
        // index 2 marks the end of the text.
        Rect first = label.CaretRect(0);
        Rect second = label.CaretRect(1);
        Rect end = label.CaretRect(2);
        // Local y runs up: the first line's caret sits in the upper part of the box.
        Assert.True(first.YMax <= 15.01f && first.YMin > -15);
        // Rows count down from the top of the frame while label y runs up from row 50, so the
        // middle of the caret is subtracted.
        int row = 50 - (int)((first.YMin + first.YMax) / 2);
        Assert.Equal(new Color(1, 0, 0), host.PixelAt(50 + (int)((first.XMin + second.XMin) / 2), row));
        Assert.Equal(Color.White, host.PixelAt(50 + (int)((second.XMin + end.XMin) / 2), row));
        Assert.Equal(Black, host.PixelAt(50 + (int)end.XMin + 3, row));
    }

    [Fact]
    public void Literal_labels_show_tags_as_typed()
    {
        using var host = DrawingScene.Host();
        var label = new SceneObject("chat").AddComponent<TextLabel>();
        label.Text = "<b>hi</b>";

        Assert.Equal("hi", label.ShownText);
        // Switching the parser off must reinterpret text that is already set.
        label.ParseTags = false;
        Assert.Equal("<b>hi</b>", label.ShownText);
    }

    [Fact]
    public void A_label_on_a_rectangle_fills_it_and_reports_its_preferred_size()
    {
        using var host = DrawingScene.Host();
        var ui = SceneObject.CreateUi("note");
        ui.RectTransform!.SizeDelta = new Vector2(286, 24);
        var label = ui.AddComponent<TextLabel>();
        // Twelve words of four letters and eleven spaces make 59 characters of 10 units, 590 on
        // one line. In 286 units five words fit (240) and six do not (290), so the lines hold 5, 5
        // and 2 words.
        label.Text = "<mspace=10>aaaa bbbb cccc dddd eeee ffff gggg hhhh iiii jjjj kkkk llll";

        // The box is centred on the object: half of 286 is 143 and half of 24 is 12.
        Assert.Equal(new Rect(-143, -12, 286, 24), label.Box);
        Rect bounds = label.TextBounds;
        Assert.Equal((-143f, 12f), (bounds.XMin, bounds.YMax));
        Assert.InRange(bounds.Width, 240, 286);
        Assert.Equal(590, label.PreferredWidth, 2);
        Assert.Equal(3, label.LineCount);
        float lineHeight = label.CaretRect(0).Height;
        // The preferred height counts all three wrapped lines, although the box is only 24 high.
        Assert.Equal(3 * lineHeight, label.PreferredHeight, 2);

        // 600 is wider than the 590 needed, so the text returns to one line; no frame is stepped
        // before the new count is read.
        ui.RectTransform.SizeDelta = new Vector2(600, 24);
        Assert.Equal(1, label.LineCount);
        Assert.Equal(lineHeight, label.PreferredHeight, 2);
    }

    [Fact]
    public void Auto_size_shrinks_the_font_to_fit_the_box()
    {
        using var host = DrawingScene.Host();
        var label = new SceneObject("title").AddComponent<TextLabel>();
        label.Text = "<mspace=1em>abcdefghij";
        label.BoxSize = new Vector2(100, 40);
        label.AutoSize = true;
        label.MinFontSize = 4;
        label.MaxFontSize = 30;

        // Ten characters of one em need ten times the font size, so a box 100 wide allows size 10,
        // between the limits of 4 and 30.
        Assert.Equal(10, label.AppliedFontSize, 0.06f);
    }

    [Fact]
    public void Text_stays_sharp_when_the_camera_zooms_in()
    {
        using var host = DrawingScene.Host(out Camera camera);
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = FULL_BLOCK;
        label.FontSize = 4;
        label.BoxSize = new Vector2(10, 10);
        // One unit to ten pixels: a glyph laid out 4 units high is rasterised 40 pixels high.
        camera.OrthographicSize = 5;
        host.Step();

        Rect caret = label.CaretRect(0);
        int row = 50 - (int)((caret.YMin + caret.YMax) / 2 * 10);
        int soft = 0;
        // Counts the columns that are neither background nor full ink. The block has a left and a
        // right edge, and each may leave one blended pixel.
        for (int x = 0; x < 100; x++)
        {
            float red = host.PixelAt(x, row).R;
            if (red > 0.02f && red < 0.98f)
                soft++;
        }
        // A glyph scaled up from a small raster would blur over several pixels at each edge.
        Assert.InRange(soft, 0, 2);
        Assert.Equal(Color.White, host.PixelAt(50 + (int)((caret.XMin + label.CaretRect(1).XMin) / 2 * 10), row));
    }

    [Fact]
    public void Changing_a_visible_setting_draws_one_more_frame_and_an_equal_value_none()
    {
        using var host = DrawingScene.Host();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = "Spearmen";
        // Lets the frames caused by creating the label pass before the count is taken.
        host.Step(2);
        int drawn = host.Loop.DrawnFrames;

        label.Text = "Spearmen";
        // Assigning the value a property already holds must not ask for a redraw.
        label.FontSize = label.FontSize;
        host.Step();
        Assert.Equal(drawn, host.Loop.DrawnFrames);

        label.Text = "Archers";
        host.Step();
        Assert.Equal(drawn + 1, host.Loop.DrawnFrames);
    }
}
