/*
 * These adapters turn the call of an observable action into something else: a run of other
 * actions, a boolean value or a pulse of a trigger. Each constructor registers the observables
 * under fixed names, and OnWake then gives the action its body. An adapter that has not woken has
 * therefore put nothing behind its action yet. Destruction disposes the adapter.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Binders;

/// <summary>Exposes "_action", which calls a list of other actions in order.</summary>
public sealed class ActionToActionsBinder : ObservableBehaviour
{
    private readonly ObservableAction _action;

    public ActionToActionsBinder() => _action = AddObservable("_action", ref _action);

    public ActionObserver[]? Actions { get; set; }

    protected override void OnWake() =>
        _action.Value = () =>
        {
            // The list is read at each call rather than captured at wake, so one assigned later is
            // used; null calls nothing.
            foreach (var action in Actions ?? [])
            {
                action.Invoke();
            }
        };

    protected override void OnDestroyed() => Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = ((ActionToActionsBinder)template).Actions;
        // Converting builds a new array of observers copied for the clone, so replacing an element
        // in one binder does not touch the other.
        Actions = source is null ? null : Array.ConvertAll(source, a => a.CopyFor(clone));
    }
}

/// <summary>Exposes "_actionBool", whose argument becomes the value "_bool".</summary>
public sealed class ActionToBoolBinder : ObservableBehaviour
{
    private readonly ObservableAction<bool> _actionBool;
    private readonly Observable<bool> _bool;

    public ActionToBoolBinder()
    {
        _actionBool = AddObservable("_actionBool", ref _actionBool);
        _bool = AddObservable("_bool", ref _bool, false);
    }

    protected override void OnWake() => _actionBool.Value = b => _bool.Value = b;

    protected override void OnDestroyed() => Dispose();
}

/// <summary>Exposes "_action", which pulses "_trigger".</summary>
public sealed class ActionToTriggerBinder : ObservableBehaviour
{
    private readonly ObservableAction _action;
    private readonly ObservableTrigger _trigger;

    public ActionToTriggerBinder()
    {
        _action = AddObservable("_action", ref _action);
        _trigger = AddObservable("_trigger", ref _trigger);
    }

    protected override void OnWake() => _action.Value = _trigger.Invoke;

    protected override void OnDestroyed() => Dispose();
}
