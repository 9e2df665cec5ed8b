using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Platform;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>
/// The framework's pointer component: turns the one pointer that presses its object into down, move, hold,
/// hover and release events, a release being either a click or cancelled.
/// </summary>
public partial class TouchManager
    : ObservableBehaviour,
        IPressHandler,
        IReleaseHandler,
        IEnterHandler,
        IExitHandler,
        ICursorSource
{
    /// <summary>The states of a press.</summary>
    public enum States
    {
        /// <summary>Not pressed.</summary>
        Idle = 0,

        /// <summary>Held down.</summary>
        Down = 1,

        /// <summary>Being released.</summary>
        Up = 2,

        /// <summary>Released as a click.</summary>
        Click = 3,
    }

    /// <summary>Travel past which a press whose pointer left the object is cancelled, in world units.</summary>
    public const float EXIT_CANCEL_TRAVEL_UNITS = 10f;

    /// <summary>Farthest apart two releases may lie and still make a double click, in world units.</summary>
    public const float DOUBLE_TAP_DISTANCE_UNITS = 30f;

    /// <summary>Longest time between two releases of a double click when no other is set, in seconds.</summary>
    public const float DEFAULT_DOUBLE_TAP_SECONDS = 0.5f;

    /// <summary>Hold time after which the hold event runs when no other is set, in seconds.</summary>
    public const float DEFAULT_HOLD_SECONDS = 1f;

    // "No first tap waiting": a zero would let the first tap after start-up pass for the second of a pair.
    private const double NO_PENDING_TAP = double.NegativeInfinity;

    // The press must travel this much beyond the sensibility before it counts as moving, in world units.
    private const float BASE_MOVING_THRESHOLD_UNITS = 1f;

    private readonly TouchCallbacks<Action<TouchManager>> _onTouchDelegate = new();
    private readonly TouchCallbacks<Action> _onTouchDownDelegate = new();
    private readonly TouchCallbacks<Action> _onTouchUpDelegate = new();
    private readonly TouchCallbacks<Action> _onTouchMoveDelegate = new();
    private readonly TouchCallbacks<Action> _onTouchHoldDelegate = new();
    private readonly TouchCallbacks<Action> _onTouchHoverDelegate = new();
    private Observable<States> _state = null!;
    private Observable<bool> _isMoving = null!;
    private Observable<bool> _isHovering = null!;
    private int _fingerId;
    private bool _holdTriggered;
    private bool _isPointerHovering;

    /// <summary>When set, leaving the object neither records the exit's pointer nor cancels the press.</summary>
    public bool DisablePointerExitHandler { get; set; }

    /// <summary>When set, presses and releases go on to the pointer handlers of the parent objects.</summary>
    public bool PropagateTouchEvent { get; set; }

    /// <summary>Extra travel, in world units, before a press counts as moving.</summary>
    public float MovingSensibility { get; set; }

    /// <summary>When set, the pointer shows a hand while it hovers the object.</summary>
    public bool ChangeHoveringCursor { get; set; }

    /// <summary>Longest time between two valid releases that make a double click, in seconds.</summary>
    public float DoubleTapDeltaTime { get; set; } = DEFAULT_DOUBLE_TAP_SECONDS;

    /// <summary>Hold time after which the hold callbacks run, in seconds.</summary>
    public float TriggerHoldEventAfterSeconds { get; set; } = DEFAULT_HOLD_SECONDS;

    /// <summary>World position of the last valid release.</summary>
    public Vector2 LastTouchUpWorldPosition { get; set; }

    /// <summary>Press position in the object's local space.</summary>
    public Vector2 InitialLocalTouchPosition { get; set; }

    /// <summary>Press position in world units.</summary>
    public Vector2 InitialWorldTouchPosition { get; set; }

    /// <summary>Current position in the object's local space.</summary>
    public Vector2 CurrentLocalTouchPosition { get; set; }

    /// <summary>Current position in world units.</summary>
    public Vector2 CurrentWorldTouchPosition { get; set; }

    /// <summary>Movement of the last moving frame, in world units.</summary>
    public Vector2 DeltaMovementPosition { get; set; }

    /// <summary>Current minus press position, in world units.</summary>
    public Vector2 TravelVector { get; set; }

    /// <summary>
    /// Real seconds since start-up of the last valid release that may begin a double click; negative infinity
    /// while there is none.
    /// </summary>
    public double LastTimeTouchUp { get; set; } = NO_PENDING_TAP;

    /// <summary>Whether the last valid release completed a double click.</summary>
    public bool IsDoubleClick { get; set; }

    /// <summary>Seconds since the press.</summary>
    public float TimeHolding { get; set; }

    /// <summary>The pointer's record of the last press, release or exit; null after a cancel.</summary>
    public PointerRecord? CurrentPointerEventData { get; set; }

    /// <summary>The press's state, published as "_state".</summary>
    public States State
    {
        get => _state.Value;
        set => _state.Value = value;
    }

    /// <summary>Whether the press has travelled past the moving threshold, published as "_isMoving".</summary>
    public bool IsMoving => _isMoving.Value;

    /// <summary>Whether the pointer hovers the object, published as "_isHovering".</summary>
    public bool IsHovering => _isHovering.Value;

    /// <summary>The press's state as an observable.</summary>
    public Observable<States> StateObservable => _state;

    /// <summary>Whether the press moves, as an observable.</summary>
    public Observable<bool> IsMovingObservable => _isMoving;

    /// <summary>Whether the pointer hovers, as an observable.</summary>
    public Observable<bool> IsHoveringObservable => _isHovering;

    /// <inheritdoc />
    public CursorShape? Cursor => ChangeHoveringCursor && IsHovering ? CursorShape.Hand : null;

    /// <inheritdoc />
    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_state", ref _state, States.Idle);
        AddObservable("_isMoving", ref _isMoving, false);
        AddObservable("_isHovering", ref _isHovering, false);
    }

    /// <summary>Subscribes (or with false unsubscribes) a callback told after every down, valid release, move and hover change.</summary>
    public TouchManager SetTouchDelegate(Action<TouchManager> callback, bool add = true)
    {
        _onTouchDelegate.Set(callback, add);
        return this;
    }

    /// <summary>Subscribes (or unsubscribes) a callback told after each accepted press.</summary>
    public TouchManager SetTouchDownDelegate(Action callback, bool add = true)
    {
        _onTouchDownDelegate.Set(callback, add);
        return this;
    }

    /// <summary>Subscribes (or unsubscribes) a callback told after each valid release.</summary>
    public TouchManager SetTouchUpDelegate(Action callback, bool add = true)
    {
        _onTouchUpDelegate.Set(callback, add);
        return this;
    }

    /// <summary>Subscribes (or unsubscribes) a callback told after each moving frame that moved.</summary>
    public TouchManager SetTouchMoveDelegate(Action callback, bool add = true)
    {
        _onTouchMoveDelegate.Set(callback, add);
        return this;
    }

    /// <summary>Subscribes (or unsubscribes) a callback told once a press has been held long enough.</summary>
    public TouchManager SetTouchHoldDelegate(Action callback, bool add = true)
    {
        _onTouchHoldDelegate.Set(callback, add);
        return this;
    }

    /// <summary>Subscribes (or unsubscribes) a callback told after every hover change.</summary>
    public TouchManager SetTouchHoverDelegate(Action callback, bool add = true)
    {
        _onTouchHoverDelegate.Set(callback, add);
        return this;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TouchManager)template;
        DisablePointerExitHandler = source.DisablePointerExitHandler;
        PropagateTouchEvent = source.PropagateTouchEvent;
        MovingSensibility = source.MovingSensibility;
        ChangeHoveringCursor = source.ChangeHoveringCursor;
        DoubleTapDeltaTime = source.DoubleTapDeltaTime;
        TriggerHoldEventAfterSeconds = source.TriggerHoldEventAfterSeconds;
    }

    private static void Invoke(TouchCallbacks<Action> callbacks)
    {
        foreach (var callback in callbacks.Current)
        {
            callback();
        }
    }

    private void InvokeGeneral()
    {
        foreach (var callback in _onTouchDelegate.Current)
        {
            callback(this);
        }
    }
}
