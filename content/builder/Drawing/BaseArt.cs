using SkiaSharp;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Drawing;

/// <summary>Draws a model's base: a bevelled slab in the base colour with a dark ink rim.</summary>
internal static class BaseArt
{
    private const float RIM_MM = 0.9f;
    private const float INK_MM = 0.5f;
    private const float CORNER_MM = 1.2f;
    private const float SHADE = 0.62f;
    private static readonly SKColor INK = new(0x1C, 0x1C, 0x1C);

    /// <summary>Draws the base centred on the origin; canvas units are millimetres, +y down.</summary>
    public static void Draw(SKCanvas canvas, ModelBaseDataModel modelBase)
    {
        // Scenery and tools give their base a clear colour: they stand on the ground itself.
        if (modelBase.width <= 0 || modelBase.length <= 0 || modelBase.color >> 24 == 0)
        {
            return;
        }
        var color = new SKColor(modelBase.color);
        var outer = SKRect.Create(-modelBase.width / 2f, -modelBase.length / 2f, modelBase.width, modelBase.length);
        var inner = outer;
        inner.Inflate(-RIM_MM, -RIM_MM);
        using var paint = new SKPaint { IsAntialias = true };
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 70),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f),
        };
        var round = modelBase.shape == ModelBaseDataModel.ROUND;
        void Shape(SKRect r, SKPaint p)
        {
            if (round)
            {
                canvas.DrawOval(r, p);
            }
            else
            {
                canvas.DrawRoundRect(r, CORNER_MM, CORNER_MM, p);
            }
        }
        var shadowRect = outer;
        shadowRect.Offset(0.5f, 0.7f);
        Shape(shadowRect, shadow);
        paint.Color = Scale(color, SHADE);
        Shape(outer, paint);
        // Light from the upper left: the rim is lit on that side and in shade on the other.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(outer.Left, outer.Top),
            new SKPoint(outer.Right, outer.Bottom),
            [Scale(color, 1.25f), Scale(color, 1.05f), Scale(color, SHADE)],
            [0, 0.45f, 1],
            SKShaderTileMode.Clamp
        );
        var bevel = outer;
        bevel.Inflate(-0.25f, -0.25f);
        Shape(bevel, paint);
        paint.Shader = null;
        paint.Color = color;
        Shape(inner, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = INK_MM;
        paint.Color = INK;
        Shape(outer, paint);
    }

    private static SKColor Scale(SKColor c, float f) =>
        new(
            (byte)Math.Clamp(c.Red * f, 0, 255),
            (byte)Math.Clamp(c.Green * f, 0, 255),
            (byte)Math.Clamp(c.Blue * f, 0, 255),
            c.Alpha
        );
}
