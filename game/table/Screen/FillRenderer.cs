/*
 * Draws the plain fills of the table, such as the backdrop that TableArea resizes to the free part
 * of the screen. Property setters record a changed size, colour or radius, and Draw turns them
 * into one Skia rectangle or rounded rectangle.
 */
using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>A rectangle of one colour around its object's centre, its corners rounded when asked.</summary>
public sealed class FillRenderer : Renderer
{
    /// <summary>
    /// Owned by this renderer: reused for each draw and disposed in OnDestroyed.
    /// </summary>
    private readonly SKPaint _paint = new();
    private Vector2 _size;
    private Color _color = Color.Black;
    private float _cornerRadius;

    /// <summary>The corners' radius in the object's units; 0 draws square corners without smoothing.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            // Written out rather than passed to Set because the paint's smoothing must change
            // together with the radius.
            if (_cornerRadius != value)
            {
                _cornerRadius = value;
                _paint.IsAntialias = value > 0;
                MarkChanged();
            }
        }
    }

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

    public override void Draw(DrawContext context)
    {
        // A new renderer has size zero, so it draws nothing until it is given a size.
        if (_size.X <= 0 || _size.Y <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        _paint.Color = _color.ToSkia();
        // Half the size lies on each side of the origin: a size of 10 by 4 spans -5 to 5 and -2 to
        // 2.
        var rect = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        if (_cornerRadius > 0)
        {
            context.Canvas.DrawRoundRect(rect, _cornerRadius, _cornerRadius, _paint);
        }
        else
        {
            context.Canvas.DrawRect(rect, _paint);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (FillRenderer)template;
        // Copied through the properties, so that the radius also sets smoothing on this copy's own
        // paint.
        Size = source.Size;
        Color = source.Color;
        CornerRadius = source.CornerRadius;
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
