using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Runs an action when the touch manager beside it is held long enough, and publishes how far the hold has come.</summary>
public class TouchManagerHoldBinder : ObservableBehaviour
{
    /// <summary>The hold time when no other is set, in seconds.</summary>
    public const float DEFAULT_HOLD_SECONDS = 0.6f;

    // Progress at which the hold counts as full, and below which a released hold is already at rest.
    private const float FULL_PERCENT = 0.999f;
    private const float REST_PERCENT = 0.001f;

    private Observable<float> _holdPercent = null!;
    private ObservableTrigger _holdTrigger = null!;
    private TouchManager? _touchManager;
    private int _repeatAfterFramesPassed;

    /// <summary>Seconds of holding before the action runs.</summary>
    public float HoldTime { get; set; } = DEFAULT_HOLD_SECONDS;

    /// <summary>Frames between repeats of the action while still held; negative for no repeats.</summary>
    public int RepeatAfterFrames { get; set; } = -1;

    /// <summary>When set, the hold cancels the press, so no click follows.</summary>
    public bool InvalidateTouch { get; set; } = true;

    /// <summary>The action the hold runs.</summary>
    public ActionObserver? ActionObserver { get; set; }

    /// <inheritdoc />
    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_holdPercent", ref _holdPercent, 0f);
        AddObservable("_holdTrigger", ref _holdTrigger);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _touchManager = GetComponent<TouchManager>();
        if (_touchManager is null)
        {
            return;
        }
        _touchManager.TriggerHoldEventAfterSeconds = HoldTime;
        _touchManager.SetTouchHoldDelegate(OnTouchHold);
    }

    /// <summary>The press has been held for the hold time.</summary>
    protected virtual void OnTouchHold()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        _repeatAfterFramesPassed = 0;
        _holdTrigger.Invoke();
        ActionObserver?.Invoke();
        if (InvalidateTouch)
        {
            _touchManager?.InvalidateTouch();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_touchManager.IsAlive() && _touchManager.State == TouchManager.States.Down)
        {
            _holdPercent.Value = Math.Clamp(_touchManager.TimeHolding / HoldTime, 0f, 1f);
            if (
                _holdPercent.Value >= FULL_PERCENT
                && RepeatAfterFrames >= 0
                && _repeatAfterFramesPassed > RepeatAfterFrames
            )
            {
                _repeatAfterFramesPassed = 0;
                ActionObserver?.Invoke();
            }
            _repeatAfterFramesPassed++;
        }
        else if (_holdPercent.Value > REST_PERCENT)
        {
            _holdPercent.Value = 0f;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_touchManager.IsAlive())
        {
            _touchManager.SetTouchHoldDelegate(OnTouchHold, add: false);
        }
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TouchManagerHoldBinder)template;
        HoldTime = source.HoldTime;
        RepeatAfterFrames = source.RepeatAfterFrames;
        InvalidateTouch = source.InvalidateTouch;
        ActionObserver = source.ActionObserver?.CopyFor(clone);
    }
}
