/*
 * Maps SDL key codes and mouse button numbers to the engine's own values through two stateless
 * lookups. SdlInputTranslator calls them for key and button events and drops the event when the
 * answer is Key.None or null, so an input missing here never reaches the engine. Supporting
 * another key means adding an arm to the switch.
 */
using SDL;
using Vornhalix.Engine;

namespace Vornhalix.App.Input;

/// <summary>SDL's key codes in the engine's names; letters and digits follow the keyboard's layout.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// The range arms add an offset to the first key of a run: SDLK_C lies 2 past SDLK_A, so it
    /// gives Key.A + 2. This holds only while Key keeps its letters, digits, F1 to F12 and Keypad1
    /// to Keypad9 consecutive and in SDL's order. Keypad zero needs its own arm because SDL numbers
    /// it after keypad nine, not before keypad one.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
            >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
            >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
            >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => Key.Keypad1 + (int)(code - SDL_Keycode.SDLK_KP_1),
            SDL_Keycode.SDLK_KP_0 => Key.Keypad0,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_RETURN2 => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_INSERT => Key.Insert,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            SDL_Keycode.SDLK_LGUI => Key.LeftSuper,
            SDL_Keycode.SDLK_RGUI => Key.RightSuper,
            SDL_Keycode.SDLK_MINUS => Key.Minus,
            SDL_Keycode.SDLK_EQUALS => Key.Equals,
            SDL_Keycode.SDLK_LEFTBRACKET => Key.LeftBracket,
            SDL_Keycode.SDLK_RIGHTBRACKET => Key.RightBracket,
            SDL_Keycode.SDLK_BACKSLASH => Key.Backslash,
            SDL_Keycode.SDLK_SEMICOLON => Key.Semicolon,
            SDL_Keycode.SDLK_APOSTROPHE => Key.Apostrophe,
            SDL_Keycode.SDLK_GRAVE => Key.Grave,
            SDL_Keycode.SDLK_COMMA => Key.Comma,
            SDL_Keycode.SDLK_PERIOD => Key.Period,
            SDL_Keycode.SDLK_SLASH => Key.Slash,
            SDL_Keycode.SDLK_KP_ENTER => Key.KeypadEnter,
            SDL_Keycode.SDLK_KP_PLUS => Key.KeypadPlus,
            SDL_Keycode.SDLK_KP_MINUS => Key.KeypadMinus,
            SDL_Keycode.SDLK_KP_MULTIPLY => Key.KeypadMultiply,
            SDL_Keycode.SDLK_KP_DIVIDE => Key.KeypadDivide,
            SDL_Keycode.SDLK_KP_PERIOD => Key.KeypadPeriod,
            SDL_Keycode.SDLK_AC_BACK => Key.Back,
            _ => Key.None,
        };

    /// <summary>
    /// Buttons beyond these three, such as the side buttons of a mouse, give null. Press and
    /// release go through the same lookup, so both are dropped and no button is left held down.
    /// </summary>
    public static PointerButton? ToButton(byte button) =>
        (SDLButton)button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
}
