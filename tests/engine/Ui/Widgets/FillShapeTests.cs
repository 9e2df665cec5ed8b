/*
 * Checks which points of a 100 by 50 box are covered when a fill shape shows only part of it.
 * Strips grow from one side and are tested as rectangles, while slices turn about the centre and
 * are tested as paths. Y grows downward here, so small Y values are at the top.
 */
using SkiaSharp;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Engine.Tests.Ui.Widgets;

public sealed class FillShapeTests
{
    private static readonly SKRect Box = new(0, 0, 100, 50);

    /// <summary>
    /// A quarter from the left covers X 0 to 25, so 20 is in and 30 is out. Half from the bottom
    /// covers Y 25 to 50, so 40 is in and 10 is out.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, 0.25f, 20f, 25f, true)]
    [InlineData(FillMode.FromLeft, 0.25f, 30f, 25f, false)]
    [InlineData(FillMode.FromRight, 0.25f, 80f, 25f, true)]
    [InlineData(FillMode.FromRight, 0.25f, 70f, 25f, false)]
    [InlineData(FillMode.FromBottom, 0.5f, 50f, 40f, true)]
    [InlineData(FillMode.FromBottom, 0.5f, 50f, 10f, false)]
    [InlineData(FillMode.FromTop, 0.5f, 50f, 10f, true)]
    [InlineData(FillMode.FromTop, 2f, 50f, 49f, true)]
    public void A_strip_shows_the_part_its_amount_names(FillMode mode, float amount, float x, float y, bool shown)
    {
        Assert.Equal(shown, FillShape.Strip(Box, mode, amount).Contains(x, y));
    }

    [Theory]
    // A quarter turn clockwise from twelve covers the upper right quarter only.
    [InlineData(FillMode.Clockwise, 0.25f, 90f, 5f, true)]
    [InlineData(FillMode.Clockwise, 0.25f, 10f, 5f, false)]
    [InlineData(FillMode.Clockwise, 0.25f, 90f, 45f, false)]
    [InlineData(FillMode.CounterClockwise, 0.25f, 10f, 5f, true)]
    [InlineData(FillMode.CounterClockwise, 0.25f, 90f, 5f, false)]
    [InlineData(FillMode.Clockwise, 0.75f, 10f, 45f, true)]
    [InlineData(FillMode.Clockwise, 0.75f, 10f, 5f, false)]
    [InlineData(FillMode.Clockwise, 0.1f, 55f, 2f, true)]
    [InlineData(FillMode.Clockwise, 0.1f, 99f, 2f, false)]
    [InlineData(FillMode.Clockwise, 1f, 10f, 5f, true)]
    [InlineData(FillMode.Clockwise, 0f, 60f, 5f, false)]
    public void A_slice_shows_the_turn_its_amount_names(FillMode mode, float amount, float x, float y, bool shown)
    {
        // A tenth of a turn is 36 degrees. Seen from the centre (50, 25), the point (55, 2) lies
        // about 12 degrees past twelve and (99, 2) about 65, so only the first is covered.
        using var path = FillShape.Slice(Box, mode, amount);
        Assert.Equal(shown, path.Contains(x, y));
        // No slice may reach outside the box; an empty path, as an amount of 0 may give, passes
        // too.
        Assert.True(path.IsEmpty || Box.Contains(path.Bounds) || path.Bounds == Box);
    }
}
