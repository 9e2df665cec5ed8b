using System.Runtime.InteropServices;
using SDL;
using Vornhalix.Engine;

namespace Vornhalix.App.Input;

/// <summary>Turns SDL's input events into the engine's, with positions in pixels from the window's top-left corner.</summary>
internal static unsafe class SdlInputTranslator
{
    /// <summary>
    /// The engine's event for an SDL event, or null when it carries no input. <paramref name="pixelsPerUnit"/>
    /// turns SDL's screen units into pixels; <paramref name="pixelWidth"/> and <paramref name="pixelHeight"/>
    /// place touches, which SDL gives as fractions of the window.
    /// </summary>
    public static InputEvent? Translate(in SDL_Event e, float pixelsPerUnit, int pixelWidth, int pixelHeight)
    {
        switch ((SDL_EventType)e.type)
        {
            // A touch also arrives as the mouse, as on desktop engines, so that a tap presses what it touches.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                return InputEvent.PointerMoved(new Vector2(e.motion.x, e.motion.y) * pixelsPerUnit);
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (SdlKeys.ToButton(e.button.button) is not { } button)
                    return null;
                var at = new Vector2(e.button.x, e.button.y) * pixelsPerUnit;
                return e.button.down ? InputEvent.PointerPressed(button, at) : InputEvent.PointerReleased(button, at);
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                return InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y) * flip);
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                return new InputEvent(InputEventKind.PointerLeft);
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var pressed = SdlKeys.ToKey(e.key.key);
                return pressed == Key.None ? null : InputEvent.KeyPressed(pressed, e.key.repeat);
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var released = SdlKeys.ToKey(e.key.key);
                return released == Key.None ? null : InputEvent.KeyReleased(released);
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var typed = Utf8(e.text.text);
                return typed.Length == 0 ? null : InputEvent.TextTyped(typed);
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                var composed = Utf8(e.edit.text);
                return InputEvent.Composition(composed, CursorInText(composed, e.edit.start));
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                return Touch(InputEventKind.TouchBegan, e.tfinger, pixelWidth, pixelHeight);
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                return Touch(InputEventKind.TouchMoved, e.tfinger, pixelWidth, pixelHeight);
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                return Touch(InputEventKind.TouchEnded, e.tfinger, pixelWidth, pixelHeight);
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                return Touch(InputEventKind.TouchCanceled, e.tfinger, pixelWidth, pixelHeight);
            default:
                return null;
        }
    }

    private static InputEvent Touch(InputEventKind kind, in SDL_TouchFingerEvent finger, int width, int height) =>
        InputEvent.Touch(
            kind,
            // Finger ids are 64-bit and only unique while the finger is down; the low bits tell fingers apart.
            unchecked((int)(ulong)finger.fingerID),
            new Vector2(finger.x * width, finger.y * height)
        );

    // SDL gives the cursor in letters; the engine counts UTF-16 units.
    private static int CursorInText(string text, int letters)
    {
        if (letters <= 0)
            return 0;
        var index = 0;
        for (var i = 0; i < letters && index < text.Length; i++)
            index += char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? 2 : 1;
        return index;
    }

    private static string Utf8(byte* text) => text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
}
