using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>Draws sprites onto a canvas, whole or nine-sliced, sharing each texture's one image.</summary>
public static class SpriteDrawing
{
    /// <summary>
    /// Draws the sprite to fill a rectangle in the canvas's own space (y down). A sliced sprite keeps its
    /// border at its natural size in units (smaller only where the rectangle cannot hold it) and stretches
    /// the rest.
    /// </summary>
    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect destination, SKPaint paint, bool sliced = false) =>
        Draw(canvas, sprite.Texture.ImageFor(canvas), sprite, destination, paint, sliced);

    /// <summary>Draws the sprite's rectangle of another image of its texture's size, such as a shifted copy.</summary>
    public static void Draw(
        SKCanvas canvas,
        SKImage image,
        Sprite sprite,
        SKRect destination,
        SKPaint paint,
        bool sliced
    )
    {
        SKSamplingOptions sampling = sprite.Texture.SamplingFor(canvas);
        SKRect source = sprite.Rect;
        if (!sliced || sprite.Border.IsNone)
        {
            canvas.DrawImage(image, source, destination, sampling, paint);
            return;
        }
        if (sprite.Lattice is not { } lattice)
        {
            // Borders that meet leave nothing to stretch, so no cell can smear into another.
            Span<SliceCell> cells = stackalloc SliceCell[NineSlice.CELL_COUNT];
            SliceBorder units = sprite.Border.Scaled(1 / sprite.PixelsPerUnit);
            int count = NineSlice.Cells(source, sprite.Border, destination, units, cells);
            for (int i = 0; i < count; i++)
                canvas.DrawImage(image, cells[i].Source, cells[i].Destination, sampling, paint);
            return;
        }
        // The lattice keeps every cell's sampling inside its own pixels, so a stretched middle does not
        // smear its border into itself. It works in pixels, so the canvas is scaled to them.
        float unitsPerPixel = 1 / sprite.PixelsPerUnit;
        int save = canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(unitsPerPixel);
        var pixels = new SKRect(
            0,
            0,
            destination.Width * sprite.PixelsPerUnit,
            destination.Height * sprite.PixelsPerUnit
        );
        canvas.DrawImageLattice(image, lattice, pixels, SKFilterMode.Linear, paint);
        canvas.RestoreToCount(save);
    }
}
