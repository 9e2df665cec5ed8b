using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Draws a model's base around its object's centre: a rounded plate or a disc, in its colour with a dark rim.</summary>
public sealed class BaseRenderer : Renderer
{
    // The rim and corner in model units; a figure's base is small, so they are fine.
    private const float RIM_UNITS = 0.8f;
    private const float CORNER_UNITS = 1.5f;
    private const float INNER_INSET_UNITS = 1.6f;
    private const float INNER_LIGHTEN = 1.12f;

    private static readonly SKColor s_rim = new(0x22, 0x24, 0x28);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _size;
    private Color _color = Color.Black;
    private int _shape = ModelBaseDataModel.SQUARE;

    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>The base's shape code; a round base is a disc, any other a plate.</summary>
    public int Shape
    {
        get => _shape;
        set => Set(ref _shape, value);
    }

    public override void Draw(DrawContext context)
    {
        if (_size.X <= 0 || _size.Y <= 0)
            return;
        context.UseTransform(Transform);
        var outer = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        var inner = outer;
        inner.Inflate(-INNER_INSET_UNITS, -INNER_INSET_UNITS);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = _color.ToSkia();
        Outline(context.Canvas, outer);
        if (inner.Width > 0 && inner.Height > 0)
        {
            _paint.Color = (
                _color with
                {
                    R = MathF.Min(1, _color.R * INNER_LIGHTEN),
                    G = MathF.Min(1, _color.G * INNER_LIGHTEN),
                    B = MathF.Min(1, _color.B * INNER_LIGHTEN),
                }
            ).ToSkia();
            Outline(context.Canvas, inner);
        }
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = RIM_UNITS;
        _paint.Color = s_rim;
        Outline(context.Canvas, outer);
    }

    protected override void OnDestroyed() => _paint.Dispose();

    private void Outline(SKCanvas canvas, SKRect rect)
    {
        if (_shape == ModelBaseDataModel.ROUND)
            canvas.DrawOval(rect, _paint);
        else
            canvas.DrawRoundRect(rect, CORNER_UNITS, CORNER_UNITS, _paint);
    }
}
