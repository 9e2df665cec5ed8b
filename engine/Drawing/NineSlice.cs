using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>One cell of a sliced picture: the part of the picture it shows and where it goes.</summary>
public readonly record struct SliceCell(SKRect Source, SKRect Destination);

/// <summary>
/// The geometry of a picture cut into a 3 × 3 grid whose corners keep their size while the edges and the
/// middle stretch. Rectangles run right and down.
/// </summary>
public static class NineSlice
{
    public const int CELL_COUNT = 9;

    private const float HALF_PIXEL = 0.5f;

    /// <summary>
    /// The four grid lines across one axis. Borders that together exceed the length shrink in proportion,
    /// so a sliced panel smaller than its corners still shows whole corners, only smaller.
    /// </summary>
    public static void Lines(float start, float end, float startBorder, float endBorder, Span<float> lines)
    {
        float length = end - start;
        float borders = startBorder + endBorder;
        float fit = borders > length && borders > 0 ? Math.Max(length, 0) / borders : 1;
        lines[0] = start;
        lines[1] = start + startBorder * fit;
        lines[2] = end - endBorder * fit;
        lines[3] = end;
    }

    /// <summary>
    /// The cells between consecutive grid lines; cells of no width or height where they go are left out,
    /// and a cell with no picture under it shows the line of pixels at its place.
    /// </summary>
    public static int Cells(
        ReadOnlySpan<float> sourceX,
        ReadOnlySpan<float> sourceY,
        ReadOnlySpan<float> destinationX,
        ReadOnlySpan<float> destinationY,
        Span<SliceCell> cells
    )
    {
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var destination = new SKRect(
                    destinationX[column],
                    destinationY[row],
                    destinationX[column + 1],
                    destinationY[row + 1]
                );
                if (destination.Width <= 0 || destination.Height <= 0)
                    continue;
                var source = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                // Where borders meet, the cell between them stretches the one line of pixels there.
                if (source.Width <= 0)
                    source = new SKRect(source.Left - HALF_PIXEL, source.Top, source.Left + HALF_PIXEL, source.Bottom);
                if (source.Height <= 0)
                    source = new SKRect(source.Left, source.Top - HALF_PIXEL, source.Right, source.Top + HALF_PIXEL);
                cells[count++] = new SliceCell(source, destination);
            }
        }
        return count;
    }

    /// <summary>Slices a picture rectangle with its border in pixels into a destination with its border in units.</summary>
    public static int Cells(
        SKRect source,
        SliceBorder sourceBorder,
        SKRect destination,
        SliceBorder destinationBorder,
        Span<SliceCell> cells
    )
    {
        Span<float> sx = stackalloc float[4];
        Span<float> sy = stackalloc float[4];
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Lines(source.Left, source.Right, sourceBorder.Left, sourceBorder.Right, sx);
        Lines(source.Top, source.Bottom, sourceBorder.Top, sourceBorder.Bottom, sy);
        Lines(destination.Left, destination.Right, destinationBorder.Left, destinationBorder.Right, dx);
        Lines(destination.Top, destination.Bottom, destinationBorder.Top, destinationBorder.Bottom, dy);
        return Cells(sx, sy, dx, dy, cells);
    }
}
