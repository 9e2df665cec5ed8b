using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Appends a copy of each named piece, offset so the copy shows beside its original.</summary>
public sealed class DuplicatePiecesCommand(ModelDataModel record, IReadOnlyList<int> indexes) : ICommand
{
    /// <summary>How far a copy stands from its original, in model units, right and down.</summary>
    public const float COPY_OFFSET = 10f;

    private int _added;

    // The copies made at the first run come back on redo, so that later edits in the history still find them.
    private List<ModelPiecePositionModel>? _copies;

    public void Execute()
    {
        if (_copies is { } made)
        {
            _added = made.Count;
            PieceCommand.Replace(record, [.. PieceCommand.Pieces(record), .. made]);
            return;
        }
        var copies = PieceCommand
            .At(record, indexes)
            .Select(p => JSONParser.Clone<ModelPiecePositionModel>(p)!)
            .ToList();
        foreach (var copy in copies)
        {
            copy.x += COPY_OFFSET;
            copy.y -= COPY_OFFSET;
        }
        _added = copies.Count;
        _copies = copies;
        PieceCommand.Replace(record, [.. PieceCommand.Pieces(record), .. copies]);
    }

    public void Undo()
    {
        var pieces = PieceCommand.Pieces(record);
        PieceCommand.Replace(record, [.. pieces.Take(Math.Max(0, pieces.Count - _added))]);
    }
}
