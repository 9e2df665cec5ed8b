using System.Text.Json.Serialization;
using Vornhalix.Data;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>One catalogue piece placed in a model: where it stands, its colour and the settings of its layers.</summary>
public sealed class ModelPiecePositionModel : ObservableModel
{
    /// <summary>The catalogue piece's id.</summary>
    public int id;

    /// <summary>The position in model units from the centre of the base, +y up.</summary>
    [JsonConverter(typeof(CodeNumberConverter))]
    public float x;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float y;

    /// <summary>The scale; a negative x scale mirrors the piece.</summary>
    [JsonConverter(typeof(CodeNumberConverter))]
    public float sx = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float sy = 1;

    /// <summary>The rotation in degrees counter-clockwise; any angle, taken modulo 360.</summary>
    [JsonConverter(typeof(CodeNumberConverter))]
    public float r;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cr = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cg = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cb = 1;

    /// <summary>The hue shift of the whole piece, a fraction of a turn, added.</summary>
    [JsonConverter(typeof(CodeNumberConverter))]
    public float ch;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cs = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cv = 1;

    /// <summary>The layers' settings in the order they were first touched; never null, so an explicit null reads as none.</summary>
    public List<LayerNameIndexColor> layers
    {
        get;
        set => field = value ?? [];
    } = [];
}
