namespace Vornhalix.Engine;

/// <summary>What an input event reports.</summary>
public enum InputEventKind
{
    /// <summary>The pointer moved to <see cref="InputEvent.Position"/>.</summary>
    PointerMoved,

    /// <summary>A mouse button went down at <see cref="InputEvent.Position"/>.</summary>
    PointerPressed,

    /// <summary>A mouse button went up at <see cref="InputEvent.Position"/>.</summary>
    PointerReleased,

    /// <summary>The pointer left the window.</summary>
    PointerLeft,

    /// <summary>The wheel turned by <see cref="InputEvent.Delta"/> (y up is away from the user).</summary>
    Wheel,

    /// <summary>A key went down (or repeated).</summary>
    KeyPressed,

    /// <summary>A key went up.</summary>
    KeyReleased,

    /// <summary>Text was typed.</summary>
    TextTyped,

    /// <summary>The input method's unfinished text changed.</summary>
    Composition,

    /// <summary>A finger touched down.</summary>
    TouchBegan,

    /// <summary>A finger moved.</summary>
    TouchMoved,

    /// <summary>A finger lifted.</summary>
    TouchEnded,

    /// <summary>A touch was taken away by the system.</summary>
    TouchCanceled,
}

/// <summary>One input event, as a host pushes it to the loop; positions are pixels from the top-left corner.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    Vector2 Delta = default,
    PointerButton Button = PointerButton.Left,
    Key Key = Key.None,
    bool Repeat = false,
    string? Text = null,
    int FingerId = 0,
    int Cursor = 0
)
{
    /// <summary>The pointer moved.</summary>
    public static InputEvent PointerMoved(Vector2 position) => new(InputEventKind.PointerMoved, position);

    /// <summary>A button went down.</summary>
    public static InputEvent PointerPressed(PointerButton button, Vector2 position) =>
        new(InputEventKind.PointerPressed, position, Button: button);

    /// <summary>A button went up.</summary>
    public static InputEvent PointerReleased(PointerButton button, Vector2 position) =>
        new(InputEventKind.PointerReleased, position, Button: button);

    /// <summary>The wheel turned.</summary>
    public static InputEvent Wheel(Vector2 delta) => new(InputEventKind.Wheel, Delta: delta);

    /// <summary>A key went down; <paramref name="repeat"/> marks the keyboard's own repetition.</summary>
    public static InputEvent KeyPressed(Key key, bool repeat = false) =>
        new(InputEventKind.KeyPressed, Key: key, Repeat: repeat);

    /// <summary>A key went up.</summary>
    public static InputEvent KeyReleased(Key key) => new(InputEventKind.KeyReleased, Key: key);

    /// <summary>Text was typed.</summary>
    public static InputEvent TextTyped(string text) => new(InputEventKind.TextTyped, Text: text);

    /// <summary>The input method shows unfinished text with its cursor.</summary>
    public static InputEvent Composition(string text, int cursor) =>
        new(InputEventKind.Composition, Text: text, Cursor: cursor);

    /// <summary>A finger event of the given kind.</summary>
    public static InputEvent Touch(InputEventKind kind, int fingerId, Vector2 position) =>
        new(kind, position, FingerId: fingerId);
}
