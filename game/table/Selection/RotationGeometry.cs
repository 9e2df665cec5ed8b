using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Table.Selection;

/// <summary>The geometry of turning a selection with the rotation arrow: the pivot, the angle and the corner's arc.</summary>
public static class RotationGeometry
{
    /// <summary>View units of vertical arrow travel per degree; dragging down turns counter-clockwise.</summary>
    public const float TRAVEL_PER_DEGREE = -3f;

    /// <summary>With Shift a turn snaps to eighths of a full turn.</summary>
    public const float SNAP_DEGREES = 45f;

    private const float DEGREES_TO_RADIANS = MathF.PI / 180f;

    /// <summary>The element's centre, or its front-left or front-right corner, in table millimetres.</summary>
    public static Position Pivot(ElementBinaryData element, WheelingRotationPivot pivot)
    {
        var p = (int)pivot;
        var ox = p * element.width / 2;
        var oy = Math.Abs(p) * element.length / 2;
        var r = element.rotation * DEGREES_TO_RADIANS;
        var (cos, sin) = (MathF.Cos(r), MathF.Sin(r));
        return new Position(element.x + ox * cos - oy * sin, element.y + ox * sin + oy * cos);
    }

    /// <summary>The turn for the arrow's vertical travel since the press, in degrees.</summary>
    public static float Angle(float travelY, bool snap)
    {
        var a = travelY / TRAVEL_PER_DEGREE;
        return snap ? SNAP_DEGREES * MathF.Round(a / SNAP_DEGREES, MidpointRounding.ToEven) : a;
    }

    /// <summary>The arc the far front corner travels in a corner turn, as shown beside the pivot.</summary>
    public static string PivotDistanceText(float angle, float width, bool centimetres, CultureInfo culture)
    {
        var inches = TableLengths.ToInches(MathExtensions.ArcDistanceFromOrigin(angle, width), 1);
        var text = inches.ToString(culture) + TableLengths.INCH_MARK;
        if (!centimetres)
        {
            return text;
        }
        // The centimetres follow the inches shown, so that the two lines never disagree.
        var cm = TableLengths.ToCentimetres(inches * TableLengths.MILLIMETRES_PER_INCH, 1);
        return text + "\n" + cm.ToString(culture) + TableLengths.CENTIMETRE_MARK;
    }

    /// <summary>The facing shown beside the arrow: whole degrees, truncated.</summary>
    public static string AngleText(float rotation, CultureInfo culture) => ((int)rotation).ToString(culture) + "°";
}
