using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>Where the copies of a repeated ground picture fall on the rectangle that they cover.</summary>
public static class GroundTiling
{
    /// <summary>
    /// The matrix from the picture's pixels to the rectangle's units (y up) such that the picture repeats
    /// the given number of times across each axis, upright, starting at the rectangle's lower-left corner.
    /// </summary>
    public static SKMatrix PixelsToLocal(SKSizeI picture, SKRect area, SKPoint tiling)
    {
        float tileWidth = area.Width / Math.Max(tiling.X, float.Epsilon);
        float tileHeight = area.Height / Math.Max(tiling.Y, float.Epsilon);
        // Rows of the picture run down while local y runs up: the top row belongs at the top of a tile.
        SKMatrix scale = SKMatrix.CreateScale(tileWidth / picture.Width, -tileHeight / picture.Height);
        return SKMatrix.CreateTranslation(area.Left, area.Top + tileHeight).PreConcat(scale);
    }
}
