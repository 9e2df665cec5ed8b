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
    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect destination, SKPaint paint, bool sliced = false)
    {
        SKImage image = sprite.Texture.ImageFor(canvas);
        SKSamplingOptions sampling = sprite.Texture.SamplingFor(canvas);
        SKRect source = sprite.Rect;
        if (!sliced || sprite.Border.IsNone)
        {
            canvas.DrawImage(image, source, destination, sampling, paint);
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
        canvas.DrawImageLattice(image, sprite.Lattice, pixels, SKFilterMode.Linear, paint);
        canvas.RestoreToCount(save);
    }
}
