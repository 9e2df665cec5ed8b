using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>
/// Moves the named pieces one place up or down the drawing order as a block, never past another named piece; a
/// piece already at the end it moves towards stays, and so do the named pieces stacked behind it.
/// </summary>
public sealed class ShiftPiecesCommand(ModelDataModel record, IReadOnlyList<int> indexes, int shift) : ICommand
{
    public const string CHANGE_NAME = "modelPiecePositions";

    private int[] _positions = [];

    public void Execute()
    {
        _positions = [.. indexes];
        Set(shift);
    }

    public void Undo() => Set(-shift);

    private void Set(int k)
    {
        var pieces = PieceCommand.Pieces(record);
        var length = pieces.Count;
        if (k <= 0)
        {
            for (var i = 1; i < length; i++)
                Step(i, k);
        }
        else
        {
            for (var i = length - 2; i >= 0; i--)
                Step(i, k);
        }
        record.RaiseChange(CHANGE_NAME);

        void Step(int i, int by)
        {
            var p = Array.IndexOf(_positions, i);
            if (p < 0)
                return;
            // Undoing moves back only the pieces that moved.
            if (by != shift && _positions[p] == indexes[p])
                return;
            var target = i + by;
            if (target < 0 || target >= length || Array.IndexOf(_positions, target) >= 0)
                return;
            (pieces[i], pieces[target]) = (pieces[target], pieces[i]);
            _positions[p] = target;
        }
    }
}
