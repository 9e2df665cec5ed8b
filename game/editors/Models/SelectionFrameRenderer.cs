using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The selection box and the rubber band: a hairline rectangle from its object's origin, its lower-left corner.</summary>
public sealed class SelectionFrameRenderer : Renderer
{
    private const float EDGE_UNITS = 1.5f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _size;

    /// <summary>The width and height in the object's units.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public Color Edge { get; set; } = new(0xD9 / 255f, 0xA4 / 255f, 0x41 / 255f);

    public override void Draw(DrawContext context)
    {
        if (_size.X <= 0 && _size.Y <= 0)
            return;
        context.UseTransform(Transform);
        var rect = new SKRect(0, 0, _size.X, _size.Y);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = Edge.ToSkia().WithAlpha(0x18);
        context.Canvas.DrawRect(rect, _paint);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = EDGE_UNITS;
        _paint.Color = Edge.ToSkia();
        context.Canvas.DrawRect(rect, _paint);
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
