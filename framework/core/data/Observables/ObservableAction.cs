namespace Vornhalix.Data;

/// <summary>A bindable command without an argument: its owner supplies the callback, a caller invokes it.</summary>
public class ObservableAction : IObservableAction
{
    public Action? Value { get; set; }

    public object? ParamValue { get; set; }

    public ObservableAction Set(Action? action)
    {
        Value = action;
        return this;
    }

    public Type GetParamValueType() => typeof(object);

    public Type GetValueType() => typeof(Action);

    public object? GetValueObject() => Value;

    public void SetValueObject(object? obj) =>
        Value = obj switch
        {
            null => null,
            Action action => action,
            _ => throw new InvalidCastException($"An action without arguments cannot hold {obj.GetType().Name}."),
        };

    // An action has no listeners; it is called, not watched.
    public void AddListener(Delegate? listener) { }

    public void RemoveListener(Delegate? listener) { }

    public void Invoke() => Value?.Invoke();

    public void Dispose()
    {
        Value = null;
        ParamValue = null;
        GC.SuppressFinalize(this);
    }
}
