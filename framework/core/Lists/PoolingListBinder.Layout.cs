/*
 * Lays out the placeholders of a pooling list and gives real views only to those near the
 * viewport. SortPlaceholders computes the rects and the content size; ForceUpdate tests the rects
 * against the viewport, returns views that went out of range and queues placeholders that need
 * one, which AssignAllPendingPlaceholders then serves. In an unrestricted scroll view, Wrap first
 * shifts each rect by whole content lengths, so the list repeats; it relies on the size that the
 * layout set before.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

public partial class PoolingListBinder
{
    private bool Unrestricted => ScrollRect!.Movement == ScrollMovement.Unrestricted;

    /// <summary>Places every placeholder in lines along the scrolling axis and sizes the content to hold them.</summary>
    public virtual void SortPlaceholders()
    {
        if (_rectTransform is null)
        {
            return;
        }
        // NaN equals nothing, itself included, so no content position can match the stored one
        // until ForceUpdate writes it again.
        _lastPositionX = float.NaN;
        _lastPositionY = float.NaN;
        var vertical = ScrollRect!.Vertical;
        if (!vertical && !ScrollRect.Horizontal)
        {
            return;
        }
        // p runs along the scrolling axis, s across it, and c counts the items of the current
        // line. In a vertical list with one item per line, start padding 10, spacing 5 and heights
        // 20 and 30, the rects get y = -30 and -65, and the content is 65 high plus the end
        // padding.
        var p = Unrestricted ? 0f : _extraPaddingStart;
        var c = 0;
        var s = 0f;
        var lastExtent = 0f;
        var count = _placeholders.Count;
        for (var step = 0; step < count; step++)
        {
            var placeholder = _placeholders[Invert ? count - 1 - step : step];
            var r = placeholder.Rect;
            if (step > 0 && c % GridConstraint == 0)
            {
                p += _spacing;
            }
            float x,
                y;
            if (vertical)
            {
                x = GridConstraint == 1 ? -r.Width / 2f : s;
                y = -p - r.Height + (Unrestricted ? _extraPaddingStart : 0f);
                lastExtent = r.Height;
            }
            else
            {
                s -= r.Height;
                y = s;
                x = p + (Unrestricted ? _extraPaddingStart : 0f);
                lastExtent = r.Width;
            }
            placeholder.Rect = new Rect(x, y, r.Width, r.Height);
            c++;
            // GridConstraint is the number of items per line and must be at least 1. A full line
            // advances p by the extent of its last item.
            if (c % GridConstraint != 0)
            {
                s += vertical ? _spacing + r.Width : -_spacing;
            }
            else
            {
                c = 0;
                p += lastExtent;
                s = 0f;
            }
        }
        // An unfinished line has not been added to p yet, so its extent is added here. An
        // unrestricted list ends with one more spacing, the gap between last and first item when
        // it wraps: two items of 100 with spacing 10 give 220.
        var size = p + (c != 0 ? lastExtent : 0f) + (Unrestricted ? _spacing : _extraPaddingEnd);
        var current = _rectTransform.Size;
        _rectTransform.Size = vertical ? new Vector2(current.X, size) : new Vector2(size, current.Y);
    }

    /// <summary>Hands views to the placeholders in view and takes them back from those that left it.</summary>
    protected void ForceUpdate()
    {
        if (_rectTransform is null)
        {
            return;
        }
        var content = ScrollRect!.Content!;
        var viewport = ScrollRect.Viewport!;
        var contentPosition = content.Position;
        _lastPositionX = contentPosition.X;
        _lastPositionY = contentPosition.Y;
        var stop = false;
        var hasExtras = AdditionalItemsFront.Length + AdditionalItemsEnd.Length > 0;
        for (var index = 0; index < _placeholders.Count; index++)
        {
            var placeholder = _placeholders[index];
            if (Unrestricted)
            {
                Wrap(placeholder, content);
            }
            CalculateCenterDifference(placeholder, content, viewport);
            var centre = placeholder.Rect.Center;
            // A placeholder with a transform but no view counts as visible wherever it lies; with
            // a negative ListIndex it is only moved, never queued for a view.
            var visible =
                IsVisible(placeholder, content, viewport)
                || (placeholder.Transform is not null && placeholder.ViewModel is null);
            if (visible)
            {
                stop = !hasExtras;
                if (placeholder.ListIndex >= 0 && placeholder.ViewModel is null)
                {
                    // Queued rather than served at once, so that views freed later in this walk
                    // can be reused: on scrolling back, row 0 comes into range before the walk
                    // reaches the last row, whose view can then serve it.
                    _pendingPlaceholderAssignmentList.Add(index);
                }
                else
                {
                    placeholder.Transform?.LocalPosition = Place(centre, placeholder);
                }
            }
            else if (placeholder.ViewModel is { } view)
            {
                _visibleItems.Remove(view);
                ReturnToPool(view);
                placeholder.ViewModel = null;
                placeholder.Transform = null;
            }
            else if (stop && !Unrestricted && !KeepsWalking)
            {
                // Ends the walk at the first out-of-range placeholder without a view that follows
                // a visible one. Wrapped rects are not in order and extra items keep stop false,
                // so those lists are walked in full.
                break;
            }
        }
        AssignAllPendingPlaceholders();
    }

    /// <summary>Whether the walk goes on past the visible window, for items that may be drawn out of their place.</summary>
    protected virtual bool KeepsWalking => false;

    private static Vector3 Place(Vector2 centre, Placeholder placeholder) =>
        new(centre.X + placeholder.CenterDifference.X, centre.Y + placeholder.CenterDifference.Y, 0f);

    private bool IsVisible(Placeholder placeholder, RectTransform content, RectTransform viewport)
    {
        var scale = content.LossyScale;
        var centre = placeholder.Rect.Center;
        var contentPosition = content.Position;
        var viewportPosition = viewport.Position;
        var viewportSize = viewport.Rect.Size;
        if (ScrollRect!.Horizontal)
        {
            var x = centre.X * scale.X + placeholder.CenterDifference.X + contentPosition.X - viewportPosition.X;
            var w = placeholder.Rect.Width * scale.X;
            // x is the item's centre relative to the viewport's position. The range reaches a full
            // item width past each side: width 100 and viewport 400 at scale 1 accept -100 to 500.
            if (-w <= x && x <= w + viewportSize.X * scale.X)
            {
                return true;
            }
        }
        if (!ScrollRect.Vertical)
        {
            return false;
        }
        var y = centre.Y * scale.Y + placeholder.CenterDifference.Y + contentPosition.Y - viewportPosition.Y;
        var h = placeholder.Rect.Height * scale.Y;
        return -h - viewportSize.Y * scale.Y <= y && y <= h;
    }

    private void Wrap(Placeholder placeholder, RectTransform content)
    {
        var r = placeholder.Rect;
        var local = content.LocalPosition;
        if (ScrollRect!.Horizontal)
        {
            var length = _rectTransform!.Size.X;
            var e = r.Width;
            var v = r.X + r.Width / 2f;
            // The % operator keeps the dividend's sign, hence the second remainder after adding
            // the length. With length 220, width 100, centre 50 and the content at -200, the sum
            // -50 becomes 170 and the centre 270, one length further on.
            var wrapped = Rem(Rem(local.X + v + e, length) + length, length) - (local.X + e);
            placeholder.Rect = r with { X = wrapped - r.Width / 2f };
        }
        else
        {
            var length = _rectTransform!.Size.Y;
            var e = r.Height;
            var v = r.Y + r.Height / 2f;
            var wrapped = Rem(Rem(local.Y + v - e, length) - length, length) - (local.Y - e);
            placeholder.Rect = r with { Y = wrapped - r.Height / 2f };
        }
    }

    // The remainder with the sign of the dividend, as C's fmod.
    private static float Rem(float a, float b) => a % b;

    private void AssignAllPendingPlaceholders()
    {
        foreach (var index in _pendingPlaceholderAssignmentList)
        {
            var placeholder = _placeholders[index];
            if (!_pool.TryGetValue(placeholder.TemplateId, out var pool))
            {
                continue;
            }
            ViewModelBase view;
            var created = false;
            if (pool.Count > 0)
            {
                view = pool[0];
                pool.RemoveAt(0);
            }
            else
            {
                view = CreateVM(placeholder);
                _madeFrom[view] = placeholder.TemplateId;
                _countAllInstantiated++;
                created = true;
            }
            view.SceneObject.SetActive(true);
            _visibleItems.Add(view);
            placeholder.ViewModel = view;
            placeholder.Transform = view.Transform;
            view.ListIndex = placeholder.ListIndex;
            view.ModelObject = placeholder.ModelObject;
            if (created && placeholder.ModelObject is not null)
            {
                view.ForceCallOnModelChange();
            }
            if (
                ScrollRect!.Vertical
                && view.Transform is RectTransform stretched
                && stretched.AnchorMin.X == 0
                && stretched.AnchorMax.X == 1
            )
            {
                // A stretched view's width follows its parent, so the measured width is taken over
                // before Place reads the centre.
                placeholder.Rect = placeholder.Rect with { Width = stretched.Size.X };
            }
            view.Transform.LocalPosition = Place(placeholder.Rect.Center, placeholder);
        }
        var any = _pendingPlaceholderAssignmentList.Count > 0;
        _pendingPlaceholderAssignmentList.Clear();
        if (any && _invokeNewListStarted)
        {
            // Lowered before the call, so a handler that triggers another pass does not raise the
            // event again.
            _invokeNewListStarted = false;
            _newListStarted.Invoke();
        }
    }
}
