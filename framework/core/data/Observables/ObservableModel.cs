namespace Vornhalix.Data;

/// <summary>The base of every data model: whoever changes it raises a change, optionally naming what changed.</summary>
public abstract class ObservableModel : IObservableModel
{
    private string? _changedProperty;

    protected ObservableModel() { }

    // A field-like event swaps its whole subscriber list by compare-and-swap, so subscribing is lock-free and a
    // notification walks the list as it was when it began.
    public event Action? OnChange;

    public void RaiseChange() => OnChange?.Invoke();

    /// <summary>How many subscribers the model has, so that a leak of them can be found.</summary>
    /// <remarks>A method, not a property, so that records written as JSON do not carry it.</remarks>
    public int CountListeners() => OnChange?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Notifies every subscriber while <see cref="GetChangedProperty"/> returns the name. The name that was there
    /// before comes back afterwards, also when a subscriber fails, so an outer named change keeps its own name.
    /// </summary>
    public void RaiseChange(string propertyName)
    {
        var subscribers = OnChange;
        var outer = _changedProperty;
        _changedProperty = propertyName;
        try
        {
            subscribers?.Invoke();
        }
        finally
        {
            _changedProperty = outer;
        }
    }

    /// <summary>The name given to the named change in progress; null at all other times.</summary>
    public string? GetChangedProperty() => _changedProperty;

    /// <summary>True for any model, false for none, so a model reference reads as a condition.</summary>
    public static implicit operator bool(ObservableModel? model) => model is not null;
}
