using Vornhalix.Common.WebApi;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>What the model editor's commands share: the edited record, its pieces and the pieces a command names.</summary>
internal static class PieceCommand
{
    public static List<ModelPiecePositionModel> Pieces(ModelDataModel record) => record.parsedCode.modelPiecePositions;

    /// <summary>The pieces at the indexes that still exist, in the order of the indexes.</summary>
    public static IEnumerable<ModelPiecePositionModel> At(ModelDataModel record, IReadOnlyList<int> indexes)
    {
        var pieces = Pieces(record);
        foreach (var index in indexes)
        {
            if (index >= 0 && index < pieces.Count)
                yield return pieces[index];
        }
    }

    /// <summary>Gives the record a new piece array, so that the piece views re-bind, and tells its listeners.</summary>
    public static void Replace(ModelDataModel record, List<ModelPiecePositionModel> pieces)
    {
        record.parsedCode.modelPiecePositions = pieces;
        record.RaiseChange();
    }
}
