using SkiaSharp;

namespace Vornhalix.Engine.Platform;

/// <summary>The pointer's look over the window.</summary>
public enum CursorShape
{
    /// <summary>The ordinary arrow.</summary>
    Arrow,

    /// <summary>A pointing hand over something that can be pressed.</summary>
    Hand,

    /// <summary>A text caret over editable text.</summary>
    Text,

    /// <summary>A cross for precise placing.</summary>
    Crosshair,

    /// <summary>Four arrows while dragging.</summary>
    Move,

    /// <summary>A horizontal double arrow.</summary>
    ResizeHorizontal,

    /// <summary>A vertical double arrow.</summary>
    ResizeVertical,

    /// <summary>An action that is not possible here.</summary>
    NotAllowed,
}

/// <summary>The window (or headless surface) that the engine draws into and reads facts of the screen from.</summary>
public interface IWindow
{
    /// <summary>The drawable size in pixels.</summary>
    (int Width, int Height) PixelSize { get; }

    /// <summary>Pixels per logical point (1 on ordinary screens, 2 on dense ones).</summary>
    float PixelDensity { get; }

    /// <summary>Dots per inch of the screen the window is on.</summary>
    float Dpi { get; }

    /// <summary>The part of the window, in pixels from the top-left corner, not covered by notches or bars.</summary>
    SKRectI SafeArea { get; }

    /// <summary>The title shown by the desktop.</summary>
    string Title { get; set; }

    /// <summary>Whether the window fills the screen.</summary>
    bool FullScreen { get; set; }

    /// <summary>Frames per second the host aims for; 0 or less follows the display.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The pointer's shape over the window.</summary>
    CursorShape Cursor { get; set; }

    /// <summary>
    /// Turns the keyboard's text input (and the input method) on or off; while on, typed text arrives as
    /// text events and the input method places its candidates near <paramref name="caretArea"/> (pixels).
    /// </summary>
    void SetTextInput(bool enabled, SKRectI caretArea) { }

    /// <summary>The surface for this frame's drawing, or null when nothing can be drawn (minimised).</summary>
    SKSurface? BeginFrame();

    /// <summary>Shows what was drawn since <see cref="BeginFrame"/>; called only for frames that were drawn.</summary>
    void EndFrame();
}
