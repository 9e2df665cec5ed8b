using SkiaSharp;

namespace Vornhalix.App.Rendering;

/// <summary>Turns a drawn frame into pixels on the window: through OpenGL, or in memory as a fallback.</summary>
internal interface IFramePresenter : IDisposable
{
    /// <summary>A short name for the log: which path draws the frames.</summary>
    string Name { get; }

    /// <summary>Whether the presenter draws on the GPU; the engine picks cheaper effects when it doesn't.</summary>
    bool IsGpu { get; }

    /// <summary>A surface covering the window's pixels, valid until <see cref="Present"/>.</summary>
    SKSurface BeginFrame(int pixelWidth, int pixelHeight);

    /// <summary>Shows what was drawn since <see cref="BeginFrame"/>.</summary>
    void Present();
}
