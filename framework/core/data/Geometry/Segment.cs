namespace Vornhalix.Data;

/// <summary>The straight line between two positions.</summary>
public record struct Segment(Position p1, Position p2)
{
    public readonly float Distance()
    {
        var dx = p2.x - p1.x;
        var dy = p2.y - p1.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The direction from the first position to the second, in radians.</summary>
    public readonly float Angle() => MathF.Atan2(p2.y - p1.y, p2.x - p1.x);

    public override readonly string ToString() => $"Segment p1:[{p1}], p2:[{p2}]";
}
