using System.Text.Json.Serialization;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>The settings of one layer of a placed piece: the variant it shows, its colour and its HSV shift.</summary>
public sealed class LayerNameIndexColor
{
    /// <summary>The layer's name: a direct child of the piece's view root.</summary>
    public string? n;

    /// <summary>The variant to show, a child of the layer; none shows no variant at all.</summary>
    public string? i;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cr = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cg = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cb = 1;

    /// <summary>The hue shift, a fraction of a turn, added.</summary>
    [JsonConverter(typeof(CodeNumberConverter))]
    public float ch;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cs = 1;

    [JsonConverter(typeof(CodeNumberConverter))]
    public float cv = 1;
}
