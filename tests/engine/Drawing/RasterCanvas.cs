/*
 * Gives tests an off-screen surface to draw on and builds small textures from a colour or a
 * function of the pixel. Tests draw through Canvas and then read back single pixels or an area,
 * with y counted down from the top. The surface lives until Dispose, and Canvas must not be used
 * after that.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Tests.Drawing;

/// <summary>A small raster surface to draw a case on and read its pixels back.</summary>
internal sealed class RasterCanvas : IDisposable
{
    private readonly SKSurface _surface;

    public RasterCanvas(int width, int height, SKColor background)
    {
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _surface.Canvas.Clear(background);
    }

    public SKCanvas Canvas => _surface.Canvas;

    public SKColor this[int x, int y]
    {
        // Each read takes a snapshot of the whole surface, so it sees the drawing done so far; for
        // many pixels, Pixels does it with one snapshot.
        get
        {
            using SKImage image = _surface.Snapshot();
            using SKBitmap bitmap = SKBitmap.FromImage(image);
            return bitmap.GetPixel(x, y);
        }
    }

    public IEnumerable<SKColor> Pixels(SKRectI area)
    {
        using SKImage image = _surface.Snapshot();
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        // Collected in a list rather than yielded, so the pixels are read at the time of the call.
        // Right and bottom are exclusive.
        var pixels = new List<SKColor>();
        for (int y = area.Top; y < area.Bottom; y++)
        for (int x = area.Left; x < area.Right; x++)
            pixels.Add(bitmap.GetPixel(x, y));
        return pixels;
    }

    public static Texture Solid(int width, int height, SKColor color, bool readable = false) =>
        Painted(width, height, readable, (bitmap, _, _) => color);

    public static Texture Painted(int width, int height, bool readable, Func<SKBitmap, int, int, SKColor> paint)
    {
        // Alpha is not premultiplied here, so the colours given by the function are stored as they
        // are.
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            bitmap.SetPixel(x, y, paint(bitmap, x, y));
        return new Texture(SKImage.FromBitmap(bitmap), readable: readable);
    }

    public void Dispose() => _surface.Dispose();
}
