/*
 * Checks how rich text markup becomes shown text plus a list of styled runs. Most tests parse a
 * source string and compare the result with a compact notation that Describe builds from the runs,
 * so an expected value reads as one short string. Two tables feed the same theory: one of tags
 * that are understood, one of stray or unreadable tags. The last test feeds random markup and
 * checks only that the runs cover the text.
 */
using CsCheck;
using SkiaSharp;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Tests.Text;

public sealed class RichTextParserTests
{
    // Each case: source, the text shown, then the runs as "start+length:flags" where flags are
    // b (bold), u (underline), #AARRGGBB (colour), m<amount>[em] (monospace), s<index|name> (sprite).
    public static TheoryData<string, string, string> Tags =>
        new()
        {
            { "plain", "plain", "0+5:" },
            { "<b>bold</b> not", "bold not", "0+4:b 4+4:" },
            { "<B>x</B>", "x", "0+1:b" },
            { "<u>a</u>", "a", "0+1:u" },
            { "<b><u>a</b>b</u>", "ab", "0+1:bu 1+1:u" },
            { "<color=yellow>y</color>", "y", "0+1:#FFFFFF00" },
            { "<color=#F80>o", "o", "0+1:#FFFF8800" },
            { "<color=#102030>c", "c", "0+1:#FF102030" },
            { "<color=#10203040>c", "c", "0+1:#40102030" },
            { "<#888888>(2,4,6)", "(2,4,6)", "0+7:#FF888888" },
            { "<#FF000080>r", "r", "0+1:#80FF0000" },
            { "<color=\"red\">r", "r", "0+1:#FFFF0000" },
            { "<color=red><color=blue>b</color>r</color>x", "brx", "0+1:#FF0000FF 1+1:#FFFF0000 2+1:" },
            { "<mspace=0.5em>12</mspace>3", "123", "0+2:m0.5em 2+1:" },
            { "<mspace=0,5em>1", "1", "0+1:m0.5em" },
            { "<mspace=12>1", "1", "0+1:m12" },
            { "<sprite index=0><color=yellow>Ann", "\uFFFCAnn", "0+1:s0 1+3:#FFFFFF00" },
            { "<sprite=3>", "\uFFFC", "0+1:s3" },
            { "<sprite name=\"dice\">", "\uFFFC", "0+1:sdice" },
            { "a<sprite=1><sprite=2>", "a\uFFFC\uFFFC", "0+1: 1+1:s1 2+1:s2" },
        };

    // Tags the parser does not know, or cannot read, stay in the text as typed.
    public static TheoryData<string, string, string> StrayTags =>
        new()
        {
            { "a < b > c", "a < b > c", "0+9:" },
            { "<i>x</i>", "<i>x</i>", "0+8:" },
            { "<color=notacolour>x", "<color=notacolour>x", "0+19:" },
            { "<#12345>x", "<#12345>x", "0+9:" },
            { "<b", "<b", "0+2:" },
            { "<>", "<>", "0+2:" },
            { "<b=1>x", "<b=1>x", "0+6:" },
            { "<sprite index=x>", "<sprite index=x>", "0+16:" },
            { "<mspace=-1em>x", "<mspace=-1em>x", "0+14:" },
            { "<mspace=1e30em>x", "<mspace=1e30em>x", "0+16:" },
            { "<style=Nope>x", "<style=Nope>x", "0+13:" },
            { "<<b>x", "<x", "0+1: 1+1:b" },
            // A known closing tag with nothing to close is dropped: texts are often built from pieces.
            { "<b>3d6</color></b>: <#888888>(2)", "3d6: (2)", "0+3:b 3+2: 5+3:#FF888888" },
            { "</u></b></mspace></style>x", "x", "0+1:" },
        };

    /// <summary>
    /// Closing tags match by kind, not by nesting: in &lt;b&gt;&lt;u&gt;a&lt;/b&gt;b&lt;/u&gt; bold
    /// ends after a while underline runs on, giving 0+1:bu 1+1:u. Colours do nest, so closing the
    /// inner one brings the outer one back. Hex colours are written with alpha last but described
    /// with alpha first, so #10203040 reads as #40102030, and #F80 doubles each digit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tags))]
    [MemberData(nameof(StrayTags))]
    public void Parses_tags_into_styled_runs(string source, string shown, string runs)
    {
        RichText parsed = RichText.Parse(source);

        Assert.Equal(shown, parsed.Text);
        Assert.Equal(runs, Describe(parsed));
    }

    [Fact]
    public void Literal_mode_and_escaping_show_outside_text_as_typed()
    {
        const string chat = "<b>hi</b> &lt; <color=red>";

        Assert.Equal(chat, RichText.Parse(chat, parseTags: false).Text);
        // The 26 characters include the tags and the four of &lt;, all in one run without flags.
        Assert.Equal("0+26:", Describe(RichText.Parse(chat, parseTags: false)));

        RichText escaped = RichText.Parse("<u>Ann</u>: " + RichText.Escape(chat));
        Assert.Equal("Ann: " + chat, escaped.Text);
        // Ann takes 3 characters. The colon and space plus the 26 escaped characters make the
        // second run of 28, with no flag from the tags inside.
        Assert.Equal("0+3:u 3+28:", Describe(escaped));
    }

    [Fact]
    public void Styles_expand_their_markup_and_may_not_loop()
    {
        var styles = new StyleSheet();
        styles.Add("Title", "<b><color=#D9A441>", "</color></b>");
        styles.Add("Loop", "<style=Loop>", "");

        // The style was added as Title and is found as title, so names ignore case. Its closing
        // markup must end both colour and bold, or x would not be plain.
        Assert.Equal("0+1:b#FFD9A441 1+1:", Describe(RichText.Parse("<style=title>T</style>x", styles: styles)));
        // Loop opens itself, so expansion has to stop by itself. None of the markup may show.
        Assert.Equal("x", RichText.Parse("<style=Loop>x", styles: styles).Text);
    }

    [Fact]
    public void Any_input_parses_without_throwing_and_keeps_every_shown_character_in_a_run()
    {
        // The alphabet is made of tag letters, digits and punctuation, so random strings often
        // come close to real tags.
        Gen.String[Gen.Char["<>/=#&;abcuolrsptemindx 0123456789\""], 0, 40]
            .Sample(source =>
            {
                RichText parsed = RichText.Parse(source);
                int covered = 0;
                foreach (StyledRun run in parsed.Runs)
                {
                    // Each run must start where the one before ended, starting from 0. A gap or an
                    // overlap fails here, and a missing tail fails in the length check after the
                    // loop.
                    Assert.Equal(covered, run.Start);
                    covered = run.End;
                }
                Assert.Equal(parsed.Text.Length, covered);
            });
    }

    private static string Describe(RichText text) => string.Join(" ", text.Runs.Select(Describe));

    /// <summary>
    /// Writes flags in a fixed order, whatever the order of the tags, so expected strings must
    /// follow it too. An unset colour or sprite name is null and an unset sprite index is negative,
    /// and these add nothing.
    /// </summary>
    private static string Describe(StyledRun run)
    {
        TextStyle s = run.Style;
        // The cast to uint gives alpha, red, green, blue. The invariant culture keeps 0.5 from
        // printing as 0,5 on some machines.
        string flags =
            (s.Bold ? "b" : "")
            + (s.Underline ? "u" : "")
            + (s.Color is SKColor c ? $"#{(uint)c:X8}" : "")
            + (
                s.Monospace.IsSet
                    ? $"m{s.Monospace.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}{(s.Monospace.InEms ? "em" : "")}"
                    : ""
            )
            + (s.SpriteIndex >= 0 ? $"s{s.SpriteIndex}" : "")
            + (s.SpriteName is { } name ? $"s{name}" : "");
        return $"{run.Start}+{run.Length}:{flags}";
    }
}
