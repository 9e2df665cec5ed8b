namespace Vornhalix.Data;

/// <summary>A bindable thing seen without its type: binders that know only a name and a type work through it.</summary>
public interface IObservable : IDisposable
{
    /// <summary>The type of the value; a binder asks whether the type it handles is assignable from it.</summary>
    Type GetValueType();

    object? GetValueObject();

    /// <exception cref="InvalidCastException">The object is not of the value type.</exception>
    void SetValueObject(object? obj);

    void AddListener(Delegate? listener);

    void RemoveListener(Delegate? listener);

    void Invoke();
}
