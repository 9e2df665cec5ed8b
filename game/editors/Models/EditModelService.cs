using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The model editor's core: the record being edited, the catalogue of the chosen category, and every edit's history.</summary>
public sealed class EditModelService : ModelService<EditModelModel>
{
    // The models stored during this run by their ids, as the server answered each save.
    private readonly Dictionary<int, ModelDataModel> _saved = [];

    /// <summary>The record the server returned for the model's latest save in this run, if any.</summary>
    public ModelDataModel? LatestSave(int modelId) => _saved.GetValueOrDefault(modelId);

    /// <summary>Remembers a stored model, so that views made later show it as saved.</summary>
    public void RememberSave(ModelDataModel saved)
    {
        if (LatestSave(saved.id) is not { } known || known.version <= saved.version)
            _saved[saved.id] = saved;
    }

    /// <summary>Shows a category's pieces; the first call always fetches them, a repeat of the same category does nothing.</summary>
    public void SetCategory(EditModel.Category category)
    {
        if (Model.InventoryModelPieces is not null && category == Model.Category)
            return;
        Model.Category = category;
        var name = EditModel.CatalogueName(category);
        var catalogue = Locator.Get<IDataService>().GameData?.model_pieces ?? [];
        Model.InventoryModelPieces =
        [
            .. catalogue.Where(p => string.Equals(p.category, name, StringComparison.Ordinal)),
        ];
        Model.RaiseChange();
    }

    /// <summary>Opens a record for editing with an empty history.</summary>
    public void SetEditingModel(ModelDataModel? model)
    {
        Model.UndoRedoManager.Clear();
        Model.EditingModel = model;
        Model.IsEditable = model is not null && IsOwnedBySignedInAccount(model);
        Model.RaiseChange();
    }

    /// <summary>True when the signed-in player holds an account and the record is theirs; a guest owns nothing.</summary>
    public static bool IsOwnedBySignedInAccount(ModelDataModel model) =>
        Locator.Get<IDataService>().UserData is { } user
        && !string.IsNullOrEmpty(user.hashedPassword)
        && model.user_id == user.id;

    public void AddPieceToModel(int id)
    {
        if (Model.EditingModel is { } record)
            ExecuteCommand(new AddPieceCommand(record, id));
    }

    /// <summary>Records the command, applies it and tells the views; every edit of the editor passes here.</summary>
    /// <remarks>A record the player does not own is only looked at: its edits are refused.</remarks>
    public void ExecuteCommand(ICommand command)
    {
        if (!Model.IsEditable)
            return;
        Model.UndoRedoManager.Add(command);
        command.Execute();
        Model.RaiseChange();
    }

    /// <summary>Raised after every undo and redo, for views that place themselves only once an edit is done.</summary>
    public event Action? HistoryStepped;

    public void Undo()
    {
        Model.UndoRedoManager.Undo();
        Model.RaiseChange();
        HistoryStepped?.Invoke();
    }

    public void Redo()
    {
        Model.UndoRedoManager.Execute();
        Model.RaiseChange();
        HistoryStepped?.Invoke();
    }
}
