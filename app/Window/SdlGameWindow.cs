using SDL;
using SkiaSharp;
using Vornhalix.Engine.Platform;
using static SDL.SDL3;

namespace Vornhalix.App.Window;

/// <summary>The native window as the engine sees it: its facts, its cursor and the surface of each frame.</summary>
internal sealed unsafe class SdlGameWindow(SdlWindow window) : IWindow, IDisposable
{
    /// <summary>The cap the game never goes above, whatever it asks for.</summary>
    public const int MAXIMUM_FRAME_RATE = 60;

    // The desktop's reference density, which a display scale of 1 stands for.
    private const float REFERENCE_DPI = 96f;

    private readonly Dictionary<CursorShape, nint> _cursors = [];
    private CursorShape _cursor = CursorShape.Arrow;
    private int _targetFrameRate = MAXIMUM_FRAME_RATE;
    private bool _shown;

    public SdlWindow Native => window;

    public (int Width, int Height) PixelSize => window.PixelSize;

    public float PixelDensity => window.PixelDensity;

    public float Dpi => REFERENCE_DPI * window.DisplayScale;

    public SKRectI SafeArea
    {
        get
        {
            var (width, height) = PixelSize;
            SDL_Rect area;
            if (!SDL_GetWindowSafeArea(window.Handle, &area) || area.w <= 0 || area.h <= 0)
                return new SKRectI(0, 0, width, height);
            var scale = PixelsPerUnit;
            return SKRectI.Round(SKRect.Create(area.x * scale, area.y * scale, area.w * scale, area.h * scale));
        }
    }

    public string Title
    {
        get => SDL_GetWindowTitle(window.Handle) ?? "";
        set => SDL_SetWindowTitle(window.Handle, value ?? "");
    }

    public bool FullScreen
    {
        get => window.IsFullScreen;
        set => window.IsFullScreen = value;
    }

    /// <summary>The rate the game asks for, held to at most sixty frames a second; 0 or less means the cap.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value <= 0 ? MAXIMUM_FRAME_RATE : Math.Min(value, MAXIMUM_FRAME_RATE);
    }

    public CursorShape Cursor
    {
        get => _cursor;
        set
        {
            if (value == _cursor)
                return;
            _cursor = value;
            SDL_SetCursor((SDL_Cursor*)SystemCursor(value));
        }
    }

    /// <summary>Screen units to pixels: mouse positions come in units, frames are drawn in pixels.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var units = window.Size.Width;
            return units <= 0 ? 1f : PixelSize.Width / (float)units;
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public SKSurface? BeginFrame()
    {
        if (IsMinimised)
            return null;
        var (width, height) = PixelSize;
        return window.Presenter.BeginFrame(width, height);
    }

    public void EndFrame()
    {
        window.Presenter.Present();
        if (_shown)
            return;
        // Shown only once it has a picture, so that it never opens on an empty or stale frame.
        window.Show();
        _shown = true;
    }

    public void Dispose()
    {
        foreach (var cursor in _cursors.Values)
            SDL_DestroyCursor((SDL_Cursor*)cursor);
        _cursors.Clear();
    }

    private nint SystemCursor(CursorShape shape)
    {
        if (_cursors.TryGetValue(shape, out var cursor))
            return cursor;
        var system = shape switch
        {
            CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            CursorShape.Crosshair => SDL_SystemCursor.SDL_SYSTEM_CURSOR_CROSSHAIR,
            CursorShape.Move => SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE,
            CursorShape.ResizeHorizontal => SDL_SystemCursor.SDL_SYSTEM_CURSOR_EW_RESIZE,
            CursorShape.ResizeVertical => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NS_RESIZE,
            CursorShape.NotAllowed => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NOT_ALLOWED,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };
        cursor = (nint)SDL_CreateSystemCursor(system);
        _cursors[shape] = cursor;
        return cursor;
    }
}
