namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// The shapes of a line of sight in millimetres, in the base's own frame (centre at the origin, front towards +y):
/// the zone around the base, the lines from its corners and the arcs of a wheel about a front corner.
/// </summary>
public static class SightGeometry
{
    /// <summary>The base shape of a round base in a record.</summary>
    public const int ROUND_BASE_SHAPE = 2;

    private const float MM = LocalConstants.INCH_TO_PIXEL;

    // The corner lines leave each corner halfway between its two sides.
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    /// <summary>
    /// The zone: every point within its reach of the base. A rectangle's zone is the rectangle of the half width and
    /// half length with corners of the radius; a round base's is a circle, so its half sizes are 0.
    /// </summary>
    public readonly record struct Zone(float HalfWidth, float HalfLength, float Radius);

    public static Zone ZoneOf(SightParameters p) =>
        new(p.Width * MM / 2, p.Height * MM / 2, (p.CurvedBaseRadius + p.ZoneReach) * MM);

    /// <summary>The four corner lines, each from the base's edge outwards at 45 degrees to the base's sides.</summary>
    /// <remarks>A point on such a line is nearest the base at its corner, so a line ends at its reach from the base.</remarks>
    public static void CornerLines(SightParameters p, Span<(Vector2 From, Vector2 To)> lines)
    {
        var (hw, hh) = (p.Width * MM / 2, p.Height * MM / 2);
        var start = p.CurvedBaseRadius * MM;
        var length = p.CornersReach * MM;
        var i = 0;
        foreach (var (sx, sy) in (ReadOnlySpan<(float, float)>)[(1f, 1f), (-1f, 1f), (-1f, -1f), (1f, -1f)])
        {
            var direction = new Vector2(sx, sy) * Diagonal;
            var from = new Vector2(sx * hw, sy * hh) + direction * start;
            lines[i++] = (from, from + direction * length);
        }
    }

    /// <summary>
    /// The arc the far front corner sweeps in a quarter turn about the other front corner, in the frame of a square
    /// of the base's width standing before the base: the pivot at (-size / 2, -size / 2), the arc's radius the size.
    /// A negative side mirrors it for the right corner.
    /// </summary>
    public static Vector2 WheelPoint(float size, float radians) =>
        new(-size / 2 + size * MathF.Cos(radians), -size / 2 + size * MathF.Sin(radians));

    /// <summary>How many whole units of travel the far corner makes in a quarter turn.</summary>
    public static int WheelTicks(float size) => size > 0 ? (int)MathF.Floor(MathF.PI / 2 * size + 1e-4f) : 0;
}
