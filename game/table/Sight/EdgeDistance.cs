using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Table.Sight;

/// <summary>The shortest line between the edges of two bases, each taken as its turned rectangle.</summary>
public static class EdgeDistance
{
    /// <summary>A measured line in table millimetres, as the turned view shows it when asked.</summary>
    public readonly record struct Line(Vector2 From, Vector2 To)
    {
        public float Length => Vector2.Distance(From, To);

        /// <summary>The direction from the first point to the second, in radians.</summary>
        public float Angle => MathF.Atan2(To.Y - From.Y, To.X - From.X);
    }

    /// <summary>From a corner of one to the nearest point of the other's edges; negated for the turned view.</summary>
    public static Line Between(ElementBinaryData selected, ElementBinaryData hovered, bool viewRotated)
    {
        var segment = Rectangle(selected).ShortestDistanceFromAnotherRectangle(Rectangle(hovered));
        var from = new Vector2(segment.p1.x, segment.p1.y);
        var to = new Vector2(segment.p2.x, segment.p2.y);
        return viewRotated ? new Line(-from, -to) : new Line(from, to);
    }

    private static RotatedRectangle Rectangle(ElementBinaryData e) => new(e.x, e.y, e.width, e.length, e.rotation);
}
