/*
 * Feeds the value of ModelSource into the model of a view model. OnStart subscribes to the source,
 * OnModelObjectObserver checks each reported value's type and stores it, and OnDestroyed disposes
 * the observer. Without a set source, it works as a plain view model.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>A view model whose model is the value of another, observed observable.</summary>
public abstract class ViewModelObserver<T> : ViewModel<T>
{
    /// <summary>The observable whose value becomes the model.</summary>
    public Observer? ModelSource { get; set; }

    protected override void OnStart()
    {
        if (ModelSource is { } source && source.IsSet())
        {
            source.AddListener<object>(OnModelObjectObserver);
        }
        base.OnStart();
    }

    protected override void OnDestroyed()
    {
        ModelSource?.Dispose();
        base.OnDestroyed();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        ModelSource = ((ViewModelObserver<T>)template).ModelSource?.CopyFor(clone);
    }

    private void OnModelObjectObserver(object? obj)
    {
        var model = obj switch
        {
            T value => value,
            null when default(T) is null => default!,
            _ => throw new InvalidCastException(
                $"{GetType().Name} observes {typeof(T).Name}, not {obj?.GetType().Name}."
            ),
        };
        if (!EqualityComparer<T>.Default.Equals(model, Model))
        {
            Model = model;
        }
        else if (model is not null)
        {
            // An equal value, such as one instance changed in place, is not stored again: just
            // OnModelChange runs, and TemplateId stays as it was. An absent model is skipped, as
            // in OnChangeInternal.
            OnModelChange();
        }
    }
}
