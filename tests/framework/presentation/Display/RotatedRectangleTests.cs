/*
 * Checks the geometry of rectangles given by centre, size and a rotation in degrees: corners,
 * enclosing bounds, and the shortest segment between two of them. The point-to-segment distance is
 * tested on its own as well, since the shortest segment joins a corner of one rectangle to a side
 * of the other. Expected values are worked out by hand and compared within a small tolerance where
 * roots or rotations are involved.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Presentation;
using static Vornhalix.Framework.Presentation.RotatedRectangle;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class RotatedRectangleTests
{
    private const float CLOSE = 1e-4f;

    /// <summary>
    /// Positive angles turn counter-clockwise with y upwards. At 90 degrees the top right offset
    /// (2, 1) becomes (-1, 2), which added to the centre (1, 2) gives (0, 4).
    /// </summary>
    [Theory]
    [InlineData(0f, Corner.TopRight, 3f, 3f)]
    [InlineData(0f, Corner.BottomLeft, -1f, 1f)]
    [InlineData(90f, Corner.TopRight, 0f, 4f)]
    [InlineData(180f, Corner.TopLeft, 3f, 1f)]
    public void Corners_turn_about_the_centre(float rotation, Corner corner, float x, float y)
    {
        var p = new RotatedRectangle(1, 2, 4, 2, rotation).GetCornerPosition(corner);

        Assert.Equal(x, p.x, CLOSE);
        Assert.Equal(y, p.y, CLOSE);
    }

    /// <summary>
    /// A quarter turn swaps width and height, and a unit square at 45 degrees needs its diagonal,
    /// the root of 2, both ways. The centre has no effect on the size.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f, 90f, 2f, 4f)]
    [InlineData(1f, 1f, 45f, 1.41421f, 1.41421f)]
    [InlineData(4f, 2f, 0f, 4f, 2f)]
    public void Bounds_cover_the_turned_rectangle(float w, float h, float rotation, float bw, float bh)
    {
        var size = new RotatedRectangle(5, -3, w, h, rotation).GetBoundsSize();

        Assert.Equal(bw, size.width, CLOSE);
        Assert.Equal(bh, size.height, CLOSE);
    }

    /// <summary>
    /// The rows cover a segment of zero length, a point past the end, a point before the start, and
    /// one whose foot falls inside. For (5, 1) the nearest point is held at the end (2, 0), so the
    /// distance is the root of 9 + 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0f, 0f, 0f, 5f, 0f, 0f)]
    [InlineData(5f, 1f, 0f, 0f, 2f, 0f, 3.16228f, 2f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f, 2f, 0f, 1.41421f, 0f, 0f)]
    [InlineData(1f, 3f, 0f, 0f, 2f, 0f, 3f, 1f, 0f)]
    public void Points_measure_to_the_nearest_point_of_a_segment(
        float px,
        float py,
        float ax,
        float ay,
        float bx,
        float by,
        float distance,
        float cx,
        float cy
    )
    {
        float d = FindDistanceToSegment(new Position(px, py), new Position(ax, ay), new Position(bx, by), out var c);

        Assert.Equal(distance, d, CLOSE);
        Assert.Equal(new Position(cx, cy), c);
    }

    [Fact]
    public void The_first_of_equally_near_corners_wins()
    {
        var segment = new RotatedRectangle(0, 0, 1, 1, 0).ShortestDistanceFromAnotherRectangle(
            new RotatedRectangle(3, 0, 1, 1, 0)
        );

        // The facing sides are at x 0.5 and 2.5, and their lower and upper corners are both 2
        // apart. A later equal distance must not replace the first, so the lower pair is kept.
        Assert.Equal(new Segment(new Position(0.5f, -0.5f), new Position(2.5f, -0.5f)), segment);
        Assert.Equal(2f, segment.Distance(), CLOSE);
    }

    [Fact]
    public void The_other_rectangles_corner_is_used_when_it_is_nearer()
    {
        // A diamond's point reaches towards the flat side of the square, nearer than any of the square's corners.
        var segment = new RotatedRectangle(0, 0, 2, 2, 0).ShortestDistanceFromAnotherRectangle(
            new RotatedRectangle(3, 0, 2, 2, 45)
        );

        // Here p1 is the diamond's corner and p2 the point on the square's side, so p1 belongs to
        // the rectangle that was passed in. The square's own corners are about 1.12 away, against
        // 0.59.
        Assert.Equal(3f - MathF.Sqrt(2f), segment.p1.x, CLOSE);
        Assert.Equal(1f, segment.p2.x, CLOSE);
        Assert.Equal(2f - MathF.Sqrt(2f), segment.Distance(), CLOSE);
    }
}
