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
        set
        {
            if (_texture == value)
                return;
            _texture = value;
            DropShader();
        }
    }

    /// <summary>The covered rectangle's size in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = value;
            DropShader();
        }
    }

    /// <summary>How many copies of the picture span the rectangle across and up.</summary>
    public Vector2 Tiling
    {
        get => _tiling;
        set
        {
            if (_tiling == value)
                return;
            _tiling = value;
            DropShader();
        }
    }

    public override void Draw(DrawContext context)
    {
        if (_texture is null || Color.A <= 0 || _size.X <= 0 || _size.Y <= 0)
            return;
        context.UseTransform(Transform);
        SKImage image = _texture.ImageFor(context.Canvas);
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
        SKPaint paint = PaintFor(Color);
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

    private void DropShader()
    {
        _shader?.Dispose();
        _shader = null;
        MarkChanged();
    }
}
