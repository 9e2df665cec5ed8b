using System.Text;
using SkiaSharp;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>
/// Where each character of an input field's text stands, line by line, in one plain typeface: enough to place
/// the caret, the selection and a click. The text is measured again only when it or its size changes.
/// </summary>
internal sealed class FieldTextLayout : IDisposable
{
    private readonly SKFont _font;
    private readonly List<(int Start, int End)> _lines = [];
    private float[] _x = [];
    private string _text = "";
    private float _size = -1;

    public FieldTextLayout(SKTypeface? typeface = null)
    {
        _font = new SKFont(typeface ?? SKTypeface.Default) { Subpixel = true, Edging = SKFontEdging.Antialias };
    }

    /// <summary>The distance between two lines' baselines.</summary>
    public float LineHeight => _font.Spacing;

    /// <summary>How far the tallest letters rise above the baseline (positive).</summary>
    public float Ascent => -_font.Metrics.Ascent;

    /// <summary>How far the lowest letters fall below the baseline (positive).</summary>
    public float Descent => _font.Metrics.Descent;

    public int LineCount => _lines.Count;

    public string Text => _text;

    public SKFont Font => _font;

    /// <summary>Measures a text at a font size, unless it was the last one measured.</summary>
    public void Update(string text, float size)
    {
        if (text == _text && size == _size)
        {
            return;
        }
        _text = text;
        _size = size;
        _font.Size = size;
        _lines.Clear();
        if (_x.Length < text.Length + 1)
        {
            _x = new float[text.Length + 1];
        }
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var lineEnd = end < 0 ? text.Length : end;
            _lines.Add((start, lineEnd));
            MeasureLine(start, lineEnd);
            if (end < 0)
            {
                break;
            }
            start = end + 1;
        }
    }

    public (int Start, int End) Line(int line) => _lines[line];

    /// <summary>The line that holds a text index; an index at a line break belongs to the line it ends.</summary>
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
    public float X(int index) => _x[Math.Clamp(index, 0, _text.Length)];

    public float Width(int line) => _x[_lines[line].End];

    /// <summary>The text index whose caret place lies nearest to <paramref name="x"/> on a line.</summary>
    public int IndexAt(int line, float x)
    {
        var (start, end) = _lines[Math.Clamp(line, 0, _lines.Count - 1)];
        var best = start;
        var bestDistance = float.MaxValue;
        for (var i = start; i <= end; i++)
        {
            if (i > start && i < end && char.IsLowSurrogate(_text[i]))
            {
                continue;
            }
            var distance = Math.Abs(_x[i] - x);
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
        var (start, end) = _lines[line];
        if (end > start)
        {
            canvas.DrawText(_text.Substring(start, end - start), x, baseline, SKTextAlign.Left, _font, paint);
        }
    }

    public void Dispose() => _font.Dispose();

    private void MeasureLine(int start, int end)
    {
        _x[start] = 0;
        if (end == start)
        {
            return;
        }
        var line = _text.AsSpan(start, end - start);
        var offsets = _font.GetGlyphOffsets(line, 0f);
        var total = _font.MeasureText(line);
        // One glyph stands for each code point; the index after its last char starts the next.
        var glyph = 0;
        var index = start;
        foreach (var rune in line.EnumerateRunes())
        {
            var x = glyph < offsets.Length ? offsets[glyph] : total;
            for (var k = 0; k < rune.Utf16SequenceLength; k++)
            {
                _x[index + k] = x;
            }
            index += rune.Utf16SequenceLength;
            glyph++;
        }
        _x[end] = total;
    }
}
