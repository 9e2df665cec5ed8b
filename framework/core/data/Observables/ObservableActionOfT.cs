namespace Vornhalix.Data;

/// <summary>A bindable command with one argument, which the caller writes to <see cref="ParamValue"/> first.</summary>
public class ObservableAction<T> : IObservableAction
{
    private static readonly bool _isEnum = typeof(T).IsEnum;

    public Action<T>? Value { get; set; }

    /// <summary>The argument of the next call; it stays after the call, so a later call repeats it.</summary>
    public object? ParamValue { get; set; }

    public ObservableAction<T> Set(Action<T>? action)
    {
        Value = action;
        return this;
    }

    public Type GetParamValueType() => typeof(T);

    /// <summary>An enumeration action shows as taking any enumeration, so that callers send it a case number.</summary>
    public Type GetValueType() => _isEnum ? typeof(Action<Enum>) : typeof(Action<T>);

    public object? GetValueObject() => Value;

    public void SetValueObject(object? obj) =>
        Value = obj switch
        {
            null => null,
            Action<T> action => action,
            _ => throw new InvalidCastException($"An action of {typeof(T).Name} cannot hold {obj.GetType().Name}."),
        };

    public void AddListener(Delegate? listener) { }

    public void RemoveListener(Delegate? listener) { }

    /// <exception cref="InvalidCastException">The parameter is not a T; the callback is not called.</exception>
    public void Invoke()
    {
        ParamValue ??= default(T);
        if (Value is { } callback)
        {
            callback(Argument(ParamValue));
        }
    }

    public void Dispose()
    {
        ParamValue = null;
        Value = null;
        GC.SuppressFinalize(this);
    }

    private static T Argument(object? parameter) =>
        parameter switch
        {
            T value => value,
            null when default(T) is null => default!,
            int number when _isEnum => (T)Enum.ToObject(typeof(T), number),
            _ => throw new InvalidCastException(
                $"An action of {typeof(T).Name} cannot take {parameter?.GetType().Name ?? "nothing"}."
            ),
        };
}
