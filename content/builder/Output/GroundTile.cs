using SkiaSharp;
using Svg.Skia;

namespace Vornhalix.Content.Builder.Output;

/// <summary>Renders a ground drawing, one metre square, into the tile the table repeats.</summary>
internal static class GroundTile
{
    /// <summary>Pixels of one tile side; the tile covers a metre of the table.</summary>
    public const int TILE_PX = 1024;

    public static SKBitmap Render(string file)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new ContentError(file, "the ground cannot be drawn");
        var bitmap = new SKBitmap(new SKImageInfo(TILE_PX, TILE_PX, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(TILE_PX / picture.CullRect.Width, TILE_PX / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
