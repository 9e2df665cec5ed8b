/*
 * Gives access to single components of a rectangle transform's vectors; a one-component setter
 * copies the vector, replaces that component and writes it back, so the other axis keeps its
 * value. Insets from the right and top flip the sign of OffsetMax on both read and write. Overlaps
 * works differently: it fills one static buffer with the world corners of both elements and
 * compares the boxes that Extent makes of them. Extent also serves RectExtension and
 * TransformExtension, so a change to it reaches their measurements too.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Extensions;

/// <summary>One-value reads and writes of a rectangle transform, and the overlap test of two elements.</summary>
public static class RectTransformExtension
{
    /// <summary>
    /// GetWorldCorners fills this many entries per element, and the shared buffer holds two such
    /// sets.
    /// </summary>
    private const int CORNERS = 4;
    private const float CENTRE = 0.5f;

    // Shared so that the per-frame overlap test allocates nothing; main thread only.
    private static readonly Vector3[] _corners = new Vector3[CORNERS * 2];

    public static Vector2 GetAnchored(this RectTransform rt) => rt.AnchoredPosition;

    public static void SetAnchored(this RectTransform rt, Vector2 value) => rt.AnchoredPosition = value;

    public static float GetAnchoredX(this RectTransform rt) => rt.AnchoredPosition.X;

    /// <summary>
    /// Vector2 is a value type, so a component of the property's result cannot be assigned in
    /// place; the changed copy has to be stored.
    /// </summary>
    public static void SetAnchoredX(this RectTransform rt, float value) =>
        rt.AnchoredPosition = rt.AnchoredPosition with { X = value };

    public static float GetAnchoredY(this RectTransform rt) => rt.AnchoredPosition.Y;

    public static void SetAnchoredY(this RectTransform rt, float value) =>
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = value };

    /// <summary>
    /// This is SizeDelta, not the laid-out Rect.Size; the two differ on an axis whose anchors are
    /// apart.
    /// </summary>
    public static Vector2 GetSize(this RectTransform rt) => rt.SizeDelta;

    public static void SetSize(this RectTransform rt, float valueX, float valueY) =>
        rt.SizeDelta = new Vector2(valueX, valueY);

    public static float GetSizeWidth(this RectTransform rt) => rt.SizeDelta.X;

    public static void SetSizeWidth(this RectTransform rt, float value) =>
        rt.SizeDelta = rt.SizeDelta with { X = value };

    public static float GetSizeHeight(this RectTransform rt) => rt.SizeDelta.Y;

    public static void SetSizeHeight(this RectTransform rt, float value) =>
        rt.SizeDelta = rt.SizeDelta with { Y = value };

    public static float GetRectLeft(this RectTransform rt) => rt.OffsetMin.X;

    /// <summary>
    /// OffsetMin already grows inwards from the lower left, so left and bottom need no sign change.
    /// </summary>
    public static void SetRectLeft(this RectTransform rt, float value) =>
        rt.OffsetMin = rt.OffsetMin with { X = value };

    public static float GetRectBottom(this RectTransform rt) => rt.OffsetMin.Y;

    public static void SetRectBottom(this RectTransform rt, float value) =>
        rt.OffsetMin = rt.OffsetMin with { Y = value };

    /// <summary>The inset from the right edge, positive inwards.</summary>
    public static float GetRectRight(this RectTransform rt) => -rt.OffsetMax.X;

    /// <summary>
    /// An inset of 10 is stored as -10, and GetRectRight turns it back into 10.
    /// </summary>
    public static void SetRectRight(this RectTransform rt, float value) =>
        rt.OffsetMax = rt.OffsetMax with { X = -value };

    /// <summary>The inset from the top edge, positive inwards.</summary>
    public static float GetRectTop(this RectTransform rt) => -rt.OffsetMax.Y;

    /// <summary>
    /// A negative value stores a positive offset and so lets the element reach past its top anchor.
    /// </summary>
    public static void SetRectTop(this RectTransform rt, float value) =>
        rt.OffsetMax = rt.OffsetMax with { Y = -value };

    public static float GetAnchorMinX(this RectTransform rt) => rt.AnchorMin.X;

    /// <summary>
    /// The value is not compared with AnchorMax.X, so keeping the minimum at or below the maximum
    /// is up to the caller.
    /// </summary>
    public static void SetAnchorMinX(this RectTransform rt, float value) =>
        rt.AnchorMin = rt.AnchorMin with { X = value };

    public static float GetAnchorMinY(this RectTransform rt) => rt.AnchorMin.Y;

    public static void SetAnchorMinY(this RectTransform rt, float value) =>
        rt.AnchorMin = rt.AnchorMin with { Y = value };

    public static float GetAnchorMaxX(this RectTransform rt) => rt.AnchorMax.X;

    public static void SetAnchorMaxX(this RectTransform rt, float value) =>
        rt.AnchorMax = rt.AnchorMax with { X = value };

    public static float GetAnchorMaxY(this RectTransform rt) => rt.AnchorMax.Y;

    public static void SetAnchorMaxY(this RectTransform rt, float value) =>
        rt.AnchorMax = rt.AnchorMax with { Y = value };

    public static float GetPivotX(this RectTransform rt) => rt.Pivot.X;

    public static void SetPivotX(this RectTransform rt, float value) => rt.Pivot = rt.Pivot with { X = value };

    public static float GetPivotY(this RectTransform rt) => rt.Pivot.Y;

    public static void SetPivotY(this RectTransform rt, float value) => rt.Pivot = rt.Pivot with { Y = value };

    /// <summary>Whether the axis-aligned world boxes of the two elements overlap; touching edges do not.</summary>
    public static bool Overlaps(this RectTransform rectTransform, RectTransform otherRectTransform)
    {
        // The first half belongs to this element and the second to the other. Each call overwrites
        // both, so nothing may hold on to the buffer between calls.
        var corners = _corners.AsSpan();
        rectTransform.GetWorldCorners(corners[..CORNERS]);
        otherRectTransform.GetWorldCorners(corners[CORNERS..]);
        var (minA, maxA) = Extent(corners[..CORNERS]);
        var (minB, maxB) = Extent(corners[CORNERS..]);
        // Both axes must overlap. Boxes spanning 0 to 10 and 10 to 20 on x fail because 10 > 10 is
        // false. A rotated element is judged by its enclosing box, so the result can be true
        // although the shapes themselves do not meet.
        return minA.X < maxB.X && maxA.X > minB.X && minB.Y < maxA.Y && minA.Y < maxB.Y;
    }

    /// <summary>The element's centre in the world, taking the local size as world size.</summary>
    public static Vector2 GetPositionWithPivotOffset(this RectTransform rt)
    {
        var world = rt.Position;
        var size = rt.Rect.Size;
        // The position marks the pivot, so the shift is the pivot's distance from the middle: x
        // 100, width 40 and pivot 0 give 100 - 40 * -0.5 = 120. Rotation is not taken into
        // account.
        return new Vector2(world.X - size.X * (rt.Pivot.X - CENTRE), world.Y - size.Y * (rt.Pivot.Y - CENTRE));
    }

    internal static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<Vector3> corners)
    {
        // The limits start inverted so that the first corner replaces both. An empty span returns
        // them unchanged, with the minimum above the maximum.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            // Depth is dropped here, so elements at different z can still overlap.
            var point = new Vector2(corner.X, corner.Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return (min, max);
    }
}
