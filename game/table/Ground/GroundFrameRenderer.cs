/*
 * Builds the frame from four filled rectangles, each drawn over the middle of the one before, so
 * that only rings of the earlier colours stay visible. Size is the outer size, and half of
 * FRAME_MARGIN_MM, 24 mm, falls on each side.
 */
using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>The wooden frame around the ground, drawn in millimetres around its object's centre.</summary>
public sealed class GroundFrameRenderer : Renderer
{
    /// <summary>How much wider and longer than the ground the frame is, in millimetres.</summary>
    public const float FRAME_MARGIN_MM = 48f;

    private static readonly SKColor s_wood = new(0x6B, 0x47, 0x2A);
    private static readonly SKColor s_woodLight = new(0x8A, 0x5E, 0x38);
    private static readonly SKColor s_inner = new(0x3B, 0x26, 0x16);

    private const float BEVEL_SHARE = 0.35f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _size;

    /// <summary>The frame's outer size in millimetres.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public override void Draw(DrawContext context)
    {
        // At or below the margin no room would be left inside the frame.
        if (_size.X <= FRAME_MARGIN_MM || _size.Y <= FRAME_MARGIN_MM)
        {
            return;
        }
        context.UseTransform(Transform);
        var canvas = context.Canvas;
        var outer = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        var half = FRAME_MARGIN_MM / 2;
        var inner = SKRect.Inflate(outer, -half, -half);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = s_wood;
        canvas.DrawRect(outer, _paint);
        _paint.Color = s_woodLight;
        // This inset is 8.4 mm and the next one 16.8 mm, which leaves a lighter band 8.4 mm wide
        // between two darker ones.
        canvas.DrawRect(SKRect.Inflate(outer, -half * BEVEL_SHARE, -half * BEVEL_SHARE), _paint);
        _paint.Color = s_wood;
        canvas.DrawRect(SKRect.Inflate(outer, -half * 2 * BEVEL_SHARE, -half * 2 * BEVEL_SHARE), _paint);
        _paint.Color = s_inner;
        // Growing the inner rectangle by 2 mm starts the dark fill 22 mm from the outer edge, just
        // outside the ground's area.
        canvas.DrawRect(SKRect.Inflate(inner, 2f, 2f), _paint);
    }

    protected override void OnDestroyed() => _paint.Dispose();
}
