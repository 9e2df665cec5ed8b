/*
 * Checks the point tests for polygons, boxes and circles, with most of the cases on or just beside
 * an edge.
 */
using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Tests.Events;

public sealed class HitGeometryTests
{
    /// <summary>
    /// The corners are listed in order around the outline. The same area is given to InBox as
    /// centre (5, 5) and full size (10, 10), so both methods must agree on every case.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    // A "C" shape: the notch between x 3..10 and y 3..7 is outside.
    private static readonly Vector2[] Notched =
    [
        new(0, 0),
        new(10, 0),
        new(10, 3),
        new(3, 3),
        new(3, 7),
        new(10, 7),
        new(10, 10),
        new(0, 10),
    ];

    [Theory]
    [InlineData(5f, 5f, true)]
    [InlineData(10f, 5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(10.01f, 5f, false)]
    [InlineData(-1f, 5f, false)]
    public void A_square_holds_its_inside_and_edges(float x, float y, bool expected)
    {
        Assert.Equal(expected, HitGeometry.InPolygon(new Vector2(x, y), Square));
        Assert.Equal(expected, HitGeometry.InBox(new Vector2(x, y), new Vector2(5, 5), new Vector2(10, 10)));
    }

    /// <summary>
    /// The point (6, 5) is inside the bounding box but in the notch, while (6, 3) lies on the
    /// notch's edge and counts as inside.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, true)]
    [InlineData(6f, 5f, false)]
    [InlineData(6f, 1f, true)]
    [InlineData(6f, 3f, true)]
    [InlineData(6f, 8f, true)]
    public void A_concave_outline_leaves_its_notch_outside(float x, float y, bool expected)
    {
        Assert.Equal(expected, HitGeometry.InPolygon(new Vector2(x, y), Notched));
    }

    [Fact]
    public void Degenerate_polygons_and_circles()
    {
        // Two points enclose no area, so even a point equal to a corner is outside.
        Assert.False(HitGeometry.InPolygon(Vector2.Zero, [Vector2.Zero, Vector2.One]));
        // The distance from (3, 4) to the origin is exactly 5, and the rim counts as inside. With
        // 4.01 the squared distance is about 25.08, just over 25.
        Assert.True(HitGeometry.InCircle(new Vector2(3, 4), Vector2.Zero, 5));
        Assert.False(HitGeometry.InCircle(new Vector2(3, 4.01f), Vector2.Zero, 5));
    }
}
