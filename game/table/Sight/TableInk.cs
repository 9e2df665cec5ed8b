using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// The pen of the table's measuring overlays: a thin line of one screen width at every zoom, laid on a dark halo so
/// that it reads on light and dark grounds alike.
/// </summary>
public sealed class TableInk : IDisposable
{
    /// <summary>The line's width on the screen, in view units.</summary>
    public const float LINE_UNITS = 1.6f * Theme.UNITS_PER_PIXEL;

    /// <summary>The halo's width on the screen, in view units.</summary>
    public const float HALO_UNITS = 4f * Theme.UNITS_PER_PIXEL;

    private const byte HALO_ALPHA = 0x90;

    private readonly SKPaint _paint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    private float _localPerUnit = 1f;

    /// <summary>The line's colour.</summary>
    public Color Color { get; set; } = Theme.Accent;

    /// <summary>Measures the canvas as the renderer's transform has set it; call once per draw, after that.</summary>
    public void Begin(DrawContext context)
    {
        var m = context.Canvas.TotalMatrix;
        var pixelsPerLocal = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        _localPerUnit = pixelsPerLocal > 0 ? context.PixelsPerUnit / pixelsPerLocal : 1f;
    }

    /// <summary>A length of the screen, in view units, as a length of the renderer's own units.</summary>
    public float Local(float viewUnits) => viewUnits * _localPerUnit;

    /// <summary>Draws the path with its halo under it.</summary>
    public void Stroke(SKCanvas canvas, SKPath path)
    {
        Halo();
        canvas.DrawPath(path, _paint);
        Line();
        canvas.DrawPath(path, _paint);
    }

    /// <summary>Draws a rectangle with rounded corners, washed inside at the opacity, its edge with a halo.</summary>
    public void RoundRect(SKCanvas canvas, SKRect rect, float radius, float opacity)
    {
        _fill.Color = (Color with { A = Color.A * opacity }).ToSkia();
        canvas.DrawRoundRect(rect, radius, radius, _fill);
        Halo();
        canvas.DrawRoundRect(rect, radius, radius, _paint);
        Line();
        canvas.DrawRoundRect(rect, radius, radius, _paint);
    }

    public void Stroke(SKCanvas canvas, Vector2 from, Vector2 to)
    {
        Halo();
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, _paint);
        Line();
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, _paint);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _fill.Dispose();
    }

    private void Halo()
    {
        _paint.StrokeWidth = Local(HALO_UNITS);
        _paint.Color = Theme.Background.ToSkia().WithAlpha(HALO_ALPHA);
    }

    private void Line()
    {
        _paint.StrokeWidth = Local(LINE_UNITS);
        _paint.Color = Color.ToSkia();
    }
}
