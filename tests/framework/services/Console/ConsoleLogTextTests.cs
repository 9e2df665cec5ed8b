/*
 * Pins how a log line becomes console markup: a table of rows covers cutting and escaping, and two
 * facts cover the colour of a leading tag and which lines start out in full.
 */
using Vornhalix.Framework.DebugConsole;

namespace Vornhalix.Framework.Tests.Services.Console;

public sealed class ConsoleLogTextTests
{
    private static readonly string Long = new('x', 500);

    /// <summary>
    /// Only a line that is not extended is cut, at 420 characters plus three dots. Escaping touches
    /// the ampersand and the opening angle bracket; the closing one stays. The last row has 39
    /// characters between its brackets, one more than the tag that is still coloured below, so it
    /// stays plain.
    /// </summary>
    public static TheoryData<string, bool, string> Rows =>
        new()
        {
            { Long, false, new string('x', 420) + "..." },
            { Long, true, Long },
            { "plain words", false, "plain words" },
            // What a line holds is shown as it was logged, markup and all.
            { "player <b>Bob</b> & co", false, "player &lt;b>Bob&lt;/b> &amp; co" },
            { "[" + new string('t', 39) + "] late bracket", false, "[" + new string('t', 39) + "] late bracket" },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Rows_are_cut_to_their_length_and_escaped(string text, bool extended, string markup) =>
        Assert.Equal(markup, ConsoleLogText.Markup(text, extended));

    [Fact]
    public void A_leading_tag_is_coloured_by_its_name_and_the_same_name_always_gets_the_same_colour()
    {
        var assets = ConsoleLogText.Markup("[Assets] Loading", false);
        Assert.Matches("^<color=#[0-9A-F]{6}>\\[Assets\\]</color> Loading$", assets);
        Assert.Equal(assets, ConsoleLogText.Markup("[Assets] Loading", false));
        // The opening colour tag is 15 characters long, 8 up to the hash, 6 hex digits and 1
        // closing bracket, so the slices compare the colours alone.
        Assert.NotEqual(assets[..15], ConsoleLogText.Markup("[Rooms] Loading", false)[..15]);
        var edge = "[" + new string('t', 38) + "] in time";
        Assert.StartsWith("<color=#", ConsoleLogText.Markup(edge, false));
    }

    [Fact]
    public void The_console_own_lines_show_in_full_from_the_start()
    {
        Assert.True(new ConsoleLog(0f, "[Console] " + new string('y', 600), default, ConsoleLogType.Log).Extended);
        Assert.False(new ConsoleLog(0f, "[Rooms] " + new string('y', 600), default, ConsoleLogType.Log).Extended);
    }
}
