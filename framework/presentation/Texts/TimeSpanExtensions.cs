using System.Globalization;

namespace Vornhalix.Framework.Texts;

/// <summary>Writes a duration as a clock (01:30) or in unit letters (2d 5h).</summary>
public static class TimeSpanExtensions
{
    private const double MINUTES_PER_HOUR = 60.0;
    private const double HOURS_PER_DAY = 24.0;

    /// <summary>Which units a duration is written in; <see cref="SHORT"/> writes at most two.</summary>
    public enum RangeDisplay
    {
        AUTOMATIC = 0,
        DAYS = 1,
        HOURS = 2,
        MINUTES = 3,
        SECONDS = 4,
        SHORT = 5,
    }

    /// <summary>
    /// The duration in the given units, in unit letters (rounded half to even) or as a clock of two-digit groups;
    /// a negative duration counts as zero.
    /// </summary>
    public static string FormatTime(this TimeSpan span, RangeDisplay rangeDisplay, bool lexicalDisplay)
    {
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
        }
        if (rangeDisplay == RangeDisplay.SHORT)
        {
            return Short(span);
        }
        if (rangeDisplay == RangeDisplay.AUTOMATIC)
        {
            rangeDisplay =
                span.TotalDays >= 1 ? RangeDisplay.DAYS
                : span.TotalHours >= 1 ? RangeDisplay.HOURS
                : span.TotalMinutes >= 1 ? RangeDisplay.MINUTES
                : RangeDisplay.SECONDS;
        }
        return lexicalDisplay ? Lexical(span, rangeDisplay) : Clock(span, rangeDisplay);
    }

    private static string Lexical(TimeSpan span, RangeDisplay range) =>
        range switch
        {
            RangeDisplay.DAYS => Invariant($"{Round(span.Days + span.Hours / HOURS_PER_DAY)}d"),
            // Whole hours from the total, so a day and two hours read 26h.
            RangeDisplay.HOURS => Invariant($"{Round(Math.Floor(span.TotalHours) + span.Minutes / MINUTES_PER_HOUR)}h"),
            RangeDisplay.MINUTES => Invariant($"{Round(span.TotalMinutes)}m"),
            _ => Invariant($"{Round(span.TotalSeconds)}s"),
        };

    private static string Clock(TimeSpan span, RangeDisplay range) =>
        range switch
        {
            RangeDisplay.DAYS => Invariant(
                $"{Math.Floor(span.TotalDays):00}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}"
            ),
            RangeDisplay.HOURS => Invariant($"{Math.Floor(span.TotalHours):00}:{span.Minutes:00}:{span.Seconds:00}"),
            RangeDisplay.MINUTES => Invariant($"{Math.Floor(span.TotalMinutes):00}:{span.Seconds:00}"),
            _ => Invariant($"{Math.Floor(span.TotalSeconds):00}"),
        };

    private static string Short(TimeSpan span)
    {
        var days = (long)Math.Floor(span.TotalDays);
        var (hours, minutes, seconds) = (span.Hours, span.Minutes, span.Seconds);
        var first =
            days > 0 ? Invariant($"{days}d")
            : hours > 0 ? Invariant($"{hours}h")
            : minutes > 0 ? Invariant($"{minutes}m")
            : Invariant($"{seconds}s");
        var second =
            days > 0 ? (hours > 0 ? Invariant($" {hours}h") : Invariant($" {minutes}m"))
            : hours > 0 ? (minutes > 0 ? Invariant($" {minutes}m") : Invariant($" {seconds}s"))
            : minutes > 0 ? Invariant($" {seconds}s")
            : "";
        return first + second;
    }

    private static double Round(double value) => Math.Round(value, MidpointRounding.ToEven);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
