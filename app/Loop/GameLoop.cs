using System.Diagnostics;
using SDL;
using Vornhalix.App.Title;
using Vornhalix.App.Window;
using static SDL.SDL3;

namespace Vornhalix.App.Loop;

/// <summary>The main thread's loop: pumps window events, steps the screen at most sixty times a second and draws only what changed.</summary>
internal sealed unsafe class GameLoop(SdlWindow window, TitleScreen screen)
{
    // Longest sleep between checks when nothing happens; events wake the loop at once anyway.
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(250);

    private readonly FramePacer _pacer = new(FramePacer.SixtyPerSecond);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _running = true;
    private bool _textInput;
    private bool _shown;

    /// <summary>Runs until the window is closed or the system asks the game to quit.</summary>
    public void Run()
    {
        Resize();
        while (_running)
        {
            var wait = screen.IsDirty ? _pacer.UntilNextFrame(_clock.Elapsed) : IdleWait;
            SDL_Event e;
            if (SDL_WaitEventTimeout(&e, (int)Math.Ceiling(wait.TotalMilliseconds)))
            {
                Handle(e);
                while (_running && SDL_PollEvent(&e))
                    Handle(e);
            }
            if (!_running || !screen.IsDirty || _pacer.UntilNextFrame(_clock.Elapsed) > TimeSpan.Zero)
                continue;
            _pacer.FrameStarted(_clock.Elapsed);
            DrawFrame();
        }
    }

    private void DrawFrame()
    {
        var (width, height) = window.PixelSize;
        var canvas = window.Presenter.BeginFrame(width, height);
        screen.Draw(canvas);
        window.Presenter.Present();
        if (!_shown)
        {
            window.Show();
            _shown = true;
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _running = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Resize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                screen.Resize(window.PixelSize.Width, window.PixelSize.Height, window.PixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                var (x, y) = ToPixels(e.button.x, e.button.y);
                screen.PointerDown(x, y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                var (wx, wy) = ToPixels(e.wheel.mouse_x, e.wheel.mouse_y);
                screen.Wheel(e.wheel.y * flip, wx, wy);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                screen.TextTyped(Utf8(e.text.text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                screen.Composing(Utf8(e.edit.text));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                if (e.key.key == SDL_Keycode.SDLK_BACKSPACE)
                    screen.EraseLast();
                else if (e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_ESCAPE)
                    screen.Blur();
                break;
        }
        UpdateTextInput();
    }

    private void Resize()
    {
        var (width, height) = window.PixelSize;
        screen.Resize(width, height, window.PixelDensity);
    }

    private void UpdateTextInput()
    {
        if (screen.NameFocused == _textInput)
            return;
        _textInput = screen.NameFocused;
        if (!_textInput)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }
        var field = screen.NameFieldPixels;
        var density = PixelsPerUnit();
        var area = new SDL_Rect
        {
            x = (int)(field.Left / density),
            y = (int)(field.Top / density),
            w = (int)(field.Width / density),
            h = (int)(field.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    private (float X, float Y) ToPixels(float x, float y)
    {
        var scale = PixelsPerUnit();
        return (x * scale, y * scale);
    }

    private float PixelsPerUnit()
    {
        var units = window.Size.Width;
        return units <= 0 ? 1f : window.PixelSize.Width / (float)units;
    }

    private static string Utf8(byte* text) =>
        text == null ? "" : new string((sbyte*)text, 0, Strlen(text), System.Text.Encoding.UTF8);

    private static int Strlen(byte* text)
    {
        var length = 0;
        while (text[length] != 0)
            length++;
        return length;
    }
}
