using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>The frame of a box selection being drawn, a rectangle from its object's origin in view units.</summary>
public sealed class SelectionBoxRenderer : Renderer
{
    private static readonly SKColor s_edge = new(0xD9, 0xA4, 0x41);
    private static readonly SKColor s_fill = new(0xD9, 0xA4, 0x41, 0x22);

    private const float EDGE_UNITS = 1.5f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Rect _box;

    /// <summary>The box in the object's local units, width and height not negative.</summary>
    public Rect Box
    {
        get => _box;
        set => Set(ref _box, value);
    }

    public override void Draw(DrawContext context)
    {
        if (_box.Width <= 0 && _box.Height <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        var rect = new SKRect(_box.XMin, _box.YMin, _box.XMax, _box.YMax);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = s_fill;
        context.Canvas.DrawRect(rect, _paint);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = EDGE_UNITS;
        _paint.Color = s_edge;
        context.Canvas.DrawRect(rect, _paint);
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
