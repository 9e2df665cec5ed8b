namespace Vornhalix.Engine;

/// <summary>The frame clock: scaled, smoothed, unscaled and real time, with a time scale.</summary>
public static class Time
{
    // The weight of the newest frame in the smoothed frame time.
    private const float SMOOTHING_WEIGHT = 0.2f;

    private static Platform.IClock? _clock;
    private static double _startSeconds;
    private static double _lastFrameSeconds;
    private static float _timeScale = 1f;

    /// <summary>Seconds of the last frame, multiplied by the time scale.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the last frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>A smoothed <see cref="DeltaTime"/>, steadier than a single frame.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started, advanced once per frame.</summary>
    public static double ElapsedTime { get; private set; }

    /// <summary>Unscaled seconds since the engine started, advanced once per frame.</summary>
    public static double UnscaledElapsedTime { get; private set; }

    /// <summary>Real seconds since the engine started, read from the clock at each call.</summary>
    public static double RealTimeSinceStart => _clock is null ? 0 : _clock.Seconds - _startSeconds;

    /// <summary>The number of frames begun since the engine started.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The factor of scaled time; 0 stops it. Negative values are refused.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    internal static void Reset(Platform.IClock clock)
    {
        _clock = clock;
        _startSeconds = _lastFrameSeconds = clock.Seconds;
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0f;
        ElapsedTime = UnscaledElapsedTime = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        var now = _clock?.Seconds ?? _lastFrameSeconds;
        var unscaled = (float)Math.Max(0, now - _lastFrameSeconds);
        _lastFrameSeconds = now;
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        SmoothDeltaTime =
            FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SMOOTHING_WEIGHT;
        ElapsedTime += DeltaTime;
        UnscaledElapsedTime += unscaled;
    }
}
