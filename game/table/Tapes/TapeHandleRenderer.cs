using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Tapes;

/// <summary>
/// A tape's handle: a disc with a dot at its centre, the point the tape measures from, in view units. Its colour
/// tints the disc, so a selected tape's handles show as selected.
/// </summary>
public sealed class TapeHandleRenderer : TintedRenderer
{
    /// <summary>The disc's radius in view units; its object is scaled so that it keeps this size at every zoom.</summary>
    public const float RADIUS_UNITS = 11f * Theme.UNITS_PER_PIXEL;

    private const float DOT_UNITS = 3f * Theme.UNITS_PER_PIXEL;
    private const float RING_UNITS = 2f * Theme.UNITS_PER_PIXEL;

    private static readonly Color s_disc = Color.FromBytes(0xEA, 0xDF, 0xB8);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private bool _highlighted;

    public TapeHandleRenderer()
        : base(antialias: true) { }

    /// <summary>Rings the handle in the accent while the pointer is on it or drags it.</summary>
    public bool Highlighted
    {
        get => _highlighted;
        set => Set(ref _highlighted, value);
    }

    public override void Draw(DrawContext context)
    {
        context.UseTransform(Transform);
        var canvas = context.Canvas;
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = (s_disc * Color).ToSkia();
        canvas.DrawCircle(0f, 0f, RADIUS_UNITS, _paint);
        _paint.Color = Theme.Background.ToSkia();
        canvas.DrawCircle(0f, 0f, DOT_UNITS, _paint);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.Color = _highlighted ? Theme.Accent.ToSkia() : Theme.Background.ToSkia();
        _paint.StrokeWidth = RING_UNITS;
        canvas.DrawCircle(0f, 0f, RADIUS_UNITS, _paint);
    }

    protected override void OnDestroyed()
    {
        _paint.Dispose();
        base.OnDestroyed();
    }
}
