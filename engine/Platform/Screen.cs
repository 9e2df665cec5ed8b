using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>Facts of the screen the application is shown on.</summary>
public static class Screen
{
    /// <summary>Width of the drawable area in pixels.</summary>
    public static int Width => Application.Platform.Window.PixelSize.Width;

    /// <summary>Height of the drawable area in pixels.</summary>
    public static int Height => Application.Platform.Window.PixelSize.Height;

    /// <summary>Dots per inch.</summary>
    public static float Dpi => Application.Platform.Window.Dpi;

    /// <summary>Pixels per logical point.</summary>
    public static float PixelDensity => Application.Platform.Window.PixelDensity;

    /// <summary>The uncovered part of the window in pixels, from the top-left corner.</summary>
    public static SKRectI SafeArea => Application.Platform.Window.SafeArea;

    /// <summary>Whether the window fills the screen.</summary>
    public static bool FullScreen
    {
        get => Application.Platform.Window.FullScreen;
        set => Application.Platform.Window.FullScreen = value;
    }
}
