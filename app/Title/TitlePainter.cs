/*
 * Paints the title card, heading, name field and notes from back to front, taking positions from a
 * TitleLayout and the text, focus and scroll from a TitleScreen. The helpers share one fill paint
 * and one font and change both as they go, so colour, typeface and size must be set before each
 * use and not assumed from an earlier call. Wrap breaks the notes into lines and keeps them for
 * the current width. PaintNotes draws those lines, and NotesHeightUnits counts them so that
 * TitleScreen can limit its scrolling by the same figures.
 */
using SkiaSharp;
using Vornhalix.App.Window;
using Vornhalix.Engine.Text;

namespace Vornhalix.App.Title;

/// <summary>Draws the title screen with plain Skia calls.</summary>
internal sealed class TitlePainter : IDisposable
{
    private const float TITLE_LETTER_SPACING_UNITS = 5f;
    private const float FOCUS_RING_UNITS = 2f;
    private const float SCROLLBAR_WIDTH_UNITS = 4f;
    private const float NOTE_GAP_UNITS = 10f;
    private const float TEXT_INSET_UNITS = 14f;
    private const float SCROLLBAR_GAP_UNITS = 8f;

    // The engine owns its typefaces; they are shared, not disposed here.
    private readonly SKTypeface _regular = Fonts.Get(FontFace.Regular);
    private readonly SKTypeface _semiBold = Fonts.Get(FontFace.SemiBold);
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKFont _font = new()
    {
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
    };
    /// <summary>
    /// One array of lines for each note, in the order of TitleTexts.Notes; valid only for the width
    /// in _wrappedWidth.
    /// </summary>
    private List<string[]> _wrappedNotes = [];
    /// <summary>
    /// Starts at a value that is no real width, so the first call to Wrap measures the notes.
    /// </summary>
    private float _wrappedWidth = -1;

    public void Paint(SKCanvas canvas, TitleLayout layout, TitleScreen screen)
    {
        canvas.Clear(TitlePalette.Background);
        float u(float units) => layout.Units(units);

        _fill.Color = TitlePalette.Panel;
        canvas.DrawRoundRect(layout.Card, u(TitleLayout.CORNER), u(TitleLayout.CORNER), _fill);
        Outline(canvas, layout.Card, u(TitleLayout.CORNER), TitlePalette.Hairline, u(1));

        WindowIcon.Draw(canvas, layout.Emblem);
        // Text is placed by its baseline, so it is lowered by 0.36 of its size to look centred:
        // 30-unit text sits 10.8 units below the emblem's middle.
        var titleBaseline = layout.Emblem.MidY + u(TitleLayout.TITLE_TEXT) * 0.36f;
        DrawSpaced(
            canvas,
            TitleTexts.GAME_NAME,
            layout.Emblem.Right + u(16),
            titleBaseline,
            u(TitleLayout.TITLE_TEXT),
            u(TITLE_LETTER_SPACING_UNITS)
        );
        var taglineBaseline = layout.Emblem.Bottom + u(28);
        Text(canvas, TitleTexts.TAGLINE, layout.Card.Left + u(TitleLayout.PADDING), taglineBaseline, u(15), false);

        PaintNameField(canvas, layout, screen);
        PaintNotes(canvas, layout, screen);
    }

    /// <summary>The height of all notes, wrapped to the panel, in design units.</summary>
    public float NotesHeightUnits(TitleLayout layout)
    {
        // Gaps stand between notes only. Two notes of 3 and 2 lines give 28 + 5 * 24 + 10 = 158
        // units. PaintNotes must advance by the same amounts, or the scroll limit no longer
        // matches what is drawn.
        var lines = Wrap(layout);
        var count = lines.Sum(note => note.Length);
        return TEXT_INSET_UNITS * 2
            + count * TitleLayout.NOTES_LINE_HEIGHT
            + Math.Max(0, lines.Count - 1) * NOTE_GAP_UNITS;
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
        _font.Dispose();
    }

    private void PaintNameField(SKCanvas canvas, TitleLayout layout, TitleScreen screen)
    {
        float u(float units) => layout.Units(units);
        var field = layout.NameField;
        Label(canvas, TitleTexts.NAME_LABEL, field.Left, field.Top - u(10), u(TitleLayout.LABEL_TEXT));

        _fill.Color = TitlePalette.Background;
        canvas.DrawRoundRect(field, u(TitleLayout.CORNER), u(TitleLayout.CORNER), _fill);
        if (screen.NameFocused)
            Outline(canvas, field, u(TitleLayout.CORNER), TitlePalette.Accent, u(FOCUS_RING_UNITS));
        else
            Outline(canvas, field, u(TitleLayout.CORNER), TitlePalette.Hairline, u(1));

        var textLeft = field.Left + u(TEXT_INSET_UNITS);
        var baseline = field.MidY + u(TitleLayout.BODY_TEXT) * 0.36f;
        canvas.Save();
        // Negative inflation shrinks the clip to 4 units inside the sides and 2 inside the top and
        // bottom, so a long name is cut before it reaches the outline.
        canvas.ClipRect(SKRect.Inflate(field, -u(4), -u(2)));
        // The placeholder needs an unfocused field as well as an empty one; a focused empty field
        // shows just the caret at the text's left edge.
        if (screen.Name.Length == 0 && screen.Composition.Length == 0 && !screen.NameFocused)
        {
            // Set before the call because keepColor stops Text from resetting the fill to the
            // normal text colour.
            _fill.Color = TitlePalette.MutedText;
            Text(
                canvas,
                TitleTexts.NAME_PLACEHOLDER,
                textLeft,
                baseline,
                u(TitleLayout.BODY_TEXT),
                false,
                keepColor: true
            );
        }
        else
        {
            // Text returns where the drawn string ends, so the composition and then the caret
            // follow on from it.
            var x = Text(canvas, screen.Name, textLeft, baseline, u(TitleLayout.BODY_TEXT), false);
            if (screen.Composition.Length > 0)
            {
                var end = Text(canvas, screen.Composition, x, baseline, u(TitleLayout.BODY_TEXT), false);
                _fill.Color = TitlePalette.Text;
                // Underlines the composed text over its measured width to set it apart from the
                // committed name.
                canvas.DrawRect(x, baseline + u(3), end - x, u(1), _fill);
                x = end;
            }
            if (screen.NameFocused)
            {
                _fill.Color = TitlePalette.Accent;
                canvas.DrawRect(x + u(1), field.MidY - u(10), u(1.5f), u(20), _fill);
            }
        }
        canvas.Restore();
    }

    private void PaintNotes(SKCanvas canvas, TitleLayout layout, TitleScreen screen)
    {
        float u(float units) => layout.Units(units);
        var panel = layout.NotesPanel;
        Label(canvas, TitleTexts.NOTES_LABEL, panel.Left, panel.Top - u(10), u(TitleLayout.LABEL_TEXT));
        _fill.Color = TitlePalette.Raised;
        canvas.DrawRoundRect(panel, u(TitleLayout.CORNER), u(TitleLayout.CORNER), _fill);

        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(panel, u(TitleLayout.CORNER)), antialias: true);
        // Top of the next line in pixels. Scrolling moves the start upwards, possibly above the
        // panel, where the clip hides it.
        var y = panel.Top + u(TEXT_INSET_UNITS) - u(screen.ScrollUnits);
        foreach (var note in Wrap(layout))
        {
            foreach (var line in note)
            {
                var baseline = y + u(TitleLayout.NOTES_LINE_HEIGHT) * 0.7f;
                // Lines outside the panel are not drawn, but y still advances past them so that
                // later lines keep their place. The margin of one line height at the top keeps
                // lines that are partly visible.
                if (baseline > panel.Top - u(TitleLayout.NOTES_LINE_HEIGHT) && y < panel.Bottom)
                    Text(canvas, line, panel.Left + u(TEXT_INSET_UNITS), baseline, u(TitleLayout.BODY_TEXT), false);
                y += u(TitleLayout.NOTES_LINE_HEIGHT);
            }
            y += u(NOTE_GAP_UNITS);
        }
        canvas.Restore();

        // Both heights are in design units, as in TitleScreen.MaxScrollUnits, so the furthest
        // scroll puts the thumb exactly at the end of its track. Returning when everything fits
        // also keeps the division below away from zero.
        var content = NotesHeightUnits(layout);
        var visible = panel.Height / layout.Scale;
        if (content <= visible)
            return;
        var track = panel.Height - u(2 * TitleLayout.CORNER);
        // The thumb takes the visible share of the track, but at least 24 units. At scale 1 the
        // panel is 285 high and the track 269; 570 units of notes give a thumb of 134.5, and a
        // scroll of 142.5, half the limit of 285, puts it 8 + 67.25 below the panel's top.
        var thumb = Math.Max(u(24), track * visible / content);
        var thumbTop = panel.Top + u(TitleLayout.CORNER) + (track - thumb) * screen.ScrollUnits / (content - visible);
        _fill.Color = TitlePalette.Hairline;
        var bar = SKRect.Create(
            panel.Right - u(SCROLLBAR_WIDTH_UNITS + SCROLLBAR_GAP_UNITS / 2),
            thumbTop,
            u(SCROLLBAR_WIDTH_UNITS),
            thumb
        );
        canvas.DrawRoundRect(bar, u(2), u(2), _fill);
    }

    /// <summary>
    /// Returns the notes broken into lines, measuring them again only when the width in pixels
    /// changes. For layouts from TitleLayout.For that width is about 448 times the scale, so it
    /// stands for the text size too.
    /// </summary>
    private List<string[]> Wrap(TitleLayout layout)
    {
        // Measured at the drawn size, since hinting makes small text wider than its scaled design width.
        var width =
            layout.NotesPanel.Width - layout.Units(TEXT_INSET_UNITS * 2 + SCROLLBAR_WIDTH_UNITS + SCROLLBAR_GAP_UNITS);
        if (width == _wrappedWidth)
            return _wrappedNotes;
        // WrapOne measures with whatever the shared font holds, so the typeface and size must
        // match those PaintNotes draws with.
        _font.Typeface = _regular;
        _font.Size = layout.Units(TitleLayout.BODY_TEXT);
        _wrappedNotes = [.. TitleTexts.Notes.Select(note => WrapOne(note, width))];
        _wrappedWidth = width;
        return _wrappedNotes;
    }

    /// <summary>
    /// Fills each line with words until the next would pass the width. A single word wider than the
    /// panel stays whole on its own line, and empty text gives one empty line.
    /// </summary>
    private string[] WrapOne(string text, float widthPixels)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && _font.MeasureText(candidate) > widthPixels)
            {
                lines.Add(line);
                line = word;
            }
            else
                line = candidate;
        }
        // The loop stores a line only when the next word overflows it, so the last one is still
        // pending here.
        lines.Add(line);
        return [.. lines];
    }

    private void Label(SKCanvas canvas, string text, float x, float baseline, float size)
    {
        _fill.Color = TitlePalette.MutedText;
        Text(canvas, text, x, baseline, size, true, keepColor: true);
    }

    /// <summary>
    /// Draws one run of text and returns the x just after it. It leaves the shared font, and the
    /// fill colour unless keepColor is set, changed for whoever draws next.
    /// </summary>
    private float Text(
        SKCanvas canvas,
        string text,
        float x,
        float baseline,
        float size,
        bool semiBold,
        bool keepColor = false
    )
    {
        if (!keepColor)
            _fill.Color = TitlePalette.Text;
        _font.Typeface = semiBold ? _semiBold : _regular;
        _font.Size = size;
        canvas.DrawText(text, x, baseline, SKTextAlign.Left, _font, _fill);
        return x + _font.MeasureText(text);
    }

    /// <summary>
    /// Draws one char at a time, because the extra spacing has to be added after each measured
    /// advance; the text should hold no characters made of two chars.
    /// </summary>
    private void DrawSpaced(SKCanvas canvas, string text, float x, float baseline, float size, float spacing)
    {
        _fill.Color = TitlePalette.Text;
        _font.Typeface = _semiBold;
        _font.Size = size;
        foreach (var letter in text)
        {
            var glyph = letter.ToString();
            canvas.DrawText(glyph, x, baseline, SKTextAlign.Left, _font, _fill);
            x += _font.MeasureText(glyph) + spacing;
        }
    }

    private void Outline(SKCanvas canvas, SKRect rect, float corner, SKColor color, float width)
    {
        _stroke.Color = color;
        _stroke.StrokeWidth = width;
        // A stroke is centred on its path, so the path moves in by half the width to keep the
        // outline inside the rectangle. A 2-pixel stroke runs 1 pixel inside and covers pixels 0
        // to 2 from the edge; the smaller radius keeps the outer corner unchanged.
        var half = width / 2;
        canvas.DrawRoundRect(SKRect.Inflate(rect, -half, -half), corner - half, corner - half, _stroke);
    }
}
