using Vornhalix.Common.WebApi;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Mirrors the named pieces about the vertical line x = c; mirroring twice gives the pieces back.</summary>
public sealed class MirrorPiecesCommand(ModelDataModel record, IReadOnlyList<int> indexes, float centreX)
    : TransformPiecesCommand(record, indexes)
{
    protected override void Apply(ModelPiecePositionModel piece)
    {
        piece.sx = -piece.sx;
        piece.r = -piece.r;
        piece.x = 2 * centreX - piece.x;
    }
}
