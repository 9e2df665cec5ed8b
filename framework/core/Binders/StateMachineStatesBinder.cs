using Vornhalix.Engine;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>
/// Sets triggers and flags of the object's state machine when a case matches; a trigger the machine did not use
/// in its frame is cleared after the frame's updates.
/// </summary>
public sealed class StateMachineStatesBinder : StatesBinder<StateMachineStatesBinder.Properties>
{
    private readonly List<string> _triggersToReset = [];
    private StateMachinePlayer? _machine;

    /// <summary>A flag of the state machine and the value to give it.</summary>
    public sealed record BoolProperty(string Name, bool Value);

    /// <summary>A case: the triggers to set and the flags to give values.</summary>
    public sealed class Properties : PropertiesBase
    {
        public string[] Triggers { get; set; } = [];

        public BoolProperty[] Booleans { get; set; } = [];
    }

    protected override void OnProperties(Properties properties)
    {
        _machine ??= GetComponent<StateMachinePlayer>();
        if (_machine is null)
        {
            return;
        }
        if (IsExposed(nameof(Properties.Triggers)))
        {
            foreach (var trigger in properties.Triggers)
            {
                _machine.SetTrigger(trigger);
                _triggersToReset.Add(trigger);
            }
        }
        if (IsExposed(nameof(Properties.Booleans)))
        {
            foreach (var flag in properties.Booleans)
            {
                _machine.SetBool(flag.Name, flag.Value);
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (_machine is null)
        {
            return;
        }
        foreach (var trigger in _triggersToReset)
        {
            _machine.ResetTrigger(trigger);
        }
        _triggersToReset.Clear();
    }
}
