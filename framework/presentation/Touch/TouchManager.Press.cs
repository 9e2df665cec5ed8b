using Vornhalix.Engine;
using Vornhalix.Engine.Events;

namespace Vornhalix.Framework.Presentation;

/// <summary>The press and its release, valid or cancelled, and their hand-on to the parents.</summary>
public partial class TouchManager
{
    private readonly List<IPressHandler> _pressHandlers = [];
    private readonly List<IReleaseHandler> _releaseHandlers = [];

    /// <inheritdoc />
    void IPressHandler.OnPress(PointerRecord pointer) => OnPointerDown(pointer);

    /// <inheritdoc />
    void IReleaseHandler.OnRelease(PointerRecord pointer) => OnPointerUp(pointer);

    /// <inheritdoc />
    void IEnterHandler.OnEnter(PointerRecord pointer) => OnPointerEnter(pointer);

    /// <inheritdoc />
    void IExitHandler.OnExit(PointerRecord pointer) => OnPointerExit(pointer);

    /// <summary>Cancels the current press: no click follows, no up callback runs; nothing unless the state is down.</summary>
    public void InvalidateTouch()
    {
        if (State != States.Down)
        {
            return;
        }
        // The event router must not report a click for the pointer once its press is cancelled here.
        var pointer = CurrentPointerEventData ?? EventRouter.Current?.GetPointer(PointerRecord.MOUSE_ID);
        if (pointer is not null)
        {
            pointer.EligibleForClick = false;
            pointer.Pressed = null;
        }
        OnPointerUp(null);
    }

    /// <summary>A pointer went down on the object.</summary>
    protected virtual void OnPointerDown(PointerRecord e)
    {
        // The finger is picked before the press may be ignored: a second finger takes over the followed one.
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                _fingerId = touches[i].FingerId;
            }
        }
        if (!IsActiveAndEnabled || State == States.Down)
        {
            return;
        }
        _holdTriggered = false;
        IsDoubleClick = false;
        TimeHolding = 0f;
        CurrentPointerEventData = e;
        var p = GetTouchPosition(_fingerId);
        State = States.Down;
        CurrentWorldTouchPosition = InitialWorldTouchPosition = p;
        CurrentLocalTouchPosition = InitialLocalTouchPosition = ToLocal(p);
        TouchDownInteractionEffect();
        InvokeTouchDownDelegate();
        if (PropagateTouchEvent)
        {
            PropagateDown(e);
        }
    }

    /// <summary>The press's pointer went up (the record), or the press was cancelled (null).</summary>
    protected virtual void OnPointerUp(PointerRecord? e)
    {
        if (!this.IsAlive() || !SceneObject.IsAlive())
        {
            return;
        }
        if (State == States.Down)
        {
            CurrentPointerEventData = e;
            State = States.Up;
            _isMoving.Value = false;
            // A touch that the system took away is no click either, though nothing dragged it.
            var valid = e is not null && !e.Dragging && e.EligibleForClick;
            TouchUpInteractionEffect(valid);
            if (valid)
            {
                RegisterValidRelease();
                InvokeTouchUpDelegate();
                LastTouchUpWorldPosition = CurrentWorldTouchPosition;
                State = States.Click;
            }
            else
            {
                SetIsHovering(false);
            }
            if (PropagateTouchEvent)
            {
                PropagateUp(e);
            }
        }
        State = States.Idle;
    }

    /// <summary>The pointer came over the object.</summary>
    protected virtual void OnPointerEnter(PointerRecord e)
    {
        if (IsActiveAndEnabled)
        {
            _isPointerHovering = true;
        }
    }

    /// <summary>The pointer left the object.</summary>
    protected virtual void OnPointerExit(PointerRecord e)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        _isPointerHovering = false;
        if (!DisablePointerExitHandler)
        {
            CurrentPointerEventData = e;
        }
    }

    /// <summary>The visual effect of a press; none here.</summary>
    protected virtual void TouchDownInteractionEffect() { }

    /// <summary>The visual effect of a release; none here.</summary>
    protected virtual void TouchUpInteractionEffect(bool validTouch) { }

    /// <summary>Tells the down callbacks, then the general one.</summary>
    protected virtual void InvokeTouchDownDelegate()
    {
        Invoke(_onTouchDownDelegate);
        InvokeGeneral();
    }

    /// <summary>Tells the up callbacks, then the general one.</summary>
    protected virtual void InvokeTouchUpDelegate()
    {
        Invoke(_onTouchUpDelegate);
        InvokeGeneral();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        InvalidateTouch();
        if (IsHovering)
        {
            SetIsHovering(false);
            _isPointerHovering = false;
        }
    }

    private void RegisterValidRelease()
    {
        var now = Time.RealTimeSinceStart;
        IsDoubleClick = now - LastTimeTouchUp < DoubleTapDeltaTime;
        LastTimeTouchUp = IsDoubleClick ? NO_PENDING_TAP : now;
        // A pair that came in time but too far apart is no double click, and starts no new pair either.
        if (
            IsDoubleClick
            && Vector2.Distance(LastTouchUpWorldPosition, CurrentWorldTouchPosition) > DOUBLE_TAP_DISTANCE_UNITS
        )
        {
            IsDoubleClick = false;
        }
    }

    private Vector2 ToLocal(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    private void PropagateDown(PointerRecord e)
    {
        _pressHandlers.Clear();
        CollectUpwards(_pressHandlers);
        for (var i = 0; i < _pressHandlers.Count; i++)
        {
            var handler = _pressHandlers[i];
            if (ReferenceEquals(handler, this))
            {
                continue;
            }
            handler.OnPress(e);
            if (handler is TouchManager { PropagateTouchEvent: true })
            {
                continue;
            }
            // A plain handler passes the press on only to handlers beside it on its own object.
            if (i + 1 >= _pressHandlers.Count || !SameObject(_pressHandlers[i + 1], handler))
            {
                break;
            }
        }
        _pressHandlers.Clear();
    }

    private void PropagateUp(PointerRecord? e)
    {
        _releaseHandlers.Clear();
        CollectUpwards(_releaseHandlers);
        // The first entry is taken to be this component.
        for (var i = 1; i < _releaseHandlers.Count; i++)
        {
            var handler = _releaseHandlers[i];
            if (ReferenceEquals(handler, this))
            {
                continue;
            }
            if (handler is TouchManager manager)
            {
                manager.OnPointerUp(e);
            }
            else if (e is not null)
            {
                handler.OnRelease(e);
            }
            if (handler is not TouchManager { PropagateTouchEvent: true })
            {
                break;
            }
        }
        _releaseHandlers.Clear();
    }

    private void CollectUpwards<THandler>(List<THandler> found)
        where THandler : class
    {
        for (var current = SceneObject; current.IsAlive(); current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler handler && components[i] is not Behaviour { IsActiveAndEnabled: false })
                {
                    found.Add(handler);
                }
            }
        }
    }

    private static bool SameObject(object a, object b) =>
        a is Component first && b is Component second && first.SceneObject == second.SceneObject;
}
