using System.Globalization;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>The margins and size of the uncovered part of the screen in whole world units.</summary>
public readonly struct SafeArea
{
    // Very tall or very wide screens get a margin wherever the safe area reaches the edge, so nothing hugs it.
    private const float TALL_PORTRAIT_ASPECT = 0.515f;
    private const float WIDE_LANDSCAPE_ASPECT = 1.941f;
    private const float EDGE_MARGIN_FRACTION = 0.02f;
    private const float TOUCH_PIXELS = 0.01f;

    /// <summary>Builds the margins from the platform's safe area (pixels, y from the bottom-left corner) on the current screen.</summary>
    public SafeArea(Rect rect, float scale)
        : this(rect, scale, Screen.Width, Screen.Height) { }

    /// <summary>Builds the margins from a safe area in pixels on a screen of the given pixel size.</summary>
    public SafeArea(Rect rect, float scale, int screenWidth, int screenHeight)
    {
        float w = screenWidth,
            h = screenHeight;
        float aspect = w / h;
        float x = rect.X,
            y = rect.Y,
            width = rect.Width,
            height = rect.Height;
        if (h >= w && aspect <= TALL_PORTRAIT_ASPECT)
        {
            if (h - (y + height) < TOUCH_PIXELS)
                height -= EDGE_MARGIN_FRACTION * h;
            if (y < TOUCH_PIXELS)
            {
                y = EDGE_MARGIN_FRACTION * h;
                height -= y;
            }
        }
        else if (aspect >= WIDE_LANDSCAPE_ASPECT && w > h)
        {
            if (w - (x + width) < TOUCH_PIXELS)
                width -= EDGE_MARGIN_FRACTION * w;
            if (x < TOUCH_PIXELS)
            {
                x = EDGE_MARGIN_FRACTION * w;
                width -= x;
            }
        }
        TopMargin = MathF.Ceiling((h - (height + y)) * scale);
        BottomMargin = MathF.Ceiling(y * scale);
        Height = MathF.Ceiling(height * scale);
        RightMargin = MathF.Ceiling((w - (width + x)) * scale);
        LeftMargin = MathF.Ceiling(x * scale);
        Width = MathF.Ceiling(width * scale);
        Active = x > 0 || x + width > 0 || y > 0 || y + height > 0;
    }

    public float TopMargin { get; }

    public float BottomMargin { get; }

    public float Height { get; }

    public float LeftMargin { get; }

    public float RightMargin { get; }

    public float Width { get; }

    /// <summary>Whether the adjusted rectangle lies anywhere right of or above the screen's corner.</summary>
    public bool Active { get; }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"TopMargin: {TopMargin}, BottomMargin: {BottomMargin}, Height: {Height}, RightMargin: {RightMargin}, LeftMargin: {LeftMargin}, Width: {Width}"
        );
}
