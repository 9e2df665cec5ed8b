namespace Vornhalix.Engine;

/// <summary>Resumes the running routines in their phase of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Step(Time.FrameCount);
    }

    public void Resume(bool endOfFrame)
    {
        var frame = Time.FrameCount;
        // Routines started during this pass wait for the next one: their first step already ran.
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsReady(frame, endOfFrame))
                routine.Step(frame);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Real seconds until the first routine may resume; infinity when none waits on anything but others.</summary>
    public double SecondsUntilReady()
    {
        var soonest = double.PositiveInfinity;
        for (var i = 0; i < _routines.Count && soonest > 0; i++)
            soonest = Math.Min(soonest, _routines[i].SecondsUntilReady());
        return soonest;
    }

    public void StopAll()
    {
        foreach (var routine in _routines.ToArray())
            routine.Stop();
        _routines.Clear();
    }
}
