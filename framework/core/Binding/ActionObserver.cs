using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>A reference to a named action, with the argument to send it: a fixed state or another observed value.</summary>
public sealed class ActionObserver
{
    private const int TRUE_STATE = 1;

    private readonly Observer? _action;
    private readonly int _actionState;
    private readonly Observer? _objectToSend;

    public ActionObserver(Observer? action, int actionState = 0, Observer? objectToSend = null)
    {
        _action = action;
        _actionState = actionState;
        _objectToSend = objectToSend;
    }

    public ActionObserver(Component? component, string name, int actionState = 0, Observer? objectToSend = null)
        : this(new Observer(component, name), actionState, objectToSend) { }

    public bool IsSet() => _action is not null && _action.IsSet();

    public bool HasComponent() => _action is not null && _action.HasComponent();

    public bool HasAction() => IsSet() && _action!.GetValue<object>() is not null;

    public string? GetObservableName() => _action?.ObservableName;

    /// <summary>Writes the argument that the action's type calls for, then calls the action.</summary>
    /// <exception cref="InvalidCastException">The name holds something that is not an action.</exception>
    public void Invoke()
    {
        if (!IsSet())
        {
            return;
        }
        var valueType = _action!.GetValueType()!;
        if (valueType.IsGenericType)
        {
            var argument = valueType.GetGenericArguments()[0];
            var sendsObject = _objectToSend is not null && _objectToSend.IsSet();
            object? parameter;
            if (argument == typeof(bool))
            {
                parameter = _actionState == TRUE_STATE;
            }
            else if (argument == typeof(Enum) || (argument == typeof(int) && !sendsObject))
            {
                parameter = _actionState;
            }
            else if (sendsObject)
            {
                parameter = _objectToSend!.GetValue<object>();
            }
            else
            {
                // Nothing to send: the action repeats the argument of its previous call.
                _action.Invoke();
                return;
            }
            ((IObservableAction)_action.Observable!).ParamValue = parameter;
        }
        _action.Invoke();
    }

    public ActionObserver CopyFor(CloneContext clone) =>
        new(_action?.CopyFor(clone), _actionState, _objectToSend?.CopyFor(clone));
}
