/*
 * Holds the phases that a frame runs through, and the queues and running sets that feed them.
 * Registering a behaviour puts it in the update lists its type needs and queues its start step
 * once; the walks then pass over it until that step has run. Callbacks may add, remove or destroy
 * objects while a phase is iterating, so each phase works on a snapshot or rereads its list's
 * count, and runs callbacks through Guard so that one exception does not end the phase.
 */
namespace Vornhalix.Engine;

public sealed partial class EngineLoop
{
    internal void Register(Behaviour behaviour)
    {
        _allRunning[behaviour] = _registrations++;
        if (behaviour.Traits.Updates)
            _updates.Add(behaviour);
        if (behaviour.Traits.LateUpdates)
            _lateUpdates.Add(behaviour);
        // StartPending keeps a behaviour that is disabled and enabled again before the start phase
        // from being queued twice.
        if (!behaviour.IsStarted && !behaviour.StartPending)
        {
            behaviour.StartPending = true;
            _starts.Add(behaviour);
        }
    }

    internal void Unregister(Behaviour behaviour)
    {
        _allRunning.Remove(behaviour);
        if (behaviour.Traits.Updates)
            _updates.Remove(behaviour);
        if (behaviour.Traits.LateUpdates)
            _lateUpdates.Remove(behaviour);
    }

    internal void ScheduleDestroy(EngineObject target, float delaySeconds)
    {
        var at = Time.ElapsedTime + Math.Max(0f, delaySeconds);
        // The earliest request wins: one due at 15 moves to 12 if asked again for 12, while a
        // later request for 20 is ignored.
        if (_destroyPlaces.TryGetValue(target, out var place))
        {
            if (at < _destroys[place].At)
                _destroys[place] = (target, at);
            return;
        }
        _destroyPlaces[target] = _destroys.Count;
        _destroys.Add((target, at));
    }

    private void RunStarts()
    {
        // Starts queued by other starts run in this same pass; each batch runs in run order, stably.
        while (_starts.Count > 0)
        {
            var batch = _starts.OrderBy(static b => b.Traits.Order).ToArray();
            _starts.Clear();
            foreach (var behaviour in batch)
            {
                // An earlier start in the batch may have destroyed this one.
                if (!behaviour.IsDestroyed)
                    Guard(behaviour, static b => b.RunStart());
            }
        }
    }

    private static void Walk(BehaviourList list, Action<Behaviour> step)
    {
        list.BeginWalk();
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var behaviour = list[i];
                if (behaviour is null || !behaviour.IsStarted || !behaviour.IsRunning)
                    continue;
                Guard(behaviour, step);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private void Broadcast(Action<Behaviour> notice)
    {
        // Copied first, because a notice may enable or disable behaviours and so change the
        // dictionary; IsRunning is checked again for the same reason.
        var inOrder = _allRunning.OrderBy(static r => r.Value).Select(static r => r.Key).ToArray();
        foreach (var behaviour in inOrder)
            if (behaviour.IsRunning)
                Guard(behaviour, notice);
    }

    private void RunLayouts()
    {
        // A layout may ask for another (a parent that resizes its children); those run in the same pass.
        for (var i = 0; i < _layouts.Count; i++)
            Guard(_layouts[i], static l => l.ApplyLayout());
        // Applied targets stay listed until here, so asking again for one during the pass adds
        // nothing.
        _layouts.Clear();
    }

    private void Draw()
    {
        var size = Platform.Window.PixelSize;
        if (size != _lastWindowSize)
        {
            _lastWindowSize = size;
            _changed = true;
        }
        if (!_changed)
            return;
        var surface = Platform.Window.BeginFrame();
        // The changed flag is still set here, so the next frame tries again.
        if (surface is null)
            return;
        // Cleared before drawing, so that a change marked while drawing still brings another
        // frame.
        _changed = false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            RenderPass.DrawAll(surface);
        }
        finally
        {
            Platform.Window.EndFrame();
        }
        LastDrawTime = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        DrawnFrames++;
    }

    private void RunDestroys()
    {
        if (_destroys.Count == 0)
            return;
        var now = Time.ElapsedTime;
        // One pass that closes up behind the destroyed; destroys asked for on the way join its end.
        var kept = 0;
        for (var i = 0; i < _destroys.Count; i++)
        {
            var (target, at) = _destroys[i];
            if (at > now)
            {
                // With now at 4 and entries due at 5, 3 and 9, the first stays at 0, the second is
                // destroyed and the third moves to 1.
                _destroys[kept] = _destroys[i];
                _destroyPlaces[target] = kept++;
                continue;
            }
            // Removed before the destroy runs, so a request made during it gets a new entry
            // instead of a stale place.
            _destroyPlaces.Remove(target);
            if (!target.IsDestroyed)
                Guard(target, static t => t.DestroyNow());
        }
        _destroys.RemoveRange(kept, _destroys.Count - kept);
    }
}
