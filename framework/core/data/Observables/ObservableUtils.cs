namespace Vornhalix.Data;

/// <summary>Makes observables for value types known only at run time.</summary>
public static class ObservableUtils
{
    /// <summary>A new observable of the type, holding the type's default and no listeners.</summary>
    public static IObservable CreateObservableOfType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return (IObservable)Activator.CreateInstance(typeof(Observable<>).MakeGenericType(type))!;
    }
}
