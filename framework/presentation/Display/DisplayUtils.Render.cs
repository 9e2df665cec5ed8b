using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Presentation;

public static partial class DisplayUtils
{
    private const string CAPTURE_FILE = "p.png";
    private const string SCREENSHOT_FILE = "screenshot.png";

    // A pixel this faint or fainter counts as empty when trimming.
    private const float VISIBLE_ALPHA = 0.045f;

    // Anti-aliased edges of a trimmed capture are firmed up so the picture does not look washed out when shrunk.
    private const float FIRM_ALPHA = 0.55f;
    private const float FIRM_ALPHA_BOOST = 0.25f;

    /// <summary>A picture rendered from a camera, with the part of the render it was trimmed to (all zero when untrimmed).</summary>
    public sealed class RenderedTexture(Texture texture, Rect trimmedRect, byte[] png)
    {
        public Texture texture { get; } = texture;

        /// <summary>Pixels of the render, origin at its lower-left corner.</summary>
        public Rect trimmedRect { get; } = trimmedRect;

        /// <summary>The picture's PNG encoding, for upload.</summary>
        public byte[] png { get; } = png;
    }

    /// <summary>
    /// Renders a camera once into a picture of the given size, optionally trimmed of its transparent border and
    /// written to the data folder; the camera gets its own target back.
    /// </summary>
    public static RenderedTexture RenderCameraToTexture2D(
        Camera renderCamera,
        int textureSizeW,
        int textureSizeH,
        bool trimTransparencies,
        bool save
    )
    {
        using var bitmap = Capture(renderCamera, textureSizeW, textureSizeH, SKAlphaType.Unpremul);
        var rect = default(Rect);
        var result = bitmap;
        if (trimTransparencies)
        {
            rect = AlphaBounds(bitmap);
            Log.Info($"[DisplayUtils] Trimmed to {rect}");
            result = Trimmed(bitmap, rect);
            FirmEdges(result);
        }
        try
        {
            var png = Png.Encode(result);
            if (save)
                WriteDataFile(CAPTURE_FILE, png);
            return new RenderedTexture(new Texture(SKImage.FromBitmap(result), readable: true), rect, png);
        }
        finally
        {
            if (!ReferenceEquals(result, bitmap))
                result.Dispose();
        }
    }

    /// <summary>The rectangle of a readable texture's visible pixels, origin at its lower-left corner.</summary>
    public static Rect TextureAlphaBounds(Texture texture) =>
        Bounds(texture.Width, texture.Height, (x, y) => texture.AlphaAt(x, y));

    /// <summary>Renders the main camera at the view size and writes the clipped part, opaque, as the screenshot file.</summary>
    public static void TakeScreenshot(Rect clipRect)
    {
        if (Camera.Main is not { } camera)
            return;
        int width = (int)ScreenSizeHelper.Width,
            height = (int)ScreenSizeHelper.Height;
        using var bitmap = Capture(camera, width, height, SKAlphaType.Unpremul);
        if (clipRect.Width == 0)
            clipRect = new Rect(0, 0, width, height);
        var clip = new SKRectI(
            (int)clipRect.X,
            height - (int)clipRect.Y - (int)clipRect.Height,
            (int)clipRect.X + (int)clipRect.Width,
            height - (int)clipRect.Y
        );
        using var opaque = new SKBitmap(
            new SKImageInfo(clip.Width, clip.Height, SKColorType.Rgb888x, SKAlphaType.Opaque)
        );
        using (var canvas = new SKCanvas(opaque))
        using (var image = SKImage.FromBitmap(bitmap))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(image, clip, new SKRect(0, 0, clip.Width, clip.Height), SKSamplingOptions.Default);
        }
        WriteDataFile(SCREENSHOT_FILE, Png.Encode(opaque));
    }

    private static SKBitmap Capture(Camera camera, int width, int height, SKAlphaType alpha)
    {
        var previous = camera.Target;
        using var target = new RenderTarget(width, height);
        camera.Target = target;
        try
        {
            camera.Render();
            using var image = target.Snapshot();
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
            image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap;
        }
        finally
        {
            camera.Target = previous;
        }
    }

    private static Rect AlphaBounds(SKBitmap bitmap) =>
        Bounds(bitmap.Width, bitmap.Height, (x, y) => bitmap.GetPixel(x, bitmap.Height - 1 - y).Alpha / CHANNEL_MAX);

    private static Rect Bounds(int width, int height, Func<int, int, float> alphaAt)
    {
        bool ColumnVisible(int x)
        {
            for (int y = 0; y < height; y++)
                if (alphaAt(x, y) > VISIBLE_ALPHA)
                    return true;
            return false;
        }
        int left = 0;
        while (left < width && !ColumnVisible(left))
            left++;
        if (left == width)
            return default;
        int right = width - 1;
        while (!ColumnVisible(right))
            right--;
        bool RowVisible(int y)
        {
            for (int x = left; x <= right; x++)
                if (alphaAt(x, y) > VISIBLE_ALPHA)
                    return true;
            return false;
        }
        int bottom = 0;
        while (!RowVisible(bottom))
            bottom++;
        int top = height - 1;
        while (!RowVisible(top))
            top--;
        return new Rect(left, bottom, right - left + 1, top - bottom + 1);
    }

    private static SKBitmap Trimmed(SKBitmap source, Rect rect)
    {
        // An empty capture trims to one transparent pixel rather than to a picture of no size.
        int width = Math.Max(1, (int)rect.Width),
            height = Math.Max(1, (int)rect.Height);
        var trimmed = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        trimmed.Erase(SKColors.Transparent);
        if (rect.Width < 1 || rect.Height < 1)
            return trimmed;
        int top = source.Height - (int)rect.Y - height;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            trimmed.SetPixel(x, y, source.GetPixel((int)rect.X + x, top + y));
        return trimmed;
    }

    private static void FirmEdges(SKBitmap bitmap)
    {
        for (int y = 0; y < bitmap.Height; y++)
        for (int x = 0; x < bitmap.Width; x++)
        {
            var pixel = bitmap.GetPixel(x, y);
            float alpha = pixel.Alpha / CHANNEL_MAX;
            if (alpha > FIRM_ALPHA)
                bitmap.SetPixel(x, y, pixel.WithAlpha((byte)(Math.Min(1f, alpha + FIRM_ALPHA_BOOST) * CHANNEL_MAX)));
        }
    }

    // Written beside the target and renamed over it, so a reader never sees half a file.
    private static void WriteDataFile(string name, byte[] bytes)
    {
        var path = Path.Combine(Application.DataFolder, name);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
