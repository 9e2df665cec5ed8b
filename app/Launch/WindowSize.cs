using System.Globalization;

namespace Vornhalix.App.Launch;

/// <summary>A window size in screen units, as asked for on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Below this the screens cannot lay out their controls unclipped.</summary>
    public static readonly WindowSize Minimum = new(1024, 600);

    /// <summary>The size a first start opens at when the screen is large enough.</summary>
    public static readonly WindowSize Preferred = new(1280, 720);

    // Larger than any screen and than most GPUs' largest framebuffer.
    private const int MAXIMUM_SIDE_UNITS = 16384;

    /// <summary>Reads "WIDTHxHEIGHT"; null when the text is not a size the window can take.</summary>
    public static WindowSize? TryParse(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2)
            return null;
        if (!TryParseSide(parts[0], out var width) || !TryParseSide(parts[1], out var height))
            return null;
        if (width < Minimum.Width || height < Minimum.Height)
            return null;
        return new WindowSize(width, height);
    }

    /// <summary>This size shrunk to fit within the given bounds, but never below the minimum.</summary>
    public WindowSize FitWithin(int boundsWidth, int boundsHeight) =>
        new(
            Math.Max(Minimum.Width, Math.Min(Width, boundsWidth)),
            Math.Max(Minimum.Height, Math.Min(Height, boundsHeight))
        );

    private static bool TryParseSide(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= MAXIMUM_SIDE_UNITS;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
