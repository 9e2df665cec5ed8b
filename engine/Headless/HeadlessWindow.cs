using SkiaSharp;
using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>A window without a screen: a raster surface that keeps the last drawn frame.</summary>
public sealed class HeadlessWindow : IWindow, IDisposable
{
    private SKSurface _surface;

    internal HeadlessWindow(int width, int height)
    {
        PixelSize = (width, height);
        _surface = CreateSurface(width, height);
    }

    /// <inheritdoc />
    public (int Width, int Height) PixelSize { get; private set; }

    /// <inheritdoc />
    public float PixelDensity { get; set; } = 1f;

    /// <inheritdoc />
    public float Dpi { get; set; } = 96f;

    /// <inheritdoc />
    public SKRectI SafeArea => new(0, 0, PixelSize.Width, PixelSize.Height);

    /// <inheritdoc />
    public string Title { get; set; } = "";

    /// <inheritdoc />
    public bool FullScreen { get; set; }

    /// <inheritdoc />
    public int TargetFrameRate { get; set; } = 60;

    /// <inheritdoc />
    public CursorShape Cursor { get; set; }

    /// <summary>Whether text input is on, and the caret area last given.</summary>
    public (bool Enabled, SKRectI CaretArea) TextInput { get; private set; }

    /// <inheritdoc />
    public void SetTextInput(bool enabled, SKRectI caretArea) => TextInput = (enabled, caretArea);

    /// <summary>The number of frames presented.</summary>
    public int PresentedFrames { get; private set; }

    /// <summary>The surface holding the last drawn frame.</summary>
    public SKSurface Surface => _surface;

    /// <summary>Changes the size; the next frame is drawn at the new size.</summary>
    public void Resize(int width, int height)
    {
        _surface.Dispose();
        _surface = CreateSurface(width, height);
        PixelSize = (width, height);
    }

    /// <inheritdoc />
    public SKSurface? BeginFrame() => _surface;

    /// <inheritdoc />
    public void EndFrame() => PresentedFrames++;

    /// <inheritdoc />
    public void Dispose() => _surface.Dispose();

    private static SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException("The raster surface could not be created.");
}
