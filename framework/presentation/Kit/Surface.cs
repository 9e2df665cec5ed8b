using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>The ground of a themed control or panel: a rounded fill, an optional hairline and a focus ring.</summary>
public sealed class Surface : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private float _corner = Theme.CORNER;
    private Color _border = Color.Clear;
    private float _borderWidth = Theme.HAIRLINE;
    private bool _ring;

    /// <summary>The corner radius in world units.</summary>
    public float CornerRadius
    {
        get => _corner;
        set => Set(ref _corner, Math.Max(0f, value));
    }

    /// <summary>The colour of the border; clear draws none.</summary>
    public Color BorderColor
    {
        get => _border;
        set => Set(ref _border, value);
    }

    /// <summary>The width of the border in world units.</summary>
    public float BorderWidth
    {
        get => _borderWidth;
        set => Set(ref _borderWidth, value);
    }

    /// <summary>Whether the accent ring of a focused control shows.</summary>
    public bool Ring
    {
        get => _ring;
        set => Set(ref _ring, value);
    }

    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        var canvas = context.Canvas;
        var alpha = DrawColor.A / Math.Max(Color.A, float.Epsilon);
        var radius = Math.Min(_corner, Math.Min(bounds.Width, bounds.Height) / 2f);
        if (DrawColor.A > 0)
        {
            _paint.Style = SKPaintStyle.Fill;
            _paint.Color = DrawColor.ToSkia();
            canvas.DrawRoundRect(bounds, radius, radius, _paint);
        }
        var edge = _ring ? Theme.Accent : _border;
        var width = _ring ? Theme.FOCUS_RING : _borderWidth;
        if (edge.A > 0 && width > 0)
        {
            // The edge is drawn inside the rectangle so that a control never paints beyond its parent.
            var inner = bounds;
            inner.Inflate(-width / 2f, -width / 2f);
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = width;
            _paint.Color = (edge with { A = edge.A * Math.Min(alpha, 1f) }).ToSkia();
            var r = Math.Max(0f, radius - width / 2f);
            canvas.DrawRoundRect(inner, r, r, _paint);
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Surface)template;
        _corner = source._corner;
        _border = source._border;
        _borderWidth = source._borderWidth;
        _ring = source._ring;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _paint.Dispose();
    }
}
