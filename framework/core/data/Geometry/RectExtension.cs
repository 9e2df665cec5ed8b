namespace Vornhalix.Data;

/// <summary>Corners, sides and unions of plain rectangles, and the anchor and pivot presets of screen elements.</summary>
public static class RectExtension
{
    /// <summary>Where an element is pinned horizontally; the numbers are stored in authored data.</summary>
    public enum XAnchorArgs
    {
        NA = 0,
        LEFT = 1,
        MIDDLE = 2,
        RIGHT = 3,
        STRETCH = 4,
    }

    /// <summary>Where an element is pinned vertically; the numbers are stored in authored data.</summary>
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

    public static Vector2 TopLeft(this Rect rect) => new(rect.xMin, rect.yMax);

    public static Vector2 TopRight(this Rect rect) => rect.max;

    public static Vector2 BottomLeft(this Rect rect) => rect.min;

    public static Vector2 BottomRight(this Rect rect) => new(rect.xMax, rect.yMin);

    public static float Left(this Rect rect) => rect.xMin;

    public static float Right(this Rect rect) => rect.xMax;

    public static float Top(this Rect rect) => rect.yMax;

    public static float Bottom(this Rect rect) => rect.yMin;

    /// <summary>The smallest rectangle holding both.</summary>
    public static Rect Union(this Rect rect1, Rect rect2) =>
        Rect.FromMinMax(Vector2.Min(rect1.min, rect2.min), Vector2.Max(rect1.max, rect2.max));

    /// <summary>The rectangle of the given size whose pivot, a fraction of that size, lies on the world position.</summary>
    public static Rect ToWorldRect(Vector2 wp, Vector2 size, Vector2 pivot) =>
        new(wp.X - size.X * pivot.X, wp.Y - size.Y * pivot.Y, size.X, size.Y);

    /// <summary>The pivot fraction of a horizontal preset: left 0, middle 0.5, right 1.</summary>
    public static float PivotValue(XPivotArgs x) =>
        x switch
        {
            XPivotArgs.LEFT => 0f,
            XPivotArgs.RIGHT => 1f,
            _ => 0.5f,
        };

    /// <summary>The pivot fraction of a vertical preset: top 1, middle 0.5, bottom 0.</summary>
    public static float PivotValue(YPivotArgs y) =>
        y switch
        {
            YPivotArgs.TOP => 1f,
            YPivotArgs.BOTTOM => 0f,
            _ => 0.5f,
        };
}
