using SkiaSharp;
using Vornhalix.Content.Builder.Pieces;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Drawing;

/// <summary>Draws a model code as the model editor shows it: the base, then each piece with its variants and tints.</summary>
internal sealed class ModelPainter(IReadOnlyDictionary<int, PieceArt> pieces)
{
    /// <summary>Draws the model centred on the origin; canvas units are model units, +y down.</summary>
    public void Draw(SKCanvas canvas, ModelCodeDataModel code, bool withBase = true)
    {
        if (withBase)
        {
            BaseArt.Draw(canvas, code.modelbase);
        }
        foreach (var placement in code.modelPiecePositions)
        {
            // An unknown piece shows nothing, as in the editor; the build refuses such codes earlier.
            if (pieces.TryGetValue(placement.id, out var art))
            {
                DrawPiece(canvas, art, placement);
            }
        }
    }

    /// <summary>The frame of everything the model may draw, in model units with +y down.</summary>
    public SKRect Bounds(ModelCodeDataModel code)
    {
        var modelBase = code.modelbase;
        var bounds = SKRect.Create(-modelBase.width / 2f, -modelBase.length / 2f, modelBase.width, modelBase.length);
        foreach (var placement in code.modelPiecePositions)
        {
            if (pieces.TryGetValue(placement.id, out var art))
            {
                bounds.Union(Placement(placement).MapRect(art.ViewBox));
            }
        }
        return bounds;
    }

    private static SKMatrix Placement(ModelPiecePositionModel p) =>
        SKMatrix.Concat(
            SKMatrix.CreateTranslation(p.x, -p.y),
            SKMatrix.Concat(SKMatrix.CreateRotationDegrees(-p.r), SKMatrix.CreateScale(p.sx, p.sy))
        );

    private static void DrawPiece(SKCanvas canvas, PieceArt art, ModelPiecePositionModel placement)
    {
        canvas.Save();
        canvas.Concat(Placement(placement));
        canvas.Translate(art.ViewBox.Left, art.ViewBox.Top);
        foreach (var layer in art.Layers)
        {
            var setting = placement.layers.FirstOrDefault(s => s.n == layer.Name);
            var variant = setting is null ? layer.Variants[0] : layer.Find(setting.i);
            if (variant is null)
            {
                continue;
            }
            var tint = TintFilter.Combine(Tint.Of(placement), setting is null ? Tint.None : Tint.Of(setting));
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
