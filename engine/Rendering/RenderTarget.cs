using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>An off-screen picture that a camera can draw into, readable as pixels or PNG.</summary>
public sealed class RenderTarget : IDisposable
{
    /// <summary>Creates a transparent target of the given pixel size.</summary>
    public RenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Surface =
            SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("The drawing surface could not be created.");
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The surface drawn into.</summary>
    public SKSurface Surface { get; }

    /// <summary>A picture of the current content.</summary>
    public SKImage Snapshot() => Surface.Snapshot();

    /// <summary>The current content as a bitmap that the caller owns.</summary>
    public SKBitmap ReadPixels()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The current content as PNG bytes.</summary>
    public byte[] EncodePng()
    {
        using var image = Snapshot();
        return Png.Encode(image);
    }

    /// <summary>True once disposed; cameras skip a disposed target.</summary>
    public bool IsDisposed { get; private set; }

    /// <inheritdoc />
    public void Dispose()
    {
        IsDisposed = true;
        Surface.Dispose();
    }
}
