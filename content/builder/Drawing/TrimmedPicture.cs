using SkiaSharp;

namespace Vornhalix.Content.Builder.Drawing;

/// <summary>A picture cut to its visible pixels with a clear margin, and where the model's origin lies in it.</summary>
internal sealed record TrimmedPicture(SKBitmap Bitmap, float ImageScale, float PivotX, float PivotY)
{
    /// <summary>Pixels fainter than this count as empty when trimming.</summary>
    private const byte ALPHA_THRESHOLD = 12;

    /// <summary>Clear pixels kept around the picture, so that sprites need no edge anti-aliasing.</summary>
    public const int MARGIN_PX = 2;

    /// <summary>Draws at the given pixels per unit, halving until the longest side fits, then trims.</summary>
    public static TrimmedPicture Render(SKRect bounds, float pixelsPerUnit, int maxSide, Action<SKCanvas> draw)
    {
        var scale = Math.Min(pixelsPerUnit, maxSide / Math.Max(bounds.Width, bounds.Height));
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale) + 2);
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale) + 2);
        using var full = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(1, 1);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            draw(canvas);
        }
        var cut = Visible(full);
        var result = new SKBitmap(
            new SKImageInfo(
                cut.Width + 2 * MARGIN_PX,
                cut.Height + 2 * MARGIN_PX,
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            )
        );
        using (var canvas = new SKCanvas(result))
        {
            canvas.Clear(SKColors.Transparent);
            using var visible = new SKBitmap();
            full.ExtractSubset(visible, cut);
            using var image = SKImage.FromBitmap(visible);
            canvas.DrawImage(image, MARGIN_PX, MARGIN_PX, SKSamplingOptions.Default);
        }
        // The origin's pixel in the full render, then measured from the left and bottom of the result.
        var originX = 1 + -bounds.Left * scale;
        var originY = 1 + -bounds.Top * scale;
        var left = cut.Left - MARGIN_PX;
        var bottom = cut.Bottom + MARGIN_PX;
        var pivotX = MathF.Round((originX - left) / scale, 2, MidpointRounding.ToEven);
        var pivotY = MathF.Round((bottom - originY) / scale, 2, MidpointRounding.ToEven);
        return new TrimmedPicture(result, scale, pivotX, pivotY);
    }

    private static SKRectI Visible(SKBitmap bitmap)
    {
        int minX = bitmap.Width,
            minY = bitmap.Height,
            maxX = -1,
            maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, bitmap.Width * 4);
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (row[x * 4 + 3] > ALPHA_THRESHOLD)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        return maxX < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
