using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine;

/// <summary>
/// The running engine: it owns the scene's roots and runs one frame per <see cref="Step"/> in a fixed order:
/// queued main-thread work, input, start, update, routines, late update, layout, draw (only when something
/// changed), end-of-frame routines, destroys. An exception in one callback is logged and the frame goes on.
/// </summary>
public sealed partial class EngineLoop : IDisposable
{
    private readonly BehaviourList _updates = new();
    private readonly BehaviourList _lateUpdates = new();
    private readonly List<Behaviour> _starts = [];

    // Each running behaviour with the number of its registration, so that notices go out in that order.
    private readonly Dictionary<Behaviour, long> _allRunning = new(ReferenceEqualityComparer.Instance);
    private long _registrations;
    private readonly List<ILayoutTarget> _layouts = [];
    private readonly List<(EngineObject Target, double At)> _destroys = [];
    private readonly Dictionary<EngineObject, int> _destroyPlaces = new(ReferenceEqualityComparer.Instance);
    private (int Width, int Height) _lastWindowSize;
    private bool _changed = true;
    private bool _shutDown;

    /// <summary>Starts the engine on a platform; it becomes <see cref="Current"/> until disposed.</summary>
    public EngineLoop(IPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (Current is not null)
            throw new InvalidOperationException("An engine loop is already running in this process.");
        Platform = platform;
        Scene = new SceneRoots();
        RenderPass = new RenderPass(Scene);
        Routines = new RoutineScheduler();
        Current = this;
        MainThread.Capture();
        MainThread.Clear();
        Time.Reset(platform.Clock);
        Input.Reset();
        Preferences.Unload();
        ProtectedStore.Unload();
    }

    /// <summary>The running engine, or null.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>The platform the engine runs on.</summary>
    public IPlatform Platform { get; }

    /// <summary>The root objects of the scene, in drawing order.</summary>
    public IReadOnlyList<SceneObject> Roots => Scene.Roots;

    /// <summary>True when something visible changed since the last drawn frame.</summary>
    public bool HasChanges => _changed;

    /// <summary>The number of frames actually drawn.</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>How long the last drawn frame spent drawing and presenting, for profiling the rest of a frame.</summary>
    public TimeSpan LastDrawTime { get; private set; }

    /// <summary>True while the window has the input focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>True once a quit was requested.</summary>
    public bool IsQuitRequested { get; private set; }

    internal SceneRoots Scene { get; }
    internal RenderPass RenderPass { get; }
    internal RoutineScheduler Routines { get; }

    internal static EngineLoop Require() =>
        Current ?? throw new InvalidOperationException("No engine loop is running.");

    /// <summary>Records that something visible changed, so that the next frame is drawn.</summary>
    public void MarkChanged() => _changed = true;

    /// <summary>Asks for the layout target to be applied once in this frame's layout phase.</summary>
    public void RequestLayout(ILayoutTarget target)
    {
        if (!_layouts.Contains(target))
            _layouts.Add(target);
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        // The thread that runs the frame is the main thread, even when a test resumes on another.
        MainThread.Capture();
        Time.BeginFrame();
        var drawnBefore = DrawnFrames;
        _frameWantedAt = double.PositiveInfinity;
        MainThread.RunPending();
        if (Input.Update())
            // Hover and press effects follow input, so a frame with input is drawn.
            _changed = true;
        RunStarts();
        Walk(_updates, static b => b.OnUpdate());
        Routines.Resume(endOfFrame: false);
        Walk(_lateUpdates, static b => b.OnLateUpdate());
        RunLayouts();
        Draw();
        Routines.Resume(endOfFrame: true);
        RunDestroys();
        Preferences.SaveIfDue();
        _drewLastFrame = DrawnFrames != drawnBefore;
    }

    /// <summary>Tells every running behaviour that the window gained or lost the focus.</summary>
    public void NotifyFocus(bool focused)
    {
        IsFocused = focused;
        Broadcast(b => b.OnFocusChanged(focused));
        if (!focused)
            Preferences.Save();
    }

    /// <summary>Tells every running behaviour that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        Broadcast(b => b.OnPauseChanged(paused));
        if (paused)
            Preferences.Save();
    }

    internal void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends the run: quit notices to every running behaviour, then every object is disabled and destroyed.</summary>
    public void Shutdown()
    {
        if (_shutDown)
            return;
        _shutDown = true;
        Broadcast(static b => b.OnQuitting());
        ShutdownStarted?.Invoke();
        var roots = Scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
            roots[i].DestroyNow();
        Routines.StopAll();
        Preferences.Save();
    }

    /// <summary>Raised after the quit notices, before the scene is destroyed; services save their state here.</summary>
    public event Action? ShutdownStarted;

    /// <inheritdoc />
    public void Dispose()
    {
        if (Current != this)
            return;
        Shutdown();
        AudioMixer.Shutdown();
        Preferences.Unload();
        ProtectedStore.Unload();
        Current = null;
    }

    internal static void Guard<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
