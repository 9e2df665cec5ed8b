using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;

namespace Vornhalix.App.Title;

/// <summary>Wrapped text drawn as a widget, so that a clip rectangle above it cuts it as it cuts other widgets.</summary>
internal sealed class ClippedText : Widget
{
    private readonly TextBlock _block = new() { ParseTags = false, Wrap = true };
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public ClippedText() => HitTarget = false;

    public string Text
    {
        get => _block.Text;
        set
        {
            _block.Text = value;
            MarkChanged();
        }
    }

    public float FontSize
    {
        get => _block.FontSize;
        set
        {
            _block.FontSize = value;
            MarkChanged();
        }
    }

    /// <summary>A factor on the font's own line height.</summary>
    public float LineSpacing
    {
        get => _block.LineSpacing;
        set
        {
            _block.LineSpacing = value;
            MarkChanged();
        }
    }

    /// <summary>The height of the text wrapped at the widget's width.</summary>
    public float PreferredHeight => _block.PreferredSize(Rect.Rect.Width).Height;

    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        _block.Width = bounds.Width;
        _block.Height = bounds.Height;
        context.Canvas.Translate(bounds.Left, bounds.Top);
        _block.Draw(context.Canvas, _paint, DrawColor);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _block.Dispose();
        _paint.Dispose();
    }
}
