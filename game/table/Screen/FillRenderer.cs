using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>A plain rectangle of one colour around its object's centre, its corners rounded when asked.</summary>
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

    /// <summary>The radius of the corners in the object's units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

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
        var box = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        if (CornerRadius > 0)
        {
            _paint.IsAntialias = true;
            context.Canvas.DrawRoundRect(box, CornerRadius, CornerRadius, _paint);
        }
        else
        {
            context.Canvas.DrawRect(box, _paint);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (FillRenderer)template;
        _size = source._size;
        _color = source._color;
        CornerRadius = source.CornerRadius;
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
