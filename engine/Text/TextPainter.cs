using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>
/// A layout turned into what the canvas draws: one glyph blob per styled stretch of a line, underlines and
/// the boxes of inline sprites. Built once per layout, so an unchanged label draws without allocating.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private readonly List<PaintedRun> _runs = [];
    private readonly List<(TextStyle Style, SKRect Box)> _sprites = [];
    private readonly float _underlineY;
    private readonly float _underlineThickness;

    public TextPainter(TextLayout layout, Func<TextStyle, float>? spriteAspect)
    {
        Layout = layout;
        ShapedText shaped = layout.Shaped;
        float scale = layout.Scale;
        float size = layout.Settings.FontSize;
        SKFontMetrics metrics = shaped.Metrics;
        _underlineY = (metrics.UnderlinePosition ?? ShapedText.REFERENCE_SIZE / 10) * scale;
        _underlineThickness = (metrics.UnderlineThickness ?? ShapedText.REFERENCE_SIZE / 14) * scale;
        var pens = new float[shaped.Text.Length + 1];
        foreach (TextLine line in layout.Lines)
        {
            float pen = line.X;
            for (int i = line.Start; i < line.End; i++)
            {
                pens[i] = pen;
                pen += layout.Advance(i, spriteAspect);
            }
            pens[line.End] = pen;
            AddLine(shaped, line, pens, scale, size, spriteAspect);
            if (line.Ellipsis)
                AddEllipsis(shaped, line, pen, scale, size);
        }
    }

    public TextLayout Layout { get; }

    /// <summary>Where each inline sprite goes, in layout units.</summary>
    public IReadOnlyList<(TextStyle Style, SKRect Box)> Sprites => _sprites;

    /// <summary>
    /// Draws the glyphs and underlines; a stretch without a colour tag takes the base colour. The paint's
    /// own alpha (a fade from above) still applies, and its filters tint everything alike.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor baseColor)
    {
        SKColor fade = paint.Color;
        foreach (PaintedRun run in _runs)
        {
            SKColor color = ColorOf(run.Style, baseColor);
            paint.Color = color.WithAlpha((byte)(color.Alpha * fade.Alpha / 255));
            if (run.Blob is not null)
                canvas.DrawText(run.Blob, 0, 0, paint);
            if (run.Underline is SKRect underline)
                canvas.DrawRect(underline, paint);
        }
        paint.Color = fade;
    }

    /// <summary>A tag's colour replaces the base colour; the base alpha still fades it.</summary>
    public static SKColor ColorOf(TextStyle style, SKColor baseColor) =>
        style.Color is SKColor tag ? tag.WithAlpha((byte)(tag.Alpha * baseColor.Alpha / 255)) : baseColor;

    public void Dispose()
    {
        foreach (PaintedRun run in _runs)
            run.Blob?.Dispose();
        _runs.Clear();
    }

    private void AddLine(
        ShapedText shaped,
        TextLine line,
        float[] pens,
        float scale,
        float size,
        Func<TextStyle, float>? spriteAspect
    )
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
                float height = TextLayout.SpriteHeight(shaped, Layout.Settings);
                float top = line.Baseline + shaped.Metrics.Ascent * scale;
                for (int i = from; i < to; i++)
                    _sprites.Add((segment.Style, new SKRect(pens[i], top, pens[i + 1], top + height)));
                continue;
            }
            var glyphs = new List<ushort>();
            var points = new List<SKPoint>();
            for (int g = 0; g < segment.Glyphs.Length; g++)
            {
                int cluster = segment.Clusters[g];
                if (cluster < from || cluster >= to || shaped.Text[cluster] is '\n' or '\r')
                    continue;
                float natural = shaped.Advances[cluster] * scale;
                // Under monospace each glyph is centred in its fixed cell.
                float centring = (pens[cluster + 1] - pens[cluster] - natural) / 2;
                SKPoint offset = segment.Offsets[g];
                glyphs.Add(segment.Glyphs[g]);
                points.Add(new SKPoint(pens[cluster] + centring + offset.X * scale, line.Baseline + offset.Y * scale));
            }
            AddRun(segment.Typeface, size, segment.Style, glyphs, points, line.Baseline, pens[from], pens[to]);
        }
    }

    private void AddEllipsis(ShapedText shaped, TextLine line, float pen, float scale, float size)
    {
        ShapedSegment ellipsis = shaped.Ellipsis;
        TextStyle style =
            line.End > line.Start ? shaped.Segments[shaped.SegmentOf[line.End - 1]].Style : TextStyle.Plain;
        var points = ellipsis.Offsets.Select(o => new SKPoint(pen + o.X * scale, line.Baseline + o.Y * scale)).ToList();
        AddRun(
            ellipsis.Typeface!,
            size,
            style with
            {
                Underline = false,
            },
            [.. ellipsis.Glyphs],
            points,
            line.Baseline,
            pen,
            pen + shaped.EllipsisAdvance * scale
        );
    }

    private void AddRun(
        SKTypeface typeface,
        float size,
        TextStyle style,
        List<ushort> glyphs,
        List<SKPoint> points,
        float baseline,
        float left,
        float right
    )
    {
        SKTextBlob? blob = null;
        if (glyphs.Count > 0)
        {
            using var font = TextFont(typeface, size);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(glyphs.ToArray(), font, points.ToArray());
            blob = builder.Build();
        }
        SKRect? underline = style.Underline
            ? new SKRect(left, baseline + _underlineY, right, baseline + _underlineY + _underlineThickness)
            : null;
        _runs.Add(new PaintedRun(style, blob, underline));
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

    private sealed record PaintedRun(TextStyle Style, SKTextBlob? Blob, SKRect? Underline);
}
