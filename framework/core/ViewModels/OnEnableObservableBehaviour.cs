using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>Publishes whether its object is enabled and started, and calls an action when it is enabled.</summary>
public sealed class OnEnableObservableBehaviour : ObservableBehaviour
{
    private readonly Observable<bool> _isEnabled;
    private readonly Observable<bool> _isStarted;
    private bool _actionWasInvoked;

    public OnEnableObservableBehaviour()
    {
        _isEnabled = AddObservable("_isEnabled", ref _isEnabled, false);
        _isStarted = AddObservable("_isStarted", ref _isStarted, false);
    }

    /// <summary>Call the action on the first enable only.</summary>
    public bool CallActionOnce { get; set; }

    public ActionObserver? Action { get; set; }

    protected override void OnStart() => StartRoutine(MarkStarted());

    protected override void OnEnabled()
    {
        _isEnabled.Value = true;
        if (CallActionOnce && _actionWasInvoked)
        {
            return;
        }
        if (Action is { } action && action.IsSet())
        {
            StartRoutine(CallWhenReady(action));
        }
        _actionWasInvoked = true;
    }

    protected override void OnDisabled() => _isEnabled.Value = false;

    protected override void OnDestroyed() => Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (OnEnableObservableBehaviour)template;
        CallActionOnce = source.CallActionOnce;
        Action = source.Action?.CopyFor(clone);
    }

    private IEnumerator<object?> MarkStarted()
    {
        yield return Wait.EndOfFrame;
        _isStarted.Value = true;
    }

    // The view model may set its callback some frames after this object is enabled.
    private static IEnumerator<object?> CallWhenReady(ActionObserver action)
    {
        while (!action.HasAction())
        {
            yield return null;
        }
        action.Invoke();
    }
}
