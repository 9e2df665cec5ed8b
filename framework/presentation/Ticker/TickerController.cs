using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>The one per-frame pump of updateables, polling functions and timeouts that are not scene components.</summary>
public static class TickerController
{
    private const int INITIAL_TIMEOUT_CAPACITY = 7;

    private static readonly List<TickerTimeout> _tickersList = new(INITIAL_TIMEOUT_CAPACITY);
    private static readonly List<IUpdate> _updateableList = [];
    private static readonly List<Func<bool>> _functionsList = [];

    /// <summary>The number of timeouts held, finished ones included until the next pass drops them.</summary>
    public static int TimeoutCount => _tickersList.Count;

    /// <summary>The number of updateables held.</summary>
    public static int UpdateableCount => _updateableList.Count;

    /// <summary>The number of polling functions held.</summary>
    public static int FunctionCount => _functionsList.Count;

    /// <summary>Steps the object every frame from now on; an object added twice is stepped twice.</summary>
    public static void AddUpdateable(IUpdate updateable) => _updateableList.Add(updateable);

    /// <summary>Stops stepping the first occurrence of the object.</summary>
    public static void RemoveUpdateable(IUpdate? updateable)
    {
        if (updateable is not null)
            _updateableList.Remove(updateable);
    }

    /// <summary>Calls the function every frame until it returns true.</summary>
    public static void AddFunctionRoutine(Func<bool> function) => _functionsList.Add(function);

    /// <summary>Removes the first occurrence of the function (same target and method).</summary>
    public static void RemoveFunctionRoutine(Func<bool> function) => _functionsList.Remove(function);

    /// <summary>Starts a timeout; the caller keeps it to dispose it or to ask for calls while it waits.</summary>
    public static TickerTimeout AddTimeout(float delayInSeconds, Action? callback, bool repeat)
    {
        var timeout = new TickerTimeout(delayInSeconds, callback, repeat);
        _tickersList.Add(timeout);
        return timeout;
    }

    /// <summary>One pass of the pump: updateables, then polling functions, then timeouts.</summary>
    public static void Update()
    {
        UpdateUpdateables();
        UpdateFunctions();
        UpdateTimeouts(Time.DeltaTime);
        RequestFrameForPendingWork();
    }

    // A host may wait for events while nothing is drawn; work that is due later must still get its frame.
    private static void RequestFrameForPendingWork()
    {
        if (EngineLoop.Current is not { } loop)
            return;
        if (_updateableList.Count > 0 || _functionsList.Count > 0)
        {
            loop.RequestFrame();
            return;
        }
        for (var i = 0; i < _tickersList.Count; i++)
        {
            var timeout = _tickersList[i];
            if (timeout.callbackOnUpdate)
            {
                loop.RequestFrame();
                return;
            }
            // Timeouts run on scaled time; with the clock stopped they wait for a frame that something else brings.
            if (Time.TimeScale > 0)
                loop.RequestFrame((timeout.delayInSeconds - timeout.elapsed) / Time.TimeScale);
        }
    }

    // The lists live for the whole process; tests empty them between cases.
    internal static void Reset()
    {
        _tickersList.Clear();
        _updateableList.Clear();
        _functionsList.Clear();
    }

    private static void UpdateUpdateables()
    {
        // The count is read at every step, so an updateable added during the pass runs in it.
        for (var i = 0; i < _updateableList.Count; i++)
        {
            try
            {
                _updateableList[i].Update();
            }
            catch (Exception e)
            {
                // The owner removes its updateable; a fault in one must not stop the others.
                Log.Exception(e);
            }
        }
    }

    private static void UpdateFunctions()
    {
        for (var i = _functionsList.Count - 1; i >= 0; i--)
        {
            bool done;
            try
            {
                done = _functionsList[i]();
            }
            catch (Exception e)
            {
                // A function that fails can never report completion, so it is dropped.
                Log.Exception(e);
                done = true;
            }
            // A function may have removed others while it ran.
            if (done && i < _functionsList.Count)
                _functionsList.RemoveAt(i);
        }
    }

    private static void UpdateTimeouts(float frameSeconds)
    {
        var i = 0;
        while (i < _tickersList.Count)
        {
            var timeout = _tickersList[i];
            bool keep;
            try
            {
                keep = Step(timeout, frameSeconds);
            }
            catch (Exception e)
            {
                // A failed call counts as a firing, so it neither repeats every frame nor blocks the rest.
                Log.Exception(e);
                keep = timeout.repeat && timeout.callback is not null;
                if (keep)
                    Rewind(timeout);
            }
            if (keep)
            {
                i++;
                continue;
            }
            timeout.Dispose();
            _tickersList.RemoveAt(i);
        }
    }

    private static bool Step(TickerTimeout timeout, float frameSeconds)
    {
        if (timeout.callback is null)
            return false;
        timeout.elapsed += frameSeconds;
        if (timeout.callbackOnUpdate)
            timeout.callback?.Invoke();
        if (timeout.elapsed < timeout.delayInSeconds)
            return true;
        timeout.callback?.Invoke();
        if (!timeout.repeat)
            return false;
        Rewind(timeout);
        return true;
    }

    private static void Rewind(TickerTimeout timeout) =>
        timeout.elapsed = timeout.delayInSeconds > 0f ? timeout.elapsed % timeout.delayInSeconds : 0f;
}
