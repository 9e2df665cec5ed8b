/*
 * Registers observables by name in a component's table, creating those that do not exist yet. The
 * typed overloads take the caller's field by reference and pass it to one private helper, which
 * fills an empty field and then stores that same instance in the table. Field and name therefore
 * lead to one object, and a value set through either is seen through both.
 */
using System.Diagnostics.CodeAnalysis;
using Vornhalix.Data;

namespace Vornhalix.Framework.Binding;

/// <summary>Fills the name table of a component whose base class is not <see cref="ObservableBehaviour"/>.</summary>
public static class IHasObservablesExtension
{
    private const int INITIAL_CAPACITY = 1;

    /// <summary>
    /// The table is made on the first registration, with case-sensitive names. Registering a name
    /// again replaces its entry.
    /// </summary>
    public static void AddObservableToDictionary(this IHasObservables component, string name, IObservable observable)
    {
        ArgumentNullException.ThrowIfNull(component);
        (component.Observables ??= new(INITIAL_CAPACITY, StringComparer.Ordinal))[name] = observable;
    }

    public static Observable<T> AddObservable<T>(
        this IHasObservables component,
        string name,
        [AllowNull, NotNull] ref Observable<T> observable
    ) => Add<Observable<T>>(component, name, ref observable);

    public static ObservableList<T> AddObservable<T>(
        this IHasObservables component,
        string name,
        [AllowNull, NotNull] ref ObservableList<T> observable
    ) => Add<ObservableList<T>>(component, name, ref observable);

    public static ObservableAction<T> AddObservable<T>(
        this IHasObservables component,
        string name,
        [AllowNull, NotNull] ref ObservableAction<T> observable
    ) => Add<ObservableAction<T>>(component, name, ref observable);

    public static ObservableAction AddObservable(
        this IHasObservables component,
        string name,
        [AllowNull, NotNull] ref ObservableAction observable
    ) => Add<ObservableAction>(component, name, ref observable);

    public static ObservableTrigger AddObservable(
        this IHasObservables component,
        string name,
        [AllowNull, NotNull] ref ObservableTrigger observable
    ) => Add<ObservableTrigger>(component, name, ref observable);

    private static TObservable Add<TObservable>(
        IHasObservables component,
        string name,
        [AllowNull, NotNull] ref TObservable observable
    )
        where TObservable : class, IObservable, new()
    {
        // A field that is already filled keeps its observable, with its value and listeners; only
        // null gets a new one, built by the parameterless constructor.
        observable ??= new TObservable();
        component.AddObservableToDictionary(name, observable);
        return observable;
    }
}
