using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Events;

/// <summary>
/// The scene's event system: once a frame, before other behaviours, it finds what each pointer is over and
/// delivers presses, releases, clicks, hovers, drags and the wheel, and hands the keys to the focused object.
/// </summary>
[RunOrder(-10000)]
public partial class EventRouter : Behaviour
{
    /// <summary>How far, in world units, a press travels before a drag handler takes it.</summary>
    public const float DRAG_THRESHOLD_UNITS = 8f;

    private readonly Dictionary<int, PointerRecord> _touches = [];
    private readonly List<int> _endedTouches = [];
    private readonly List<SceneObject> _chain = [];
    private readonly PointerRecord _mouse = new(PointerRecord.MOUSE_ID);
    private bool _overrideWasDown;
    private CursorShape _shownCursor = CursorShape.Arrow;

    /// <summary>The router of the scene, the last one enabled; null when there is none.</summary>
    public static EventRouter? Current { get; private set; }

    /// <summary>How far a press travels before a drag handler takes it, in world units.</summary>
    public float DragThreshold { get; set; } = DRAG_THRESHOLD_UNITS;

    /// <summary>A synthetic pointer that replaces the mouse and the fingers while it is set.</summary>
    public IPointerSource? PointerOverride { get; set; }

    /// <summary>An object that the mouse counts as over, whatever lies under it, while it is set.</summary>
    public SceneObject? ForcedHover { get; set; }

    /// <summary>A pointer shape that wins over what the hovered objects ask for, while it is set.</summary>
    public CursorShape? CursorOverride { get; set; }

    /// <summary>The object that holds the keyboard focus, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>
    /// The record of a pointer. The mouse's id, <see cref="PointerRecord.MOUSE_ID"/>, stands for the first finger while
    /// fingers touch the screen; an unknown id gets a new record.
    /// </summary>
    public PointerRecord GetPointer(int id)
    {
        if (id == PointerRecord.MOUSE_ID)
        {
            var touches = Input.Touches;
            return touches.Count > 0 && _touches.TryGetValue(touches[0].FingerId, out var first) ? first : _mouse;
        }
        if (!_touches.TryGetValue(id, out var record))
        {
            record = new PointerRecord(id);
            _touches[id] = record;
        }
        return record;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Current = this;

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (PointerOverride is { } source)
        {
            UpdateOverride(source);
        }
        else if (_overrideWasDown)
        {
            // A synthetic pointer taken away while held lets go of its press without a click.
            _overrideWasDown = false;
            CancelPointer(_mouse);
        }
        else if (Input.Touches.Count > 0 || _touches.Count > 0)
        {
            UpdateTouches();
        }
        else
        {
            UpdateMouse();
        }
        UpdateFocusedKeys();
        UpdateCursor();
    }

    private void UpdateMouse()
    {
        var screen = Input.PointerPosition;
        var world = Input.PointerWorld;
        var pressed = Input.WasButtonPressed(PointerButton.Left);
        var released = Input.WasButtonReleased(PointerButton.Left);
        Move(_mouse, world, screen, hovering: Input.PointerInside || _mouse.IsDown);
        if (pressed && !_mouse.IsDown)
        {
            Press(_mouse);
        }
        if (_mouse.IsDown && !pressed)
        {
            Travel(_mouse);
        }
        if (released && _mouse.IsDown)
        {
            Release(_mouse, cancelled: false);
        }
        var wheel = Input.WheelDelta;
        if (wheel != Vector2.Zero)
        {
            _mouse.Wheel = wheel;
            EventDispatch.Bubble<IWheelHandler, PointerRecord>(_mouse.Hovered, _mouse, static (h, p) => h.OnWheel(p));
            _mouse.Wheel = Vector2.Zero;
        }
    }

    private void UpdateOverride(IPointerSource source)
    {
        var world = source.Position;
        var screen = Camera.Main?.WorldToPixel(new Vector3(world, 0f)) ?? world;
        Move(_mouse, world, screen, hovering: true);
        var down = source.IsDown;
        if (down && !_overrideWasDown)
        {
            Press(_mouse);
        }
        else if (down)
        {
            Travel(_mouse);
        }
        else if (_overrideWasDown && _mouse.IsDown)
        {
            Release(_mouse, cancelled: false);
        }
        _overrideWasDown = down;
    }

    private void UpdateTouches()
    {
        if (_mouse.Hovered is not null || _mouse.IsDown)
        {
            // Fingers take over from the mouse; it lets go of what it held.
            CancelPointer(_mouse);
        }
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var fresh = !_touches.ContainsKey(touch.FingerId);
            var record = GetPointer(touch.FingerId);
            var world = Camera.Main?.PixelToWorld(touch.Position) ?? touch.Position;
            var ending = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Move(record, world, touch.Position, hovering: true);
            // A tap that began and ended within one frame still presses before it lets go.
            if ((touch.Phase == TouchPhase.Began || (fresh && ending)) && !record.IsDown)
            {
                Press(record);
            }
            else if (record.IsDown)
            {
                Travel(record);
            }
            if (ending)
            {
                if (record.IsDown)
                {
                    Release(record, cancelled: touch.Phase == TouchPhase.Canceled);
                }
                Hover(record, null);
                _endedTouches.Add(touch.FingerId);
            }
        }
        // A finger whose end was never reported is let go once it is gone from the list.
        foreach (var (id, record) in _touches)
        {
            if (!IsTouching(touches, id) && !_endedTouches.Contains(id))
            {
                CancelPointer(record);
                _endedTouches.Add(id);
            }
        }
        for (var i = 0; i < _endedTouches.Count; i++)
        {
            _touches.Remove(_endedTouches[i]);
        }
        _endedTouches.Clear();
    }

    private static bool IsTouching(IReadOnlyList<Touch> touches, int id)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == id && touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return true;
            }
        }
        return false;
    }

    private void CancelPointer(PointerRecord record)
    {
        if (record.IsDown)
        {
            Release(record, cancelled: true);
        }
        Hover(record, null);
    }
}
