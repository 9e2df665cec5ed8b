/*
 * Turns rich text into glyphs, cluster indices and per-character advances, measured at
 * ShapedText.REFERENCE_SIZE so that they can be scaled to a font size later. Shape splits each
 * styled run wherever the typeface or direction changes and hands each piece to ShapeSegment,
 * which writes into one advances array shared by the whole text. The ellipsis is shaped separately
 * with an array of its own. HarfBuzz shapers are cached per typeface, and one lock guards both the
 * cache and their use.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vornhalix.Engine.Text;

/// <summary>Shapes rich text with HarfBuzz, run by run, taking a fallback font for characters the face lacks.</summary>
internal static class TextShaper
{
    private const string ELLIPSIS = "\u2026";
    private const int TAB_SPACES = 4;

    private static readonly Lock s_lock = new();
    private static readonly Dictionary<SKTypeface, SKShaper> s_shapers = [];

    public static ShapedText Shape(RichText text, FontFace face)
    {
        // Indexed by UTF-16 unit; a unit that starts no cluster, such as the low half of a
        // surrogate pair, keeps 0.
        var advances = new float[text.Text.Length];
        bool[] rtl = Bidi.RightToLeft(text.Text);
        var segments = new List<ShapedSegment>();
        foreach (StyledRun run in text.Runs)
        {
            if (run.Style.IsSprite)
            {
                // The null typeface marks a sprite for the painter, which adds a box instead of
                // glyphs.
                segments.Add(new ShapedSegment(run.Start, run.End, run.Style, null, [], [], []));
                continue;
            }
            FontFace runFace = run.Style.Bold ? face.Emboldened() : face;
            int start = run.Start;
            while (start < run.End)
            {
                SKTypeface typeface = TypefaceFor(runFace, text.Text, start);
                bool backwards = rtl[start];
                int end = start + CharCount(text.Text, start);
                // Two Latin letters followed by two Hebrew ones become segments 0–2 and 2–4, even
                // if one typeface covers all four.
                while (end < run.End && rtl[end] == backwards && TypefaceFor(runFace, text.Text, end) == typeface)
                    end += CharCount(text.Text, end);
                segments.Add(ShapeSegment(text.Text, start, end, run.Style, typeface, advances, backwards));
                start = end;
            }
        }
        var ellipsisAdvance = new float[1];
        SKTypeface ellipsisFace = Fonts.ForCharacter(face, ELLIPSIS[0]);
        ShapedSegment ellipsis = ShapeSegment(ELLIPSIS, 0, 1, TextStyle.Plain, ellipsisFace, ellipsisAdvance, false);
        using var probe = new SKFont(Fonts.Get(face), ShapedText.REFERENCE_SIZE);
        return new ShapedText(text, face, advances, [.. segments], ellipsis, ellipsisAdvance[0], probe.Metrics)
        {
            RightToLeft = rtl,
        };
    }

    private static ShapedSegment ShapeSegment(
        string text,
        int start,
        int end,
        TextStyle style,
        SKTypeface typeface,
        float[] advances,
        bool backwards
    )
    {
        SKShaper.Result result;
        using (var buffer = new HarfBuzzSharp.Buffer())
        using (var font = new SKFont(typeface, ShapedText.REFERENCE_SIZE))
        {
            // Passing the whole string with a range makes clusters index the full text, as
            // advances requires.
            buffer.AddUtf16(text, start, end - start);
            buffer.GuessSegmentProperties();
            // Set after the guess, which would otherwise override the direction found by Bidi.
            buffer.Direction = backwards ? Direction.RightToLeft : Direction.LeftToRight;
            lock (s_lock)
                result = ShaperFor(typeface).Shape(buffer, font);
        }
        int count = result.Codepoints.Length;
        var glyphs = new ushort[count];
        var clusters = new int[count];
        var offsets = new SKPoint[count];
        float clusterX = 0;
        int cluster = -1;
        for (int i = 0; i < count; i++)
        {
            glyphs[i] = (ushort)result.Codepoints[i];
            clusters[i] = (int)result.Clusters[i];
            if (clusters[i] != cluster)
            {
                cluster = clusters[i];
                clusterX = result.Points[i].X;
            }
            // Points at x 0, 10 and 12 with clusters 0, 0, 1 and width 20 give advances 12 and 8,
            // and x offsets 0, 10 and 0.
            float next = i + 1 < count ? result.Points[i + 1].X : result.Width;
            advances[clusters[i]] += next - result.Points[i].X;
            offsets[i] = new SKPoint(result.Points[i].X - clusterX, result.Points[i].Y);
        }
        // Control characters draw nothing and take no room, though fonts give them a box; a tab stands
        // for a few spaces.
        for (int i = start; i < end; i++)
        {
            // Assigned after the glyph loop, so it replaces the advance summed there.
            if (text[i] == '\t')
                advances[i] = TAB_SPACES * SpaceAdvance(typeface);
            else if (char.IsControl(text[i]))
                advances[i] = 0;
        }
        return new ShapedSegment(start, end, style, typeface, glyphs, clusters, offsets);
    }

    private static float SpaceAdvance(SKTypeface typeface)
    {
        using var font = new SKFont(typeface, ShapedText.REFERENCE_SIZE);
        return font.MeasureText(" ");
    }

    // Control characters draw nothing in any font, so they never send the search to the system's fonts.
    private static SKTypeface TypefaceFor(FontFace face, string text, int index) =>
        char.IsControl(text[index])
            ? Fonts.Get(face with { Family = FontFamily.Text })
            : Fonts.ForCharacter(face, CodepointAt(text, index));

    /// <summary>
    /// Call only while holding s_lock; entries stay cached once added.
    /// </summary>
    private static SKShaper ShaperFor(SKTypeface typeface)
    {
        if (!s_shapers.TryGetValue(typeface, out SKShaper? shaper))
        {
            shaper = new SKShaper(typeface);
            s_shapers[typeface] = shaper;
        }
        return shaper;
    }

    /// <summary>
    /// An unpaired surrogate comes back as its own value, since ConvertToUtf32 would throw on it.
    /// </summary>
    private static int CodepointAt(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1])
            ? char.ConvertToUtf32(text[index], text[index + 1])
            : text[index];

    /// <summary>
    /// U+1F600 takes 2 units, U+00E9 takes 1.
    /// </summary>
    private static int CharCount(string text, int index) => CodepointAt(text, index) > 0xFFFF ? 2 : 1;
}
