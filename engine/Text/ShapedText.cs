using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>
/// Rich text shaped once at a reference size. Shaping without hinting scales linearly, so layout at any
/// size, wrapping and auto-sizing reuse it without shaping again.
/// </summary>
internal sealed class ShapedText
{
    public const float REFERENCE_SIZE = 64f;

    public ShapedText(
        RichText source,
        FontFace face,
        float[] advances,
        ShapedSegment[] segments,
        ShapedSegment ellipsis,
        float ellipsisAdvance,
        SKFontMetrics metrics
    )
    {
        Metrics = metrics;
        SegmentOf = new int[advances.Length];
        for (int i = 0; i < segments.Length; i++)
            Array.Fill(SegmentOf, i, segments[i].Start, segments[i].End - segments[i].Start);
        Source = source;
        Face = face;
        Advances = advances;
        Segments = segments;
        Ellipsis = ellipsis;
        EllipsisAdvance = ellipsisAdvance;
    }

    public RichText Source { get; }

    public FontFace Face { get; }

    /// <summary>Each character's advance at the reference size: zero inside a cluster and for line breaks.</summary>
    public float[] Advances { get; }

    /// <summary>Stretches of one style and one typeface, in text order.</summary>
    public ShapedSegment[] Segments { get; }

    /// <summary>The "…" that ends a cut line, shaped in the label's own face.</summary>
    public ShapedSegment Ellipsis { get; }

    /// <summary>The ellipsis's advance at the reference size.</summary>
    public float EllipsisAdvance { get; }

    /// <summary>The face's line metrics at the reference size.</summary>
    public SKFontMetrics Metrics { get; }

    /// <summary>For each character, whether it belongs to a run read right to left.</summary>
    public bool[] RightToLeft { get; init; } = [];

    /// <summary>For each character, the index of the segment that holds it.</summary>
    public int[] SegmentOf { get; }

    public string Text => Source.Text;
}

/// <summary>The glyphs of one stretch of characters that share a style and a typeface.</summary>
internal sealed class ShapedSegment(
    int start,
    int end,
    TextStyle style,
    SKTypeface? typeface,
    ushort[] glyphs,
    int[] clusters,
    SKPoint[] offsets
)
{
    public int Start { get; } = start;

    public int End { get; } = end;

    public TextStyle Style { get; } = style;

    /// <summary>None for an inline sprite, which has no glyphs.</summary>
    public SKTypeface? Typeface { get; } = typeface;

    public ushort[] Glyphs { get; } = glyphs;

    /// <summary>The character each glyph belongs to.</summary>
    public int[] Clusters { get; } = clusters;

    /// <summary>Where each glyph sits from the pen position of its character, at the reference size.</summary>
    public SKPoint[] Offsets { get; } = offsets;
}
