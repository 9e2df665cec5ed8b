using SkiaSharp;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>
/// Where each character of an input field's text stands, line by line: enough to place the caret, the selection
/// and a click. Characters the text face lacks come from a fallback font. Lines break at line breaks and, when a
/// width is given, between words. The text is measured again only when it, its size or its width changes.
/// </summary>
internal sealed class FieldTextLayout : IDisposable
{
    private readonly SKFont _font;
    private readonly FontFace _face;
    private readonly Dictionary<SKTypeface, SKFont> _fallbacks = [];
    private readonly List<(int Start, int End, SKFont Font)> _runs = [];
    private readonly List<(int Start, int End, float Offset)> _lines = [];
    private float[] _x = [];
    private string _text = "";
    private float _size = -1;
    private float _wrapWidth = -1;

    public FieldTextLayout(FontFace face)
    {
        _face = face;
        _font = NewFont(Fonts.Get(face));
    }

    /// <summary>The distance between two lines' baselines.</summary>
    public float LineHeight => _font.Spacing;

    /// <summary>How far the tallest letters rise above the baseline (positive).</summary>
    public float Ascent => -_font.Metrics.Ascent;

    /// <summary>How far the lowest letters fall below the baseline (positive).</summary>
    public float Descent => _font.Metrics.Descent;

    public int LineCount => _lines.Count;

    /// <summary>Measures a text at a font size, wrapped to a width (0 for none), unless it was the last one measured.</summary>
    public void Update(string text, float size, float wrapWidth = 0)
    {
        if (text == _text && size == _size && wrapWidth == _wrapWidth)
        {
            return;
        }
        _text = text;
        _size = size;
        _wrapWidth = wrapWidth;
        _font.Size = size;
        foreach (var fallback in _fallbacks.Values)
        {
            fallback.Size = size;
        }
        _lines.Clear();
        _runs.Clear();
        if (_x.Length < text.Length + 1)
        {
            _x = new float[text.Length + 1];
        }
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            MeasureParagraph(start, paragraphEnd);
            Wrap(start, paragraphEnd);
            if (end < 0)
            {
                break;
            }
            start = end + 1;
        }
    }

    /// <summary>The first and the end index of a line.</summary>
    public (int Start, int End) Line(int line) => (_lines[line].Start, _lines[line].End);

    /// <summary>The line that holds a text index; an index where a line ends belongs to that line.</summary>
    public int LineOf(int index)
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            if (index <= _lines[i].End)
            {
                return i;
            }
        }
        return _lines.Count - 1;
    }

    /// <summary>The caret's x for an index, from the start of its line.</summary>
    public float X(int index)
    {
        index = Math.Clamp(index, 0, _text.Length);
        return _x[index] - _lines[LineOf(index)].Offset;
    }

    /// <summary>The width of a line's text.</summary>
    public float Width(int line) => _x[_lines[line].End] - _lines[line].Offset;

    /// <summary>The text index whose caret place lies nearest to <paramref name="x"/> on a line.</summary>
    public int IndexAt(int line, float x)
    {
        var (start, end, offset) = _lines[Math.Clamp(line, 0, _lines.Count - 1)];
        var best = start;
        var bestDistance = float.MaxValue;
        for (var i = start; i <= end; i++)
        {
            if (i > start && i < end && char.IsLowSurrogate(_text[i]))
            {
                continue;
            }
            var distance = Math.Abs(_x[i] - offset - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    public void DrawLine(SKCanvas canvas, int line, float x, float baseline, SKPaint paint)
    {
        var (start, end, offset) = _lines[line];
        for (var i = 0; i < _runs.Count; i++)
        {
            var (runStart, runEnd, font) = _runs[i];
            var from = Math.Max(start, runStart);
            var to = Math.Min(end, runEnd);
            if (to > from)
            {
                var left = x + _x[from] - offset;
                canvas.DrawText(_text.Substring(from, to - from), left, baseline, SKTextAlign.Left, font, paint);
            }
        }
    }

    public void Dispose()
    {
        _font.Dispose();
        foreach (var fallback in _fallbacks.Values)
        {
            fallback.Dispose();
        }
    }

    /// <summary>Splits a paragraph into lines no wider than the wrap width, breaking after spaces where it can.</summary>
    private void Wrap(int start, int end)
    {
        if (_wrapWidth <= 0)
        {
            _lines.Add((start, end, _x[start]));
            return;
        }
        var lineStart = start;
        var lastSpace = -1;
        for (var i = start; i < end; i++)
        {
            if (_text[i] == ' ')
            {
                lastSpace = i;
                continue;
            }
            if (_x[i + 1] - _x[lineStart] <= _wrapWidth || i == lineStart)
            {
                continue;
            }
            // The space at a break stays at the end of its line; a word longer than the line breaks where it must.
            var breakAt = lastSpace > lineStart ? lastSpace : i;
            _lines.Add((lineStart, breakAt, _x[lineStart]));
            lineStart = lastSpace > lineStart ? lastSpace + 1 : i;
            lastSpace = -1;
        }
        _lines.Add((lineStart, end, _x[lineStart]));
    }

    /// <summary>Fills the x positions of a paragraph's indices, measured from the paragraph's start, and its font runs.</summary>
    private void MeasureParagraph(int start, int end)
    {
        _x[start] = 0;
        var x = 0f;
        var index = start;
        foreach (var rune in _text.AsSpan(start, end - start).EnumerateRunes())
        {
            var length = rune.Utf16SequenceLength;
            var font = FontFor(rune.Value);
            if (_runs.Count > 0 && _runs[^1].End == index && _runs[^1].Font == font)
            {
                _runs[^1] = (_runs[^1].Start, index + length, font);
            }
            else
            {
                _runs.Add((index, index + length, font));
            }
            for (var k = 0; k < length; k++)
            {
                _x[index + k] = x;
            }
            x += font.MeasureText(_text.AsSpan(index, length));
            index += length;
        }
        _x[end] = x;
    }

    private SKFont FontFor(int codepoint)
    {
        if (_font.ContainsGlyph(codepoint))
        {
            return _font;
        }
        var typeface = Fonts.ForCharacter(_face, codepoint);
        if (typeface == _font.Typeface)
        {
            return _font;
        }
        if (!_fallbacks.TryGetValue(typeface, out var fallback))
        {
            fallback = NewFont(typeface);
            fallback.Size = _size;
            _fallbacks[typeface] = fallback;
        }
        return fallback;
    }

    private static SKFont NewFont(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, Edging = SKFontEdging.Antialias };
}
