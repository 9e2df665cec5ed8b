/*
 * Turns shaped text into positioned lines at one font size. Create first breaks the text greedily
 * into character ranges, then drops or shortens lines for the ellipsis, aligns each line across
 * the box and last shifts all baselines for vertical alignment. Widths come from Measure, which
 * scales the reference advances, so no text is shaped here. Instances are not changed after
 * Create; a new size or box needs a new layout. Callers of Advance must pass the same sprite
 * aspect function as Create got, or their positions drift from the stored line widths.
 */
namespace Vornhalix.Engine.Text;

/// <summary>
/// Shaped text broken into lines at one size: the widths, heights and positions a label draws and sizes
/// itself by. Positions run right and down from the box's top-left corner.
/// </summary>
internal sealed class TextLayout
{
    private const char NO_BREAK_SPACE = '\u00A0';

    private TextLayout(
        ShapedText shaped,
        TextSettings settings,
        TextLine[] lines,
        float width,
        float height,
        bool splitsWords
    )
    {
        SplitsWords = splitsWords;
        Shaped = shaped;
        Settings = settings;
        Lines = lines;
        Width = width;
        Height = height;
    }

    public ShapedText Shaped { get; }

    public TextSettings Settings { get; }

    public TextLine[] Lines { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>Some word was wider than the box and had to be cut across lines.</summary>
    public bool SplitsWords { get; }

    /// <summary>All lines, one line height each.</summary>
    public float Height { get; }

    public float Scale => Settings.FontSize / ShapedText.REFERENCE_SIZE;

    /// <summary>
    /// Skia gives the ascent as a negative number, up from the baseline, so it is negated into a
    /// distance.
    /// </summary>
    public float Ascent => -Shaped.Metrics.Ascent * Scale;

    public float LineHeight => LineHeightAt(Shaped, Settings);

    public static TextLayout Create(
        ShapedText shaped,
        TextSettings settings,
        Func<TextStyle, float>? spriteAspect = null
    )
    {
        var measure = new Measure(shaped, settings, spriteAspect);
        // With an infinite width, only line feeds end a line.
        float wrapWidth = settings.Wrap ? settings.Width : float.PositiveInfinity;
        List<(int Start, int End)> breaks = Break(shaped.Text, measure, wrapWidth, out bool splitsWords);
        float lineHeight = LineHeightAt(shaped, settings);
        bool ellipsis = settings.Overflow == TextOverflow.Ellipsis;
        int fitting = breaks.Count;
        // At least one line stays, however low the box; a height of 50 with lines of 20 keeps 2.
        // The small margin stops rounding from losing a line that fits exactly. A height of zero
        // or less sets no limit.
        if (ellipsis && settings.Height > 0)
            fitting = Math.Clamp((int)MathF.Floor(settings.Height / lineHeight + 0.001f), 1, Math.Max(1, breaks.Count));
        var lines = new TextLine[Math.Min(fitting, breaks.Count)];
        float widest = 0;
        float ascent = -shaped.Metrics.Ascent * settings.FontSize / ShapedText.REFERENCE_SIZE;
        for (int i = 0; i < lines.Length; i++)
        {
            (int start, int end) = breaks[i];
            bool cut = false;
            float width = measure.Width(start, end);
            bool lastShown = i == lines.Length - 1 && lines.Length < breaks.Count;
            // The last kept line gets the ellipsis even when it is narrow, to show that lines
            // below it were dropped.
            if (ellipsis && (width > settings.Width + 0.001f || lastShown))
            {
                // In a box of 100 with an ellipsis of 10, the characters must fit in 90. If the
                // ellipsis alone is wider than the box, the loop stops at an empty range and only
                // the ellipsis remains.
                float room = settings.Width - measure.EllipsisWidth;
                while (end > start && measure.Width(start, end) > room)
                    end--;
                end = TrimEnd(shaped.Text, start, end);
                width = measure.Width(start, end) + measure.EllipsisWidth;
                cut = true;
            }
            widest = Math.Max(widest, width);
            // A line wider than the box gets a negative x when centred or right-aligned: 120 in
            // 100 starts at -10 when centred and overhangs both sides alike.
            float x = settings.Align switch
            {
                TextAlign.Center => (settings.Width - width) / 2,
                TextAlign.Right => settings.Width - width,
                _ => 0,
            };
            lines[i] = new TextLine(start, end, width, x, ascent + i * lineHeight, cut);
        }
        float height = lines.Length * lineHeight;
        // Negative when the lines are taller than the box, which moves the first line above its
        // top edge.
        float drop = settings.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (settings.Height - height) / 2,
            TextVerticalAlign.Bottom => settings.Height - height,
            _ => 0,
        };
        if (drop != 0)
        {
            for (int i = 0; i < lines.Length; i++)
                lines[i] = lines[i] with { Baseline = lines[i].Baseline + drop };
        }
        return new TextLayout(shaped, settings, lines, widest, height, splitsWords);
    }

    /// <summary>The advance of a character at this layout's size: fixed under monospace, a box for a sprite.</summary>
    public float Advance(int index, Func<TextStyle, float>? spriteAspect = null) =>
        new Measure(Shaped, Settings, spriteAspect).Advance(index);

    /// <summary>
    /// Subtracting the negative ascent adds it. With ascent -60, descent 16 and no leading, size 32
    /// gives 76 * 32 / 64 = 38, and a spacing of 1.5 makes 57. Spacing does not enter Ascent, so it
    /// leaves the first baseline of top-aligned text in place.
    /// </summary>
    private static float LineHeightAt(ShapedText shaped, TextSettings settings)
    {
        var m = shaped.Metrics;
        return (m.Descent - m.Ascent + m.Leading)
            * settings.FontSize
            / ShapedText.REFERENCE_SIZE
            * settings.LineSpacing;
    }

    /// <summary>
    /// With characters 10 wide and a limit of 35, "ab cd" overflows at c (30 + 10), returns to the
    /// break after the space and yields (0, 2) and (3, 5). Trimmed spaces and line feeds belong to
    /// no range, so one line's end need not equal the next one's start.
    /// </summary>
    private static List<(int Start, int End)> Break(string text, Measure measure, float wrapWidth, out bool splitsWords)
    {
        splitsWords = false;
        var lines = new List<(int, int)>();
        int lineStart = 0;
        int lastBreak = -1;
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                // Consecutive line feeds keep their empty lines: "a\n\nb" gives (0, 1), (2, 2) and
                // (3, 4).
                lines.Add((lineStart, TrimEnd(text, lineStart, i)));
                lineStart = i + 1;
                lastBreak = -1;
                width = 0;
                continue;
            }
            float advance = measure.Advance(i);
            bool space = IsBreakingSpace(c);
            // Spaces may hang past the edge; only a visible character forces the break.
            if (!space && width + advance > wrapWidth + 0.001f && i > lineStart)
            {
                splitsWords |= lastBreak <= lineStart;
                // Without a space to return to, the word is cut before this character. The check
                // that i is past lineStart leaves each line at least one character, so a very
                // narrow box cannot stall the loop.
                int end = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, TrimEnd(text, lineStart, end)));
                lineStart = end;
                while (lineStart < text.Length && IsBreakingSpace(text[lineStart]))
                    lineStart++;
                lastBreak = -1;
                // The part of the word already passed moves down with this character, so both
                // count towards the new line.
                width = measure.Width(lineStart, i + 1);
                continue;
            }
            width += advance;
            if (space)
                lastBreak = i + 1;
        }
        // Added even for empty text, so a layout has at least one line; TextBlock.Gradient reads
        // the first without checking.
        lines.Add((lineStart, TrimEnd(text, lineStart, text.Length)));
        return lines;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && (IsBreakingSpace(text[end - 1]) || text[end - 1] == '\r'))
            end--;
        return end;
    }

    /// <summary>
    /// char.IsWhiteSpace accepts the no-break space, so it is excluded by hand to hold its
    /// neighbours together.
    /// </summary>
    private static bool IsBreakingSpace(char c) => c != NO_BREAK_SPACE && char.IsWhiteSpace(c) && c != '\n';

    private readonly struct Measure(ShapedText shaped, TextSettings settings, Func<TextStyle, float>? spriteAspect)
    {
        private readonly float _scale = settings.FontSize / ShapedText.REFERENCE_SIZE;

        public float EllipsisWidth => shaped.EllipsisAdvance * _scale;

        public float Advance(int index)
        {
            TextStyle style = shaped.Segments[shaped.SegmentOf[index]].Style;
            // A sprite ignores its shaped advance; without an aspect function it is square.
            if (style.IsSprite)
                return SpriteHeight(shaped, settings) * (spriteAspect?.Invoke(style) ?? 1);
            float natural = shaped.Advances[index] * _scale;
            // Zero advances stay zero under monospace, or characters inside a cluster and line
            // breaks would each take a cell.
            return style.Monospace.IsSet && natural > 0 ? style.Monospace.ToUnits(settings.FontSize) : natural;
        }

        public float Width(int start, int end)
        {
            float width = 0;
            for (int i = start; i < end; i++)
                width += Advance(i);
            return width;
        }
    }

    /// <summary>An inline sprite stands as tall as the font's ascent and descent.</summary>
    public static float SpriteHeight(ShapedText shaped, TextSettings settings) =>
        (shaped.Metrics.Descent - shaped.Metrics.Ascent) * settings.FontSize / ShapedText.REFERENCE_SIZE;
}
