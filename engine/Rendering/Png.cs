using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>PNG encoding and decoding of pictures.</summary>
public static class Png
{
    private const int LOSSLESS_QUALITY = 100;

    /// <summary>The picture as PNG bytes.</summary>
    public static byte[] Encode(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, LOSSLESS_QUALITY);
        return data.ToArray();
    }

    /// <summary>The bitmap as PNG bytes.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        return Encode(image);
    }

    /// <summary>The picture of PNG (or other image) bytes, or null when they are not a picture.</summary>
    public static SKImage? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKImage.FromEncodedData(data);
    }
}
