using System.Numerics;
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Turns the named pieces about a centre: each turns on itself by the angle and its place goes round the centre.</summary>
public sealed class RotatePiecesCommand(
    int groupId,
    ModelDataModel record,
    IReadOnlyList<int> indexes,
    float centreX,
    float centreY,
    float angleDegrees,
    Quaternion rotation
) : TransformPiecesCommand(record, indexes), ICommandGroup
{
    public int GroupId => groupId;

    protected override void Apply(ModelPiecePositionModel piece)
    {
        // The same angle, kept below a turn: a long drag adds 358 at every frame, and a large angle loses precision.
        piece.r = (piece.r + angleDegrees) % 360f;
        var turned = Vector3.Transform(new Vector3(piece.x - centreX, piece.y - centreY, 0f), rotation);
        piece.x = centreX + turned.X;
        piece.y = centreY + turned.Y;
    }
}
