using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>
/// The scene-data end of a binding: a component and a name, resolved afresh on every use, holding at most one
/// listener on what it finds.
/// </summary>
public abstract class ObserverBase : IDisposable
{
    private protected Component? _component;
    private protected string _observableName;
    private Delegate? _listener;

    private protected ObserverBase(Component? component, string? observableName)
    {
        _component = component;
        _observableName = observableName ?? "";
    }

    public Component? Component => _component;

    public string ObservableName => _observableName;

    /// <summary>A fresh lookup of the name; none when it does not resolve.</summary>
    public IObservable? Observable => observable;

    protected IHasObservables? Observables => _component.IsAlive() ? _component as IHasObservables : null;

    protected abstract IObservable? observable { get; }

    public bool HasComponent() => _component.IsAlive();

    public bool IsSet() => HasComponent() && observable is not null;

    public bool ListenerIsSet() => HasComponent() && observable is not null && _listener is not null;

    public Type? GetValueType() => observable?.GetValueType();

    /// <summary>
    /// Attaches the listener when none is held and T accepts the observed value type; the observable then calls
    /// it at once. Owners that take several types offer one listener per type, and the first that fits sticks.
    /// </summary>
    public void AddListener<T>(Action<T> listener)
    {
        var found = observable;
        if (found is null || _listener is not null || !typeof(T).IsAssignableFrom(found.GetValueType()))
        {
            return;
        }
        _listener = listener;
        found.AddListener(listener);
    }

    public void RemoveListener()
    {
        if (_listener is not null && observable is { } found)
        {
            found.RemoveListener(_listener);
        }
        _listener = null;
    }

    /// <summary>The observed value as a T; T's default when the name does not resolve.</summary>
    /// <exception cref="InvalidCastException">The value is not a T.</exception>
    public T GetValue<T>()
    {
        var found = observable;
        if (found is null)
        {
            return default!;
        }
        if (found is Observable<T> typed && found is not Observable<object>)
        {
            return typed.GetValue();
        }
        return found.GetValueObject() switch
        {
            T value => value,
            null => default!,
            Enum enumValue when typeof(T) == typeof(int) => (T)
                (object)Convert.ToInt32(enumValue, System.Globalization.CultureInfo.InvariantCulture),
            var other => throw new InvalidCastException(
                $"'{_observableName}' holds {other.GetType().Name}, not {typeof(T).Name}."
            ),
        };
    }

    /// <summary>Re-notifies a value, pulses a trigger or calls an action.</summary>
    public void Invoke()
    {
        if (HasComponent())
        {
            observable?.Invoke();
        }
    }

    public virtual void Dispose()
    {
        RemoveListener();
        GC.SuppressFinalize(this);
    }
}
