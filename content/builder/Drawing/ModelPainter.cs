using SkiaSharp;
using Vornhalix.Content.Builder.Code;
using Vornhalix.Content.Builder.Pieces;

namespace Vornhalix.Content.Builder.Drawing;

/// <summary>Draws a model code as the model editor shows it: the base, then each piece with its variants and tints.</summary>
internal sealed class ModelPainter(IReadOnlyDictionary<int, PieceArt> pieces)
{
    /// <summary>Draws the model centred on the origin; canvas units are model units, +y down.</summary>
    public void Draw(SKCanvas canvas, ModelCode code, bool withBase = true)
    {
        if (withBase)
        {
            BaseArt.Draw(canvas, code.Base);
        }
        foreach (var placement in code.Pieces)
        {
            // An unknown piece shows nothing, as in the editor; the build refuses such codes earlier.
            if (pieces.TryGetValue(placement.Id, out var art))
            {
                DrawPiece(canvas, art, placement);
            }
        }
    }

    /// <summary>The frame of everything the model may draw, in model units with +y down.</summary>
    public SKRect Bounds(ModelCode code)
    {
        var bounds = SKRect.Create(-code.Base.Width / 2f, -code.Base.Length / 2f, code.Base.Width, code.Base.Length);
        foreach (var placement in code.Pieces)
        {
            if (pieces.TryGetValue(placement.Id, out var art))
            {
                bounds.Union(Placement(placement).MapRect(art.ViewBox));
            }
        }
        return bounds;
    }

    private static SKMatrix Placement(PiecePlacement p) =>
        SKMatrix.Concat(
            SKMatrix.CreateTranslation(p.X, -p.Y),
            SKMatrix.Concat(SKMatrix.CreateRotationDegrees(-p.R), SKMatrix.CreateScale(p.Sx, p.Sy))
        );

    private static void DrawPiece(SKCanvas canvas, PieceArt art, PiecePlacement placement)
    {
        canvas.Save();
        canvas.Concat(Placement(placement));
        canvas.Translate(art.ViewBox.Left, art.ViewBox.Top);
        foreach (var layer in art.Layers)
        {
            var setting = placement.LayerSettings.FirstOrDefault(s => s.Name == layer.Name);
            var variant = setting is null ? layer.Variants[0] : layer.Find(setting.Variant);
            if (variant is null)
            {
                continue;
            }
            var tint = TintFilter.Combine(placement.Color, setting?.Color ?? Tint.None);
            using var filter = TintFilter.Create(tint);
            if (filter is null)
            {
                canvas.DrawPicture(variant.Picture);
            }
            else
            {
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.DrawPicture(variant.Picture, paint);
            }
        }
        canvas.Restore();
    }
}
