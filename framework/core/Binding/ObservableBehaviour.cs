using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>A scene component that publishes observables under names, for binders to find by name.</summary>
/// <remarks>
/// Construction runs in a fixed order that view models rely on: member observables exist first, then the empty
/// table, then the most-derived <see cref="SetObservables"/>, then the constructor bodies from the base down.
/// </remarks>
public abstract class ObservableBehaviour : Behaviour, IHasObservables, IDisposable
{
    private const int INITIAL_CAPACITY = 1;

    private Dictionary<string, IObservable> _observables = new(INITIAL_CAPACITY, StringComparer.Ordinal);

    protected ObservableBehaviour()
    {
        // Runs before any subclass's constructor body, so the values a view model publishes exist from the start.
        SetObservables();
    }

    [AllowNull]
    public Dictionary<string, IObservable> Observables
    {
        get => _observables;
        set => _observables = value ?? new(INITIAL_CAPACITY, StringComparer.Ordinal);
    }

    /// <summary>Publishes values by name; view models override it to republish their model's fields.</summary>
    protected virtual void SetObservables() { }

    /// <summary>Lets every observable of the table drop its listeners; the entries and their values stay.</summary>
    public void Dispose()
    {
        foreach (var observable in _observables.Values)
        {
            observable.Dispose();
        }
        GC.SuppressFinalize(this);
    }

    protected Observable<T> AddObservable<T>(string name, [AllowNull, NotNull] ref Observable<T> field, T defaultValue)
    {
        field ??= new Observable<T>(defaultValue);
        _observables[name] = field;
        return field;
    }

    protected ObservableList<T> AddObservable<T>(
        string name,
        [AllowNull, NotNull] ref ObservableList<T> field,
        IList? defaultValue
    )
    {
        if (field is null)
        {
            // A fresh list has no listeners, so storing the default tells nobody.
            field = new ObservableList<T>();
            if (defaultValue is not null)
            {
                field.ForceSet(defaultValue);
            }
        }
        _observables[name] = field;
        return field;
    }

    protected ObservableAction<T> AddObservable<T>(string name, [AllowNull, NotNull] ref ObservableAction<T> field) =>
        IHasObservablesExtension.AddObservable(this, name, ref field);

    protected ObservableAction AddObservable(string name, [AllowNull, NotNull] ref ObservableAction field) =>
        IHasObservablesExtension.AddObservable(this, name, ref field);

    protected ObservableTrigger AddObservable(string name, [AllowNull, NotNull] ref ObservableTrigger field) =>
        IHasObservablesExtension.AddObservable(this, name, ref field);

    /// <summary>
    /// Registers every observable member that this object's own class declares, under its declared name,
    /// filling empty members with a new observable of their declared type.
    /// </summary>
    protected void AddObservablesWithReflections()
    {
        const BindingFlags OWN_MEMBERS =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in GetType().GetFields(OWN_MEMBERS))
        {
            if (!typeof(IObservable).IsAssignableFrom(field.FieldType))
            {
                continue;
            }
            if (field.GetValue(this) is not IObservable observable)
            {
                observable = (IObservable)Activator.CreateInstance(field.FieldType)!;
                field.SetValue(this, observable);
            }
            _observables[field.Name] = observable;
        }
    }

    /// <summary>Sets the value by name, creating the observable when the name is new.</summary>
    public void Set<T>(string name, T v) => FindOrCreate<Observable<T>>(name).Value = v;

    /// <summary>Sets the value by name when there is one; an empty value only registers the name.</summary>
    public void Set<T>(string name, T? v)
        where T : struct
    {
        var observable = FindOrCreate<Observable<T>>(name);
        if (v.HasValue)
        {
            observable.Value = v.Value;
        }
    }

    public void SetAction(string name, Action? callback) => FindOrCreate<ObservableAction>(name).Value = callback;

    public void SetAction<T>(string name, Action<T>? callback) =>
        FindOrCreate<ObservableAction<T>>(name).Value = callback;

    /// <summary>Registers the trigger by name and pulses it when asked to.</summary>
    public void SetTrigger(string name, bool? invoke = null)
    {
        var trigger = FindOrCreate<ObservableTrigger>(name);
        if (invoke == true)
        {
            trigger.Invoke();
        }
    }

    public void SetList<T>(string name, IList<T>? list, bool forceSet)
    {
        var observable = FindOrCreate<ObservableList<T>>(name);
        if (forceSet)
        {
            observable.ForceSet((IList?)list);
        }
        else
        {
            observable.Value = list;
        }
    }

    /// <exception cref="KeyNotFoundException">No entry of that name.</exception>
    /// <exception cref="InvalidCastException">The entry's value is not a T.</exception>
    public T Get<T>(string name) => (T)_observables[name].GetValueObject()!;

    private TObservable FindOrCreate<TObservable>(string name)
        where TObservable : class, IObservable, new()
    {
        if (!_observables.TryGetValue(name, out var entry))
        {
            var created = new TObservable();
            _observables[name] = created;
            return created;
        }
        return entry as TObservable
            ?? throw new InvalidOperationException(
                $"'{name}' holds {entry.GetType().Name}, not {typeof(TObservable).Name}."
            );
    }
}
