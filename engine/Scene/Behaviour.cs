namespace Vornhalix.Engine;

/// <summary>A component with an enabled flag and the engine's lifecycle steps.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    internal BehaviourTraits Traits { get; }
    internal bool IsRunning { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool StartPending { get; set; }

    /// <summary>Creates the behaviour; its type's overridden steps are looked up once per type.</summary>
    protected Behaviour() => Traits = BehaviourTraits.Of(GetType());

    /// <summary>Whether the behaviour takes part in the frame while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (value)
                TryEnable();
            else
                TryDisable();
        }
    }

    /// <summary>True when the behaviour is enabled, woken and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    /// <summary>The wake step: runs once, when the object first becomes active, before any enable step.</summary>
    protected virtual void OnWake() { }

    /// <summary>The start step: runs once, before the behaviour's first update, deferred to the next start phase.</summary>
    protected virtual void OnStart() { }

    /// <summary>The enable step: runs each time the behaviour starts running.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>The disable step: runs each time the behaviour stops running (disabled, deactivated, destroyed).</summary>
    protected virtual void OnDisabled() { }

    /// <summary>The per-frame update.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>The late update, each frame after every update and routine.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>The application is quitting; runs before the engine disables and destroys the scene.</summary>
    protected internal virtual void OnQuitting() { }

    /// <summary>The application window gained or lost the input focus.</summary>
    protected internal virtual void OnFocusChanged(bool focused) { }

    /// <summary>The application was paused (sent to the background) or resumed.</summary>
    protected internal virtual void OnPauseChanged(bool paused) { }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone) =>
        _enabled = ((Behaviour)template)._enabled;

    /// <summary>
    /// Starts a resumable routine on this behaviour. It runs at once up to its first wait and ends when
    /// the object is deactivated or destroyed; disabling the behaviour does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator<object?> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine started on {this}, whose object is inactive.");
        var routine = new Routine(this, steps);
        (_routines ??= []).Add(routine);
        EngineLoop.Require().Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops a routine of this behaviour; a finished or null routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
    }

    /// <summary>Stops every routine running on this behaviour.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        for (var i = _routines.Count - 1; i >= 0; i--)
            _routines[i].Stop();
        _routines.Clear();
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal override void Wake()
    {
        base.Wake();
        EngineLoop.Guard(this, static b => b.OnWake());
    }

    internal override void Activated() => TryEnable();

    internal override void Deactivating()
    {
        TryDisable();
        StopAllRoutines();
    }

    private void TryEnable()
    {
        if (IsRunning || !_enabled || !IsWoken || IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;
        IsRunning = true;
        var loop = EngineLoop.Require();
        loop.Register(this);
        if (this is Renderer)
            loop.MarkChanged();
        EngineLoop.Guard(this, static b => b.OnEnabled());
    }

    private void TryDisable()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        var loop = EngineLoop.Require();
        loop.Unregister(this);
        if (this is Renderer)
            loop.MarkChanged();
        EngineLoop.Guard(this, static b => b.OnDisabled());
    }

    internal void RunStart()
    {
        StartPending = false;
        if (IsStarted || !IsRunning)
            return;
        IsStarted = true;
        OnStart();
    }
}
