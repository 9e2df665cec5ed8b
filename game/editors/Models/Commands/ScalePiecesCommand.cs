using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>
/// Scales the named pieces about a centre. A factor is kept positive and a piece's scale never shrinks below
/// <see cref="MIN_SCALE"/>, since a piece of no size could never be grown back.
/// </summary>
public sealed class ScalePiecesCommand(
    int groupId,
    ModelDataModel record,
    IReadOnlyList<int> indexes,
    float centreX,
    float centreY,
    float fx,
    float fy
) : TransformPiecesCommand(record, indexes), ICommandGroup
{
    /// <summary>The smallest size of a piece's scale on either axis.</summary>
    public const float MIN_SCALE = 0.05f;

    /// <summary>The smallest factor one step may apply.</summary>
    public const float MIN_FACTOR = 0.1f;

    public int GroupId => groupId;

    protected override void Apply(ModelPiecePositionModel piece)
    {
        var kx = Factor(piece.sx, fx);
        var ky = Factor(piece.sy, fy);
        piece.sx *= kx;
        piece.sy *= ky;
        piece.x = centreX + kx * (piece.x - centreX);
        piece.y = centreY + ky * (piece.y - centreY);
    }

    /// <summary>The factor that keeps the scale's size at least the minimum; a scale already below it is not shrunk.</summary>
    private static float Factor(float scale, float factor)
    {
        var k = float.IsFinite(factor) ? MathF.Max(MIN_FACTOR, factor) : 1f;
        var size = MathF.Abs(scale);
        if (k >= 1f || size * k >= MIN_SCALE)
            return k;
        return size <= MIN_SCALE ? 1f : MIN_SCALE / size;
    }
}
