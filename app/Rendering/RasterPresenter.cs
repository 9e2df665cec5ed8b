/*
 * Keeps a Skia surface in main memory and an SDL texture of the same size. BeginFrame hands out
 * the surface, remaking both when the size changes, and Present copies its pixels into the texture
 * and draws that over the window. Present therefore needs a BeginFrame before it. The renderer
 * made by Create lives until Dispose, while the window stays with the caller.
 */
using SDL;
using SkiaSharp;
using Vornhalix.App.Window;
using static SDL.SDL3;

namespace Vornhalix.App.Rendering;

/// <summary>Draws with Skia in memory and shows the pixels through SDL's own renderer; the fallback without OpenGL.</summary>
internal sealed unsafe class RasterPresenter : IFramePresenter
{
    private readonly SDL_Renderer* _renderer;
    private SDL_Texture* _texture;
    private SKSurface? _surface;
    private int _width;
    private int _height;

    private RasterPresenter(SDL_Renderer* renderer, string rendererName)
    {
        _renderer = renderer;
        Name = $"raster via {rendererName}";
    }

    public string Name { get; }

    public bool IsGpu => false;

    /// <summary>Sets up the fallback; it throws only when the window can show no pixels at all.</summary>
    public static RasterPresenter Create(SDL_Window* window)
    {
        // A null name lets SDL pick a driver; the software one is asked for by name when that
        // fails.
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
            renderer = SDL_CreateRenderer(window, "software");
        if (renderer == null)
            throw SdlException.Failed("No way to show pixels in the window");
        SDL_SetRenderVSync(renderer, 1);
        return new RasterPresenter(renderer, SDL_GetRendererName(renderer) ?? "unknown");
    }

    public SKSurface BeginFrame(int pixelWidth, int pixelHeight)
    {
        if (_surface is null || pixelWidth != _width || pixelHeight != _height)
            CreateSurface(pixelWidth, pixelHeight);
        return _surface!;
    }

    public void Present()
    {
        // A view of the surface's own memory, not a copy; RowBytes tells SDL how far apart the
        // rows lie.
        using var pixels = _surface!.PeekPixels();
        SDL_UpdateTexture(_texture, null, pixels.GetPixels(), pixels.RowBytes);
        SDL_RenderClear(_renderer);
        SDL_RenderTexture(_renderer, _texture, null, null);
        SDL_RenderPresent(_renderer);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        // Textures belong to their renderer and go with it, so this has to come before the
        // renderer is destroyed.
        if (_texture != null)
            SDL_DestroyTexture(_texture);
        SDL_DestroyRenderer(_renderer);
    }

    private void CreateSurface(int pixelWidth, int pixelHeight)
    {
        _surface?.Dispose();
        if (_texture != null)
            SDL_DestroyTexture(_texture);
        _width = pixelWidth;
        _height = pixelHeight;
        // Same byte order as the surface's Bgra8888, so Present can copy rows unconverted; a
        // mismatch could swap red and blue.
        _texture = SDL_CreateTexture(
            _renderer,
            SDL_PIXELFORMAT_BGRA32,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
            pixelWidth,
            pixelHeight
        );
        if (_texture == null)
            throw SdlException.Failed("Could not make the window's picture");
        _surface =
            SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul))
            ?? throw new SdlException("Skia could not make a picture of the window's size");
    }
}
