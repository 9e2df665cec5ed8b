/*
 * Draws a filled rounded rectangle around its object's origin. The size and colour setters call
 * MarkChanged only when the value differs, and Draw reads the stored values back each time it
 * runs, reusing one paint that lives as long as the component.
 */
using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table.Windows;

/// <summary>The rounded plate behind an element's name tag, centred on its object.</summary>
public sealed class NameTagBackground : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _size;
    private Color _color = Color.Black;

    /// <summary>The corner radius in the tag's units.</summary>
    public float CornerRadius { get; set; } = 6f;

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
        // A size never set is zero, so nothing is drawn until both sides are positive.
        if (_size.X <= 0 || _size.Y <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        _paint.Color = _color.ToSkia();
        // A size of 100 by 40 gives a box from (-50, -20) to (50, 20).
        var box = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        context.Canvas.DrawRoundRect(box, CornerRadius, CornerRadius, _paint);
    }

    /// <summary>
    /// The paint is not copied: each plate disposes its own when destroyed.
    /// </summary>
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (NameTagBackground)template;
        _size = source._size;
        _color = source._color;
        CornerRadius = source.CornerRadius;
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
