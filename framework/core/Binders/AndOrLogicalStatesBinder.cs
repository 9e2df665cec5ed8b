/*
 * The outcome of the cases is kept as a boolean observable, with a trigger beside it that also
 * reports a match when the boolean was already true.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Publishes the outcome of its cases as "_state", and pulses "_trigger" on every match.</summary>
public sealed class AndOrLogicalStatesBinder : StatesBinder<StatesBinderBase.PropertiesBase>, IHasObservables
{
    private readonly Observable<bool> _state;
    private readonly ObservableTrigger _trigger;

    public AndOrLogicalStatesBinder()
    {
        _state = this.AddObservable("_state", ref _state);
        _trigger = this.AddObservable("_trigger", ref _trigger);
    }

    public Dictionary<string, IObservable>? Observables { get; set; }

    protected override void OnProperties(PropertiesBase properties)
    {
        // The state is set before the pulse, so a trigger listener that reads it finds true.
        _state.Value = true;
        _trigger.Invoke();
    }

    protected override void OnPropertiesNull() => _state.Value = false;
}
