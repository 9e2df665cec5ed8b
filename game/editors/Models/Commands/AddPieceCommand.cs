using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Appends a new piece of a catalogue entry to the model.</summary>
public sealed class AddPieceCommand(ModelDataModel record, int catalogueId) : ICommand
{
    private int _index;

    public void Execute()
    {
        var pieces = PieceCommand.Pieces(record);
        _index = pieces.Count;
        PieceCommand.Replace(record, [.. pieces, new ModelPiecePositionModel { id = catalogueId }]);
    }

    public void Undo()
    {
        var pieces = new List<ModelPiecePositionModel>(PieceCommand.Pieces(record));
        if (_index < pieces.Count)
            pieces.RemoveAt(_index);
        PieceCommand.Replace(record, pieces);
    }
}
