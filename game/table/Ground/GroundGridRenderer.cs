/*
 * Strokes the vertical lines and then the horizontal ones, edge to edge over a rectangle centred
 * on the origin. Pen sets the shared paint's width and colour before each line, so no line
 * inherits the weight of the last.
 */
using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>An inch grid over the ground, heavier every six inches, drawn in millimetres around its object's centre.</summary>
public sealed class GroundGridRenderer : Renderer
{
    private const float LINE_MM = 0.5f;
    private const float MAJOR_LINE_MM = 1.2f;
    private const int MAJOR_EVERY_INCHES = 6;

    private static readonly SKColor s_line = new(0xFF, 0xFF, 0xFF, 0x30);
    private static readonly SKColor s_major = new(0xFF, 0xFF, 0xFF, 0x55);

    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private Vector2Int _inches;

    /// <summary>The ground's width and height in whole inches.</summary>
    public (int Width, int Height) Inches
    {
        get => (_inches.X, _inches.Y);
        set => Set(ref _inches, new Vector2Int(value.Width, value.Height));
    }

    public override void Draw(DrawContext context)
    {
        if (_inches.X <= 0 || _inches.Y <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        var canvas = context.Canvas;
        var inch = LocalConstants.INCH_TO_PIXEL;
        var halfW = _inches.X * inch / 2;
        var halfH = _inches.Y * inch / 2;
        // Both ends are included, so 72 inches give 73 lines. Heavy lines are counted from the
        // edge with the smallest x, not from the centre: at 44 inches the last heavy one is 42 and
        // the closing line is light.
        for (var i = 0; i <= _inches.X; i++)
        {
            Pen(i % MAJOR_EVERY_INCHES == 0);
            canvas.DrawLine(-halfW + i * inch, -halfH, -halfW + i * inch, halfH, _paint);
        }
        for (var j = 0; j <= _inches.Y; j++)
        {
            Pen(j % MAJOR_EVERY_INCHES == 0);
            canvas.DrawLine(-halfW, -halfH + j * inch, halfW, -halfH + j * inch, _paint);
        }
    }

    protected override void OnDestroyed() => _paint.Dispose();

    private void Pen(bool major)
    {
        _paint.StrokeWidth = major ? MAJOR_LINE_MM : LINE_MM;
        _paint.Color = major ? s_major : s_line;
    }

    /// <summary>
    /// Joins both counts in one value with value equality, so that a single field holds the
    /// ground's size.
    /// </summary>
    private readonly record struct Vector2Int(int X, int Y);
}
