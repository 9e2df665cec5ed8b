/*
 * Draws the halos and shadows that lie beneath the text, before TextBlock.Draw paints the glyphs.
 * One paint per underlay, matched by index, is built on first use and kept across draws, so the
 * Underlays setter and Dispose both drop the set through DisposeUnderlayPaints. Stroke width and
 * blur are fixed in the paint, while colour and tint are set again on each draw.
 */
using SkiaSharp;

namespace Vornhalix.Engine.Text;

public sealed partial class TextBlock
{
    private void DrawUnderlays(SKCanvas canvas, TextPainter painter, SKPaint paint)
    {
        if (_underlays.Length == 0)
            return;
        _underlayPaints ??= MakeUnderlayPaints();
        byte fade = paint.Color.Alpha;
        for (int i = 0; i < _underlays.Length; i++)
        {
            TextUnderlay underlay = _underlays[i];
            SKPaint halo = _underlayPaints[i];
            SKColor color = underlay.Color.ToSkia();
            // The caller's alpha scales the halo's own: 128 under a fade of 128 gives 64.
            halo.Color = color.WithAlpha((byte)(color.Alpha * fade / 255));
            // The tint of the label reaches its halos too.
            halo.ColorFilter = paint.ColorFilter;
            int save = canvas.Save();
            // Offsets point y up but the block draws y down, hence the sign.
            canvas.Translate(underlay.Offset.X, -underlay.Offset.Y);
            painter.DrawShapes(canvas, halo);
            canvas.RestoreToCount(save);
            halo.ColorFilter = null;
        }
    }

    private SKPaint[] MakeUnderlayPaints()
    {
        var paints = new SKPaint[_underlays.Length];
        for (int i = 0; i < paints.Length; i++)
        {
            TextUnderlay underlay = _underlays[i];
            // A stroke straddles the outline, so half of it falls outside; doubling makes a Width
            // of 3 reach 3 units out.
            paints[i] = new SKPaint
            {
                IsAntialias = true,
                Style = underlay.Width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = 2 * Math.Max(underlay.Width, 0),
                StrokeJoin = SKStrokeJoin.Round,
                MaskFilter =
                    underlay.Softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, underlay.Softness) : null,
            };
        }
        return paints;
    }

    private void DisposeUnderlayPaints()
    {
        if (_underlayPaints is null)
            return;
        foreach (SKPaint paint in _underlayPaints)
        {
            paint.MaskFilter?.Dispose();
            paint.Dispose();
        }
        _underlayPaints = null;
    }
}
