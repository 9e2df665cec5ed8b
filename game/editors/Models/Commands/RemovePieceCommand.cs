/*
 * Takes pieces out of the record's list by index and remembers each with its old index, which Undo
 * uses to insert it again.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Removes the named pieces; undoing puts the same piece objects back where they stood.</summary>
public sealed class RemovePieceCommand(ModelDataModel record, IReadOnlyList<int> indexes) : ICommand
{
    private readonly List<(int Index, ModelPiecePositionModel Piece)> _removed = [];

    public void Execute()
    {
        var pieces = PieceCommand.Pieces(record);
        _removed.Clear();
        // Ascending order lets Undo insert at the old indexes: with 1 and 3 taken from A B C D E,
        // B goes in at 1, then D at 3 lands between C and E.
        foreach (var index in indexes.Distinct().Order())
        {
            if (index >= 0 && index < pieces.Count)
                _removed.Add((index, pieces[index]));
        }
        PieceCommand.Replace(record, [.. pieces.Where(p => !_removed.Exists(r => ReferenceEquals(r.Piece, p)))]);
    }

    public void Undo()
    {
        var pieces = new List<ModelPiecePositionModel>(PieceCommand.Pieces(record));
        foreach (var (index, piece) in _removed)
            pieces.Insert(Math.Min(index, pieces.Count), piece);
        PieceCommand.Replace(record, pieces);
    }
}
