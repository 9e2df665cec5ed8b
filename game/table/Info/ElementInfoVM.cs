/*
 * Publishes an element's fields as named observables for widgets to bind to, refreshing them
 * whenever the model changes. A derived class reads the results back through Editable and
 * TypedInfo, and does the saving.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.Info;

/// <summary>Publishes the name, owner and information of a table element, a catalogue model or units to add.</summary>
public class ElementInfoVM : ViewModel<IElementInfo>
{
    private Observable<bool>? _editable;
    private Observable<bool>? _hasInfo;
    private Observable<string>? _info;
    private Observable<string>? _modelName;
    private Observable<int>? _userId;

    public ElementInfoVM()
    {
        // AddObservable fills the backing fields by reference, which is why later code may
        // dereference them with the null-forgiving operator.
        AddObservable("_editable", ref _editable, false);
        AddObservable("_hasInfo", ref _hasInfo, false);
        AddObservable("_info", ref _info, "");
        AddObservable("_modelName", ref _modelName, "");
        AddObservable("_userId", ref _userId, 0);
    }

    protected bool Editable => _editable!.Value;

    /// <summary>The information as the field holds it now.</summary>
    protected string TypedInfo => _info!.Value ?? "";

    protected override void OnModelChange()
    {
        if (M is not { } element)
        {
            return;
        }
        var self = Locator.Exists<IDataService>() ? Locator.Get<IDataService>() : null;
        // With no data service or no user data the result is false, and PlayerBasicData is not
        // read.
        _editable!.Value = self?.UserData is not null && element.IsEditableByPlayer(self.PlayerBasicData);
        _hasInfo!.Value = !string.IsNullOrEmpty(element.Info);
        // Also overwrites text typed but not yet saved, since the field shares this observable.
        _info!.Value = element.Info ?? "";
        _modelName!.Value = element.Name;
        _userId!.Value = element.UserId;
    }
}
