using SkiaSharp;

namespace Vornhalix.Content.Builder.Pieces;

/// <summary>A layer of a piece: a direct child of its root, with its variants in order (the first is shown).</summary>
internal sealed record PieceLayer(string Name, IReadOnlyList<PieceVariant> Variants)
{
    public PieceVariant? Find(string? variant) => Variants.FirstOrDefault(v => v.Name == variant);
}

/// <summary>One variant of a layer, drawn in piece units with +y down and the origin at the piece's centre.</summary>
internal sealed record PieceVariant(string Name, SKPicture Picture, SKRect Bounds);
