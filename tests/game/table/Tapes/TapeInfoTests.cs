/*
 * Checks the text that stores a tape's two ends, four numbers joined by underscores, and the label
 * made from those ends. One theory feeds TapeInfo.TryRead good, malformed and partly unreadable
 * text from the Infos table. A fact then writes under one culture and reads back under another.
 * The last theory passes the ends in Labels to TapeGeometry.Text with the invariant culture, so it
 * does not depend on the machine's settings.
 */
using System.Globalization;
using Vornhalix.Game.Table.Tapes;

namespace Vornhalix.Game.Tests.Table.Tapes;

public sealed class TapeInfoTests
{
    /// <summary>
    /// Each row holds the text, what TryRead returns, the four coordinates and whether a message is
    /// expected. A wrong number of parts or an empty part gives false without a message. Four parts
    /// with a bad number give true with a message: "10_x_3_4" yields 10, 0, 0, 0, although 3 and 4
    /// could be read.
    /// </summary>
    public static TheoryData<string, bool, float[], bool> Infos =>
        new()
        {
            { "0_0_0_100", true, [0, 0, 0, 100], false },
            { " -2.5e1 _+3_4.25_5", true, [-25, 3, 4.25f, 5], false },
            { "10_x_3_4", true, [10, 0, 0, 0], true },
            { "10_1,5_3_4", true, [10, 0, 0, 0], true },
            { "NaN_0_1_1", true, [0, 0, 0, 0], true },
            { "5_1e40_1_1", true, [5, 0, 0, 0], true },
            { "1_2_3_Infinity", true, [1, 2, 3, 0], true },
            { "1_2_3", false, [0, 0, 0, 0], false },
            { "1__3_4", false, [0, 0, 0, 0], false },
            { "1_2_3_4_", false, [0, 0, 0, 0], false },
            { "", false, [0, 0, 0, 0], false },
        };

    [Theory]
    [MemberData(nameof(Infos))]
    public void Tape_information_is_read_in_one_format_and_a_bad_number_zeroes_itself_and_what_follows(
        string info,
        bool moves,
        float[] expected,
        bool error
    )
    {
        Assert.Equal(moves, TapeInfo.TryRead(info, out var first, out var second, out var message));
        Assert.Equal(expected, new[] { first.X, first.Y, second.X, second.Y });
        Assert.Equal(error, message is not null);
    }

    [Fact]
    public void A_tape_written_under_one_culture_reads_the_same_under_another()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a writer that followed the current culture would
            // give "12,5" here and fail the exact comparison.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var info = TapeInfo.Write(new Vector2(12.5f, -1234.75f), new Vector2(0.1f, 254f));
            Assert.Equal("12.5_-1234.75_0.1_254", info);

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Assert.True(TapeInfo.TryRead(info, out var first, out var second, out var error));
            Assert.Null(error);
            Assert.Equal((new Vector2(12.5f, -1234.75f), new Vector2(0.1f, 254f)), (first, second));
        }
        finally
        {
            // Restored even when an assertion fails, so that code run afterwards does not inherit
            // the French culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Ends are in millimetres: 100 / 25.4 = 3.94, shown as 3.9''. The angle is 0 along +Y and
    /// grows towards -X, so -X reads 90° and +X reads 270°. From (0, 0) to (1, 200) it is about
    /// 359.7°, which would round to 360 and is shown as 0°.
    /// </summary>
    public static TheoryData<float, float, float, float, bool, string> Labels =>
        new()
        {
            { 0, 0, 0, 100, false, "3.9''\n0°" },
            { 0, 0, 100, 0, false, "3.9''\n270°" },
            { 0, 0, -100, 0, false, "3.9''\n90°" },
            { 0, 0, 0, 254, true, "10''\n25.4cm\n0°" },
            // 1.905 inches lies exactly halfway: it goes to the even neighbour.
            { 0, 0, 0, 48.387f, false, "1.9''\n0°" },
            // Just short of a full turn reads as none, not as 360.
            { 0, 0, 1, 200, false, "7.9''\n0°" },
        };

    [Theory]
    [MemberData(nameof(Labels))]
    public void The_label_shows_inches_centimetres_when_asked_and_the_angle(
        float x1,
        float y1,
        float x2,
        float y2,
        bool centimetres,
        string expected
    ) =>
        Assert.Equal(
            expected,
            TapeGeometry.Text(new Vector2(x1, y1), new Vector2(x2, y2), centimetres, CultureInfo.InvariantCulture)
        );
}
