using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>The modifier tests of shortcuts and of the table: Shift, Control or Command, and Alt, either side.</summary>
public static class KeyboardHelper
{
    /// <summary>Whether a Control or Command key is held.</summary>
    public static bool IsControlOrCommandPressed() =>
        Input.IsKeyDown(Key.LeftControl)
        || Input.IsKeyDown(Key.RightControl)
        || Input.IsKeyDown(Key.LeftSuper)
        || Input.IsKeyDown(Key.RightSuper);

    /// <summary>Whether a Shift key is held.</summary>
    public static bool IsShiftPressed() => Input.IsKeyDown(Key.LeftShift) || Input.IsKeyDown(Key.RightShift);

    /// <summary>Whether an Alt key is held.</summary>
    public static bool IsAltPressed() => Input.IsKeyDown(Key.LeftAlt) || Input.IsKeyDown(Key.RightAlt);

    // A shortcut asks what was held when its key went down: a quick hand lets go of both within one frame.

    /// <summary>Whether a Control or Command key was held when the key went down or repeated this frame.</summary>
    public static bool IsControlOrCommandPressed(Key key) =>
        (Input.ModifiersOfPress(key) & (KeyModifiers.Control | KeyModifiers.Super)) != 0;

    /// <summary>Whether a Shift key was held when the key went down or repeated this frame.</summary>
    public static bool IsShiftPressed(Key key) => (Input.ModifiersOfPress(key) & KeyModifiers.Shift) != 0;

    /// <summary>Whether an Alt key was held when the key went down or repeated this frame.</summary>
    public static bool IsAltPressed(Key key) => (Input.ModifiersOfPress(key) & KeyModifiers.Alt) != 0;
}
