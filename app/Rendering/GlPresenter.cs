/*
 * Keeps one OpenGL context and one Skia GPU context for a window and wraps the window's own
 * framebuffer as a Skia surface. RequestAttributes comes before the window exists, TryCreate
 * after; then a frame is BeginFrame, drawing, Present, and Dispose ends it all. The surface is
 * kept between frames and rebuilt when the pixel size changes. OpenGL calls act on the thread's
 * current context, so frames belong on the thread that ran TryCreate.
 */
using SDL;
using SkiaSharp;
using Vornhalix.App.Window;
using static SDL.SDL3;

namespace Vornhalix.App.Rendering;

/// <summary>Draws with Skia on the GPU straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlPresenter : IFramePresenter
{
    // GL_RGBA8: the colour format of the window's default framebuffer.
    private const uint GL_RGBA8 = 0x8058;
    private const uint DEFAULT_FRAMEBUFFER = 0;

    /// <summary>
    /// Borrowed: Dispose destroys the context but leaves the window to its owner.
    /// </summary>
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _gl;
    private readonly GRContext _gpu;
    private readonly int _stencilBits;
    private readonly int _samples;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _gpu = gpu;
        int stencil,
            samples;
        // The driver may grant other values than those requested, and Skia must be told the real
        // ones; a failed query counts as 0. The query needs a current context, which TryCreate has
        // made.
        _stencilBits = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil) ? stencil : 0;
        _samples = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &samples) ? samples : 0;
    }

    public string Name => "OpenGL";

    public bool IsGpu => true;

    /// <summary>Asks for the framebuffer Skia wants; call before the window is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Sets up OpenGL and Skia's GPU context on the window; null with the reason when it can't.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, out string? failure)
    {
        failure = null;
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            failure = $"no OpenGL context: {SdlException.LastError()}";
            return null;
        }
        if (!SDL_GL_MakeCurrent(window, context))
        {
            failure = $"OpenGL context unusable: {SdlException.LastError()}";
            SDL_GL_DestroyContext(context);
            return null;
        }
        // Adaptive vsync where the driver has it, else plain vsync; the frame cap holds either way.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);

        // Skia queries the driver through these functions, so the context has to be current by
        // now.
        var gl = GRGlInterface.Create(GlFunctionLoader.Find);
        var gpu = gl is null ? null : GRContext.CreateGl(gl);
        if (gl is null || gpu is null)
        {
            failure = "Skia could not start on this OpenGL driver";
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }
        return new GlPresenter(window, context, gl, gpu);
    }

    public SKSurface BeginFrame(int pixelWidth, int pixelHeight)
    {
        if (_surface is null || _target is null || _target.Width != pixelWidth || _target.Height != pixelHeight)
            CreateSurface(pixelWidth, pixelHeight);
        return _surface!;
    }

    public void Present()
    {
        // Skia holds back drawing commands; both flushes must come before the swap, or the frame
        // shown could lack them.
        _surface?.Flush();
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        // Abandoning makes Skia drop its GPU objects without calling OpenGL; destroying the
        // context last frees them in the driver.
        _gpu.AbandonContext(false);
        _gpu.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private void CreateSurface(int pixelWidth, int pixelHeight)
    {
        _surface?.Dispose();
        _target?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(DEFAULT_FRAMEBUFFER, GL_RGBA8);
        _target = new GRBackendRenderTarget(pixelWidth, pixelHeight, _samples, _stencilBits, framebuffer);
        // OpenGL counts rows from the bottom, so another origin would show the picture upside
        // down; the colour type has to match GL_RGBA8.
        _surface =
            SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new SdlException("Skia could not draw into the window's framebuffer");
    }
}
