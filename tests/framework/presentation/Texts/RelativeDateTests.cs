/*
 * Pins the wording of two time formatters with tables of input and expected text. A past moment
 * goes through RelativePast, which measures it against a given present, and Translate then turns
 * that result into a phrase. A duration goes straight to FormatTime with a range and a lexical
 * flag. The present is one fixed UTC moment, so no case depends on the clock.
 */
using Vornhalix.Framework.Texts;
using static Vornhalix.Framework.Texts.DateTimeExtension;
using static Vornhalix.Framework.Texts.TimeSpanExtensions;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class RelativeDateTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Counts above one round up: 121 seconds is just over 2 minutes and reads as 3, and 29 days is
    /// 4.14 weeks and reads as 5. The singular holds up to the second full unit, so 119 seconds is
    /// still a minute. The -1 row is a moment one second ahead of the present.
    /// </summary>
    [Theory]
    [InlineData(1, "now")]
    [InlineData(-1, "now")]
    [InlineData(0.4, "now")]
    [InlineData(59, "59 seconds ago")]
    [InlineData(60, "a minute ago")]
    [InlineData(119, "a minute ago")]
    [InlineData(120, "2 minutes ago")]
    [InlineData(121, "3 minutes ago")]
    [InlineData(3599, "60 minutes ago")]
    [InlineData(7200, "2 hours ago")]
    [InlineData(29 * 86400, "5 weeks ago")]
    [InlineData(400 * 86400, "a year ago")]
    [InlineData(800 * 86400, "3 years ago")]
    public void Past_moments_read_as_time_ago_rounded_up(double secondsAgo, string expected) =>
        Assert.Equal(expected, Translate(Now.AddSeconds(-secondsAgo).RelativePast(Now)));

    [Fact]
    public void An_unknown_interval_reads_some_time_ago() => Assert.Equal("some time ago", Translate(default));

    /// <summary>
    /// Lexical AUTOMATIC rounds halves to the even number, so 90 and 150 seconds (1.5 and 2.5
    /// minutes) both give 2m. Lexical off gives colon-separated fields instead. Negative spans read
    /// as zero. SHORT joins the largest unit to the next one that isn't zero, so 2 days and 7
    /// minutes skips the hours.
    /// </summary>
    [Theory]
    [InlineData(90, RangeDisplay.AUTOMATIC, true, "2m")]
    [InlineData(150, RangeDisplay.AUTOMATIC, true, "2m")]
    [InlineData(90, RangeDisplay.AUTOMATIC, false, "01:30")]
    [InlineData(-5, RangeDisplay.AUTOMATIC, false, "00")]
    [InlineData(-5, RangeDisplay.AUTOMATIC, true, "0s")]
    [InlineData(-60, RangeDisplay.AUTOMATIC, true, "0s")]
    [InlineData(-60, RangeDisplay.SHORT, true, "0s")]
    [InlineData(26 * 3600, RangeDisplay.HOURS, true, "26h")]
    [InlineData(26 * 3600 + 125, RangeDisplay.HOURS, false, "26:02:05")]
    [InlineData(5400, RangeDisplay.AUTOMATIC, true, "2h")]
    [InlineData(36 * 3600, RangeDisplay.AUTOMATIC, true, "2d")]
    [InlineData(3 * 86400 + 3723, RangeDisplay.DAYS, false, "03:01:02:03")]
    [InlineData(45, RangeDisplay.MINUTES, false, "00:45")]
    [InlineData(2 * 86400 + 5 * 3600, RangeDisplay.SHORT, false, "2d 5h")]
    [InlineData(2 * 86400 + 7 * 60, RangeDisplay.SHORT, true, "2d 7m")]
    [InlineData(3 * 3600 + 9, RangeDisplay.SHORT, true, "3h 9s")]
    [InlineData(3 * 3600 + 60, RangeDisplay.SHORT, true, "3h 1m")]
    [InlineData(4 * 60 + 2, RangeDisplay.SHORT, true, "4m 2s")]
    [InlineData(12, RangeDisplay.SHORT, true, "12s")]
    public void Durations_are_written_in_their_range(
        double seconds,
        RangeDisplay range,
        bool lexical,
        string expected
    ) => Assert.Equal(expected, TimeSpan.FromSeconds(seconds).FormatTime(range, lexical));
}
