using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>A widget that shows a sprite, or a plain (optionally rounded) rectangle of its colour when it has none.</summary>
public sealed partial class Image : Widget
{
    private readonly SKPaint _plain = new();
    private Sprite? _sprite;
    private ImageMode _mode;
    private FillMode _fillMode;
    private float _fillAmount = 1f;
    private float _cornerRadius;
    private bool _preserveAspect;

    /// <summary>The sprite shown, or null to fill the rectangle with the colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>How the sprite fills the rectangle.</summary>
    public ImageMode Mode
    {
        get => _mode;
        set => Set(ref _mode, value);
    }

    /// <summary>The shape a filled image grows in.</summary>
    public FillMode FillMode
    {
        get => _fillMode;
        set => Set(ref _fillMode, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The corner radius of a plain rectangle, in world units.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Set(ref _cornerRadius, Math.Max(0f, value));
    }

    /// <summary>Whether a stretched sprite keeps its proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Sizes the rectangle to the sprite's own size in world units.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null)
        {
            Rect.Size = new Vector2(_sprite.Size.Width, _sprite.Size.Height);
        }
    }

    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        var canvas = context.Canvas;
        if (_mode == ImageMode.Filled)
        {
            if (_fillAmount <= 0)
            {
                return;
            }
            if (FillShape.IsSlice(_fillMode))
            {
                using var slice = FillShape.Slice(bounds, _fillMode, _fillAmount);
                canvas.ClipPath(slice, antialias: true);
            }
            else
            {
                canvas.ClipRect(FillShape.Strip(bounds, _fillMode, _fillAmount));
            }
        }
        if (MeshModifiers.Any(SceneObject))
        {
            DrawMesh(canvas, bounds);
            return;
        }
        if (_sprite is null)
        {
            DrawPlain(canvas, bounds);
            return;
        }
        var target = _preserveAspect && _mode != ImageMode.Sliced ? Fit(bounds, _sprite.Size) : bounds;
        SpriteDrawing.Draw(canvas, _sprite, target, PicturePaint, sliced: _mode == ImageMode.Sliced);
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _plain.Dispose();
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Image)template;
        _sprite = source._sprite;
        _mode = source._mode;
        _fillMode = source._fillMode;
        _fillAmount = source._fillAmount;
        _cornerRadius = source._cornerRadius;
        _preserveAspect = source._preserveAspect;
    }

    private void DrawPlain(SKCanvas canvas, SKRect bounds)
    {
        _plain.Color = DrawColor.ToSkia();
        _plain.IsAntialias = _cornerRadius > 0;
        if (_cornerRadius > 0)
        {
            canvas.DrawRoundRect(bounds, _cornerRadius, _cornerRadius, _plain);
        }
        else
        {
            canvas.DrawRect(bounds, _plain);
        }
    }

    /// <summary>The largest rectangle of a size's proportions centred in <paramref name="bounds"/>.</summary>
    private static SKRect Fit(SKRect bounds, SKSize size)
    {
        if (size.Width <= 0 || size.Height <= 0 || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return bounds;
        }
        var scale = Math.Min(bounds.Width / size.Width, bounds.Height / size.Height);
        var w = size.Width * scale;
        var h = size.Height * scale;
        return SKRect.Create(bounds.MidX - w / 2, bounds.MidY - h / 2, w, h);
    }
}
