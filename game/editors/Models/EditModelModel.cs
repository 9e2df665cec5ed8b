using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Undo;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The model editor's state: the record being edited, who may edit it, the catalogue shown and the history.</summary>
public sealed class EditModelModel : ObservableModel
{
    /// <summary>The editor's copy of the record it was opened with.</summary>
    public ModelDataModel? EditingModel { get; set; }

    /// <summary>True when the record belongs to the signed-in account.</summary>
    public bool IsEditable { get; set; }

    public EditModel.Category Category { get; set; } = EditModel.Category.Warriors;

    /// <summary>The catalogue pieces of <see cref="Category"/> in catalogue order; null until a category was set.</summary>
    public ModelPieceDataModel[]? InventoryModelPieces { get; set; }

    public CommandsManager UndoRedoManager { get; } = new();
}
