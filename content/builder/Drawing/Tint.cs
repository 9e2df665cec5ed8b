using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Drawing;

/// <summary>A colour multiplier with a hue shift (a fraction of a turn) and saturation and value factors.</summary>
internal readonly record struct Tint(float R, float G, float B, float Hue, float Saturation, float Value)
{
    public static Tint None { get; } = new(1, 1, 1, 0, 1, 1);

    public bool IsNeutral => this == None;

    public static Tint Of(ModelPiecePositionModel piece) =>
        new(piece.cr, piece.cg, piece.cb, piece.ch, piece.cs, piece.cv);

    public static Tint Of(LayerNameIndexColor layer) => new(layer.cr, layer.cg, layer.cb, layer.ch, layer.cs, layer.cv);
}
