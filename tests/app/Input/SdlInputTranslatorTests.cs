using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Vornhalix.App.Input;
using Vornhalix.Engine;

namespace Vornhalix.App.Tests.Input;

public sealed unsafe class SdlInputTranslatorTests
{
    // A window of 1280 x 720 screen units drawn at twice the pixels, as on a dense screen.
    private const float DENSITY = 2f;
    private const int WIDTH = 2560;
    private const int HEIGHT = 1440;

    private static InputEvent? Translate(SDL_Event e) => SdlInputTranslator.Translate(e, DENSITY, WIDTH, HEIGHT);

    private static SDL_Event Of(SDL_EventType type) => new() { type = (uint)type };

    [Fact]
    public void Mouse_positions_become_pixels()
    {
        var press = Of(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN);
        press.button.button = (byte)SDLButton.SDL_BUTTON_RIGHT;
        press.button.down = true;
        press.button.x = 100.5f;
        press.button.y = 40f;
        var move = Of(SDL_EventType.SDL_EVENT_MOUSE_MOTION);
        move.motion.x = 10;
        move.motion.y = 20;

        Assert.Equal(InputEvent.PointerPressed(PointerButton.Right, new Vector2(201, 80)), Translate(press));
        Assert.Equal(InputEvent.PointerMoved(new Vector2(20, 40)), Translate(move));
    }

    [Fact]
    public void A_release_of_an_extra_mouse_button_is_not_input()
    {
        var release = Of(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        release.button.button = (byte)SDLButton.SDL_BUTTON_X1;

        Assert.Null(Translate(release));
    }

    [Theory]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, -1f)]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED, 1f)]
    public void A_wheel_turn_towards_the_user_is_negative_whatever_the_desktop_flips(
        SDL_MouseWheelDirection direction,
        float expected
    )
    {
        var wheel = Of(SDL_EventType.SDL_EVENT_MOUSE_WHEEL);
        wheel.wheel.y = -1f;
        wheel.wheel.direction = direction;

        Assert.Equal(InputEvent.Wheel(new Vector2(0, expected)), Translate(wheel));
    }

    [Fact]
    public void Keys_keep_their_repeat_and_unknown_keys_are_dropped()
    {
        var down = Of(SDL_EventType.SDL_EVENT_KEY_DOWN);
        down.key.key = SDL_Keycode.SDLK_Z;
        down.key.repeat = true;
        var up = Of(SDL_EventType.SDL_EVENT_KEY_UP);
        up.key.key = SDL_Keycode.SDLK_RETURN;
        var unknown = Of(SDL_EventType.SDL_EVENT_KEY_DOWN);
        unknown.key.key = SDL_Keycode.SDLK_VOLUMEUP;

        Assert.Equal(InputEvent.KeyPressed(Key.Z, repeat: true), Translate(down));
        Assert.Equal(InputEvent.KeyReleased(Key.Enter), Translate(up));
        Assert.Null(Translate(unknown));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_M, Key.M)]
    [InlineData(SDL_Keycode.SDLK_0, Key.Digit0)]
    [InlineData(SDL_Keycode.SDLK_9, Key.Digit9)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Keycode.SDLK_KP_0, Key.Keypad0)]
    [InlineData(SDL_Keycode.SDLK_KP_7, Key.Keypad7)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, Key.KeypadEnter)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, Key.Backspace)]
    [InlineData(SDL_Keycode.SDLK_RGUI, Key.RightSuper)]
    [InlineData(SDL_Keycode.SDLK_AC_BACK, Key.Back)]
    public void Keys_map_to_the_engine_s_names(SDL_Keycode code, Key key) => Assert.Equal(key, SdlKeys.ToKey(code));

    [Fact]
    public void Typed_text_and_composition_arrive_as_text_with_the_cursor_in_utf16_units()
    {
        using var typed = new NativeText("é✓");
        using var composed = new NativeText("😀か");
        var text = Of(SDL_EventType.SDL_EVENT_TEXT_INPUT);
        text.text.text = typed.Pointer;
        var edit = Of(SDL_EventType.SDL_EVENT_TEXT_EDITING);
        edit.edit.text = composed.Pointer;
        edit.edit.start = 1;

        Assert.Equal(InputEvent.TextTyped("é✓"), Translate(text));
        Assert.Equal(InputEvent.Composition("😀か", 2), Translate(edit));
    }

    [Fact]
    public void An_ended_composition_arrives_as_empty_text()
    {
        var edit = Of(SDL_EventType.SDL_EVENT_TEXT_EDITING);

        Assert.Equal(InputEvent.Composition("", 0), Translate(edit));
    }

    [Fact]
    public void Touches_are_placed_in_pixels_from_fractions_of_the_window()
    {
        var down = Of(SDL_EventType.SDL_EVENT_FINGER_DOWN);
        down.tfinger.fingerID = (SDL_FingerID)7;
        down.tfinger.x = 0.5f;
        down.tfinger.y = 0.25f;
        var cancel = Of(SDL_EventType.SDL_EVENT_FINGER_CANCELED);
        cancel.tfinger.fingerID = (SDL_FingerID)7;

        Assert.Equal(InputEvent.Touch(InputEventKind.TouchBegan, 7, new Vector2(1280, 360)), Translate(down));
        Assert.Equal(InputEventKind.TouchCanceled, Translate(cancel)?.Kind);
    }

    private sealed class NativeText : IDisposable
    {
        public NativeText(string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text + "\0");
            Pointer = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(Pointer, bytes.Length));
        }

        public byte* Pointer { get; }

        public void Dispose() => NativeMemory.Free(Pointer);
    }
}
