using Vornhalix.Data;

namespace Vornhalix.Framework.Presentation;

/// <summary>A rectangle turned about its centre on the table, for the extent of a turned piece and the gap between bases.</summary>
public readonly struct RotatedRectangle(float x, float y, float width, float height, float rotation)
{
    /// <summary>Degrees to radians in single precision.</summary>
    public const float Deg2Rad = 0.017453292f;

    public readonly float x = x;
    public readonly float y = y;
    public readonly float width = width;
    public readonly float height = height;

    /// <summary>Degrees, counter-clockwise.</summary>
    public readonly float rotation = rotation;

    /// <summary>A corner, named as it stands before the turn (top is +y, right is +x).</summary>
    public enum Corner
    {
        TopRight = 0,
        BottomRight = 1,
        TopLeft = 2,
        BottomLeft = 3,
    }

    // The edges run round the rectangle in this order, the last one closing back to the first corner.
    private static readonly Corner[] EdgeOrder =
    [
        Corner.BottomLeft,
        Corner.BottomRight,
        Corner.TopRight,
        Corner.TopLeft,
    ];

    public Position GetCornerPosition(Corner corner)
    {
        float ox = width * 0.5f,
            oy = height * 0.5f;
        if (corner is Corner.TopLeft or Corner.BottomLeft)
            ox = -ox;
        if (corner is Corner.BottomRight or Corner.BottomLeft)
            oy = -oy;
        double theta = rotation * Deg2Rad;
        double cos = Math.Cos(theta),
            sin = Math.Sin(theta);
        return new Position(x + (float)(cos * ox - sin * oy), y + (float)(sin * ox + cos * oy));
    }

    /// <summary>The axis-aligned width and height that the turned rectangle covers.</summary>
    public Size GetBoundsSize()
    {
        var tl = GetCornerPosition(Corner.TopLeft);
        var tr = GetCornerPosition(Corner.TopRight);
        var bl = GetCornerPosition(Corner.BottomLeft);
        var br = GetCornerPosition(Corner.BottomRight);
        return new Size(
            Math.Max(Math.Abs(br.x - tl.x), Math.Abs(tr.x - bl.x)),
            Math.Max(Math.Abs(tl.y - br.y), Math.Abs(tr.y - bl.y))
        );
    }

    /// <summary>The distance from a point to the segment p1–p2, with the segment's nearest point.</summary>
    public static float FindDistanceToSegment(Position pt, Position p1, Position p2, out Position closest)
    {
        float dx = p2.x - p1.x,
            dy = p2.y - p1.y;
        if (dx == 0 && dy == 0)
            closest = p1;
        else
        {
            float t = ((pt.x - p1.x) * dx + (pt.y - p1.y) * dy) / (dx * dx + dy * dy);
            closest =
                t < 0 ? p1
                : t > 1 ? p2
                : new Position(p1.x + dx * t, p1.y + dy * t);
        }
        float ex = pt.x - closest.x,
            ey = pt.y - closest.y;
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>
    /// The shortest line from a corner of one rectangle to an edge of the other, this rectangle's corners tried
    /// first; rectangles that overlap still measure corner to edge.
    /// </summary>
    public Segment ShortestDistanceFromAnotherRectangle(RotatedRectangle otherRectangle)
    {
        Span<Position> mine = stackalloc Position[EdgeOrder.Length];
        Span<Position> theirs = stackalloc Position[EdgeOrder.Length];
        for (int i = 0; i < EdgeOrder.Length; i++)
        {
            mine[i] = GetCornerPosition(EdgeOrder[i]);
            theirs[i] = otherRectangle.GetCornerPosition(EdgeOrder[i]);
        }
        float best = float.MaxValue;
        var answer = default(Segment);
        Nearest(mine, theirs, ref best, ref answer);
        Nearest(theirs, mine, ref best, ref answer);
        return answer;
    }

    private static void Nearest(
        ReadOnlySpan<Position> corners,
        ReadOnlySpan<Position> edges,
        ref float best,
        ref Segment answer
    )
    {
        foreach (var corner in corners)
            for (int j = 0; j < edges.Length; j++)
            {
                float distance = FindDistanceToSegment(corner, edges[j], edges[(j + 1) % edges.Length], out var near);
                if (distance < best)
                {
                    best = distance;
                    answer = new Segment(corner, near);
                }
            }
    }
}
