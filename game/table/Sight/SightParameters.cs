namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// What a line-of-sight overlay draws from, in inches: the base's rectangle (none for a round base) or its radius,
/// the longer of the two reaches, and each reach as a fraction of that.
/// </summary>
/// <remarks>
/// The fractions count from the base's centre for a round base and from its edge otherwise, so that the zone and
/// the corner lines end where their own reach puts them whichever of the two is the longer.
/// </remarks>
public readonly record struct SightParameters(
    float Width,
    float Height,
    float Distance,
    float CircleRatio,
    float CornersRatio,
    float CurvedBaseRadius,
    bool Circle,
    bool CornerLines
)
{
    public static SightParameters Of(SimpleLinesOfSightModel m)
    {
        var radius = m.IsRoundBase ? m.Width / 2 : 0f;
        var circle = m.HasCircle ? m.DistanceCircle : 0;
        var corners = m.HasCorners ? m.DistanceCorners : 0;
        var circleRatio = m.HasCorners ? Math.Min((radius + m.DistanceCircle) / (radius + m.DistanceCorners), 1f) : 1f;
        var cornersRatio = m.HasCircle ? Math.Min((radius + m.DistanceCorners) / (radius + m.DistanceCircle), 1f) : 1f;
        return new SightParameters(
            m.IsRoundBase ? 0f : m.Width,
            m.IsRoundBase ? 0f : m.Height,
            Math.Max(circle, corners),
            circleRatio,
            cornersRatio,
            radius,
            m.HasCircle,
            m.HasCorners
        );
    }

    /// <summary>How far the zone reaches beyond the base, in inches.</summary>
    public float ZoneReach => (CurvedBaseRadius + Distance) * CircleRatio - CurvedBaseRadius;

    /// <summary>How far the corner lines reach beyond the base, in inches.</summary>
    public float CornersReach => (CurvedBaseRadius + Distance) * CornersRatio - CurvedBaseRadius;
}
