using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>The sizes labels ask of their text: its natural size in a box, and the largest font that fits.</summary>
internal static class TextSizing
{
    // Auto-size settles on a size within this fraction of a unit of the best one.
    private const float FIT_PRECISION_UNITS = 0.05f;

    /// <summary>
    /// The width of the text's widest line unwrapped, and its height when wrapped at the box's width
    /// (a label that grows to fit its text, up to a width, reads both).
    /// </summary>
    public static SKSize Preferred(ShapedText shaped, TextSettings settings, Func<TextStyle, float>? spriteAspect)
    {
        var unbounded = settings with { Wrap = false, Overflow = TextOverflow.Overflow, Height = 0 };
        float width = TextLayout.Create(shaped, unbounded, spriteAspect).Width;
        var wrapped = settings with { Overflow = TextOverflow.Overflow, Height = 0 };
        float height = TextLayout.Create(shaped, wrapped, spriteAspect).Height;
        return new SKSize(width, height);
    }

    /// <summary>
    /// The largest font size between the two bounds at which the text fits its box without a word cut
    /// across lines; the smallest bound when none does.
    /// </summary>
    public static float FitFontSize(
        ShapedText shaped,
        TextSettings settings,
        float minSize,
        float maxSize,
        Func<TextStyle, float>? spriteAspect
    )
    {
        if (Fits(shaped, settings with { FontSize = maxSize }, spriteAspect))
            return maxSize;
        float low = minSize;
        float high = maxSize;
        while (high - low > FIT_PRECISION_UNITS)
        {
            float mid = (low + high) / 2;
            if (Fits(shaped, settings with { FontSize = mid }, spriteAspect))
                low = mid;
            else
                high = mid;
        }
        return low;
    }

    private static bool Fits(ShapedText shaped, TextSettings settings, Func<TextStyle, float>? spriteAspect)
    {
        TextLayout layout = TextLayout.Create(shaped, settings with { Overflow = TextOverflow.Overflow }, spriteAspect);
        const float SLACK_UNITS = 0.001f;
        return !layout.SplitsWords
            && layout.Width <= settings.Width + SLACK_UNITS
            && layout.Height <= settings.Height + SLACK_UNITS;
    }
}
