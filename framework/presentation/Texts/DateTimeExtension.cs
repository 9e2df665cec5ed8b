/*
 * Words the age of a date in two steps: RelativePast takes the first row of a threshold table that
 * the elapsed seconds fall below and fills in its amount, then Translate turns the row's kind into
 * a localised text. RelativeDate serves both as table row and as result. The rows must stay in
 * ascending order of threshold, because the first match wins. Texts are looked up through
 * Localization, so the English defaults show when the service or the key is absent.
 */
using System.Globalization;

namespace Vornhalix.Framework.Texts;

/// <summary>Turns a past moment into a localised "time ago" text.</summary>
public static partial class DateTimeExtension
{
    /// <summary>
    /// These lengths are in seconds, the unit of the thresholds and dividers in the table.
    /// </summary>
    public const long MINUTE = 60;
    public const long HOUR = 3600;
    public const long DAY = 86400;
    public const long WEEK = 604800;

    // A month is 30 days and a year 360 days.
    public const long MONTH = 2592000;
    /// <summary>
    /// Exactly twelve such months, so MonthsAgo ends at 12: 359 days give 11.97, rounded up to 12.
    /// </summary>
    public const long YEAR = 31104000;

    private const long TICKS_PER_SECOND = TimeSpan.TicksPerSecond;

    // A row applies when the elapsed seconds are below its threshold.
    private static readonly RelativeDate[] _thresholds =
    [
        new(2, 1, RelativeTimeInterval.Now),
        new(MINUTE, 1, RelativeTimeInterval.SecondsAgo),
        new(2 * MINUTE, MINUTE, RelativeTimeInterval.AMinuteAgo),
        new(HOUR, MINUTE, RelativeTimeInterval.MinutesAgo),
        new(2 * HOUR, HOUR, RelativeTimeInterval.AnHourAgo),
        new(DAY, HOUR, RelativeTimeInterval.HoursAgo),
        new(2 * DAY, DAY, RelativeTimeInterval.ADayAgo),
        new(WEEK, DAY, RelativeTimeInterval.DaysAgo),
        new(2 * WEEK, WEEK, RelativeTimeInterval.AWeekAgo),
        new(MONTH, WEEK, RelativeTimeInterval.WeeksAgo),
        new(2 * MONTH, MONTH, RelativeTimeInterval.AMonthAgo),
        new(YEAR, MONTH, RelativeTimeInterval.MonthsAgo),
        new(2 * YEAR, YEAR, RelativeTimeInterval.AYearAgo),
        new(long.MaxValue, YEAR, RelativeTimeInterval.YearsAgo),
    ];

    /// <summary>How long ago the date was, measured from now in UTC.</summary>
    public static RelativeDate RelativePast(this DateTime date) => RelativePast(date, DateTime.UtcNow);

    /// <summary>How long before <paramref name="nowUtc"/> the date was; a later date counts as one second ago.</summary>
    public static RelativeDate RelativePast(this DateTime date, DateTime nowUtc)
    {
        // Raw ticks are subtracted and DateTime.Kind plays no part, so the date must already be in
        // UTC.
        var ticks = nowUtc.Ticks - date.Ticks;
        // Part seconds are dropped, so 1.9 seconds count as 1, which lands in the Now row.
        var seconds = ticks >= TICKS_PER_SECOND ? ticks / TICKS_PER_SECOND : 1;
        foreach (var row in _thresholds)
        {
            // The comparison is strict: 59 seconds are SecondsAgo, 60 to 119 AMinuteAgo, and 120
            // already MinutesAgo with an amount of 2.
            if (row.thresholdInSeconds > seconds)
            {
                // RelativeDate is a struct, so this is a copy and filling it in leaves the shared
                // table untouched.
                var result = row;
                result.seconds = seconds;
                // Rounded up, so 121 seconds read as three minutes.
                result.relativeAmount = (int)MathF.Ceiling(seconds / (float)row.divider);
                return result;
            }
        }
        // Not reached in practice, since seconds from a tick difference stay below the last row's
        // long.MaxValue; the default has the kind Unknown, worded "some time ago".
        return default;
    }

    /// <summary>The localised text of a relative date.</summary>
    public static string Translate(RelativeDate date) =>
        date.RelativeTimeInterval switch
        {
            RelativeTimeInterval.Now => Localize("TIME_NOW", "now"),
            RelativeTimeInterval.SecondsAgo => Plural("TIME_SECONDS_AGO", "{0} seconds ago", date),
            RelativeTimeInterval.AMinuteAgo => Localize("TIME_A_MINUTE_AGO", "a minute ago"),
            RelativeTimeInterval.MinutesAgo => Plural("TIME_MINUTES_AGO", "{0} minutes ago", date),
            RelativeTimeInterval.AnHourAgo => Localize("TIME_AN_HOUR_AGO", "an hour ago"),
            RelativeTimeInterval.HoursAgo => Plural("TIME_HOURS_AGO", "{0} hours ago", date),
            RelativeTimeInterval.ADayAgo => Localize("TIME_A_DAY_AGO", "a day ago"),
            RelativeTimeInterval.DaysAgo => Plural("TIME_DAYS_AGO", "{0} days ago", date),
            RelativeTimeInterval.AWeekAgo => Localize("TIME_A_WEEK_AGO", "a week ago"),
            RelativeTimeInterval.WeeksAgo => Plural("TIME_WEEKS_AGO", "{0} weeks ago", date),
            RelativeTimeInterval.AMonthAgo => Localize("TIME_A_MONTH_AGO", "a month ago"),
            RelativeTimeInterval.MonthsAgo => Plural("TIME_MONTHS_AGO", "{0} months ago", date),
            RelativeTimeInterval.AYearAgo => Localize("TIME_A_YEAR_AGO", "a year ago"),
            RelativeTimeInterval.YearsAgo => Plural("TIME_YEARS_AGO", "{0} years ago", date),
            _ => Localize("TIME_SOME_TIME_AGO", "some time ago"),
        };

    public static string Localize(string key, string defaultString) => Localization.Text(key, defaultString);

    /// <summary>
    /// The amount does not influence the key, so 2 and 5 share one text. A translation may leave
    /// out {0}, but a stray brace makes string.Format throw.
    /// </summary>
    private static string Plural(string key, string defaultString, RelativeDate date) =>
        string.Format(CultureInfo.CurrentCulture, Localize(key, defaultString), date.relativeAmount);
}
