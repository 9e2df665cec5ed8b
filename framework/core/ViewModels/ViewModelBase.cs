using Vornhalix.Data;

namespace Vornhalix.Framework.Binding;

/// <summary>The untyped face of every view model, through which list binders place and address item views.</summary>
public abstract class ViewModelBase : ObservableBehaviour
{
    private const string LIST_INDEX = "_listIndex";

    private readonly Observable<int>? _listIndex;
    private int _listIndexBacking;

    protected ViewModelBase()
    {
        if (this is IListItem)
        {
            _listIndex = AddObservable(LIST_INDEX, ref _listIndex, 0);
        }
    }

    /// <summary>The item template id taken from a model that names its template; 0 by default.</summary>
    public int TemplateId { get; protected internal set; }

    public int ListIndex
    {
        get => _listIndexBacking;
        set
        {
            _listIndexBacking = value;
            if (_listIndex is not null)
            {
                _listIndex.Value = value;
            }
        }
    }

    /// <exception cref="InvalidCastException">The object is not of the view model's model type.</exception>
    public abstract object? ModelObject { get; set; }

    public abstract void ForceCallOnModelChange();
}
