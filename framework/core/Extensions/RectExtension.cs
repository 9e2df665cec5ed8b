/*
 * Reads corners and sets anchors and pivots with y growing upwards, so the top is YMax and a
 * fraction of 1 means top or right. The private switch helpers turn enum presets into fractions,
 * which Anchor and the pivot methods write to the transform. The ToWorldRect overloads all end in
 * the one that takes a point, a size and a pivot, and they use the position and the local size.
 * GetWorldPositionedRect instead takes the box around the four world corners.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Extensions;

/// <summary>Corners and unions of rectangles, and anchor and pivot presets of rectangle transforms.</summary>
public static class RectExtension
{
    private const float HALF = 0.5f;

    /// <summary>
    /// NA leaves its axis untouched in Anchor, as it has no fraction and is not STRETCH.
    /// </summary>
    public enum XAnchorArgs
    {
        NA = 0,
        LEFT = 1,
        MIDDLE = 2,
        RIGHT = 3,
        STRETCH = 4,
    }

    public enum YAnchorArgs
    {
        NA = 0,
        TOP = 1,
        MIDDLE = 2,
        BOTTOM = 3,
        STRETCH = 4,
    }

    public enum XPivotArgs
    {
        LEFT = 0,
        MIDDLE = 1,
        RIGHT = 2,
    }

    public enum YPivotArgs
    {
        TOP = 0,
        MIDDLE = 1,
        BOTTOM = 2,
    }

    public static Vector2 TopLeft(this Rect rect) => new(rect.XMin, rect.YMax);

    public static Vector2 TopRight(this Rect rect) => rect.Max;

    public static Vector2 BottomLeft(this Rect rect) => rect.Min;

    public static Vector2 BottomRight(this Rect rect) => new(rect.XMax, rect.YMin);

    public static float Left(this Rect rect) => rect.XMin;

    public static float Right(this Rect rect) => rect.XMax;

    public static float Top(this Rect rect) => rect.YMax;

    public static float Bottom(this Rect rect) => rect.YMin;

    /// <summary>
    /// An empty rectangle still counts: joining (2, 2)-(4, 4) with a zero rectangle at the origin
    /// gives (0, 0)-(4, 4). GetBounds therefore tests for area before it calls this.
    /// </summary>
    public static Rect Union(this Rect rect1, Rect rect2) =>
        Rect.FromMinMax(Vector2.Min(rect1.Min, rect2.Min), Vector2.Max(rect1.Max, rect2.Max));

    public static void SetSizeDelta(this RectTransform rect) => rect.SizeDelta = rect.Rect.Size;

    /// <summary>Pins or stretches each axis; the size is written before the anchors move so the visible size stays.</summary>
    public static void Anchor(this RectTransform rect, XAnchorArgs xAnchor, YAnchorArgs yAnchor)
    {
        // A null fraction covers both NA and STRETCH, so the else branch has to ask for STRETCH by
        // name.
        if (AnchorFraction(xAnchor) is { } a)
        {
            // Once both anchors share one point, SizeDelta is the whole width. An element
            // stretched to 300 stores 300 here and keeps it; reading Rect.Width after the anchors
            // moved would give another number.
            rect.SizeDelta = rect.SizeDelta with { X = rect.Rect.Width };
            rect.AnchorMin = rect.AnchorMin with { X = a };
            rect.AnchorMax = rect.AnchorMax with { X = a };
        }
        else if (xAnchor == XAnchorArgs.STRETCH)
        {
            // With the anchors at 0 and 1, a SizeDelta of 0 makes the element exactly as wide as
            // its parent, so the earlier width is given up.
            rect.SizeDelta = rect.SizeDelta with { X = 0f };
            rect.AnchorMin = rect.AnchorMin with { X = 0f };
            rect.AnchorMax = rect.AnchorMax with { X = 1f };
        }
        if (AnchorFraction(yAnchor) is { } b)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = rect.Rect.Height };
            rect.AnchorMin = rect.AnchorMin with { Y = b };
            rect.AnchorMax = rect.AnchorMax with { Y = b };
        }
        else if (yAnchor == YAnchorArgs.STRETCH)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = 0f };
            rect.AnchorMin = rect.AnchorMin with { Y = 0f };
            rect.AnchorMax = rect.AnchorMax with { Y = 1f };
        }
    }

    public static void Pivot(this RectTransform rect, XPivotArgs x, YPivotArgs y) =>
        rect.Pivot = new Vector2(PivotFraction(x), PivotFraction(y));

    public static void PivotX(this RectTransform rect, XPivotArgs x) =>
        rect.Pivot = rect.Pivot with { X = PivotFraction(x) };

    public static void PivotY(this RectTransform rect, YPivotArgs y) =>
        rect.Pivot = rect.Pivot with { Y = PivotFraction(y) };

    public static float GetLeft(this RectTransform rect) => rect.OffsetMin.X;

    public static float GetBottom(this RectTransform rect) => rect.OffsetMin.Y;

    /// <summary>
    /// Returns the raw offset: an element 10 inside its right anchor reads -10 here, but 10 from
    /// GetRectRight.
    /// </summary>
    public static float GetRight(this RectTransform rect) => rect.OffsetMax.X;

    public static float GetTop(this RectTransform rect) => rect.OffsetMax.Y;

    public static void SetLeftRight(this RectTransform rectTransform, float value) =>
        rectTransform.OffsetMin = rectTransform.OffsetMin with { X = value };

    public static void SetTopBottom(this RectTransform rectTransform, float value) =>
        rectTransform.OffsetMax = rectTransform.OffsetMax with { Y = value };

    /// <summary>
    /// The point is where the pivot sits, so the lower left corner lies size times pivot before it.
    /// Point (10, 10), size (4, 2) and pivot (0.5, 1) give X 8 and Y 8.
    /// </summary>
    public static Rect ToWorldRect(Vector2 wp, Vector2 size, Vector2 pivot) =>
        new(wp.X - size.X * pivot.X, wp.Y - size.Y * pivot.Y, size.X, size.Y);

    /// <summary>
    /// The extra space is added once per axis and shared out by the pivot: with a pivot X of 0 all
    /// of it goes to the right, with 0.5 half goes to each side.
    /// </summary>
    public static Rect ToWorldRect(this RectTransform rect, Vector2 extraSpace)
    {
        var world = rect.Position;
        var local = rect.Rect;
        return ToWorldRect(
            new Vector2(world.X, world.Y),
            new Vector2(local.Width + extraSpace.X, local.Height + extraSpace.Y),
            rect.Pivot
        );
    }

    public static Rect ToWorldRect(this RectTransform rect) => rect.ToWorldRect(Vector2.Zero);

    /// <summary>The world rectangle moved so that its top meets the viewport's top.</summary>
    public static Rect ToWorldRect(this RectTransform rect, Rect viewport)
    {
        var r = rect.ToWorldRect();
        return r with { Y = r.Y + r.Height - viewport.Height };
    }

    public static Rect GetWorldPositionedRect(this RectTransform transform)
    {
        // The stack buffer avoids a heap allocation and stays apart from the array that Overlaps
        // reuses.
        Span<Vector3> corners = stackalloc Vector3[4];
        transform.GetWorldCorners(corners);
        var (min, max) = RectTransformExtension.Extent(corners);
        return Rect.FromMinMax(min, max);
    }

    private static float? AnchorFraction(XAnchorArgs x) =>
        x switch
        {
            XAnchorArgs.LEFT => 0f,
            XAnchorArgs.MIDDLE => HALF,
            XAnchorArgs.RIGHT => 1f,
            _ => null,
        };

    /// <summary>
    /// TOP is 1 and BOTTOM is 0 because y grows upwards, the reverse of the enum's own order.
    /// </summary>
    private static float? AnchorFraction(YAnchorArgs y) =>
        y switch
        {
            YAnchorArgs.TOP => 1f,
            YAnchorArgs.MIDDLE => HALF,
            YAnchorArgs.BOTTOM => 0f,
            _ => null,
        };

    /// <summary>
    /// A pivot has a fraction for any input, so no null is needed; an undefined value is treated as
    /// RIGHT.
    /// </summary>
    private static float PivotFraction(XPivotArgs x) =>
        x switch
        {
            XPivotArgs.LEFT => 0f,
            XPivotArgs.MIDDLE => HALF,
            _ => 1f,
        };

    /// <summary>
    /// An undefined value is treated as BOTTOM.
    /// </summary>
    private static float PivotFraction(YPivotArgs y) =>
        y switch
        {
            YPivotArgs.TOP => 1f,
            YPivotArgs.MIDDLE => HALF,
            _ => 0f,
        };
}
