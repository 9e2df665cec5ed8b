using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Dice;

/// <summary>The directional die's face: a ring with an arrow turned to the last direction rolled.</summary>
public sealed class DiceArrow : Widget
{
    private const float DEGREES_TO_RADIANS = MathF.PI / 180f;
    private const float HEAD_SHARE = 0.36f;
    private const float STEM_SHARE = 0.12f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private float _angle;
    private bool _shown;

    /// <summary>The direction in degrees, counter-clockwise from straight up the table.</summary>
    public float Angle
    {
        get => _angle;
        set
        {
            if (_angle != value || !_shown)
            {
                _angle = value;
                _shown = true;
                MarkChanged();
            }
        }
    }

    /// <summary>Until a direction is rolled the ring stands empty.</summary>
    public bool Shown => _shown;

    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        var canvas = context.Canvas;
        var radius = Math.Min(bounds.Width, bounds.Height) / 2f;
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = Theme.Raised.ToSkia();
        canvas.DrawCircle(centre, radius, _paint);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = Theme.HAIRLINE;
        _paint.Color = Theme.Hairline.ToSkia();
        canvas.DrawCircle(centre, radius - Theme.HAIRLINE / 2f, _paint);
        if (!_shown)
        {
            return;
        }
        var length = radius * 0.8f;
        var stem = radius * STEM_SHARE;
        var head = radius * HEAD_SHARE;
        // Drawn only when the direction changes, so building the outline afresh costs nothing per frame.
        using var builder = new SKPathBuilder();
        builder.MoveTo(-stem / 2f, length * 0.6f);
        builder.LineTo(stem / 2f, length * 0.6f);
        builder.LineTo(stem / 2f, -length + head);
        builder.LineTo(head * 0.7f, -length + head);
        builder.LineTo(0f, -length);
        builder.LineTo(-head * 0.7f, -length + head);
        builder.LineTo(-stem / 2f, -length + head);
        builder.Close();
        using var path = builder.Detach();
        canvas.Save();
        canvas.Translate(centre);
        // The canvas turns clockwise with its y going down, so a counter-clockwise direction turns it back.
        canvas.RotateDegrees(-_angle);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = Theme.Accent.ToSkia();
        canvas.DrawPath(path, _paint);
        canvas.Restore();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (DiceArrow)template;
        _angle = source._angle;
        _shown = source._shown;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _paint.Dispose();
    }
}
