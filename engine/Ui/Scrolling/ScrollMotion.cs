namespace Vornhalix.Engine.Ui.Scrolling;

/// <summary>The arithmetic of a scroll view's motion along one axis: bounds, flick speed, coasting and the elastic edge.</summary>
public static class ScrollMotion
{
    /// <summary>How quickly the measured flick speed follows the finger, per second.</summary>
    public const float VELOCITY_FOLLOW_PER_SECOND = 10f;

    /// <summary>Below this speed, in units per second, a coasting view stops.</summary>
    public const float REST_SPEED_UNITS = 1f;

    /// <summary>How hard the elastic edge resists a pull: the share of the view that a long pull approaches.</summary>
    public const float RUBBER_BAND_STIFFNESS = 0.55f;

    /// <summary>Below this distance, in units, an elastic edge counts as settled.</summary>
    public const float SETTLED_UNITS = 0.01f;

    /// <summary>How far the content must move so that it sits inside its bounds; 0 when it already does.</summary>
    /// <param name="contentMin">The content's lower edge (left, or bottom).</param>
    /// <param name="contentSize">The content's extent along the axis.</param>
    /// <param name="viewMin">The viewport's lower edge.</param>
    /// <param name="viewSize">The viewport's extent along the axis.</param>
    /// <param name="restAtMax">Whether content smaller than the view rests against the upper edge (the top of a list).</param>
    public static float Correction(float contentMin, float contentSize, float viewMin, float viewSize, bool restAtMax)
    {
        float low;
        float high;
        if (contentSize <= viewSize)
        {
            low = high = restAtMax ? viewMin + viewSize - contentSize : viewMin;
        }
        else
        {
            low = viewMin + viewSize - contentSize;
            high = viewMin;
        }
        return Math.Clamp(contentMin, low, high) - contentMin;
    }

    /// <summary>Where the content stands, from 0 at its lower end to 1 at its upper end; 0 when it fits the view.</summary>
    public static float Normalized(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        var room = contentSize - viewSize;
        return room <= 0 ? 0 : (viewMin - contentMin) / room;
    }

    /// <summary>The content's lower edge that puts it at a normalised position.</summary>
    public static float FromNormalized(float normalized, float contentSize, float viewMin, float viewSize) =>
        viewMin - normalized * Math.Max(0, contentSize - viewSize);

    /// <summary>The flick speed after one frame of dragging that moved the content by <paramref name="moved"/>.</summary>
    public static float TrackVelocity(float velocity, float moved, float deltaSeconds)
    {
        if (deltaSeconds <= 0)
        {
            return velocity;
        }
        var follow = Math.Min(1f, deltaSeconds * VELOCITY_FOLLOW_PER_SECOND);
        return velocity + (moved / deltaSeconds - velocity) * follow;
    }

    /// <summary>The coasting speed after <paramref name="deltaSeconds"/>, keeping <paramref name="ratePerSecond"/> of it each second.</summary>
    public static float Decay(float velocity, float ratePerSecond, float deltaSeconds)
    {
        var next = velocity * MathF.Pow(Math.Clamp(ratePerSecond, 0f, 1f), Math.Max(0f, deltaSeconds));
        return Math.Abs(next) < REST_SPEED_UNITS ? 0 : next;
    }

    /// <summary>How far content pulled <paramref name="overshoot"/> past its edge is shown to move: less and less, never a whole view.</summary>
    public static float RubberBand(float overshoot, float viewSize)
    {
        if (viewSize <= 0)
        {
            return 0;
        }
        var pull = Math.Abs(overshoot);
        var shown = viewSize * (1 - 1 / (pull * RUBBER_BAND_STIFFNESS / viewSize + 1));
        return Math.Sign(overshoot) * shown;
    }

    /// <summary>One frame of a critically damped return of <paramref name="offset"/> to 0 within about <paramref name="smoothSeconds"/>.</summary>
    /// <returns>The new offset; <paramref name="velocity"/> carries the speed between frames.</returns>
    public static float SpringBack(float offset, ref float velocity, float smoothSeconds, float deltaSeconds)
    {
        var omega = 2f / Math.Max(0.0001f, smoothSeconds);
        var x = omega * deltaSeconds;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var temp = (velocity + omega * offset) * deltaSeconds;
        velocity = (velocity - omega * temp) * decay;
        var next = (offset + temp) * decay;
        // The polynomial may carry the offset past 0; the edge must not bounce.
        if (Math.Sign(next) != Math.Sign(offset) || Math.Abs(next) < SETTLED_UNITS)
        {
            velocity = 0;
            return 0;
        }
        return next;
    }
}
