using Vornhalix.Common;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Table.Selection;

/// <summary>The geometry of moving a selection: pointer drags, the axis lock, arrow-key steps and the selection's bounds.</summary>
/// <remarks>Pointer travel is in view units; everything returned for the table is in millimetres.</remarks>
public static class DragGeometry
{
    public const float KEY_STEP_MILLIMETRES = 25.4f;
    public const float NUDGE_STEP_MILLIMETRES = 2.54f;

    private const double QUARTER_TURN_DEGREES = 90.0;
    private const double RADIANS_TO_DEGREES = 180.0 / Math.PI;

    /// <summary>
    /// The table offset of a drag and the direction it is shown in (radians, on screen). With a lock the drag
    /// keeps its length and takes the nearest of the element's four axes, ties to the even quarter.
    /// </summary>
    public static (Vector2 Offset, float Angle) Drag(
        Vector2 travel,
        float tableScale,
        float? lockedToRotation,
        bool viewRotated
    )
    {
        double dx = travel.X / tableScale;
        double dy = travel.Y / tableScale;
        var angle = Math.Atan2(dy, dx);
        if (lockedToRotation is { } r)
        {
            var k = Math.Round((angle * RADIANS_TO_DEGREES - r) / QUARTER_TURN_DEGREES, MidpointRounding.ToEven);
            var direction = (r + QUARTER_TURN_DEGREES * k) / RADIANS_TO_DEGREES;
            var length = Math.Sqrt(dx * dx + dy * dy);
            (dx, dy) = (length * Math.Cos(direction), length * Math.Sin(direction));
            angle = Math.Atan2(dy, dx);
        }
        // The turned view shows the table upside down, so the table moves against the pointer's direction.
        var offset = viewRotated ? new Vector2((float)-dx, (float)-dy) : new Vector2((float)dx, (float)dy);
        return (offset, (float)angle);
    }

    /// <summary>One arrow-key step along the element's own axes, in table terms whichever way the view is turned.</summary>
    public static Vector2 KeyStep(MoveDirection direction, float rotationDegrees, bool nudge)
    {
        var step = nudge ? NUDGE_STEP_MILLIMETRES : KEY_STEP_MILLIMETRES;
        var r = rotationDegrees / (float)RADIANS_TO_DEGREES;
        var right = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var up = new Vector2(-MathF.Sin(r), MathF.Cos(r));
        return direction switch
        {
            MoveDirection.Right => right * step,
            MoveDirection.Left => -right * step,
            MoveDirection.Up => up * step,
            MoveDirection.Down => -up * step,
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// The axis-aligned bounds of the elements' turned rectangles in table millimetres, or, for the view, mapped
    /// through the table's scale and pan (and its half turn); empty without elements.
    /// </summary>
    public static Rect Bounds(
        IEnumerable<ElementBinaryData> elements,
        bool inView,
        float tableScale,
        Vector2 tablePan,
        bool viewRotated
    )
    {
        Rect? bounds = null;
        foreach (var e in elements)
        {
            var size = new RotatedRectangle(e.x, e.y, e.width, e.length, e.rotation).GetBoundsSize();
            var own = new Rect(e.x - size.width / 2, e.y - size.height / 2, size.width, size.height);
            bounds = bounds is { } b ? Rect.FromMinMax(Vector2.Min(b.Min, own.Min), Vector2.Max(b.Max, own.Max)) : own;
        }
        if (bounds is not { } r)
        {
            return default;
        }
        if (!inView)
        {
            return r;
        }
        if (viewRotated)
        {
            r = new Rect(-r.X - r.Width, -r.Y - r.Height, r.Width, r.Height);
        }
        return new Rect(
            r.X * tableScale + tablePan.X,
            r.Y * tableScale + tablePan.Y,
            r.Width * tableScale,
            r.Height * tableScale
        );
    }
}
