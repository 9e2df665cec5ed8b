using System.Diagnostics;
using SDL;
using Vornhalix.App.Input;
using Vornhalix.Engine;
using static SDL.SDL3;

namespace Vornhalix.App.Loop;

/// <summary>
/// The main thread's loop: it hands window events to the engine, steps the engine at most sixty times a second
/// and only while the engine has work, and sleeps in the event wait between frames; the engine draws and presents
/// only frames in which something changed.
/// </summary>
internal sealed unsafe class GameLoop(SdlPlatform platform, EngineLoop engine)
{
    // Longer than this the event wait takes as "until an event".
    private const double LONGEST_TIMED_WAIT_MS = int.MaxValue - 1;
    private const int WAIT_FOR_EVENT = -1;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TextInputFollower _textInput = new(platform.GameWindow);
    private readonly ButtonEchoFilter _buttonEchoes = new();
    private FramePacer _pacer = new(FramePacer.SixtyPerSecond);
    private int _pacedRate;
    private bool _closing;

    /// <summary>Runs until the window is closed, the system asks the game to quit, or the game quits itself.</summary>
    public void Run()
    {
        // Work that other threads post for the main thread wakes the event wait.
        MainThread.Posted += Wake;
        try
        {
            while (!_closing)
            {
                SDL_Event e;
                if (SDL_WaitEventTimeout(&e, WaitMilliseconds()))
                {
                    Handle(e);
                    while (!_closing && SDL_PollEvent(&e))
                        Handle(e);
                }
                if (_closing || WaitMilliseconds() != 0)
                    continue;
                Pacer().FrameStarted(_clock.Elapsed);
                engine.Step();
                _textInput.Update();
                _closing |= engine.IsQuitRequested;
            }
        }
        finally
        {
            MainThread.Posted -= Wake;
        }
        _textInput.Stop();
        engine.Shutdown();
    }

    /// <summary>How long to wait for events before the next frame: the pacer's gap, or longer while the engine is idle.</summary>
    private int WaitMilliseconds()
    {
        var paced = Pacer().UntilNextFrame(_clock.Elapsed).TotalMilliseconds;
        var idle = engine.SecondsUntilNextFrame() * 1000;
        var wait = Math.Ceiling(Math.Max(paced, idle));
        return wait > LONGEST_TIMED_WAIT_MS ? WAIT_FOR_EVENT : (int)wait;
    }

    private static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private FramePacer Pacer()
    {
        var rate = platform.GameWindow.TargetFrameRate;
        if (rate != _pacedRate)
        {
            _pacedRate = rate;
            _pacer = new FramePacer(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate));
        }
        return _pacer;
    }

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT
            or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED
            or SDL_EventType.SDL_EVENT_TERMINATING:
                _closing = true;
                return;
            // Only wakes the wait: the posted work runs in the next frame.
            case SDL_EventType.SDL_EVENT_USER:
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.NotifyFocus(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                engine.NotifyFocus(false);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WILL_ENTER_BACKGROUND:
                engine.NotifyPause(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_DID_ENTER_FOREGROUND:
                engine.NotifyPause(false);
                engine.MarkChanged();
                return;
            // The desktop may have thrown the last frame away; the size itself the engine notices alone.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                engine.MarkChanged();
                return;
        }
        if (
            (SDL_EventType)e.type
                is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                    or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            && _buttonEchoes.IsEcho(e.button)
        )
            return;
        var (width, height) = platform.GameWindow.PixelSize;
        if (SdlInputTranslator.Translate(e, platform.GameWindow.PixelsPerUnit, width, height) is { } input)
            Engine.Input.Push(input);
    }
}
