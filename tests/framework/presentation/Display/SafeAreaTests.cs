/*
 * Checks how a safe rectangle in pixels becomes margins and a usable size in scaled units. The
 * table feeds one theory that compares all six values together, and a separate test covers the
 * text form and the default value. Long screens get a minimum margin at both ends of their long
 * side, even when the safe rectangle fills the screen.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class SafeAreaTests
{
    /// <summary>
    /// On the 2400 pixel screens the minimum margin is 2%, or 48; a larger inset replaces it, as
    /// with 100 at the top in the second row. The 1920 by 1080 shapes get none. In the last row
    /// 0.48 becomes 1, 23.04 becomes 24 and 10.8 becomes 11, so margins and height, rounded
    /// separately, may add up to more than the screen.
    /// </summary>
    public static TheoryData<
        int,
        int,
        float,
        float,
        float,
        float,
        float,
        float,
        float,
        float,
        float,
        float,
        float
    > Cases =>
        new()
        {
            // screen, safe area (x, y from the bottom, width, height), scale; top, bottom, height, left, right, width
            { 1080, 2400, 0, 0, 1080, 2400, 1, 48, 48, 2304, 0, 0, 1080 },
            { 1080, 2400, 0, 0, 1080, 2300, 1, 100, 48, 2252, 0, 0, 1080 },
            { 2400, 1080, 0, 0, 2400, 1080, 1, 0, 0, 1080, 48, 48, 2304 },
            { 1920, 1080, 0, 0, 1920, 1080, 1, 0, 0, 1080, 0, 0, 1920 },
            { 1080, 1920, 0, 0, 1080, 1920, 1, 0, 0, 1920, 0, 0, 1080 },
            { 1080, 2400, 0, 0, 1080, 2400, 0.01f, 1, 1, 24, 0, 0, 11 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Margins_round_up_and_very_long_screens_keep_off_the_edges(
        int screenWidth,
        int screenHeight,
        float x,
        float y,
        float width,
        float height,
        float scale,
        float top,
        float bottom,
        float safeHeight,
        float left,
        float right,
        float safeWidth
    )
    {
        var area = new SafeArea(new Rect(x, y, width, height), scale, screenWidth, screenHeight);

        Assert.Equal(
            (top, bottom, safeHeight, left, right, safeWidth),
            (area.TopMargin, area.BottomMargin, area.Height, area.LeftMargin, area.RightMargin, area.Width)
        );
        Assert.True(area.Active);
    }

    [Fact]
    public void The_text_names_right_before_left_and_the_empty_area_is_inactive()
    {
        // The right margin is what remains: 1920 - 30 - 1850 = 40. This screen is not long enough
        // for a minimum margin.
        var area = new SafeArea(new Rect(30, 0, 1850, 1080), 1, 1920, 1080);

        Assert.Equal(
            "TopMargin: 0, BottomMargin: 0, Height: 1080, RightMargin: 40, LeftMargin: 30, Width: 1850",
            area.ToString()
        );
        Assert.False(default(SafeArea).Active);
    }
}
