using SkiaSharp;

namespace Vornhalix.Engine.Text;

public sealed partial class TextBlock
{
    /// <summary>How far back a change sends the block: each stage is rebuilt from the one before.</summary>
    private enum Stage
    {
        Parse,
        Shape,
        Layout,
    }

    private const float SMALLEST_FONT_SIZE = 0.01f;

    private RichText Parsed => _parsed ??= RichText.Parse(_text, _parseTags, _styles);

    private ShapedText Shaped => _shaped ??= TextShaper.Shape(Parsed, _face);

    private TextLayout Layout => _layout ??= MakeLayout();

    private TextPainter Painter => _painter ??= new TextPainter(Layout, SpriteAspect);

    private Func<TextStyle, float>? SpriteAspect => _sprites is null ? null : _sprites.AspectOf;

    private TextLayout MakeLayout()
    {
        float size = _autoSize
            ? TextSizing.FitFontSize(Shaped, Settings(_fontSize), _minFontSize, _maxFontSize, SpriteAspect)
            : _fontSize;
        // A size of nothing would give lines of no height; the smallest size still lays out.
        return TextLayout.Create(Shaped, Settings(Math.Max(size, SMALLEST_FONT_SIZE)), SpriteAspect);
    }

    /// <summary>One vertical gradient repeated line after line, so each line fades from top to bottom alike.</summary>
    private SKShader Gradient(Color top, Color bottom)
    {
        TextLayout layout = Layout;
        float firstTop = layout.Lines[0].Baseline - layout.Ascent;
        var key = (top, bottom, firstTop, layout.LineHeight);
        if (_gradient is null || _gradientKey != key)
        {
            _gradient?.Dispose();
            _gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, firstTop),
                new SKPoint(0, firstTop + layout.LineHeight),
                [top.ToSkia(), bottom.ToSkia()],
                SKShaderTileMode.Repeat
            );
            _gradientKey = key;
        }
        return _gradient;
    }

    private TextSettings Settings(float size) =>
        new(size, _width, _height, _wrap, _align, _verticalAlign, _overflow, _lineSpacing);

    private void Set<T>(ref T field, T value, Stage stage)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (stage == Stage.Parse)
        {
            _parsed = null;
            _poses = null;
        }
        _posesChanged = _poses is not null;
        if (stage <= Stage.Shape)
            _shaped = null;
        _layout = null;
        _preferred = null;
        _painter?.Dispose();
        _painter = null;
        Version++;
    }

    /// <summary>The rectangle of the caret before a shown character (or after the last), in block units.</summary>
    public SKRect CaretRect(int index)
    {
        TextLayout layout = Layout;
        index = Math.Clamp(index, 0, Parsed.Text.Length);
        int line = LineOf(layout, index);
        TextLine l = layout.Lines[line];
        float x = l.X;
        for (int i = l.Start; i < Math.Min(index, l.End); i++)
            x += layout.Advance(i, SpriteAspect);
        float top = l.Baseline - layout.Ascent;
        return new SKRect(x, top, x, top + layout.LineHeight);
    }

    /// <summary>The shown character index nearest a point in block units, for placing a caret by pointer.</summary>
    public int IndexAt(SKPoint point)
    {
        TextLayout layout = Layout;
        if (layout.Lines.Length == 0)
            return 0;
        float firstTop = layout.Lines[0].Baseline - layout.Ascent;
        int line = Math.Clamp((int)MathF.Floor((point.Y - firstTop) / layout.LineHeight), 0, layout.Lines.Length - 1);
        TextLine l = layout.Lines[line];
        float x = l.X;
        for (int i = l.Start; i < l.End; i++)
        {
            float advance = layout.Advance(i, SpriteAspect);
            if (point.X < x + advance / 2)
                return i;
            x += advance;
        }
        return l.End;
    }

    private static int LineOf(TextLayout layout, int index)
    {
        for (int i = 0; i < layout.Lines.Length - 1; i++)
        {
            if (index < layout.Lines[i + 1].Start)
                return i;
        }
        return Math.Max(0, layout.Lines.Length - 1);
    }
}
