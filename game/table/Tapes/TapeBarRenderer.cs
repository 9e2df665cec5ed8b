using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Tapes;

/// <summary>
/// The tape's bar between its handles, drawn around its object's centre in millimetres along +y: a strip one inch
/// wide with a tick at every inch counted from the first handle, and at every half inch while they stay apart.
/// Its colour tints the strip and the ink alike, so a selected tape shows as selected.
/// </summary>
public sealed class TapeBarRenderer : TintedRenderer
{
    private const float MM_PER_INCH = LocalConstants.INCH_TO_PIXEL;

    // Ticks closer than this on the screen blur into a grey band; the finer ones are left out first.
    private const float MIN_TICK_GAP_UNITS = 5f * Theme.UNITS_PER_PIXEL;
    private const float INCH_TICK_SHARE = 0.42f;
    private const float HALF_TICK_SHARE = 0.24f;
    private const float TICK_UNITS = 1.2f * Theme.UNITS_PER_PIXEL;
    private const float EDGE_UNITS = 1.5f * Theme.UNITS_PER_PIXEL;

    private static readonly Color s_strip = Color.FromBytes(0xEA, 0xDF, 0xB8, 0xE6);
    private static readonly Color s_ink = Color.FromBytes(0x2B, 0x25, 0x1A);

    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _pen = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private float _length;

    public TapeBarRenderer()
        : base(antialias: true) { }

    /// <summary>The distance between the handles, in millimetres.</summary>
    public float Length
    {
        get => _length;
        set => Set(ref _length, value);
    }

    public override void Draw(DrawContext context)
    {
        if (!(_length > 0))
        {
            return;
        }
        context.UseTransform(Transform);
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        var pixelsPerMm = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        if (!(pixelsPerMm > 0))
        {
            return;
        }
        var mmPerUnit = context.PixelsPerUnit / pixelsPerMm;
        var (half, halfWidth) = (_length / 2, TapeGeometry.BAR_WIDTH_MM / 2);
        var strip = new SKRect(-halfWidth, -half, halfWidth, half);
        _fill.Color = (s_strip * Color).ToSkia();
        _pen.Color = (s_ink * Color).ToSkia();
        canvas.DrawRect(strip, _fill);
        _pen.StrokeWidth = EDGE_UNITS * mmPerUnit;
        canvas.DrawRect(strip, _pen);
        var gap = MIN_TICK_GAP_UNITS * mmPerUnit;
        var step = MM_PER_INCH / 2 >= gap ? MM_PER_INCH / 2 : MM_PER_INCH;
        if (step < gap)
        {
            return;
        }
        _pen.StrokeWidth = TICK_UNITS * mmPerUnit;
        var ticks = (int)MathF.Floor(_length / step + 1e-4f);
        for (var k = 1; k <= ticks; k++)
        {
            var y = -half + k * step;
            var whole = step == MM_PER_INCH || k % 2 == 0;
            var reach = TapeGeometry.BAR_WIDTH_MM * (whole ? INCH_TICK_SHARE : HALF_TICK_SHARE);
            canvas.DrawLine(-halfWidth, y, -halfWidth + reach, y, _pen);
            canvas.DrawLine(halfWidth - reach, y, halfWidth, y, _pen);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _length = ((TapeBarRenderer)template)._length;
    }

    protected override void OnDestroyed()
    {
        _fill.Dispose();
        _pen.Dispose();
        base.OnDestroyed();
    }
}
