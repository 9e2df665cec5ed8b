namespace Vornhalix.Engine;

public sealed partial class EngineLoop
{
    private double _frameWantedAt = double.PositiveInfinity;
    private bool _drewLastFrame;

    /// <summary>
    /// Asks for a frame within the given real seconds (0: the next one the host can run). A request lasts until
    /// the next frame, so a behaviour that animates asks again in each of its updates.
    /// </summary>
    public void RequestFrame(double inSeconds = 0)
    {
        var at = Time.RealTimeSinceStart + (inSeconds > 0 ? inSeconds : 0);
        if (at < _frameWantedAt)
            _frameWantedAt = at;
    }

    /// <summary>
    /// Real seconds until the engine next needs a frame if no event arrives: 0 when it needs one at once, and
    /// infinity when only input or work posted to the main thread (see <see cref="MainThread.Posted"/>) can
    /// bring one. A host may wait for events that long instead of stepping idle frames.
    /// </summary>
    public double SecondsUntilNextFrame()
    {
        // A frame that drew gets one more, for the behaviours that answer a change in their next update.
        if (
            Time.FrameCount == 0
            || _shutDown
            || IsQuitRequested
            || _changed
            || _drewLastFrame
            || Platform.Window.PixelSize != _lastWindowSize
            || Input.HasPending
            || MainThread.HasPending
            || _starts.Count > 0
            || _layouts.Count > 0
        )
            return 0;
        var soonest = Math.Max(0, _frameWantedAt - Time.RealTimeSinceStart);
        soonest = Math.Min(soonest, Routines.SecondsUntilReady());
        soonest = Math.Min(soonest, SecondsUntilDestroy());
        return Math.Min(soonest, Preferences.SecondsUntilSave());
    }

    private double SecondsUntilDestroy()
    {
        var soonest = double.PositiveInfinity;
        for (var i = 0; i < _destroys.Count; i++)
        {
            var left = _destroys[i].At - Time.ElapsedTime;
            if (left <= 0)
                return 0;
            if (Time.TimeScale > 0)
                soonest = Math.Min(soonest, left / Time.TimeScale);
        }
        return soonest;
    }
}
