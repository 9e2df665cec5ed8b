namespace Vornhalix.Engine.Ui.Editing;

/// <summary>The caret's on-and-off rhythm; it reports a change only when the caret appears or vanishes.</summary>
public sealed class CaretBlink
{
    /// <summary>Seconds the caret stays shown, and then hidden.</summary>
    public const double HALF_PERIOD_SECONDS = 0.53;

    private double _since;

    /// <summary>Whether the caret is drawn now.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>Shows the caret at once and starts the rhythm again, as after a key or a click.</summary>
    /// <returns>Whether the caret was hidden before.</returns>
    public bool Restart(double nowSeconds)
    {
        _since = nowSeconds;
        var changed = !Visible;
        Visible = true;
        return changed;
    }

    /// <summary>Seconds from the given time until the caret next appears or vanishes.</summary>
    public double SecondsUntilChange(double nowSeconds)
    {
        var into = Math.Max(0, nowSeconds - _since) % HALF_PERIOD_SECONDS;
        return HALF_PERIOD_SECONDS - into;
    }

    /// <summary>Moves the rhythm to the given time.</summary>
    /// <returns>Whether the caret appeared or vanished, and so must be drawn again.</returns>
    public bool Update(double nowSeconds)
    {
        var phase = (long)Math.Floor(Math.Max(0, nowSeconds - _since) / HALF_PERIOD_SECONDS);
        var visible = phase % 2 == 0;
        if (visible == Visible)
        {
            return false;
        }
        Visible = visible;
        return true;
    }
}
