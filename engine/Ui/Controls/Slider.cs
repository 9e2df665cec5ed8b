using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui.Controls;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along a track; a fill and a handle show it.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler, IDragAtOnce
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private float _grabOffset;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value at the start of the track.</summary>
    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the end of the track.</summary>
    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value is always a whole number.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Place();
        }
    }

    /// <summary>The rectangle stretched from the start of the track to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The rectangle the pointer moves along; the handle's parent, else the slider's own.</summary>
    public RectTransform? Track { get; set; }

    /// <summary>The current value, kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>, as a binding that follows a model does.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPress(PointerRecord pointer)
    {
        if (!CanInteract)
        {
            return;
        }
        // Grabbing the handle keeps it under the pointer; pressing the track jumps to the pointer.
        var along = Along(pointer.Position);
        _grabOffset =
            Handle is not null && Handle.ContainsWorldPoint(pointer.Position) ? along - Oriented(NormalizedValue) : 0;
        SetFromPointer(along);
    }

    /// <inheritdoc />
    public void OnDragStart(PointerRecord pointer) { }

    /// <inheritdoc />
    public void OnDrag(PointerRecord pointer)
    {
        if (CanInteract)
        {
            SetFromPointer(Along(pointer.Position));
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
        var source = (Slider)template;
        _min = source._min;
        _max = source._max;
        _value = source._value;
        _wholeNumbers = source._wholeNumbers;
        _direction = source._direction;
        Fill = clone.Map(source.Fill);
        Handle = clone.Map(source.Handle);
        Track = clone.Map(source.Track);
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Oriented(float fraction) => Reversed ? 1 - fraction : fraction;

    private void SetFromPointer(float along) => NormalizedValue = Oriented(Math.Clamp(along - _grabOffset, 0f, 1f));

    private float Along(Vector2 world) =>
        TrackFraction.Of(Track ?? (Handle?.Parent as RectTransform) ?? SceneObject.RectTransform, world, Vertical);

    private void Set(float value, bool notify)
    {
        var (low, high) = _min <= _max ? (_min, _max) : (_max, _min);
        var clean = Math.Clamp(float.IsFinite(value) ? value : low, low, high);
        if (_wholeNumbers)
        {
            clean = MathF.Round(clean);
        }
        if (clean == _value)
        {
            Place();
            return;
        }
        _value = clean;
        Place();
        if (notify)
        {
            ValueChanged?.Invoke(clean);
        }
    }

    private void Place()
    {
        var at = Oriented(NormalizedValue);
        var axis = Vertical ? 1 : 0;
        if (Fill is not null)
        {
            var min = Fill.AnchorMin;
            var max = Fill.AnchorMax;
            (min, max) = Reversed
                ? (WithAxis(min, axis, at), WithAxis(max, axis, 1))
                : (WithAxis(min, axis, 0), WithAxis(max, axis, at));
            Fill.AnchorMin = min;
            Fill.AnchorMax = max;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = WithAxis(Handle.AnchorMin, axis, at);
            Handle.AnchorMax = WithAxis(Handle.AnchorMax, axis, at);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : v with { Y = value };
}
