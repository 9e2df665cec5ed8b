using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>A widget that shows a picture, or a plain (optionally rounded) rectangle of its colour when it has none.</summary>
public sealed class Image : Widget
{
    private readonly PictureTint _tint = new();
    private SKImage? _picture;
    private SKRectI _pictureRect;
    private SKRect _border;
    private float _pixelsPerUnit = 1f;
    private ImageMode _mode;
    private FillMode _fillMode;
    private float _fillAmount = 1f;
    private float _cornerRadius;
    private bool _preserveAspect;

    /// <summary>The picture, or null to fill the rectangle with the colour.</summary>
    public SKImage? Picture
    {
        get => _picture;
        set
        {
            _picture = value;
            _pictureRect = value is null ? default : new SKRectI(0, 0, value.Width, value.Height);
            MarkChanged();
        }
    }

    /// <summary>The part of the picture shown, in its pixels from the top-left corner.</summary>
    public SKRectI PictureRect
    {
        get => _pictureRect;
        set => Set(ref _pictureRect, value);
    }

    /// <summary>The picture's fixed edges for <see cref="ImageMode.Sliced"/>, in its pixels: left, top, right, bottom.</summary>
    public SKRect Border
    {
        get => _border;
        set => Set(ref _border, value);
    }

    /// <summary>How many picture pixels make one world unit, for the size of a sliced border.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => Set(ref _pixelsPerUnit, Math.Max(0.0001f, value));
    }

    /// <summary>How the picture fills the rectangle.</summary>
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

    /// <summary>Whether a stretched picture keeps its proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Sizes the rectangle to the picture's own size: its pixels over <see cref="PixelsPerUnit"/>.</summary>
    public void SetNativeSize()
    {
        if (_picture is not null)
        {
            Rect.Size = new Vector2(_pictureRect.Width, _pictureRect.Height) / _pixelsPerUnit;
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
        if (_picture is null)
        {
            var plain = _tint.Paint;
            plain.ColorFilter = null;
            plain.Color = DrawColor.ToSkia();
            plain.IsAntialias = _cornerRadius > 0;
            if (_cornerRadius > 0)
            {
                canvas.DrawRoundRect(bounds, _cornerRadius, _cornerRadius, plain);
            }
            else
            {
                canvas.DrawRect(bounds, plain);
            }
            return;
        }
        var paint = _tint.For(DrawColor);
        paint.IsAntialias = false;
        if (_mode == ImageMode.Sliced)
        {
            PictureDrawing.DrawSliced(canvas, _picture, _pictureRect, _border, 1f / _pixelsPerUnit, bounds, paint);
            return;
        }
        var target = _preserveAspect ? PictureDrawing.Fit(bounds, _pictureRect.Width, _pictureRect.Height) : bounds;
        canvas.DrawImage(_picture, _pictureRect, target, PictureDrawing.Sampling, paint);
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _tint.Dispose();
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Image)template;
        _picture = source._picture;
        _pictureRect = source._pictureRect;
        _border = source._border;
        _pixelsPerUnit = source._pixelsPerUnit;
        _mode = source._mode;
        _fillMode = source._fillMode;
        _fillAmount = source._fillAmount;
        _cornerRadius = source._cornerRadius;
        _preserveAspect = source._preserveAspect;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        MarkChanged();
    }
}
