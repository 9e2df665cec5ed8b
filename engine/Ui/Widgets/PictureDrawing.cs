using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>Draws pictures into widget rectangles: tinted, fitted and nine-sliced.</summary>
internal static class PictureDrawing
{
    /// <summary>Linear sampling without mipmaps: cheap on every surface.</summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>The largest rectangle of a picture's proportions centred in <paramref name="bounds"/>.</summary>
    public static SKRect Fit(SKRect bounds, float width, float height)
    {
        if (width <= 0 || height <= 0 || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return bounds;
        }
        var scale = Math.Min(bounds.Width / width, bounds.Height / height);
        var w = width * scale;
        var h = height * scale;
        return SKRect.Create(bounds.MidX - w / 2, bounds.MidY - h / 2, w, h);
    }

    /// <summary>Draws a picture with its border at <paramref name="unitsPerPixel"/> and its middle stretched over the rest.</summary>
    public static void DrawSliced(
        SKCanvas canvas,
        SKImage picture,
        SKRectI source,
        SKRect border,
        float unitsPerPixel,
        SKRect bounds,
        SKPaint paint
    )
    {
        // Borders wider than the rectangle shrink together so that the two sides meet in the middle.
        var left = border.Left * unitsPerPixel;
        var right = border.Right * unitsPerPixel;
        var top = border.Top * unitsPerPixel;
        var bottom = border.Bottom * unitsPerPixel;
        var shrinkX = left + right > bounds.Width && left + right > 0 ? bounds.Width / (left + right) : 1f;
        var shrinkY = top + bottom > bounds.Height && top + bottom > 0 ? bounds.Height / (top + bottom) : 1f;
        Span<float> sx = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        Span<float> sy = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        Span<float> dx = [bounds.Left, bounds.Left + left * shrinkX, bounds.Right - right * shrinkX, bounds.Right];
        Span<float> dy = [bounds.Top, bounds.Top + top * shrinkY, bounds.Bottom - bottom * shrinkY, bounds.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var src = new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]);
                var dst = new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]);
                if (src.Width > 0 && src.Height > 0 && dst.Width > 0 && dst.Height > 0)
                {
                    canvas.DrawImage(picture, src, dst, Sampling, paint);
                }
            }
        }
    }
}
