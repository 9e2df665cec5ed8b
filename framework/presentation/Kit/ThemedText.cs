using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// A line of themed text that ends in an ellipsis when it does not fit, and that clip rectangles and groups
/// above it cut and fade like any other widget.
/// </summary>
public sealed class ThemedText : Widget
{
    private readonly TextBlock _block = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };

    /// <summary>A line of body text.</summary>
    public ThemedText()
    {
        _block.FontSize = Theme.TEXT_SIZE;
        _block.Face = FontFace.Regular;
        // Wrapping inside a box one line high cuts the line at a word and ends it in an ellipsis.
        _block.Wrap = true;
        _block.Overflow = TextOverflow.Ellipsis;
        _block.VerticalAlign = TextVerticalAlign.Middle;
        _block.ParseTags = false;
        HitTarget = false;
        Color = Theme.Text;
    }

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _block.Text;
        set => Change(() => _block.Text = value ?? "");
    }

    /// <summary>The size of the letters in world units.</summary>
    public float FontSize
    {
        get => _block.FontSize;
        set => Change(() => _block.FontSize = value);
    }

    /// <summary>The typeface and weight.</summary>
    public FontFace Face
    {
        get => _block.Face;
        set => Change(() => _block.Face = value);
    }

    /// <summary>Where the line sits across the rectangle.</summary>
    public TextAlign Align
    {
        get => _block.Align;
        set => Change(() => _block.Align = value);
    }

    /// <summary>Whether long text wraps onto further lines when the box is high enough for them.</summary>
    public bool Wrap
    {
        get => _block.Wrap;
        set => Change(() => _block.Wrap = value);
    }

    /// <summary>The width the whole text needs on one line.</summary>
    public float PreferredWidth => _block.PreferredSize(float.PositiveInfinity).Width;

    /// <summary>The height of all lines when wrapped at the given width.</summary>
    public float PreferredHeight(float width) => _block.PreferredSize(width).Height;

    /// <summary>The text as drawn in the current rectangle, ellipsis included.</summary>
    public string ShownText
    {
        get
        {
            Sync();
            return _block.ShownText;
        }
    }

    /// <summary>The extent of the drawn glyphs, in the rectangle's units from its top-left corner, y down.</summary>
    public SKRect InkBounds
    {
        get
        {
            Sync();
            return _block.TextBounds;
        }
    }

    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        Sync();
        if (_block.Text.Length == 0)
        {
            return;
        }
        var canvas = context.Canvas;
        canvas.Translate(bounds.Left, bounds.Top);
        _paint.Color = SKColors.White;
        _block.Draw(canvas, _paint, DrawColor);
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ThemedText)template;
        _block.Text = source._block.Text;
        _block.FontSize = source._block.FontSize;
        _block.Face = source._block.Face;
        _block.Align = source._block.Align;
        _block.Wrap = source._block.Wrap;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _block.Dispose();
        _paint.Dispose();
    }

    private void Sync()
    {
        if (SceneObject.RectTransform is { } rect)
        {
            var size = rect.Size;
            _block.Width = size.X;
            _block.Height = size.Y;
        }
    }

    private void Change(Action set)
    {
        var version = _block.Version;
        set();
        if (_block.Version != version)
        {
            MarkChanged();
        }
    }
}
