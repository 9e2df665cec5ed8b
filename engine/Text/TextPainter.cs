using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>
/// A layout turned into what the canvas draws: one glyph blob per styled stretch of a line, underlines and
/// the boxes of inline sprites. Built once per layout, so an unchanged label draws without allocating;
/// posed characters rebuild the blobs once per change of pose.
/// </summary>
internal sealed partial class TextPainter : IDisposable
{
    private readonly List<PaintedRun> _runs = [];
    private readonly List<(TextStyle Style, SKRect Box, int Index)> _sprites = [];
    private readonly CharacterPlace[] _places;
    private readonly float _underlineY;
    private readonly float _underlineThickness;
    private CharacterPose[]? _poses;

    public TextPainter(TextLayout layout, Func<TextStyle, float>? spriteAspect)
    {
        Layout = layout;
        ShapedText shaped = layout.Shaped;
        float scale = layout.Scale;
        SKFontMetrics metrics = shaped.Metrics;
        _underlineY = (metrics.UnderlinePosition ?? ShapedText.REFERENCE_SIZE / 10) * scale;
        _underlineThickness = (metrics.UnderlineThickness ?? ShapedText.REFERENCE_SIZE / 14) * scale;
        _places = new CharacterPlace[shaped.Text.Length];
        var pens = new float[shaped.Text.Length + 1];
        foreach (TextLine line in layout.Lines)
        {
            float pen = line.X;
            float top = line.Baseline + metrics.Ascent * scale;
            float bottom = line.Baseline + metrics.Descent * scale;
            for (int i = line.Start; i < line.End; i++)
            {
                pens[i] = pen;
                float advance = layout.Advance(i, spriteAspect);
                bool visible = advance > 0 && !char.IsWhiteSpace(shaped.Text[i]);
                _places[i] = new CharacterPlace(visible, pen, pen + advance, top, bottom, line.Baseline);
                pen += advance;
            }
            pens[line.End] = pen;
            ReverseRightToLeftRuns(shaped, line, pens);
            AddLine(shaped, line, pens, scale);
            if (line.Ellipsis)
                AddEllipsis(shaped, line, pen, scale);
        }
        foreach (PaintedRun run in _runs)
            run.Build(_poses);
    }

    public TextLayout Layout { get; }

    /// <summary>Where each inline sprite goes, in layout units, with the index of its character.</summary>
    public IReadOnlyList<(TextStyle Style, SKRect Box, int Index)> Sprites => _sprites;

    /// <summary>Where layout put each shown character; characters cut by an ellipsis are not visible.</summary>
    public ReadOnlySpan<CharacterPlace> Places => _places;

    /// <summary>The pose of each character, or none while every character stands where layout put it.</summary>
    public CharacterPose[]? Poses
    {
        get => _poses;
        set
        {
            _poses = value;
            foreach (PaintedRun run in _runs)
                run.Build(_poses);
        }
    }

    /// <summary>
    /// Draws the glyphs and underlines; a stretch without a colour tag takes the base colour, or the
    /// gradient when one is given. The paint's own alpha (a fade from above) still applies, and its
    /// filters tint everything alike.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor baseColor, SKShader? gradient = null)
    {
        SKColor fade = paint.Color;
        foreach (PaintedRun run in _runs)
        {
            SKColor color = ColorOf(run.Style, baseColor);
            bool graded = gradient is not null && run.Style.Color is null;
            paint.Color = graded ? fade : color.WithAlpha((byte)(color.Alpha * fade.Alpha / 255));
            paint.Shader = graded ? gradient : null;
            if (run.Blob is not null)
                canvas.DrawText(run.Blob, 0, 0, paint);
            if (run.Underline is SKRect underline)
                canvas.DrawRect(underline, paint);
        }
        paint.Shader = null;
        paint.Color = fade;
    }

    /// <summary>Draws every glyph and underline in the paint as it is, for the halos under the text.</summary>
    public void DrawShapes(SKCanvas canvas, SKPaint paint)
    {
        foreach (PaintedRun run in _runs)
        {
            if (run.Blob is not null)
                canvas.DrawText(run.Blob, 0, 0, paint);
            if (run.Underline is SKRect underline)
                canvas.DrawRect(underline, paint);
        }
    }

    /// <summary>A tag's colour replaces the base colour; the base alpha still fades it.</summary>
    public static SKColor ColorOf(TextStyle style, SKColor baseColor) =>
        style.Color is SKColor tag ? tag.WithAlpha((byte)(tag.Alpha * baseColor.Alpha / 255)) : baseColor;

    public void Dispose()
    {
        foreach (PaintedRun run in _runs)
            run.Dispose();
        _runs.Clear();
    }

    /// <summary>
    /// Lays each right-to-left run out backwards within the room it takes: its first letter at its right
    /// end. Pens then hold each character's left edge on screen.
    /// </summary>
    private void ReverseRightToLeftRuns(ShapedText shaped, TextLine line, float[] pens)
    {
        bool[] rtl = shaped.RightToLeft;
        int i = line.Start;
        while (i < line.End)
        {
            if (i >= rtl.Length || !rtl[i])
            {
                i++;
                continue;
            }
            int end = i;
            while (end < line.End && rtl[end])
                end++;
            float left = pens[i];
            float right = pens[end];
            for (int k = i; k < end; k++)
            {
                CharacterPlace place = _places[k];
                float width = place.Right - place.Left;
                float x = left + (right - place.Right);
                _places[k] = place with { Left = x, Right = x + width };
            }
            for (int k = i; k < end; k++)
                pens[k] = _places[k].Left;
            i = end;
        }
    }

    private void AddLine(ShapedText shaped, TextLine line, float[] pens, float scale)
    {
        if (line.End <= line.Start)
            return;
        for (
            int s = shaped.SegmentOf[line.Start];
            s < shaped.Segments.Length && shaped.Segments[s].Start < line.End;
            s++
        )
        {
            ShapedSegment segment = shaped.Segments[s];
            int from = Math.Max(segment.Start, line.Start);
            int to = Math.Min(segment.End, line.End);
            if (segment.Typeface is null)
            {
                for (int i = from; i < to; i++)
                {
                    CharacterPlace place = _places[i];
                    _sprites.Add((segment.Style, new SKRect(place.Left, place.Top, place.Right, place.Bottom), i));
                }
                continue;
            }
            var glyphs = new List<ushort>();
            var points = new List<SKPoint>();
            var clusters = new List<int>();
            for (int g = 0; g < segment.Glyphs.Length; g++)
            {
                int cluster = segment.Clusters[g];
                if (cluster < from || cluster >= to || char.IsControl(shaped.Text[cluster]))
                    continue;
                float natural = shaped.Advances[cluster] * scale;
                // Under monospace each glyph is centred in its fixed cell.
                float centring = (_places[cluster].Right - _places[cluster].Left - natural) / 2;
                SKPoint offset = segment.Offsets[g];
                glyphs.Add(segment.Glyphs[g]);
                points.Add(new SKPoint(pens[cluster] + centring + offset.X * scale, line.Baseline + offset.Y * scale));
                clusters.Add(cluster);
            }
            float left = float.MaxValue;
            float right = float.MinValue;
            for (int i = from; i < to; i++)
            {
                left = Math.Min(left, _places[i].Left);
                right = Math.Max(right, _places[i].Right);
            }
            AddRun(segment.Typeface, segment.Style, glyphs, points, clusters, line.Baseline, left, right);
        }
    }

    private void AddEllipsis(ShapedText shaped, TextLine line, float pen, float scale)
    {
        ShapedSegment ellipsis = shaped.Ellipsis;
        TextStyle style =
            line.End > line.Start ? shaped.Segments[shaped.SegmentOf[line.End - 1]].Style : TextStyle.Plain;
        var points = ellipsis.Offsets.Select(o => new SKPoint(pen + o.X * scale, line.Baseline + o.Y * scale)).ToList();
        var clusters = Enumerable.Repeat(-1, points.Count).ToList();
        float right = pen + shaped.EllipsisAdvance * scale;
        AddRun(
            ellipsis.Typeface!,
            style with
            {
                Underline = false,
            },
            [.. ellipsis.Glyphs],
            points,
            clusters,
            line.Baseline,
            pen,
            right
        );
    }

    private void AddRun(
        SKTypeface typeface,
        TextStyle style,
        List<ushort> glyphs,
        List<SKPoint> points,
        List<int> clusters,
        float baseline,
        float left,
        float right
    )
    {
        SKRect? underline = style.Underline
            ? new SKRect(left, baseline + _underlineY, right, baseline + _underlineY + _underlineThickness)
            : null;
        var font = TextFont(typeface, Layout.Settings.FontSize);
        _runs.Add(new PaintedRun(style, font, [.. glyphs], [.. points], [.. clusters], underline));
    }

    /// <summary>Glyph outlines unhinted and placed to the subpixel, so text keeps its shape at every zoom.</summary>
    public static SKFont TextFont(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
        };
}
