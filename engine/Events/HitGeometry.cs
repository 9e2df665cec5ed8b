namespace Vornhalix.Engine.Events;

/// <summary>Point tests of the hit shapes, in the shape's own local units.</summary>
public static class HitGeometry
{
    /// <summary>Whether a point lies in a box given by its centre and size; edges count as inside.</summary>
    public static bool InBox(Vector2 point, Vector2 centre, Vector2 size)
    {
        var d = point - centre;
        return Math.Abs(d.X) <= size.X / 2 && Math.Abs(d.Y) <= size.Y / 2;
    }

    /// <summary>Whether a point lies in a circle; the rim counts as inside.</summary>
    public static bool InCircle(Vector2 point, Vector2 centre, float radius) =>
        Vector2.DistanceSquared(point, centre) <= radius * radius;

    /// <summary>Whether a point lies in a polygon given by its corners in order; parts that the outline crosses twice are outside.</summary>
    public static bool InPolygon(Vector2 point, ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3)
        {
            return false;
        }
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if (OnSegment(point, a, b))
            {
                return true;
            }
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        const float TOLERANCE_UNITS = 1e-4f;
        var ab = b - a;
        var cross = ab.X * (p.Y - a.Y) - ab.Y * (p.X - a.X);
        if (Math.Abs(cross) > TOLERANCE_UNITS * Math.Max(1f, ab.Length()))
        {
            return false;
        }
        var dot = Vector2.Dot(p - a, ab);
        return dot >= 0 && dot <= ab.LengthSquared();
    }
}
