using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Game.Table;

/// <summary>The picture shown while a model's own is missing: a muted rounded plate, sliced to any size.</summary>
public static class PlaceholderPicture
{
    private const int SIDE_PIXELS = 64;
    private const float CORNER_PIXELS = 14f;
    private const float EDGE_PIXELS = 4f;
    private const float SLICE_PIXELS = 20f;

    /// <summary>Pixels per millimetre of the plate's corners on the table.</summary>
    private const float PIXELS_PER_MM = 8f;

    private static Sprite? s_sprite;

    /// <summary>One sprite for the whole table, made on first use.</summary>
    public static Sprite Sprite => s_sprite ??= Make();

    private static Sprite Make()
    {
        var info = new SKImageInfo(SIDE_PIXELS, SIDE_PIXELS, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        var plate = new SKRect(
            EDGE_PIXELS / 2,
            EDGE_PIXELS / 2,
            SIDE_PIXELS - EDGE_PIXELS / 2,
            SIDE_PIXELS - EDGE_PIXELS / 2
        );
        paint.Color = new SKColor(0x9A, 0xA4, 0xB2, 0xC0);
        canvas.DrawRoundRect(plate, CORNER_PIXELS, CORNER_PIXELS, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = EDGE_PIXELS;
        paint.Color = new SKColor(0x2A, 0x31, 0x3C);
        canvas.DrawRoundRect(plate, CORNER_PIXELS, CORNER_PIXELS, paint);
        var texture = new Texture(surface.Snapshot(), readable: true);
        return new Sprite(
            texture,
            pixelsPerUnit: PIXELS_PER_MM,
            border: SliceBorder.All(SLICE_PIXELS),
            name: "Placeholder"
        );
    }
}
