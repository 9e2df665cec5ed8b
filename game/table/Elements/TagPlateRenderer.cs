/*
 * Fills one rounded rectangle, centred on the object's origin, from the last size and colour it
 * was given. Both setters compare first, so assigning an equal value does not mark the renderer as
 * changed.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table;

/// <summary>A name tag's rounded plate around its centre, in its owner's colour.</summary>
public sealed class TagPlateRenderer : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _size;
    private Color _color = Theme.Raised;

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
        // A plate without area is skipped; that includes the time before Size is first set, when
        // both sides are zero.
        if (_size.X <= 0 || _size.Y <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        _paint.Color = _color.ToSkia();
        var rect = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        context.Canvas.DrawRoundRect(rect, Theme.CORNER / 2, Theme.CORNER / 2, _paint);
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
