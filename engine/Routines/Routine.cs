namespace Vornhalix.Engine;

/// <summary>
/// A resumable routine: a sequence of steps that yields waits (null for the next frame, a <see cref="Wait"/>,
/// another routine, or any <see cref="IWaitable"/>). It runs on a behaviour, on the main thread.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly IEnumerator<object?> _steps;
    private object? _wait;
    private int _resumeFrame;
    private double _resumeTime;

    internal Routine(Behaviour owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    /// <summary>The behaviour the routine runs on.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    bool IWaitable.KeepWaiting => !IsDone;

    internal bool WaitsForEndOfFrame => _wait is Wait { Kind: WaitKind.EndOfFrame };

    /// <summary>Ends the routine; its pending cleanup (finally blocks) runs now.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        try
        {
            _steps.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        Owner.Forget(this);
    }

    /// <summary>
    /// Real seconds until the routine may resume when nothing else happens: a timed wait tells, a routine or a
    /// web request it waits on brings its own frame, and anything else is checked every frame.
    /// </summary>
    internal double SecondsUntilReady()
    {
        if (IsDone)
            return double.PositiveInfinity;
        switch (_wait)
        {
            case Wait { Kind: WaitKind.ScaledSeconds }:
                var left = _resumeTime - Time.ElapsedTime;
                if (left <= 0)
                    return 0;
                return Time.TimeScale > 0 ? left / Time.TimeScale : double.PositiveInfinity;
            case Wait { Kind: WaitKind.RealSeconds }:
                return Math.Max(0, _resumeTime - Time.RealTimeSinceStart);
            case Routine inner:
                return inner.IsDone ? 0 : double.PositiveInfinity;
            // A request finishes through the main thread's queue, which wakes the host.
            case WebRequest request:
                return request.IsDone ? 0 : double.PositiveInfinity;
            default:
                return 0;
        }
    }

    internal bool IsReady(int frame, bool endOfFrame)
    {
        if (IsDone)
            return false;
        switch (_wait)
        {
            case null:
                return !endOfFrame && frame >= _resumeFrame;
            case Wait wait:
                return wait.Kind switch
                {
                    WaitKind.EndOfFrame => endOfFrame,
                    WaitKind.ScaledSeconds => !endOfFrame && Time.ElapsedTime >= _resumeTime,
                    WaitKind.RealSeconds => !endOfFrame && Time.RealTimeSinceStart >= _resumeTime,
                    WaitKind.Frames => !endOfFrame && frame >= _resumeFrame,
                    WaitKind.Until => !endOfFrame && wait.Condition!(),
                    _ => false,
                };
            case IWaitable waitable:
                return !endOfFrame && !waitable.KeepWaiting;
            default:
                return !endOfFrame && frame >= _resumeFrame;
        }
    }

    internal void Step(int frame)
    {
        if (IsDone)
            return;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            more = false;
        }
        if (!more)
        {
            Stop();
            return;
        }
        _wait = _steps.Current;
        _resumeFrame = frame + 1;
        if (_wait is Wait wait)
        {
            switch (wait.Kind)
            {
                case WaitKind.ScaledSeconds:
                    _resumeTime = Time.ElapsedTime + wait.Amount;
                    break;
                case WaitKind.RealSeconds:
                    _resumeTime = Time.RealTimeSinceStart + wait.Amount;
                    break;
                case WaitKind.Frames:
                    _resumeFrame = frame + Math.Max(1, (int)wait.Amount);
                    break;
            }
        }
    }
}
