using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>A reference from a binder to a named observable of another component.</summary>
public sealed class Observer : ObserverBase
{
    public Observer(Component? component = null, string? observableName = null)
        : base(component, observableName) { }

    /// <summary>A name that is not found is cleared for good, so the observer never finds anything again.</summary>
    protected override IObservable? observable
    {
        get
        {
            if (Observables?.Observables is not { } table || _observableName.Length == 0)
            {
                return null;
            }
            if (table.TryGetValue(_observableName, out var found))
            {
                return found;
            }
            _observableName = "";
            return null;
        }
    }

    /// <summary>The same binding for a copy of a template: a component inside the copied tree maps to its copy.</summary>
    public Observer CopyFor(CloneContext clone)
    {
        ArgumentNullException.ThrowIfNull(clone);
        return new Observer(clone.Map(_component), _observableName);
    }
}
