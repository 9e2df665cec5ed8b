using System.Diagnostics;
using SDL;
using Vornhalix.App.Input;
using Vornhalix.Engine;
using static SDL.SDL3;

namespace Vornhalix.App.Loop;

/// <summary>
/// The main thread's loop: it hands window events to the engine, steps the engine at most sixty times a second
/// and sleeps in the event wait between frames; the engine draws and presents only frames in which something changed.
/// </summary>
internal sealed unsafe class GameLoop(SdlPlatform platform, EngineLoop engine)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TextInputFollower _textInput = new(platform.GameWindow);
    private FramePacer _pacer = new(FramePacer.SixtyPerSecond);
    private int _pacedRate;
    private bool _closing;

    /// <summary>Runs until the window is closed, the system asks the game to quit, or the game quits itself.</summary>
    public void Run()
    {
        while (!_closing)
        {
            SDL_Event e;
            var wait = Pacer().UntilNextFrame(_clock.Elapsed);
            if (SDL_WaitEventTimeout(&e, (int)Math.Ceiling(wait.TotalMilliseconds)))
            {
                Handle(e);
                while (!_closing && SDL_PollEvent(&e))
                    Handle(e);
            }
            if (_closing || Pacer().UntilNextFrame(_clock.Elapsed) > TimeSpan.Zero)
                continue;
            Pacer().FrameStarted(_clock.Elapsed);
            engine.Step();
            _textInput.Update();
            _closing |= engine.IsQuitRequested;
        }
        _textInput.Stop();
        engine.Shutdown();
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
        var (width, height) = platform.GameWindow.PixelSize;
        if (SdlInputTranslator.Translate(e, platform.GameWindow.PixelsPerUnit, width, height) is { } input)
            Engine.Input.Push(input);
    }
}
