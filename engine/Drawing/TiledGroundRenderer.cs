using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// Covers a rectangle centred on its transform with a picture repeated <see cref="Tiling"/> times across
/// each axis, tinted by a colour and a material. The table's ground is one, scaled to the table's size.
/// </summary>
public sealed class TiledGroundRenderer() : TintedRenderer(antialias: false)
{
    private Texture? _texture;
    private Vector2 _size = Vector2.One;
    private Vector2 _tiling = Vector2.One;
    private SKShader? _shader;
    private SKImage? _shaderImage;

    public Texture? Texture
    {
        get => _texture;
        set => Reshade(ref _texture, value);
    }

    /// <summary>The covered rectangle's size in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Reshade(ref _size, value);
    }

    /// <summary>How many copies of the picture span the rectangle across and up.</summary>
    public Vector2 Tiling
    {
        get => _tiling;
        set => Reshade(ref _tiling, value);
    }

    public override void Draw(DrawContext context)
    {
        if (_texture is null || Color.A <= 0 || _size.X <= 0 || _size.Y <= 0)
            return;
        context.UseTransform(Transform);
        // A raster canvas takes the picture with the HSV shift baked in, as sprites do.
        bool baked = context.Canvas.Context is null && Material is { HasHsvShift: true };
        SKImage image = baked ? _texture.ShiftedImage(Material!.Hsv) : _texture.ImageFor(context.Canvas);
        var area = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        if (_shader is null || _shaderImage != image)
        {
            _shader?.Dispose();
            SKMatrix placement = GroundTiling.PixelsToLocal(
                new SKSizeI(image.Width, image.Height),
                area,
                new SKPoint(_tiling.X, _tiling.Y)
            );
            _shader = image.ToShader(
                SKShaderTileMode.Repeat,
                SKShaderTileMode.Repeat,
                _texture.SamplingFor(context.Canvas),
                placement
            );
            _shaderImage = image;
        }
        SKPaint paint = PaintFor(Color, withHsv: !baked);
        paint.Shader = _shader;
        context.Canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TiledGroundRenderer)template;
        _texture = source._texture;
        _size = source._size;
        _tiling = source._tiling;
    }

    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _shader?.Dispose();
    }

    // The shader holds the picture, the size and the tiling, so a change of any of them makes a new one.
    private void Reshade<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _shader?.Dispose();
        _shader = null;
        MarkChanged();
    }
}
