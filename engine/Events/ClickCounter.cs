namespace Vornhalix.Engine.Events;

/// <summary>Counts quick presses in one place, so that a second press makes a double click and a third a triple click.</summary>
public sealed class ClickCounter
{
    /// <summary>The longest pause between two presses of one series, in seconds.</summary>
    public const double SERIES_GAP_SECONDS = 0.5;

    /// <summary>The farthest two presses of one series may lie apart, in world units.</summary>
    public const float SERIES_TRAVEL_UNITS = 10f;

    private double _lastPress = double.NegativeInfinity;
    private Vector2 _lastPosition;

    /// <summary>The number of presses in the current series; 0 before the first press.</summary>
    public int Count { get; private set; }

    /// <summary>Records a press and returns its place in its series: 1 for a single click, 2 for a double click.</summary>
    public int Press(double seconds, Vector2 position)
    {
        var inSeries =
            Count > 0
            && seconds - _lastPress <= SERIES_GAP_SECONDS
            && Vector2.Distance(position, _lastPosition) <= SERIES_TRAVEL_UNITS;
        Count = inSeries ? Count + 1 : 1;
        _lastPress = seconds;
        _lastPosition = position;
        return Count;
    }

    /// <summary>Ends the series, so that the next press counts as a first click.</summary>
    public void Reset()
    {
        Count = 0;
        _lastPress = double.NegativeInfinity;
    }
}
