using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>The per-frame step: hover, hold and movement of the press.</summary>
public partial class TouchManager
{
    /// <summary>Publishes the hover state and tells the hover callbacks, then the general one, even when it did not change.</summary>
    protected virtual void SetIsHovering(bool b)
    {
        _isHovering.Value = b;
        Invoke(_onTouchHoverDelegate);
        InvokeGeneral();
    }

    /// <summary>Tells the move callbacks, then the general one.</summary>
    protected virtual void InvokeTouchMoveDelegate()
    {
        Invoke(_onTouchMoveDelegate);
        InvokeGeneral();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Hovering waits until no key or button is held, so a press elsewhere that slides over shows nothing.
        if (_isPointerHovering && !IsHovering && !Input.AnyHeld)
        {
            SetIsHovering(true);
        }
        else if (!_isPointerHovering && IsHovering)
        {
            SetIsHovering(false);
        }
        if (State != States.Down)
        {
            return;
        }
        TimeHolding += Time.DeltaTime;
        // A finger held still sends no events; holding is timed, so every held frame asks for the next.
        EngineLoop.Current?.RequestFrame();
        if (!_holdTriggered && TimeHolding >= TriggerHoldEventAfterSeconds)
        {
            _holdTriggered = true;
            Invoke(_onTouchHoldDelegate);
        }
        Step(GetTouchPosition(_fingerId));
    }

    private void Step(Vector2 p)
    {
        var d = p - CurrentWorldTouchPosition;
        if (!IsMoving)
        {
            if (d.Length() <= MovingSensibility + BASE_MOVING_THRESHOLD_UNITS)
            {
                return;
            }
            // The distance covered before the press counted as moving is absorbed.
            _isMoving.Value = true;
            d = Vector2.Zero;
        }
        DeltaMovementPosition = d;
        CurrentWorldTouchPosition = p;
        CurrentLocalTouchPosition = ToLocal(p);
        TravelVector = CurrentWorldTouchPosition - InitialWorldTouchPosition;
        if (d.Length() > 0f)
        {
            InvokeTouchMoveDelegate();
        }
        if (!DisablePointerExitHandler && !_isPointerHovering && TravelVector.Length() > EXIT_CANCEL_TRAVEL_UNITS)
        {
            InvalidateTouch();
        }
    }
}
