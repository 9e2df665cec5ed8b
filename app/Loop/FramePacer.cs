namespace Vornhalix.App.Loop;

/// <summary>Spaces frames at least one frame interval apart, without drifting and without catching up in bursts.</summary>
internal sealed class FramePacer(TimeSpan interval)
{
    /// <summary>The cap: 60 frames a second.</summary>
    public static readonly TimeSpan SixtyPerSecond = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private TimeSpan _nextFrame = TimeSpan.MinValue;

    public TimeSpan Interval { get; } = interval;

    /// <summary>How long to wait from <paramref name="now"/> until the next frame may start.</summary>
    public TimeSpan UntilNextFrame(TimeSpan now) => now >= _nextFrame ? TimeSpan.Zero : _nextFrame - now;

    /// <summary>Records that a frame started at <paramref name="now"/>.</summary>
    public void FrameStarted(TimeSpan now)
    {
        // Keep the cadence of the schedule, but after a stall start afresh rather than run frames back to back.
        var next = _nextFrame == TimeSpan.MinValue ? now : _nextFrame + Interval;
        _nextFrame = next > now ? next : now + Interval;
    }
}
