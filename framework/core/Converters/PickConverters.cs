using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Converters;

/// <summary>Publishes as "_equal" whether two observed values are equal, or whether the first is null.</summary>
public sealed class EqualityCheckBinder : ObservableBehaviour
{
    private readonly Observable<bool> _equal;

    public EqualityCheckBinder() => _equal = AddObservable("_equal", ref _equal, false);

    public Observer? ObservingA { get; set; }

    public Observer? ObservingB { get; set; }

    public bool IsEqualToNull { get; set; }

    protected override void OnStart()
    {
        foreach (var observer in new[] { ObservingA, ObservingB })
        {
            if (observer is not null && observer.IsSet())
            {
                observer.AddListener<bool>(_ => Compare());
                observer.AddListener<int>(_ => Compare());
                observer.AddListener<object>(_ => Compare());
            }
        }
    }

    protected override void OnDestroyed()
    {
        ObservingA?.Dispose();
        ObservingB?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (EqualityCheckBinder)template;
        ObservingA = source.ObservingA?.CopyFor(clone);
        ObservingB = source.ObservingB?.CopyFor(clone);
        IsEqualToNull = source.IsEqualToNull;
    }

    // Boxed numbers compare by type and value, so an int 1 never equals a float 1.
    private void Compare()
    {
        var a = ObservingA?.GetValue<object>();
        _equal.Value = IsEqualToNull ? a is null : a is not null && a.Equals(ObservingB?.GetValue<object>());
    }
}

/// <summary>Publishes under its name the entry of its array at the observed index.</summary>
public abstract class PickByIdBinder<T> : ObservableBehaviour
    where T : EngineObject
{
    private readonly Observable<T?> _picked;

    protected PickByIdBinder(string name) => _picked = AddObservable(name, ref _picked, null);

    public Observer? Id { get; set; }

    /// <summary>The entries; the observed index must lie inside them.</summary>
    public T?[] Entries { get; set; } = [];

    protected override void OnStart() => Id?.AddListener<int>(id => _picked.Value = Entries[id]);

    protected override void OnDestroyed()
    {
        Id?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (PickByIdBinder<T>)template;
        Id = source.Id?.CopyFor(clone);
        Entries = Array.ConvertAll(source.Entries, clone.Map);
    }
}

/// <summary>Publishes as "_object" the engine object at the observed index.</summary>
public sealed class GetObjectByIdBinder() : PickByIdBinder<EngineObject>("_object");

/// <summary>Publishes as "_transform" the transform at the observed index.</summary>
public sealed class GetTransformByIdBinder() : PickByIdBinder<Transform>("_transform");
