/*
 * Combines two observed sources, a list and an index, into one observable. A change of either runs
 * Evaluate, which reads both afresh, so their order of arrival does not matter and the first value
 * appears once both are set.
 */
using System.Collections;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

/// <summary>Publishes as "_model" the item of an observed list at an observed index.</summary>
public abstract class ObservableListModelExtractorBinder<T> : ObservableBehaviour
{
    private readonly Observable<T> _model;

    protected ObservableListModelExtractorBinder() => _model = AddObservable("_model", ref _model, default!);

    public Observer? ListObserver { get; set; }

    public Observer? IndexObserver { get; set; }

    protected override void OnStart()
    {
        IndexObserver?.AddListener<int>(_ => Evaluate());
        ListObserver?.AddListener<IList>(_ => Evaluate());
    }

    protected override void OnDestroyed()
    {
        IndexObserver?.Dispose();
        ListObserver?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ObservableListModelExtractorBinder<T>)template;
        ListObserver = source.ListObserver?.CopyFor(clone);
        IndexObserver = source.IndexObserver?.CopyFor(clone);
    }

    private void Evaluate()
    {
        if (ListObserver is null || IndexObserver is null || !ListObserver.IsSet() || !IndexObserver.IsSet())
        {
            return;
        }
        var index = IndexObserver.GetValue<int>();
        // An index outside the list or a null list leaves the last value standing: with three
        // items, index 2 publishes the third and a move to 3 changes nothing.
        if (ListObserver.GetValue<IList>() is { } list && index >= 0 && index < list.Count)
        {
            // The cast unboxes for a value type, so a float binder needs boxed floats; a boxed int
            // throws.
            _model.Value = (T)list[index]!;
        }
    }
}

/// <summary>Picks a float out of an observed list by an observed index.</summary>
public sealed class Float_ObservableListModelExtractorBinder : ObservableListModelExtractorBinder<float>;
