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
public sealed class SpriteRenderer : Renderer
{
    private readonly MaterialPaint _paint = new(antialias: false);
    private Sprite? _sprite;
    private Color _color = Color.White;
    private bool _flipX;
    private bool _flipY;
    private SpriteDrawMode _drawMode;
    private Vector2 _size = Vector2.One;
    private Material? _material;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            MarkChanged();
        }
    }

    /// <summary>Multiplies the sprite's colours, alpha included.</summary>
    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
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

    /// <summary>A material to tint, shift or blur with; shared materials redraw every renderer that uses them.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            if (_material == value)
                return;
            if (_material is not null)
                _material.Changed -= OnMaterialChanged;
            _material = value;
            if (_material is not null)
                _material.Changed += OnMaterialChanged;
            MarkChanged();
        }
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

    public override void Draw(DrawContext context)
    {
        if (_sprite is null || _color.A <= 0)
            return;
        context.UseTransform(Transform);
        SKCanvas canvas = context.Canvas;
        // Pictures run down the canvas; local space runs up. Flips mirror about the pivot.
        canvas.Scale(_flipX ? -1 : 1, _flipY ? 1 : -1);
        Rect bounds = LocalBounds;
        var destination = new SKRect(bounds.XMin, -bounds.YMax, bounds.XMax, -bounds.YMin);
        SKPaint paint = _paint.For(_color, _material);
        SpriteDrawing.Draw(canvas, _sprite, destination, paint, _drawMode == SpriteDrawMode.Sliced);
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SpriteRenderer)template;
        _sprite = source._sprite;
        _color = source._color;
        _flipX = source._flipX;
        _flipY = source._flipY;
        _drawMode = source._drawMode;
        _size = source._size;
        Material = source._material;
    }

    protected internal override void OnDestroyed()
    {
        Material = null;
        _paint.Dispose();
    }

    private void OnMaterialChanged(Material material) => MarkChanged();

    private static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }
}
