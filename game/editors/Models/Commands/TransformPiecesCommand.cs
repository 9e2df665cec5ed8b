using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>
/// A change of the named pieces' places, turns and scales. Each piece's values before and after the first run are
/// kept, so that undo and redo give back exactly the numbers they had, however many steps a drag made.
/// </summary>
public abstract class TransformPiecesCommand(ModelDataModel record, IReadOnlyList<int> indexes) : ICommand
{
    private List<(ModelPiecePositionModel Piece, Placement Before, Placement After)>? _changes;

    protected ModelDataModel Record => record;

    public void Execute()
    {
        if (_changes is null)
        {
            _changes = [];
            foreach (var piece in PieceCommand.At(record, indexes).Distinct())
            {
                var before = Placement.Of(piece);
                Apply(piece);
                _changes.Add((piece, before, Placement.Of(piece)));
                piece.RaiseChange();
            }
            return;
        }
        foreach (var (piece, _, after) in _changes)
            after.Put(piece);
    }

    public void Undo()
    {
        if (_changes is null)
            return;
        for (var i = _changes.Count - 1; i >= 0; i--)
            _changes[i].Before.Put(_changes[i].Piece);
    }

    /// <summary>Changes one piece the first time the command runs.</summary>
    protected abstract void Apply(ModelPiecePositionModel piece);

    private readonly record struct Placement(float X, float Y, float Sx, float Sy, float R)
    {
        public static Placement Of(ModelPiecePositionModel p) => new(p.x, p.y, p.sx, p.sy, p.r);

        public void Put(ModelPiecePositionModel p)
        {
            (p.x, p.y, p.sx, p.sy, p.r) = (X, Y, Sx, Sy, R);
            p.RaiseChange();
        }
    }
}
