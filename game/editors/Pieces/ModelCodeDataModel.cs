using Vornhalix.Data;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>A model's composition as its record stores it: the base and the placed pieces in drawing order.</summary>
public sealed class ModelCodeDataModel
{
    public ModelBaseDataModel modelbase
    {
        get;
        set => field = value ?? new();
    } = new();

    /// <summary>The pieces; the first is drawn first, and a piece's index is how the editor addresses it.</summary>
    public List<ModelPiecePositionModel> modelPiecePositions
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>
    /// Reads a code text: an absent or empty text is a new model's code, and a text that is no model code logs the
    /// fault and gives null. Members the text lacks keep their defaults and unknown ones are skipped.
    /// </summary>
    public static ModelCodeDataModel? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return new ModelCodeDataModel();
        var code = JSONParser.FromJsonString<ModelCodeDataModel>(text);
        // A JSON null reads as no object at all; a list holding null has a hole no piece can fill.
        if (code is null || code.modelPiecePositions.Contains(null!) || code.modelPiecePositions.Any(HasNullLayer))
        {
            if (code is not null)
                DataLog.Error("Error decoding JSON: a model code holds null in place of a piece or a layer " + text);
            return null;
        }
        return code;
    }

    /// <summary>The compact text a model record stores; a code that cannot be written logs the fault and gives "{}".</summary>
    public string ToCode() => JSONParser.ToJsonString(this);

    private static bool HasNullLayer(ModelPiecePositionModel piece) => piece.layers.Contains(null!);
}
