/*
 * Tests shaping, line breaking, alignment and size fitting on their own, with no host, scene or
 * drawing. Markup is parsed, shaped with a font face, and then laid out under a set of text
 * settings; the Layout helper runs that chain with the regular face. Shaping takes no font size,
 * so one shaped text can be measured at many sizes. Most expected numbers come from a fixed
 * advance per character, which keeps them independent of the font.
 */
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    // Monospaced text has advances known to the unit, whatever the font's own widths.
    private const string MONO = "<mspace=10>";

    [Theory]
    [InlineData("aaa bbb ccc", 50, "aaa|bbb|ccc")]
    [InlineData("aaa bbb ccc", 70, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 110, "aaa bbb ccc")]
    [InlineData("aaa   bbb", 30, "aaa|bbb")]
    [InlineData("aaaaaaa", 30, "aaa|aaa|a")]
    [InlineData("aa\nbb\n\ncc", 1000, "aa|bb||cc")]
    [InlineData("aa bbbbbb c", 40, "aa|bbbb|bb c")]
    [InlineData("a\u00A0b c", 30, "a\u00A0b|c")]
    public void Wraps_at_spaces_and_cuts_words_longer_than_the_box(string text, float width, string lines)
    {
        // A box height of 0 drops no lines here, as the four lines of the newline case show.
        TextLayout layout = Layout(MONO + text, new TextSettings(20, width, 0));

        // Each line is a range in the shaped text, and the spaces at a break belong to neither
        // line. At width 40 the six-letter word starts a line, is cut after four letters, and its
        // rest shares a line with the next word: "bb c". A no-break space offers no break, so it
        // stays inside its line.
        Assert.Equal(lines, string.Join("|", layout.Lines.Select(l => layout.Shaped.Text[l.Start..l.End])));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
    }

    [Fact]
    public void Lines_stack_one_line_height_apart_and_align_in_the_box()
    {
        var settings = new TextSettings(20, 100, 200, Align: TextAlign.Right, VerticalAlign: TextVerticalAlign.Bottom);
        TextLayout layout = Layout(MONO + "aaa\nb", settings);

        // The lines are 30 and 10 wide in a box of 100: right alignment leaves 70 and 90 before
        // them, centring half of that.
        Assert.Equal([70f, 90f], layout.Lines.Select(l => l.X));
        Assert.Equal(2 * layout.LineHeight, layout.Height, 3);
        // Layout y runs down, unlike label coordinates. The text block starts its own height above
        // the bottom edge at 200, and the first baseline lies one ascent below that start.
        Assert.Equal(200 - layout.Height + layout.Ascent, layout.Lines[0].Baseline, 3);
        Assert.Equal(layout.LineHeight, layout.Lines[1].Baseline - layout.Lines[0].Baseline, 3);
        Assert.Equal(
            [35f, 45f],
            Layout(MONO + "aaa\nb", settings with { Align = TextAlign.Center }).Lines.Select(l => l.X)
        );
    }

    [Fact]
    public void Line_height_and_advances_follow_the_font_size_linearly()
    {
        TextLayout small = Layout("Table of the Spearmen", new TextSettings(13, 1000, 0));
        TextLayout large = Layout("Table of the Spearmen", new TextSettings(26, 1000, 0));

        Assert.Equal(2 * small.Width, large.Width, 3);
        Assert.Equal(2 * small.LineHeight, large.LineHeight, 3);
        // Inter's ascent, descent and line gap come to a little over 1.2 em.
        Assert.InRange(small.LineHeight / 13, 1.15f, 1.3f);
    }

    [Fact]
    public void Shaping_applies_the_fonts_kerning()
    {
        // Shaped together, the pair can be kerned; shaped apart, the letters keep their full
        // advances. The sum must be over 1 unit wider at size 100.
        float pair = Layout("AV", new TextSettings(100, 1000, 0)).Width;
        float apart =
            Layout("A", new TextSettings(100, 1000, 0)).Width + Layout("V", new TextSettings(100, 1000, 0)).Width;

        Assert.True(pair < apart - 1, $"AV {pair} is not kerned against A + V {apart}");
    }

    [Fact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        ShapedText shaped = TextShaper.Shape(RichText.Parse(MONO + "aaa bbb ccc"), FontFace.Regular);

        // Width 70 wraps the text to "aaa bbb" and "ccc", giving two line heights, while the
        // preferred width ignores the wrap: 11 characters of 10 units are 110.
        var preferred = TextSizing.Preferred(shaped, new TextSettings(20, 70, 24), null);

        Assert.Equal(110, preferred.Width, 3);
        Assert.Equal(2 * Layout(MONO + "x", new TextSettings(20, 70, 0)).LineHeight, preferred.Height, 3);
    }

    [Theory]
    [InlineData(false, 100, 1000, 100f / 9)]
    [InlineData(false, 100, 1, 4)]
    [InlineData(false, 1000, 1000, 60)]
    [InlineData(true, 100, 1000, 25)]
    public void Auto_size_takes_the_largest_font_that_fits_without_splitting_words(
        bool wrap,
        float width,
        float height,
        float expected
    )
    {
        // Four characters of one em each, a space and four more: nine ems on one line.
        ShapedText shaped = TextShaper.Shape(RichText.Parse("<mspace=1em>abcd efgh"), FontFace.Regular);

        // The result stays between 4 and 60. Nine ems in 100 units give 11.1; a height of 1 fits
        // nothing and gives the minimum; 1000 units would allow 111 and are capped at 60. With
        // wrapping, the widest word is four ems, so 100 units give 25.
        float size = TextSizing.FitFontSize(shaped, new TextSettings(0, width, height, Wrap: wrap), 4, 60, null);

        Assert.Equal(expected, size, 0.06f);
    }

    [Fact]
    public void Ellipsis_cuts_the_last_line_that_fits_and_keeps_it_in_the_box()
    {
        // Five characters fit in 55 units. Eight need a cut that leaves room for the ellipsis
        // within the width, while "abcde" takes 50 and stays whole.
        var oneLine = new TextSettings(20, 55, 0, Wrap: false, Overflow: TextOverflow.Ellipsis);
        TextLayout cut = Layout(MONO + "abcdefgh", oneLine);
        TextLayout fits = Layout(MONO + "abcde", oneLine);

        Assert.True(cut.Lines[0].Ellipsis);
        Assert.True(cut.Lines[0].End < 6);
        Assert.InRange(cut.Lines[0].Width, 40, 55);
        Assert.False(fits.Lines[0].Ellipsis);

        // Two and a half line heights hold two full lines. At width 50 each word takes a line of
        // its own, so four lines are cut to two and only the last carries the ellipsis.
        var twoLines = new TextSettings(20, 50, 2.5f * fits.LineHeight, Overflow: TextOverflow.Ellipsis);
        TextLayout wrapped = Layout(MONO + "aaa bbb ccc ddd", twoLines);
        Assert.Equal(2, wrapped.Lines.Length);
        Assert.True(wrapped.Lines[1].Ellipsis);
        Assert.False(wrapped.Lines[0].Ellipsis);
    }

    [Fact]
    public void Characters_a_face_lacks_come_from_another_font()
    {
        ShapedText icons = TextShaper.Shape(RichText.Parse("\uF00C \uF00D"), FontFace.Icons);
        // The icon face supplies the outer two characters and the regular face the space between
        // them, which splits the text into three segments.
        Assert.Equal(3, icons.Segments.Length);
        Assert.Same(Fonts.Get(FontFace.Icons), icons.Segments[0].Typeface);
        Assert.Same(Fonts.Get(FontFace.Regular), icons.Segments[1].Typeface);
        Assert.True(icons.Advances[1] > 0);

        ShapedText mixed = TextShaper.Shape(RichText.Parse("a\u0416\u2192\u263A"), FontFace.Regular);
        Assert.All(mixed.Segments, s => Assert.NotNull(s.Typeface));
        Assert.All(mixed.Advances, a => Assert.True(a > 0));
        // A bold tag selects the bold face even though shaping was started with the regular one.
        Assert.Equal(
            Fonts.Get(FontFace.Bold),
            TextShaper.Shape(RichText.Parse("<b>a"), FontFace.Regular).Segments[0].Typeface
        );
    }

    [Fact]
    public void Control_characters_take_no_room_and_a_tab_four_spaces()
    {
        ShapedText shaped = TextShaper.Shape(RichText.Parse("a b\tc\u0001d"), FontFace.Regular);

        // Indices in the shaped text: the space is 1, the tab 3 and the control character 5. The
        // control character keeps its index but has no width.
        Assert.Equal(4 * shaped.Advances[1], shaped.Advances[3], 2);
        Assert.Equal(0, shaped.Advances[5]);
        Assert.All(shaped.Segments, s => Assert.Same(Fonts.Get(FontFace.Regular), s.Typeface));
    }

    private static TextLayout Layout(string markup, TextSettings settings) =>
        TextLayout.Create(TextShaper.Shape(RichText.Parse(markup), FontFace.Regular), settings);
}
