using System.Globalization;

namespace Vornhalix.Data;

/// <summary>
/// A value and the listeners told when it changes: an equal value is not sent again, a new listener hears the
/// current value at once, and a held observable model's change is passed on to the listeners.
/// </summary>
/// <remarks>
/// Listeners come in three kinds, told apart by their argument: a typed listener takes a T, an object listener
/// any object, and an enum listener (on an enumeration only) any enumeration value. Each kind has its own list,
/// replaced whole on every change, so that a notification in progress walks the list it started with.
/// </remarks>
public class Observable<T> : IObservable
{
    private const string REFUSED_LISTENER = "Something went wrong when add a listener!";

    private static readonly bool _holdsModels = typeof(IObservableModel).IsAssignableFrom(typeof(T));
    private static readonly bool _isEnum = typeof(T).IsEnum;

    private Action<T>[] _listener = [];
    private Action<object?>[] _listenerObject = [];
    private Action<Enum>[] _listenerEnum = [];
    private T _value;
    private Action? _modelChanged;
    private Dictionary<Delegate, Action<T>>? _adapted;

    public Observable()
        : this(default!) { }

    /// <summary>Holds the value without telling anybody and without listening to it when it is a model.</summary>
    public Observable(T t) => _value = t;

    public virtual T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
            {
                ForceSet(value);
            }
        }
    }

    /// <summary>Stores the value and notifies, even when it equals the held one.</summary>
    public void ForceSet(T v)
    {
        if (_holdsModels)
        {
            SetObservableModelListener(_value, v);
        }
        _value = v;
        Invoke();
    }

    public Observable<T> Set(T obj)
    {
        Value = obj;
        return this;
    }

    public Observable<T> Set(T obj, bool forceSet)
    {
        if (forceSet)
        {
            ForceSet(obj);
        }
        else
        {
            Value = obj;
        }
        return this;
    }

    /// <summary>The held value, read past any override of <see cref="Value"/>.</summary>
    public T GetValue() => _value;

    public void AddListener(Action<T> listener) => AddListener((Delegate)listener);

    public void RemoveListener(Action<T> listener) => RemoveListener((Delegate)listener);

    /// <summary>Tells enum listeners, then typed listeners, then object listeners, each in the order added.</summary>
    public virtual void Invoke()
    {
        var enums = _listenerEnum;
        if (enums.Length > 0)
        {
            var value = (Enum)(object)Value!;
            foreach (var listener in enums)
            {
                listener(value);
            }
        }
        var typed = _listener;
        if (typed.Length > 0)
        {
            var value = Value;
            foreach (var listener in typed)
            {
                listener(value);
            }
        }
        var objects = _listenerObject;
        if (objects.Length > 0)
        {
            object? value = Value;
            foreach (var listener in objects)
            {
                listener(value);
            }
        }
    }

    public void Invoke(bool b)
    {
        if (b)
        {
            Invoke();
        }
    }

    public static implicit operator T(Observable<T> observable) => observable.Value;

    public virtual Type GetValueType() => typeof(T);

    public object? GetValueObject() => Value;

    public void SetValueObject(object? obj) => Value = FromObject(obj);

    public void AddListener(Delegate? listener)
    {
        // Object listeners come first: by variance an Action<object> also passes for an Action<Enum>.
        if (IsObjectListener(listener, out var onObject))
        {
            _listenerObject = [.. _listenerObject, onObject];
            if (NotifiesNewListeners)
            {
                onObject(Value);
            }
            return;
        }
        if (_isEnum && listener is Action<Enum> onEnum)
        {
            _listenerEnum = [.. _listenerEnum, onEnum];
            onEnum((Enum)(object)Value!);
            return;
        }
        if (AsTypedListener(listener, adapt: true) is { } onValue)
        {
            _listener = [.. _listener, onValue];
            if (NotifiesNewListeners)
            {
                onValue(Value);
            }
            return;
        }
        DataLog.Error(REFUSED_LISTENER);
    }

    /// <summary>Removes the occurrence of the listener that was added last; one not held changes nothing.</summary>
    public void RemoveListener(Delegate? listener)
    {
        if (IsObjectListener(listener, out var onObject))
        {
            _listenerObject = WithoutLast(_listenerObject, onObject);
        }
        else if (_isEnum && listener is Action<Enum> onEnum)
        {
            _listenerEnum = WithoutLast(_listenerEnum, onEnum);
        }
        else if (AsTypedListener(listener, adapt: false) is { } onValue)
        {
            _listener = WithoutLast(_listener, onValue);
        }
    }

    /// <summary>Lets go of a held model and of every listener; the value stays and the observable stays usable.</summary>
    public void Dispose()
    {
        if (_holdsModels && _value is IObservableModel model && _modelChanged is not null)
        {
            model.OnChange -= _modelChanged;
        }
        _listener = [];
        _listenerObject = [];
        _listenerEnum = [];
        _adapted = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Whether a listener is called with the current value when it is added; a one-shot pulse is not.</summary>
    protected virtual bool NotifiesNewListeners => true;

    /// <summary>Writes the held value without telling anybody.</summary>
    private protected void StoreValue(T value) => _value = value;

    /// <summary>
    /// A listener of T, or of a base type or interface of T wrapped as one. Variance already covers reference
    /// types; a value type's base (an interface it implements) needs the wrapper, kept so that it can be removed.
    /// </summary>
    private Action<T>? AsTypedListener(Delegate? listener, bool adapt)
    {
        if (listener is Action<T> typed)
        {
            return typed;
        }
        if (
            listener is null
            || !listener.GetType().IsGenericType
            || listener.GetType().GetGenericTypeDefinition() != typeof(Action<>)
        )
        {
            return null;
        }
        var argument = listener.GetType().GetGenericArguments()[0];
        if (!argument.IsAssignableFrom(typeof(T)))
        {
            return null;
        }
        if (_adapted is not null && _adapted.TryGetValue(listener, out var known))
        {
            return known;
        }
        if (!adapt)
        {
            return null;
        }
        var wrapper =
            (Action<T>)
                typeof(Observable<T>)
                    .GetMethod(
                        nameof(Adapt),
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
                    )!
                    .MakeGenericMethod(argument)
                    .Invoke(null, [listener])!;
        (_adapted ??= []).Add(listener, wrapper);
        return wrapper;
    }

    private static Action<T> Adapt<TBase>(Action<TBase> listener) => value => listener((TBase)(object)value!);

    private void SetObservableModelListener(T current, T next)
    {
        _modelChanged ??= Invoke;
        if (current is IObservableModel old)
        {
            old.OnChange -= _modelChanged;
        }
        if (next is IObservableModel model)
        {
            model.OnChange += _modelChanged;
        }
    }

    private static bool IsObjectListener(Delegate? listener, out Action<object?> onObject)
    {
        // Action<object> converts to Action<T> for any reference T, so the kind comes from the delegate itself.
        if (listener is not null && listener.GetType() == typeof(Action<object>))
        {
            onObject = (Action<object?>)listener;
            return true;
        }
        onObject = null!;
        return false;
    }

    private static T FromObject(object? obj)
    {
        switch (obj)
        {
            case T value:
                return value;
            case null when default(T) is null:
                return default!;
            case int number when _isEnum:
                return (T)Enum.ToObject(typeof(T), number);
            case Enum enumValue when typeof(T) == typeof(int):
                return (T)(object)Convert.ToInt32(enumValue, CultureInfo.InvariantCulture);
            default:
                throw new InvalidCastException(
                    $"An observable of {typeof(T).Name} cannot hold {obj?.GetType().Name ?? "nothing"}."
                );
        }
    }

    private static TListener[] WithoutLast<TListener>(TListener[] listeners, TListener listener)
        where TListener : Delegate
    {
        var index = Array.LastIndexOf(listeners, listener);
        return index < 0 ? listeners : [.. listeners[..index], .. listeners[(index + 1)..]];
    }
}
