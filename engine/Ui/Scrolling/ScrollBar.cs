using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Controls;

namespace Vornhalix.Engine.Ui.Scrolling;

/// <summary>A bar whose handle shows how much of a scroll view's content is in view and where; dragging the handle scrolls.</summary>
public sealed class ScrollBar : Control, IPressHandler, IDragHandler, IDragAtOnce
{
    private const float MIN_HANDLE_FRACTION = 0.05f;

    private RectTransform? _handle;
    private float _value;
    private float _size = 1f;
    private float _grab;

    /// <summary>Raised with the new position when the pointer moves the handle.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Whether the bar runs up and down; otherwise left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>
    /// The rectangle that moves along the bar; its parent is the track. Once given, it fits its share of the
    /// track exactly: its offsets are cleared, so set them afterwards to inset it.
    /// </summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            if (value == _handle)
            {
                return;
            }
            _handle = value;
            if (value is not null)
            {
                value.SizeDelta = Vector2.Zero;
                value.AnchoredPosition = Vector2.Zero;
            }
            Place();
        }
    }

    /// <summary>Where the handle stands, 0 at the left or bottom, 1 at the right or top.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(float.IsFinite(value) ? value : 0, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }
            _value = clamped;
            Place();
        }
    }

    /// <summary>The handle's share of the track: the part of the content in view.</summary>
    public float Size
    {
        get => _size;
        set
        {
            var clamped = Math.Clamp(float.IsFinite(value) ? value : 1, 0f, 1f);
            if (clamped == _size)
            {
                return;
            }
            _size = clamped;
            Place();
        }
    }

    /// <inheritdoc />
    public void OnPress(PointerRecord pointer)
    {
        if (!CanInteract || Handle?.Parent is not RectTransform)
        {
            return;
        }
        var along = Along(pointer.Position);
        var (start, end) = HandleSpan();
        // Pressing the track beside the handle moves the handle's middle there.
        _grab = along >= start && along <= end ? along - start : (end - start) / 2;
        Move(along);
    }

    /// <inheritdoc />
    public void OnDragStart(PointerRecord pointer) { }

    /// <inheritdoc />
    public void OnDrag(PointerRecord pointer)
    {
        if (CanInteract)
        {
            Move(Along(pointer.Position));
        }
    }

    /// <inheritdoc />
    public void OnDragEnd(PointerRecord pointer) { }

    /// <inheritdoc />
    protected override void OnEnabled() => Place();

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ScrollBar)template;
        Vertical = source.Vertical;
        // The template's handle already fits its track, insets and all; the clone keeps its offsets.
        _handle = clone.Map(source._handle);
        _value = source._value;
        _size = source._size;
    }

    private float HandleFraction => Math.Max(MIN_HANDLE_FRACTION, _size);

    private (float Start, float End) HandleSpan()
    {
        var start = (1 - HandleFraction) * _value;
        return (start, start + HandleFraction);
    }

    private void Move(float along)
    {
        var room = 1 - HandleFraction;
        var value = room <= 0 ? 0 : Math.Clamp((along - _grab) / room, 0f, 1f);
        if (value == _value)
        {
            return;
        }
        Value = value;
        ValueChanged?.Invoke(_value);
    }

    private float Along(Vector2 world) => TrackFraction.Of(Handle?.Parent as RectTransform, world, Vertical);

    private void Place()
    {
        if (Handle is null)
        {
            return;
        }
        var (start, end) = HandleSpan();
        Handle.AnchorMin = Vertical ? new Vector2(0, start) : new Vector2(start, 0);
        Handle.AnchorMax = Vertical ? new Vector2(1, end) : new Vector2(end, 1);
    }
}
