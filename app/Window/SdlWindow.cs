using SDL;
using Vornhalix.App.Launch;
using Vornhalix.App.Rendering;
using static SDL.SDL3;

namespace Vornhalix.App.Window;

/// <summary>The game's one native window, with the presenter that shows its frames.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    public const string TITLE = "Vornhalix";

    private SdlWindow(SDL_Window* handle, IFramePresenter presenter, string? gpuFailure)
    {
        Handle = handle;
        Presenter = presenter;
        GpuFailure = gpuFailure;
        Id = SDL_GetWindowID(handle);
    }

    public SDL_Window* Handle { get; }

    public SDL_WindowID Id { get; }

    public IFramePresenter Presenter { get; private set; }

    /// <summary>Why frames are drawn in memory instead of on the GPU, or null when they are not.</summary>
    public string? GpuFailure { get; }

    /// <summary>Size in screen units, the space of mouse and touch positions.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSize(Handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Size in pixels, the space the frames are drawn in.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Pixels per screen unit: 2 on a typical high-density screen.</summary>
    public float PixelDensity => Math.Max(1f, SDL_GetWindowPixelDensity(Handle));

    /// <summary>The scale the desktop asks content to be drawn at, which includes the pixel density.</summary>
    public float DisplayScale => Math.Max(1f, SDL_GetWindowDisplayScale(Handle));

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    /// <summary>Opens the window hidden until its first frame is drawn; OpenGL when it works, else raster.</summary>
    public static SdlWindow Open(WindowSize? asked)
    {
        var size = asked ?? WindowSize.Preferred.FitWithin(UsableDesktop().Width, UsableDesktop().Height);
        const SDL_WindowFlags COMMON =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

        GlPresenter.RequestAttributes();
        var handle = SDL_CreateWindow(TITLE, size.Width, size.Height, COMMON | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? gpuFailure = null;
        if (handle == null)
        {
            gpuFailure = $"no OpenGL window: {SdlException.LastError()}";
            handle = SDL_CreateWindow(TITLE, size.Width, size.Height, COMMON);
        }
        if (handle == null)
            throw SdlException.Failed("Could not open the window");

        SDL_SetWindowMinimumSize(handle, WindowSize.Minimum.Width, WindowSize.Minimum.Height);
        SetIcon(handle);

        IFramePresenter? presenter = null;
        if (gpuFailure is null)
            presenter = GlPresenter.TryCreate(handle, out gpuFailure);
        presenter ??= RasterPresenter.Create(handle);
        return new SdlWindow(handle, presenter, gpuFailure);
    }

    /// <summary>Shows the window; done after the first frame so that it never flashes an empty frame.</summary>
    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static (int Width, int Height) UsableDesktop()
    {
        SDL_Rect bounds;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds) && bounds.w > 0 && bounds.h > 0)
            return (bounds.w, bounds.h);
        return (WindowSize.Preferred.Width, WindowSize.Preferred.Height);
    }

    private static void SetIcon(SDL_Window* handle)
    {
        using var bitmap = WindowIcon.Render();
        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            SDL_PIXELFORMAT_BGRA32,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        if (surface == null)
            return;
        // SDL copies the pixels, so the bitmap may go once the icon is set.
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }
}
