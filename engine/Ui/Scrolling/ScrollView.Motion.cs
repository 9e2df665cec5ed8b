/*
 * Moves the scroll view's content between pointer events and reports where it stands. OnLateUpdate
 * either learns a flick speed from a drag or lets Coast move the content, then refreshes the bars
 * and raises ValueChanged if the position changed. Measure gives both rectangles in the viewport's
 * units, ScrollMotion works on those numbers, and ToContentParent turns the resulting move into
 * anchored position; the drag and wheel handlers share these helpers. Moving a bar's handle leads
 * through HookBars' handlers to SetNormalized, and the next OnLateUpdate reports that move.
 */
namespace Vornhalix.Engine.Ui.Scrolling;

/// <summary>The scroll view's frame: coasting, springing back, and keeping its bars and listeners up to date.</summary>
public sealed partial class ScrollView
{
    /// <summary>
    /// A snapshot: it is out of date once AnchoredPosition changes, so code that corrects a move
    /// measures again first.
    /// </summary>
    private readonly record struct Bounds(Vector2 ContentMin, Vector2 ContentSize, Vector2 ViewMin, Vector2 ViewSize);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        HookBars(true);
        // NaN equals nothing, so the first measured frame refreshes the bars and raises
        // ValueChanged even if nothing moved, and takes no flick speed from an old position.
        _lastPosition = new Vector2(float.NaN);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        HookBars(false);
        // Coasting waits while this is set, so a drag cut short by disabling must not leave it
        // true.
        _dragging = false;
        StopMovement();
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (Content is null || !Measure(out var bounds))
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!_dragging && dt > 0)
        {
            Coast(bounds, dt);
        }
        var moved = Content.AnchoredPosition;
        // The speed builds up during the drag, from the content's travel since the last frame, so
        // that Coast has it on release.
        if (_dragging && Inertia && dt > 0 && !float.IsNaN(_lastPosition.X))
        {
            var step = moved - _lastPosition;
            _velocity = new Vector2(
                ScrollMotion.TrackVelocity(_velocity.X, step.X, dt),
                ScrollMotion.TrackVelocity(_velocity.Y, step.Y, dt)
            );
        }
        // The second test catches a move that Coast undid: content set to 30 and pushed back to
        // the last reported 20 still counts.
        if (moved != _lastPosition || position != moved)
        {
            _lastPosition = moved;
            UpdateBars();
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Treats each axis alone: out of bounds it springs or jumps back and loses its speed;
    /// otherwise it coasts.
    /// </summary>
    private void Coast(Bounds bounds, float dt)
    {
        var correction = Movement == ScrollMovement.Unrestricted ? Vector2.Zero : Correction(bounds);
        var step = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? correction.X : correction.Y;
            var speed = axis == 0 ? _velocity.X : _velocity.Y;
            var spring = axis == 0 ? _springSpeed.X : _springSpeed.Y;
            float move;
            if (off != 0 && Movement == ScrollMovement.Elastic)
            {
                // SpringBack moves the overshoot (-off) towards 0.
                var next = ScrollMotion.SpringBack(-off, ref spring, Elasticity, dt);
                // The move is the new overshoot less the old one. From rest with off 10,
                // Elasticity 0.1 and dt 0.02, next is about -9.38, so the content moves about
                // 0.62.
                move = next + off;
                speed = 0;
            }
            else if (off != 0)
            {
                move = off;
                speed = 0;
            }
            else
            {
                // At a rate of 0.135, a speed of 1000 falls to about 367 after half a second.
                speed = Inertia ? ScrollMotion.Decay(speed, DecelerationRate, dt) : 0;
                move = speed * dt;
                spring = 0;
            }
            step = axis == 0 ? step with { X = move } : step with { Y = move };
            _velocity = axis == 0 ? _velocity with { X = speed } : _velocity with { Y = speed };
            _springSpeed = axis == 0 ? _springSpeed with { X = spring } : _springSpeed with { Y = spring };
        }
        step = Mask(step);
        if (step == Vector2.Zero)
        {
            return;
        }
        Content!.AnchoredPosition += ToContentParent(step);
        // A coasting step can carry the content past its end, so clamped movement corrects it
        // within the same frame.
        if (Movement == ScrollMovement.Clamped && Measure(out var after))
        {
            Content.AnchoredPosition += ToContentParent(Correction(after));
        }
    }

    /// <summary>
    /// Small content rests at the left and top: 60 units high in a view from 0 to 100, its lower
    /// edge belongs at 40.
    /// </summary>
    private Vector2 Correction(Bounds b)
    {
        var x = ScrollMotion.Correction(b.ContentMin.X, b.ContentSize.X, b.ViewMin.X, b.ViewSize.X, restAtMax: false);
        var y = ScrollMotion.Correction(b.ContentMin.Y, b.ContentSize.Y, b.ViewMin.Y, b.ViewSize.Y, restAtMax: true);
        // Positions pass through world matrices; what is left of a correction after that is rounding, not a pull.
        return Mask(
            new Vector2(
                Math.Abs(x) < ScrollMotion.SETTLED_UNITS ? 0 : x,
                Math.Abs(y) < ScrollMotion.SETTLED_UNITS ? 0 : y
            )
        );
    }

    /// <summary>
    /// Raising the value moves the content left or down: with content 300, view 100 starting at 0
    /// and value 0.25, its lower edge goes to -50. Only unrestricted movement accepts values
    /// outside 0 to 1.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !Measure(out var b))
        {
            return;
        }
        value = float.IsFinite(value) ? value : 0;
        if (Movement != ScrollMovement.Unrestricted)
        {
            value = Math.Clamp(value, 0f, 1f);
        }
        var min = axis == 0 ? b.ContentMin.X : b.ContentMin.Y;
        var target =
            axis == 0
                ? ScrollMotion.FromNormalized(value, b.ContentSize.X, b.ViewMin.X, b.ViewSize.X)
                : ScrollMotion.FromNormalized(value, b.ContentSize.Y, b.ViewMin.Y, b.ViewSize.Y);
        var shift = axis == 0 ? new Vector2(target - min, 0) : new Vector2(0, target - min);
        Content.AnchoredPosition += ToContentParent(shift);
        _velocity = axis == 0 ? _velocity with { X = 0 } : _velocity with { Y = 0 };
    }

    private RectTransform? View => Viewport ?? SceneObject.RectTransform;

    /// <summary>The content's and the viewport's rectangles in the viewport's own units.</summary>
    private bool Measure(out Bounds bounds)
    {
        bounds = default;
        if (Content is null || View is not { } view)
        {
            return false;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the extremes of all four corners gives rotated content its enclosing upright box.
        for (var i = 0; i < 4; i++)
        {
            var local = view.InverseTransformPoint(corners[i]);
            var p = new Vector2(local.X, local.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var rect = view.Rect;
        bounds = new Bounds(min, max - min, rect.Min, rect.Size);
        return float.IsFinite(min.X) && float.IsFinite(min.Y);
    }

    private Vector2 ToView(Vector2 world)
    {
        var local = View?.InverseTransformPoint(new Vector3(world, 0f)) ?? new Vector3(world, 0f);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A move in the viewport's units as a move of the content's anchored position.</summary>
    private Vector2 ToContentParent(Vector2 inView)
    {
        // A parent that is the viewport already shares its units, so no conversion is needed.
        if (Content?.Parent is not { } parent || View is not { } view || parent == view)
        {
            return inView;
        }
        var world = view.TransformVector(new Vector3(inView, 0f));
        var local = parent.InverseTransformVector(world);
        return new Vector2(local.X, local.Y);
    }

    private void UpdateBars()
    {
        if (!Measure(out var b))
        {
            return;
        }
        Place(HorizontalBar, b.ContentSize.X, b.ViewSize.X, HorizontalNormalizedPosition);
        Place(VerticalBar, b.ContentSize.Y, b.ViewSize.Y, VerticalNormalizedPosition);
    }

    private static void Place(ScrollBar? bar, float content, float view, float position)
    {
        if (bar is null || !bar.IsAlive())
        {
            return;
        }
        bar.Size = content <= 0 ? 1 : Math.Clamp(view / content, 0f, 1f);
        // Setting Value from code does not raise the bar's ValueChanged, so this cannot loop back
        // into SetNormalized.
        bar.Value = position;
        // Nothing to scroll, nothing to show.
        var needed = content > view + ScrollMotion.SETTLED_UNITS;
        if (bar.SceneObject.ActiveSelf != needed)
        {
            bar.SceneObject.SetActive(needed);
        }
    }

    private void HookBars(bool on)
    {
        if (HorizontalBar is not null)
        {
            // Removing first keeps a repeated call from subscribing twice; removing an absent
            // handler does nothing.
            HorizontalBar.ValueChanged -= OnHorizontalBar;
            if (on)
            {
                HorizontalBar.ValueChanged += OnHorizontalBar;
            }
        }
        if (VerticalBar is not null)
        {
            VerticalBar.ValueChanged -= OnVerticalBar;
            if (on)
            {
                VerticalBar.ValueChanged += OnVerticalBar;
            }
        }
    }

    private void OnHorizontalBar(float value) => HorizontalNormalizedPosition = value;

    private void OnVerticalBar(float value) => VerticalNormalizedPosition = value;
}
