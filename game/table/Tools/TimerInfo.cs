using System.Globalization;

namespace Vornhalix.Game.Table.Tools;

/// <summary>
/// A shared timer's state as its element's information text carries it: empty while it never ran, "S" and the whole
/// seconds counted while paused, or the instant it counts from, in the round-trip format, while it runs. Every
/// client reads and writes it with the invariant culture, so that clients of any culture agree.
/// </summary>
public readonly record struct TimerInfo(TimerInfo.States State, long? PausedSeconds, DateTime Start)
{
    public enum States
    {
        /// <summary>Never started.</summary>
        Idle,

        Paused,
        Running,

        /// <summary>Neither paused nor a start instant; the timer keeps its state.</summary>
        Unreadable,
    }

    public const string PAUSED_PREFIX = "S";

    /// <summary>The round-trip date and time format.</summary>
    public const string FMT = "O";

    /// <summary>
    /// The longest count a paused timer may carry: a hundred years. Anything longer, or below zero, could not be
    /// taken from the clock without leaving the calendar, so it is not a count any client wrote.
    /// </summary>
    public const long MAX_PAUSED_SECONDS = 100L * 365 * 24 * 60 * 60;

    private const int HOURS_PER_DAY = 24;

    public static TimerInfo Parse(string? info)
    {
        if (string.IsNullOrEmpty(info))
        {
            return new TimerInfo(States.Idle, 0, default);
        }
        if (info.StartsWith(PAUSED_PREFIX, StringComparison.Ordinal))
        {
            // A paused text whose count does not read still pauses; the timer then keeps the count it shows.
            return
                long.TryParse(info.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
                && seconds <= MAX_PAUSED_SECONDS
                ? new TimerInfo(States.Paused, seconds, default)
                : new TimerInfo(States.Paused, null, default);
        }
        return DateTime.TryParseExact(
            info,
            FMT,
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var start
        )
            ? new TimerInfo(States.Running, 0, start.ToUniversalTime())
            : new TimerInfo(States.Unreadable, null, default);
    }

    /// <summary>The text of a timer paused after the given whole seconds.</summary>
    public static string Paused(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{PAUSED_PREFIX}{seconds}");

    /// <summary>The text of a timer counting from the given instant.</summary>
    public static string Running(DateTime startUtc) =>
        startUtc.ToUniversalTime().ToString(FMT, CultureInfo.InvariantCulture);

    /// <summary>
    /// What a timer shows: hours, minutes and seconds, two digits each. Days are not shown, so a timer wraps at 24
    /// hours; a count below zero (a clock behind the starter's) shows as zero.
    /// </summary>
    public static string Display(TimeSpan elapsed)
    {
        if (elapsed < TimeSpan.Zero)
        {
            elapsed = TimeSpan.Zero;
        }
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{elapsed.Hours % HOURS_PER_DAY:00} : {elapsed.Minutes:00} : {elapsed.Seconds:00}"
        );
    }
}
