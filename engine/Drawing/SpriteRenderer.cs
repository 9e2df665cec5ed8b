using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its natural size.</summary>
    Simple,

    /// <summary>The sprite stretched to <see cref="SpriteRenderer.Size"/>, its border kept.</summary>
    Sliced,
}

/// <summary>Draws a sprite at its transform, tinted by a colour and a material, standing on the sprite's pivot.</summary>
public sealed class SpriteRenderer() : TintedRenderer(antialias: false)
{
    private Sprite? _sprite;
    private bool _flipX;
    private bool _flipY;
    private SpriteDrawMode _drawMode;
    private Vector2 _size = Vector2.One;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    public bool FlipX
    {
        get => _flipX;
        set => Set(ref _flipX, value);
    }

    public bool FlipY
    {
        get => _flipY;
        set => Set(ref _flipY, value);
    }

    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set => Set(ref _drawMode, value);
    }

    /// <summary>The drawn size in local units when sliced; a simple sprite keeps its natural size.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>The drawn area in local units (y up), around the pivot.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (_sprite is null)
                return default;
            SKRect natural = _sprite.LocalBounds;
            Vector2 size = _drawMode == SpriteDrawMode.Sliced ? _size : new Vector2(natural.Width, natural.Height);
            return new Rect(-_sprite.Pivot.X * size.X, -_sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// The sprite's alpha under a world point, for hit tests that ignore a picture's transparent parts;
    /// 0 outside it. A sliced sprite answers by its rectangle alone. Needs a readable texture.
    /// </summary>
    public float AlphaAt(Vector2 world)
    {
        if (_sprite is null)
            return 0;
        Vector3 local = Transform.InverseTransformPoint(new Vector3(world, 0));
        var point = new Vector2(_flipX ? -local.X : local.X, _flipY ? -local.Y : local.Y);
        if (_drawMode == SpriteDrawMode.Sliced)
            return LocalBounds.Contains(point) ? 1 : 0;
        return _sprite.AlphaAt(new SKPoint(point.X, point.Y));
    }

    public override void Draw(DrawContext context)
    {
        if (_sprite is null || Color.A <= 0)
            return;
        context.UseTransform(Transform);
        SKCanvas canvas = context.Canvas;
        // Pictures run down the canvas; local space runs up. Flips mirror about the pivot.
        canvas.Scale(_flipX ? -1 : 1, _flipY ? 1 : -1);
        Rect bounds = LocalBounds;
        var destination = new SKRect(bounds.XMin, -bounds.YMax, bounds.XMax, -bounds.YMin);
        bool sliced = _drawMode == SpriteDrawMode.Sliced;
        if (canvas.Context is null && Material is { HasHsvShift: true } shifted)
        {
            SKImage baked = _sprite.Texture.ShiftedImage(shifted.Hsv);
            SpriteDrawing.Draw(canvas, baked, _sprite, destination, PaintFor(Color, withHsv: false), sliced);
        }
        else
            SpriteDrawing.Draw(canvas, _sprite, destination, PaintFor(Color), sliced);
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SpriteRenderer)template;
        _sprite = source._sprite;
        _flipX = source._flipX;
        _flipY = source._flipY;
        _drawMode = source._drawMode;
        _size = source._size;
    }
}
