using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Appends a new piece of a catalogue entry to the model.</summary>
public sealed class AddPieceCommand(ModelDataModel record, int catalogueId) : ICommand
{
    private int _index;

    // The same piece comes back on redo, so that later edits in the history still find it.
    private readonly ModelPiecePositionModel _piece = new() { id = catalogueId };

    public void Execute()
    {
        var pieces = PieceCommand.Pieces(record);
        _index = pieces.Count;
        PieceCommand.Replace(record, [.. pieces, _piece]);
    }

    public void Undo()
    {
        var pieces = new List<ModelPiecePositionModel>(PieceCommand.Pieces(record));
        if (_index < pieces.Count)
            pieces.RemoveAt(_index);
        PieceCommand.Replace(record, pieces);
    }
}
