using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Moves the named pieces by an offset in model units; one step of a drag.</summary>
public sealed class MovePiecesCommand(
    int groupId,
    ModelDataModel record,
    IReadOnlyList<int> indexes,
    float dx,
    float dy
) : TransformPiecesCommand(record, indexes), ICommandGroup
{
    public int GroupId => groupId;

    protected override void Apply(ModelPiecePositionModel piece)
    {
        piece.x += dx;
        piece.y += dy;
    }
}
