using System.Collections.Concurrent;
using System.Text;

namespace Vornhalix.Engine;

/// <summary>
/// The input of the current frame, as the event system and components read it. The loop fills it from the
/// events that the host pushed since the last frame; positions are pixels from the window's top-left corner.
/// </summary>
public static class Input
{
    private const int BUTTON_COUNT = 3;

    private static readonly ConcurrentQueue<InputEvent> Pending = new();
    private static readonly bool[] ButtonsDown = new bool[BUTTON_COUNT];
    private static readonly bool[] ButtonsPressed = new bool[BUTTON_COUNT];
    private static readonly bool[] ButtonsReleased = new bool[BUTTON_COUNT];
    private static readonly HashSet<Key> KeysDown = [];
    private static readonly HashSet<Key> KeysPressed = [];
    private static readonly HashSet<Key> KeysRepeated = [];
    private static readonly HashSet<Key> KeysReleased = [];
    private static readonly Dictionary<Key, KeyModifiers> PressModifiers = [];
    private static readonly List<Touch> TouchList = [];
    private static readonly StringBuilder Typed = new();
    private static Vector2 _lastPointer;

    /// <summary>The pointer's position in pixels.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>False after the pointer left the window, until it moves over it again.</summary>
    public static bool PointerInside { get; private set; }

    /// <summary>The pointer's position in world units of the main camera (the pixel position without one).</summary>
    public static Vector2 PointerWorld => Camera.Main?.PixelToWorld(PointerPosition) ?? PointerPosition;

    /// <summary>The wheel's turn this frame (y positive away from the user).</summary>
    public static Vector2 WheelDelta { get; private set; }

    /// <summary>Text typed this frame, or the empty text.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The input method's unfinished text, or the empty text.</summary>
    public static string CompositionText { get; private set; } = "";

    /// <summary>The cursor's index inside <see cref="CompositionText"/>.</summary>
    public static int CompositionCursor { get; private set; }

    /// <summary>The fingers on the screen this frame, including those that lifted this frame.</summary>
    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>True when any key or mouse button is held.</summary>
    public static bool AnyHeld => KeysDown.Count > 0 || ButtonsDown[0] || ButtonsDown[1] || ButtonsDown[2];

    /// <summary>
    /// The modifier keys held now, at the end of the frame's events; a shortcut reads
    /// <see cref="ModifiersOfPress"/> instead, since a modifier may have gone up again within the frame.
    /// </summary>
    public static KeyModifiers Modifiers =>
        (IsKeyDown(Key.LeftShift) || IsKeyDown(Key.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (IsKeyDown(Key.LeftControl) || IsKeyDown(Key.RightControl) ? KeyModifiers.Control : KeyModifiers.None)
        | (IsKeyDown(Key.LeftAlt) || IsKeyDown(Key.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None)
        | (IsKeyDown(Key.LeftSuper) || IsKeyDown(Key.RightSuper) ? KeyModifiers.Super : KeyModifiers.None);

    /// <summary>True while a text field has asked for typed text.</summary>
    public static bool IsTextInputActive { get; private set; }

    /// <summary>Asks the platform for typed text and input-method text, near a caret area in pixels.</summary>
    public static void StartTextInput(SkiaSharp.SKRectI caretArea)
    {
        IsTextInputActive = true;
        Application.Platform.Window.SetTextInput(true, caretArea);
    }

    /// <summary>Ends typed text; unfinished input-method text is dropped.</summary>
    public static void StopTextInput()
    {
        if (!IsTextInputActive)
            return;
        IsTextInputActive = false;
        CompositionText = "";
        CompositionCursor = 0;
        Application.Platform.Window.SetTextInput(false, default);
    }

    /// <summary>Queues an event for the next frame; callable from any thread.</summary>
    public static void Push(InputEvent inputEvent) => Pending.Enqueue(inputEvent);

    internal static bool HasPending => !Pending.IsEmpty;

    /// <summary>True while the button is held.</summary>
    public static bool IsButtonDown(PointerButton button) => ButtonsDown[(int)button];

    /// <summary>True when the button went down this frame.</summary>
    public static bool WasButtonPressed(PointerButton button) => ButtonsPressed[(int)button];

    /// <summary>True when the button went up this frame.</summary>
    public static bool WasButtonReleased(PointerButton button) => ButtonsReleased[(int)button];

    /// <summary>True while the key is held.</summary>
    public static bool IsKeyDown(Key key) => KeysDown.Contains(key);

    /// <summary>True when the key went down this frame; with <paramref name="includeRepeats"/> also when it repeated.</summary>
    public static bool WasKeyPressed(Key key, bool includeRepeats = false) =>
        KeysPressed.Contains(key) || (includeRepeats && KeysRepeated.Contains(key));

    /// <summary>True when the key went up this frame.</summary>
    public static bool WasKeyReleased(Key key) => KeysReleased.Contains(key);

    /// <summary>
    /// The modifier keys that were held when the key last went down or repeated this frame; none when it did
    /// neither.
    /// </summary>
    public static KeyModifiers ModifiersOfPress(Key key) => PressModifiers.GetValueOrDefault(key);

    internal static void Reset()
    {
        Pending.Clear();
        Array.Clear(ButtonsDown);
        KeysDown.Clear();
        TouchList.Clear();
        BeginFrame();
        PointerPosition = _lastPointer = default;
        PointerInside = false;
        IsTextInputActive = false;
        CompositionText = "";
        CompositionCursor = 0;
    }

    /// <summary>Applies the queued events; returns true when any arrived (so the frame may need drawing).</summary>
    internal static bool Update()
    {
        BeginFrame();
        var any = false;
        while (Pending.TryDequeue(out var e))
        {
            any = true;
            Apply(e);
        }
        if (Typed.Length > 0)
        {
            TypedText = Typed.ToString();
            Typed.Clear();
        }
        PointerDelta = PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;
        return any;
    }

    private static void BeginFrame()
    {
        Array.Clear(ButtonsPressed);
        Array.Clear(ButtonsReleased);
        KeysPressed.Clear();
        KeysRepeated.Clear();
        KeysReleased.Clear();
        PressModifiers.Clear();
        WheelDelta = default;
        PointerDelta = default;
        if (TypedText.Length > 0)
            TypedText = "";
        AgeTouches();
    }

    private static void AgeTouches()
    {
        for (var i = TouchList.Count - 1; i >= 0; i--)
        {
            var touch = TouchList[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                TouchList.RemoveAt(i);
            else if (touch.Phase != TouchPhase.Stationary)
                TouchList[i] = touch with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    private static void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMoved:
                PointerPosition = e.Position;
                PointerInside = true;
                break;
            case InputEventKind.PointerPressed:
                PointerPosition = e.Position;
                PointerInside = true;
                ButtonsDown[(int)e.Button] = true;
                ButtonsPressed[(int)e.Button] = true;
                break;
            case InputEventKind.PointerReleased:
                PointerPosition = e.Position;
                ButtonsDown[(int)e.Button] = false;
                ButtonsReleased[(int)e.Button] = true;
                break;
            case InputEventKind.PointerLeft:
                PointerInside = false;
                break;
            case InputEventKind.Wheel:
                WheelDelta += e.Delta;
                break;
            case InputEventKind.KeyPressed:
                if (e.Repeat && KeysDown.Contains(e.Key))
                    KeysRepeated.Add(e.Key);
                else if (KeysDown.Add(e.Key))
                    KeysPressed.Add(e.Key);
                else
                    break;
                PressModifiers[e.Key] = Modifiers;
                break;
            case InputEventKind.KeyReleased:
                if (KeysDown.Remove(e.Key))
                    KeysReleased.Add(e.Key);
                break;
            case InputEventKind.TextTyped:
                Typed.Append(e.Text);
                break;
            case InputEventKind.Composition:
                CompositionText = e.Text ?? "";
                CompositionCursor = e.Cursor;
                break;
            default:
                ApplyTouch(e);
                break;
        }
    }

    private static void ApplyTouch(in InputEvent e)
    {
        var index = -1;
        for (var i = 0; i < TouchList.Count && index < 0; i++)
            if (TouchList[i].FingerId == e.FingerId)
                index = i;
        var phase = e.Kind switch
        {
            InputEventKind.TouchBegan => TouchPhase.Began,
            InputEventKind.TouchMoved => TouchPhase.Moved,
            InputEventKind.TouchEnded => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
                TouchList.Add(new Touch(e.FingerId, e.Position, default, phase));
            return;
        }
        var old = TouchList[index];
        // A finger that touched down this frame keeps its began phase until the next frame.
        var kept = old.Phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
        TouchList[index] = new Touch(e.FingerId, e.Position, old.Delta + (e.Position - old.Position), kept);
    }
}
