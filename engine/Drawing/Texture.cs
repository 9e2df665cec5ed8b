using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// A picture that sprites cut their rectangles from. It is uploaded to the GPU once and shared by every
/// sprite of it; a readable texture also keeps its pixels for alpha hit tests.
/// </summary>
public sealed class Texture : IDisposable
{
    // Pieces are coloured per layer; past this many distinct shifts of one picture the copies start over.
    private const int MAX_SHIFTED_COPIES = 64;

    private readonly SKImage _image;
    private SKBitmap? _pixels;
    private GRContext? _gpuContext;
    private SKImage? _gpuImage;
    private readonly Dictionary<(float, float, float), SKImage> _shifted = [];

    public Texture(SKImage image, bool mipmaps = false, bool readable = false)
    {
        _image = image.IsTextureBacked ? image.ToRasterImage() : image;
        Mipmaps = mipmaps;
        if (readable)
        {
            MakeReadable();
        }
    }

    /// <summary>Keeps a copy of the pixels from now on, for a picture that turned out to need alpha hit tests.</summary>
    public void MakeReadable()
    {
        if (_pixels is not null)
        {
            return;
        }
        var pixels = new SKBitmap(
            new SKImageInfo(_image.Width, _image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        _image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        _pixels = pixels;
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public bool Mipmaps { get; }

    public bool IsReadable => _pixels is not null;

    public static Texture FromEncoded(ReadOnlySpan<byte> png, bool mipmaps = false, bool readable = false)
    {
        using var data = SKData.CreateCopy(png);
        SKImage image = SKImage.FromEncodedData(data) ?? throw new ArgumentException("Not a picture.", nameof(png));
        return new Texture(image, mipmaps, readable);
    }

    /// <summary>The alpha, 0 to 1, of the pixel at a column and a row counted from the picture's lower-left.</summary>
    public float AlphaAt(int x, int y)
    {
        if (_pixels is null)
            throw new InvalidOperationException("The texture was not loaded readable.");
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return 0;
        return _pixels.GetPixel(x, Height - 1 - y).Alpha / 255f;
    }

    /// <summary>The image to draw on this canvas: on the GPU the one uploaded copy, on a raster canvas the pixels.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext context)
            return _image;
        if (_gpuImage is null || _gpuContext != context)
        {
            _gpuImage?.Dispose();
            _gpuImage = _image.ToTextureImage(context, Mipmaps) ?? _image;
            _gpuContext = context;
        }
        return _gpuImage;
    }

    /// <summary>
    /// The picture with an HSV shift baked in, made once per shift. A raster canvas draws this instead of
    /// running the shift per pixel per frame, which would slow it several times over.
    /// </summary>
    public SKImage ShiftedImage((float Hue, float Saturation, float Value) shift)
    {
        if (_shifted.TryGetValue(shift, out SKImage? image))
            return image;
        if (_shifted.Count >= MAX_SHIFTED_COPIES)
        {
            foreach (SKImage old in _shifted.Values)
                old.Dispose();
            _shifted.Clear();
        }
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (SKSurface surface = SKSurface.Create(info))
        using (SKColorFilter filter = HsvFilter.Create(shift.Hue, shift.Saturation, shift.Value))
        using (var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src })
        {
            surface.Canvas.DrawImage(_image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            image = surface.Snapshot();
        }
        _shifted[shift] = image;
        return image;
    }

    /// <summary>
    /// Trilinear on the GPU, where it costs nothing; on a raster canvas the nearest mipmap level, since
    /// blending two levels there slows a frame several times over.
    /// </summary>
    public SKSamplingOptions SamplingFor(SKCanvas canvas) =>
        !Mipmaps ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
        : canvas.Context is null ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)
        : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

    public void Dispose()
    {
        foreach (SKImage shifted in _shifted.Values)
            shifted.Dispose();
        _shifted.Clear();
        if (_gpuImage != _image)
            _gpuImage?.Dispose();
        _image.Dispose();
        _pixels?.Dispose();
    }
}
