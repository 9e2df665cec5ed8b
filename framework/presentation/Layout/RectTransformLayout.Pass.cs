/*
 * Runs one layout pass for RectTransformLayout, whose late update calls it when the layout is
 * dirty. The pass walks the children once and places each from running offsets, gathering the
 * current line of a grid in the shared _line list so that ShiftLine can centre it when it closes.
 * Flexible spacing is worked out before the walk because the offsets use it, and the container's
 * own size is written last, from the totals.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>The layout pass: lines of items along the flow, each centred across it.</summary>
public sealed partial class RectTransformLayout
{
    /// <summary>
    /// Needs _gridConstraint above 0, which OnLateUpdate checks, because it is a divisor here and
    /// in ComputeFlexibleSpacing.
    /// </summary>
    private void Pass()
    {
        if (SceneObject.RectTransform is not { } own)
        {
            return;
        }
        var size = own.SizeDelta;
        if (_layoutType == LayoutType.None)
        {
            own.SizeDelta = size;
            return;
        }
        var horizontal = _layoutType == LayoutType.Horizontal;
        var transform = (Transform)own;
        var n = transform.ChildCount;
        var g = _gridConstraint;
        if (_flexibleSpacing && n > 0)
        {
            ComputeFlexibleSpacing(own, transform.GetChild(0), horizontal, n, g);
        }
        var crossSizing = horizontal ? own.AnchorMin.Y == own.AnchorMax.Y : own.AnchorMin.X == own.AnchorMax.X;
        // Starts from the current cross size, so a wider line raises it but a narrower one does
        // not lower it.
        var c = horizontal ? size.Y : size.X;
        // p is the offset along the flow, l the offset across it within the line, m the longest
        // item of the line and k its item count.
        float p = 0;
        float l = 0;
        float m = 0;
        var k = 0;
        var placed = 0;
        _line.Clear();
        for (var i = 0; i < n; i++)
        {
            var child = transform.GetChild(_invert ? n - 1 - i : i);
            if (child is RectTransform rect && rect.SceneObject.ActiveSelf && !_ignoreList.Contains(rect.SceneObject))
            {
                // Comes before the position is set, since the formulas below count from these
                // anchors.
                Anchor(rect, horizontal);
                if (placed == 0)
                {
                    p += _extraPaddingStart;
                }
                else if (k == 0)
                {
                    // Added only when a line opens after an earlier one, so skipped children leave
                    // no gap. One item per line, start padding 2, spacing 5 and lengths 10 and 20
                    // give offsets 2 and 17.
                    p += _spacing;
                }
                var itemSize = rect.Size;
                var main = horizontal ? itemSize.X : itemSize.Y;
                var crossSize = horizontal ? itemSize.Y : itemSize.X;
                var cross = l;
                if (g > 1)
                {
                    cross += crossSize * (horizontal ? rect.Pivot.Y : rect.Pivot.X);
                    _line.Add(rect);
                    if (crossSizing && c <= 0)
                    {
                        c = crossSize;
                    }
                }
                // Vertical positions run downwards as negative values from the top: height 20,
                // pivot 0.5 and offset 30 give 10 - 30 - 20 = -40, so the item spans -30 to -50.
                rect.AnchoredPosition = horizontal
                    ? new Vector2(p + itemSize.X * rect.Pivot.X, cross)
                    : new Vector2(cross, itemSize.Y * rect.Pivot.Y - p - itemSize.Y);
                placed++;
                k++;
                m = Math.Max(m, main);
                // Tested after the item is placed, so the item that closes a line belongs to it.
                // With a constraint of 100, items of 30 and spacing 5, the sums are 35, 70 and
                // 105, and the third item closes the line.
                var closes = k % g == 0 || (_sizeConstraint > 0 && l + crossSize + _spacing >= _sizeConstraint);
                if (closes)
                {
                    if (crossSizing)
                    {
                        c = Math.Max(c, l + crossSize);
                    }
                    // Moves the line back by half its extent: two items of 40 with a gap of 10
                    // reach 90 and shift by -45.
                    ShiftLine(-(l + crossSize) / 2f, horizontal);
                    k = 0;
                    p += m;
                    l = 0;
                    m = 0;
                }
                else
                {
                    l += crossSize + _spacing;
                }
            }
            if (i == n - 1)
            {
                // Runs on the last child visited even if that child was skipped, and adds the
                // length of an unfinished line; m is 0 if the line has closed.
                p += m + _extraPaddingEnd;
                if (child is RectTransform && _line.Count > 0 && g > 1)
                {
                    // An unfinished line still carries the spacing after its last item, which is
                    // taken off before centring.
                    ShiftLine(-(l - _spacing) / 2f, horizontal);
                    if (crossSizing)
                    {
                        c = Math.Max(c, l - _spacing);
                    }
                }
            }
        }
        _line.Clear();
        var mainSizing = horizontal ? own.AnchorMin.X == own.AnchorMax.X : own.AnchorMin.Y == own.AnchorMax.Y;
        var mainSize =
            mainSizing ? p
            : horizontal ? size.X
            : size.Y;
        if (crossSizing && _sizeConstraint > 0)
        {
            c = Math.Min(c, _sizeConstraint);
        }
        var crossResult =
            crossSizing ? c
            : horizontal ? size.Y
            : size.X;
        own.SizeDelta = horizontal ? new Vector2(mainSize, crossResult) : new Vector2(crossResult, mainSize);
    }

    private void ComputeFlexibleSpacing(RectTransform own, Transform first, bool horizontal, int n, int g)
    {
        var extent = horizontal ? (_sizeConstraint > 0 ? _sizeConstraint : own.Size.X) : own.Size.Y;
        var firstSize = first is RectTransform rect ? (horizontal ? rect.Size.X : rect.Size.Y) : 0f;
        // This is the number of lines along the flow: 6 children at 2 per line give 3 lines with 2
        // gaps between them.
        var perLine = (float)n / g;
        // One line of items leaves no gap to share out, so the spacing stays as it was.
        if (perLine - 1f == 0f)
        {
            return;
        }
        // Takes every line to be as long as the first child. An extent of 100 without padding and
        // 3 lines of 20 leave 40 for 2 gaps, so the spacing becomes 20.
        _spacing = (extent - _extraPaddingStart - _extraPaddingEnd - firstSize * perLine) / (perLine - 1f);
    }

    private static void Anchor(RectTransform rect, bool horizontal)
    {
        if (horizontal)
        {
            // A child that is not stretched across the flow gets the fixed anchor; a stretched one
            // keeps its cross anchors and is pinned only along the flow.
            if (rect.AnchorMin.Y == rect.AnchorMax.Y)
            {
                rect.AnchorMin = HorizontalChildAnchor;
                rect.AnchorMax = HorizontalChildAnchor;
            }
            else
            {
                rect.AnchorMin = rect.AnchorMin with { X = 0f };
                rect.AnchorMax = rect.AnchorMax with { X = 0f };
            }
        }
        else if (rect.AnchorMin.X == rect.AnchorMax.X)
        {
            rect.AnchorMin = VerticalChildAnchor;
            rect.AnchorMax = VerticalChildAnchor;
        }
        else
        {
            rect.AnchorMin = rect.AnchorMin with { Y = 1f };
            rect.AnchorMax = rect.AnchorMax with { Y = 1f };
        }
    }

    private void ShiftLine(float by, bool horizontal)
    {
        foreach (var rect in _line)
        {
            var position = rect.AnchoredPosition;
            rect.AnchoredPosition = horizontal
                ? position with
                {
                    Y = position.Y + by,
                }
                : position with
                {
                    X = position.X + by,
                };
        }
        // Emptied here so that the next line does not shift these items again.
        _line.Clear();
    }
}
