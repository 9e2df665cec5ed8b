using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// Runs the editor screen: opens the record it was asked for, offers each player what they may do with it, takes
/// the undo and redo keys, and returns to the lobby, and to what the player came from, when closed, saved or deleted.
/// </summary>
public sealed class ModelEditorScreen : ObservableBehaviour
{
    private ObservableTrigger? _saved;
    private ObservableTrigger? _deleted;
    private Action<bool>? _onDone;
    private Action? _onEditorChange;
    private bool _closing;
    private Action? _back;

    public ModelEditorScreen()
    {
        Set("_canEdit", false);
        Set("_canClone", false);
        Set("_viewOnly", false);
        Set("_isGuest", false);
        SetAction("_close", Close);
    }

    /// <summary>True once the screen asked to give way to the lobby.</summary>
    public bool IsClosing => _closing;

    private static EditModelService Service => Locator.Get<EditModelService>();

    protected override void OnStart()
    {
        var record = SceneObject.GetComponent<ModelDataModelVMParsed>()!;
        var opened = ModelEditorOpening.Take() ?? NewRecord();
        _back = ModelEditorOpening.TakeReturn();
        record.ModelObject = opened;
        Service.SetEditingModel((ModelDataModel)record.ModelObject!);
        Service.SetCategory(EditModel.Category.Warriors);
        _onEditorChange = Refresh;
        Service.Model.OnChange += _onEditorChange;
        Refresh();
        if (SceneObject.GetComponent<ModelContainerBinder>() is { } container)
        {
            _onDone = done =>
            {
                if (done)
                    Close();
            };
            _saved = container.Observables["_saveTrigger"] as ObservableTrigger;
            _deleted = container.Observables["_deletedModelTrigger"] as ObservableTrigger;
            _saved?.AddListener(_onDone);
            _deleted?.AddListener(_onDone);
        }
    }

    protected override void OnUpdate()
    {
        if (!Service.Model.IsEditable || ModelContainerBinder.IsTyping())
            return;
        if (Input.WasKeyPressed(Key.Y, includeRepeats: true) && KeyboardHelper.IsControlOrCommandPressed(Key.Y))
            Service.Redo();
        else if (Input.WasKeyPressed(Key.Z, includeRepeats: true) && KeyboardHelper.IsControlOrCommandPressed(Key.Z))
        {
            if (KeyboardHelper.IsShiftPressed(Key.Z))
                Service.Redo();
            else
                Service.Undo();
        }
    }

    protected override void OnDestroyed()
    {
        if (_onEditorChange is not null)
            Service.Model.OnChange -= _onEditorChange;
        if (_onDone is not null)
        {
            _saved?.RemoveListener(_onDone);
            _deleted?.RemoveListener(_onDone);
        }
        base.OnDestroyed();
    }

    /// <summary>Leaves the editor for the lobby; edits not saved are dropped with the editor's copy.</summary>
    public void Close()
    {
        if (_closing)
            return;
        _closing = true;
        ModelEditorOpening.SwitchTo(LobbyBlueprints.LobbyAddress, SceneObject, _back);
    }

    private void Refresh()
    {
        var model = Service.Model;
        var user = Locator.Get<IDataService>().UserData;
        var account = user is not null && !string.IsNullOrEmpty(user.hashedPassword);
        Set("_canEdit", model.IsEditable);
        // A copy needs an account to hold it and a stored model to copy from.
        Set("_canClone", account && model.EditingModel is { id: > 0 });
        Set("_viewOnly", !model.IsEditable && account);
        Set("_isGuest", !account);
    }

    /// <summary>A new model of the signed-in player, for an editor opened on nothing.</summary>
    private static ModelDataModel NewRecord() => new() { user_id = Locator.Get<IDataService>().UserData?.id ?? 0 };
}
