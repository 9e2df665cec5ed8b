/*
 * Paints the inside of an input field in layers, from back to front: selection, text or
 * placeholder, composition underline, caret. OnDraw has to lay out the shown text in _layout first
 * and settle _scroll next, because the helpers that follow turn indices into positions with both.
 * The layout knows only the displayed text, so model indices pass through ToDisplay before they
 * reach it. The layers share one paint, and each sets its own colour before it draws.
 */
using SkiaSharp;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>How a field draws: selection, text or placeholder, composition underline and caret, scrolled to keep the caret in view.</summary>
public sealed partial class TextField
{
    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        var canvas = context.Canvas;
        var inner = Inner(bounds);
        // Padding can use up the whole box, for instance 10 on each side of a height of 20, and
        // then nothing is left to draw in.
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            return;
        }
        canvas.ClipRect(inner);
        var display = _model.DisplayText;
        var empty = display.Length == 0;
        Measure(empty ? Placeholder : display, inner);
        var top = FirstLineTop(inner);
        if (!empty)
        {
            ScrollToCaret(inner);
        }
        else
        {
            // The placeholder starts at the left edge, even if the text that stood here before was
            // scrolled.
            _scroll = Vector2.Zero;
        }
        var focused = IsFocused;
        if (focused && !empty && _model.HasSelection)
        {
            DrawSelection(canvas, inner, top);
        }
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = ((empty ? PlaceholderColor : TextColor) * DrawColor).ToSkia();
        for (var line = 0; line < _layout.LineCount; line++)
        {
            var baseline = top + line * _layout.LineHeight + _layout.Ascent - _scroll.Y;
            _layout.DrawLine(canvas, line, inner.Left - _scroll.X, baseline, _paint);
        }
        if (!empty && _model.Composition.Length > 0)
        {
            DrawCompositionLine(canvas, inner, top);
        }
        if (focused && !ReadOnly && _blink.Visible)
        {
            DrawCaret(canvas, inner, top, empty);
        }
    }

    /// <summary>Lays a text out for the field: one line, or wrapped to the inner width when the field has several.</summary>
    private void Measure(string text, SKRect inner) =>
        _layout.Update(text, FontSize, MultiLine ? Math.Max(1, inner.Width - CARET_WIDTH_UNITS) : 0);

    private SKRect Inner(SKRect bounds)
    {
        var inner = bounds;
        inner.Inflate(-Padding, -Padding);
        return inner;
    }

    /// <summary>The top of the first line: centred in a single-line field, at the top of a multi-line one.</summary>
    private float FirstLineTop(SKRect inner) =>
        MultiLine ? inner.Top : inner.MidY - (_layout.Ascent + _layout.Descent) / 2;

    private (float X, float Y) CaretPlace(int displayIndex)
    {
        var line = _layout.LineOf(displayIndex);
        return (_layout.X(displayIndex), line * _layout.LineHeight);
    }

    private void ScrollToCaret(SKRect inner)
    {
        var caret = _model.DisplayCaret;
        var (x, y) = CaretPlace(caret);
        var scroll = _scroll;
        // Text that got shorter pulls the view back, so no empty room stays on the right.
        scroll.X = Math.Min(
            scroll.X,
            Math.Max(0, _layout.Width(_layout.LineOf(caret)) + CARET_WIDTH_UNITS - inner.Width)
        );
        // With an inner width of 100, a caret 2 wide and x at 150, an unscrolled view moves to 52,
        // which puts the caret flush with the right edge.
        if (x - scroll.X > inner.Width - CARET_WIDTH_UNITS)
        {
            scroll.X = x - inner.Width + CARET_WIDTH_UNITS;
        }
        // Tested after the right edge, so the left one wins when the field is narrower than the
        // caret.
        if (x - scroll.X < 0)
        {
            scroll.X = x;
        }
        if (MultiLine)
        {
            if (y + _layout.LineHeight - scroll.Y > inner.Height)
            {
                scroll.Y = y + _layout.LineHeight - inner.Height;
            }
            if (y - scroll.Y < 0)
            {
                scroll.Y = y;
            }
        }
        _scroll = Vector2.Max(Vector2.Zero, scroll);
    }

    private void DrawSelection(SKCanvas canvas, SKRect inner, float top)
    {
        var start = _model.ToDisplay(_model.SelectionStart);
        var end = _model.ToDisplay(_model.SelectionEnd);
        _paint.Color = (SelectionColor * DrawColor).ToSkia();
        var first = _layout.LineOf(start);
        var last = _layout.LineOf(end);
        for (var line = first; line <= last; line++)
        {
            var (lineStart, lineEnd) = _layout.Line(line);
            var from = _layout.X(Math.Max(start, lineStart));
            var to = _layout.X(Math.Min(end, lineEnd));
            if (line < last)
            {
                // A selected line break shows as a little room after the line's text.
                to += FontSize / 4;
            }
            var y = top + line * _layout.LineHeight - _scroll.Y;
            canvas.DrawRect(
                new SKRect(inner.Left + from - _scroll.X, y, inner.Left + to - _scroll.X, y + _layout.LineHeight),
                _paint
            );
        }
    }

    private void DrawCompositionLine(SKCanvas canvas, SKRect inner, float top)
    {
        var start = _model.ToDisplay(_model.Caret);
        var (x0, y) = CaretPlace(start);
        var x1 = _layout.X(_model.DisplayCaret);
        // Top, y and ascent give the baseline; half the descent more puts the line just under the
        // letters.
        var underline = top + y + _layout.Ascent + _layout.Descent / 2 - _scroll.Y;
        _paint.Color = (TextColor * DrawColor).ToSkia();
        _paint.StrokeWidth = 1f;
        canvas.DrawLine(inner.Left + x0 - _scroll.X, underline, inner.Left + x1 - _scroll.X, underline, _paint);
    }

    private void DrawCaret(SKCanvas canvas, SKRect inner, float top, bool empty)
    {
        // For an empty field the layout holds the placeholder, whose positions say nothing about
        // the caret, so it goes to the origin.
        var (x, y) = empty ? (0f, 0f) : CaretPlace(_model.DisplayCaret);
        var left = inner.Left + x - _scroll.X;
        var caretTop = top + y - _scroll.Y;
        _paint.Color = (CaretColor * DrawColor).ToSkia();
        // In a single-line field this is the same height that FirstLineTop centres; in a
        // multi-line one the caret fills the full line spacing.
        var height = MultiLine ? _layout.LineHeight : _layout.Ascent + _layout.Descent;
        canvas.DrawRect(new SKRect(left, caretTop, left + CARET_WIDTH_UNITS, caretTop + height), _paint);
    }
}
