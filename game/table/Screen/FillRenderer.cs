using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>A plain rectangle of one colour around its object's centre.</summary>
public sealed class FillRenderer : Renderer
{
    private readonly SKPaint _paint = new();
    private Vector2 _size;
    private Color _color = Color.Black;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                MarkChanged();
            }
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                MarkChanged();
            }
        }
    }

    public override void Draw(DrawContext context)
    {
        if (_size.X <= 0 || _size.Y <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        _paint.Color = _color.ToSkia();
        context.Canvas.DrawRect(new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2), _paint);
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
