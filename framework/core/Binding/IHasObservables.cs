using Vornhalix.Data;

namespace Vornhalix.Framework.Binding;

/// <summary>An owner of a table from names to observables, which observers look names up in.</summary>
public interface IHasObservables
{
    Dictionary<string, IObservable>? Observables { get; set; }
}
