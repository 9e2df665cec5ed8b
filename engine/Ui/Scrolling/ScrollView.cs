using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui.Scrolling;

/// <summary>
/// A viewport onto content larger than itself: dragged, flicked or wheeled, it moves the content and keeps it
/// within its ends (elastically or not), coasting after a flick and showing its place on scroll bars.
/// </summary>
public sealed partial class ScrollView : Behaviour, IPressHandler, IDragHandler, IWheelHandler
{
    /// <summary>Units the content moves for one notch of the wheel.</summary>
    public const float WHEEL_STEP_UNITS = 50f;

    /// <summary>The share of its speed a coasting view keeps each second.</summary>
    public const float DEFAULT_DECELERATION_PER_SECOND = 0.135f;

    /// <summary>Seconds an elastic edge takes to spring back.</summary>
    public const float DEFAULT_ELASTICITY_SECONDS = 0.1f;

    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition = new(float.NaN);
    private Vector2 _springSpeed;
    private bool _dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame in which the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The moving content; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves left and right.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the ends of the content.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds a pulled edge takes to spring back.</summary>
    public float Elasticity { get; set; } = DEFAULT_ELASTICITY_SECONDS;

    /// <summary>Whether the content coasts on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the coasting content keeps each second, 0 to 1.</summary>
    public float DecelerationRate { get; set; } = DEFAULT_DECELERATION_PER_SECOND;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = WHEEL_STEP_UNITS;

    /// <summary>The bar that shows and sets the horizontal position, or null.</summary>
    public ScrollBar? HorizontalBar { get; set; }

    /// <summary>The bar that shows and sets the vertical position, or null.</summary>
    public ScrollBar? VerticalBar { get; set; }

    /// <summary>The content's speed in units per second, positive to the right and up.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether a drag of the content is under way.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Where the view stands along each axis: 0 at the left and at the bottom, 1 at the right and at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Where the view stands from the left (0) to the right (1) end of the content.</summary>
    public float HorizontalNormalizedPosition
    {
        get =>
            Measure(out var bounds)
                ? ScrollMotion.Normalized(
                    bounds.ContentMin.X,
                    bounds.ContentSize.X,
                    bounds.ViewMin.X,
                    bounds.ViewSize.X
                )
                : 0;
        set => SetNormalized(0, value);
    }

    /// <summary>Where the view stands from the bottom (0) to the top (1) end of the content.</summary>
    public float VerticalNormalizedPosition
    {
        get =>
            Measure(out var bounds)
                ? ScrollMotion.Normalized(
                    bounds.ContentMin.Y,
                    bounds.ContentSize.Y,
                    bounds.ViewMin.Y,
                    bounds.ViewSize.Y
                )
                : 0;
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _springSpeed = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnPress(PointerRecord pointer) => StopMovement();

    /// <inheritdoc />
    public void OnDragStart(PointerRecord pointer)
    {
        if (Content is null)
        {
            return;
        }
        _dragging = true;
        StopMovement();
        // The content follows the pointer from where it went down, the travel before the drag included.
        _pointerStart = ToView(pointer.PressPosition);
        _contentStart = Content.AnchoredPosition;
    }

    /// <inheritdoc />
    public void OnDrag(PointerRecord pointer)
    {
        if (!_dragging || Content is null || !Measure(out var bounds))
        {
            return;
        }
        var pulled = ToContentParent(ToView(pointer.Position) - _pointerStart);
        var target = _contentStart + Mask(pulled);
        Content.AnchoredPosition = target;
        if (Movement == ScrollMovement.Unrestricted || !Measure(out bounds))
        {
            return;
        }
        // Past an end the content follows the pointer less and less (elastic) or not at all (clamped).
        var correction = Correction(bounds);
        if (correction == Vector2.Zero)
        {
            return;
        }
        var shown =
            Movement == ScrollMovement.Clamped
                ? Vector2.Zero
                : new Vector2(
                    ScrollMotion.RubberBand(-correction.X, bounds.ViewSize.X),
                    ScrollMotion.RubberBand(-correction.Y, bounds.ViewSize.Y)
                );
        Content.AnchoredPosition = target + ToContentParent(correction + shown);
    }

    /// <inheritdoc />
    public void OnDragEnd(PointerRecord pointer) => _dragging = false;

    /// <inheritdoc />
    public void OnWheel(PointerRecord pointer)
    {
        if (Content is null)
        {
            return;
        }
        var wheel = pointer.Wheel;
        // A view that only scrolls sideways takes the ordinary wheel for its one direction.
        if (Horizontal && !Vertical && wheel.X == 0)
        {
            wheel = new Vector2(-wheel.Y, 0);
        }
        StopMovement();
        var step = Mask(new Vector2(-wheel.X, -wheel.Y) * WheelStep);
        Content.AnchoredPosition += ToContentParent(step);
        if (Movement != ScrollMovement.Unrestricted && Measure(out var bounds))
        {
            Content.AnchoredPosition += ToContentParent(Correction(bounds));
        }
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ScrollView)template;
        Content = clone.Map(source.Content);
        Viewport = clone.Map(source.Viewport);
        Horizontal = source.Horizontal;
        Vertical = source.Vertical;
        Movement = source.Movement;
        Elasticity = source.Elasticity;
        Inertia = source.Inertia;
        DecelerationRate = source.DecelerationRate;
        WheelStep = source.WheelStep;
        HorizontalBar = clone.Map(source.HorizontalBar);
        VerticalBar = clone.Map(source.VerticalBar);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);
}
