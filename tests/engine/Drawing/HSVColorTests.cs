/*
 * Checks HSVColor in both directions and its blending, on plain numbers with nothing drawn. Hue
 * runs from 0 to 1 for the full circle, so 1/3 is green and 2/3 is blue. Colours go through
 * FromColor and back through ToColor, then ToColor is tried alone on awkward hues, and last Lerp
 * on ends that lack a hue.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class HSVColorTests
{
    private const float TOLERANCE = 1e-5f;

    /// <summary>
    /// Hues are sixths of the circle: for (0.4, 1, 0.84) the spread is 0.6, so h = (2 + 0.44 / 0.6)
    /// / 6 = 0.4556. For (1, 0, 0.5) the raw hue is negative and wraps round to 330 degrees.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> FromColors =>
        new()
        {
            // r, g, b, a -> h, s, v
            { 1, 0, 0, 1, 0, 1, 1 },
            { 0, 1, 0, 1, 1f / 3, 1, 1 },
            { 0, 0, 1, 1, 2f / 3, 1, 1 },
            { 0.5f, 0.5f, 0.5f, 1, 0, 0, 0.5f },
            { 0, 0, 0, 1, 0, 0, 0 },
            { 1, 0, 0.5f, 1, 330f / 360, 1, 1 },
            { 0.4f, 1, 0.84f, 1, 0.4555556f, 0.6f, 1 },
        };

    [Theory]
    [MemberData(nameof(FromColors))]
    public void Converts_colours_to_hue_saturation_and_value(
        float r,
        float g,
        float b,
        float a,
        float h,
        float s,
        float v
    )
    {
        HSVColor hsv = HSVColor.FromColor(new Color(r, g, b, a));

        Assert.Equal(h, hsv.h, TOLERANCE);
        Assert.Equal(s, hsv.s, TOLERANCE);
        Assert.Equal(v, hsv.v, TOLERANCE);
        Assert.Equal(a, hsv.a);
        // The way back is compared more loosely, at 1e-4, since rounding from both conversions
        // adds up.
        Color back = hsv.ToColor();
        Assert.Equal(
            (r, g, b),
            (back.R, back.G, back.B),
            (x, y) =>
                Math.Abs(x.Item1 - y.Item1) < 1e-4
                && Math.Abs(x.Item2 - y.Item2) < 1e-4
                && Math.Abs(x.Item3 - y.Item3) < 1e-4
        );
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1.0001f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(0.7f, 0f, 0.25f, 0.25f, 0.25f, 0.25f)]
    [InlineData(-0.1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.5f, 0f, 0.5f, 0.5f)]
    public void Converts_back_by_sector_and_blacks_out_hues_past_the_circle(
        float h,
        float s,
        float v,
        float r,
        float g,
        float b
    )
    {
        // Hue 1 is still red, but 1.0001 gives black, while -0.1 gives red. With no saturation the
        // hue drops out and only the value, 0.25, remains.
        Color color = new HSVColor(h, s, v, 0.3f).ToColor();

        Assert.Equal(r, color.R, TOLERANCE);
        Assert.Equal(g, color.G, TOLERANCE);
        Assert.Equal(b, color.B, TOLERANCE);
        Assert.Equal(0.3f, color.A);
    }

    [Fact]
    public void Blends_the_short_way_round_and_takes_the_hue_of_the_coloured_end()
    {
        var red = new HSVColor(0, 1, 1);
        var green = new HSVColor(1f / 3, 1, 1);
        HSVColor middle = HSVColor.Lerp(red, green, 0.5f);
        Assert.Equal((1f / 6, 1f, 1f), (middle.h, middle.s, middle.v));

        // From 350 to 10 degrees the short way crosses the seam, and halfway is reported as 1, not
        // wrapped to 0.
        Assert.Equal(
            1f,
            HSVColor.Lerp(new HSVColor(350f / 360, 1, 1), new HSVColor(10f / 360, 1, 1), 0.5f).h,
            TOLERANCE
        );

        // Black has neither hue nor saturation of its own, so both come from the blue end and only
        // the value is blended.
        HSVColor fromBlack = HSVColor.Lerp(new HSVColor(0, 0, 0), new HSVColor(2f / 3, 0.8f, 1), 0.5f);
        Assert.Equal((2f / 3, 0.8f, 0.5f), (fromBlack.h, fromBlack.s, fromBlack.v));

        // Grey gives up its hue of 0.9 but keeps its saturation of 0, which blends a quarter of
        // the way to 1.
        HSVColor fromGrey = HSVColor.Lerp(new HSVColor(0.9f, 0, 0.5f), new HSVColor(0.25f, 1, 0.5f), 0.25f);
        Assert.Equal((0.25f, 0.25f), (fromGrey.h, fromGrey.s));

        // Amounts outside 0 to 1 are clamped to the nearer end.
        Assert.Equal(green, HSVColor.Lerp(red, green, 7));
        Assert.Equal(red, HSVColor.Lerp(red, green, -1));
    }
}
