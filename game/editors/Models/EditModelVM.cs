/*
 * Routes named actions to the service, whose raised model change then republishes the editor's
 * state by name, so nothing here edits the model directly.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Publishes the model editor's state by name and offers its operations as actions.</summary>
public sealed class EditModelVM : ViewModelService<EditModelModel, EditModelService>
{
    protected override void OnServiceInitialized()
    {
        SetAction<EditModel.Category>("SetCategory", c => S.SetCategory(c));
        SetAction<ModelDataModel>("SetEditingModel", m => S.SetEditingModel(m));
        // Adds nothing when no record is open or the player does not own it.
        SetAction<int>("AddPieceToModel", id => S.AddPieceToModel(id));
        SetAction("Undo", () => S.Undo());
        SetAction("Redo", () => S.Redo());
    }

    protected override void OnModelChange()
    {
        Set("EditingModel", M?.EditingModel);
        Set("IsEditable", M?.IsEditable ?? false);
        Set("Category", M?.Category ?? EditModel.Category.Warriors);
        SetList<ModelPieceDataModel>("InventoryModelPieces", M?.InventoryModelPieces, forceSet: false);
        Set("CanUndo", M?.UndoRedoManager.CanUndo() ?? false);
        // Redo calls the manager's Execute, hence CanExecute here; the service raises a change
        // after each undo or redo, which refreshes both flags.
        Set("CanRedo", M?.UndoRedoManager.CanExecute() ?? false);
    }
}
