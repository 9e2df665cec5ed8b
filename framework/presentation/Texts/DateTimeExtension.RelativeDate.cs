namespace Vornhalix.Framework.Texts;

public static partial class DateTimeExtension
{
    /// <summary>The kinds of "time ago" text, from "now" to "{0} years ago".</summary>
    public enum RelativeTimeInterval
    {
        Unknown = 0,
        Now = 1,
        SecondsAgo = 2,
        AMinuteAgo = 3,
        MinutesAgo = 4,
        AnHourAgo = 5,
        HoursAgo = 6,
        ADayAgo = 7,
        DaysAgo = 8,
        AWeekAgo = 9,
        WeeksAgo = 10,
        AMonthAgo = 11,
        MonthsAgo = 12,
        AYearAgo = 13,
        YearsAgo = 14,
    }

    /// <summary>How long ago a moment was: its kind of text and the amount that the text shows.</summary>
    public struct RelativeDate
    {
        public int relativeAmount;
        public long seconds;
        public RelativeTimeInterval RelativeTimeInterval;
        public long thresholdInSeconds;
        public long divider;

        public RelativeDate(long thresholdInSeconds, long divider, RelativeTimeInterval interval)
        {
            this.thresholdInSeconds = thresholdInSeconds;
            this.divider = divider;
            RelativeTimeInterval = interval;
        }

        public override readonly string ToString() =>
            FormattableString.Invariant($"{relativeAmount}: {RelativeTimeInterval}. Seconds: {seconds}");
    }
}
