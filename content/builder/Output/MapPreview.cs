/*
 * Paints the ground and then the scenery in millimetres around the table's centre, with the canvas
 * scaled so that the table's height fills the picture. ContentBuild calls Render from parallel
 * actions; the tile and pictures stay the caller's, and the returned bitmap is the caller's to
 * dispose.
 */
using SkiaSharp;
using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Content.Builder.Sources;

namespace Vornhalix.Content.Builder.Output;

/// <summary>Draws a map's preview as the table does when a map is saved: 400 pixels high, the ground and its scenery.</summary>
internal static class MapPreview
{
    public const int HEIGHT_PX = 400;
    public const float MM_PER_INCH = 25.4f;
    public const float TILE_MM = 1000;

    public static SKBitmap Render(MapSource map, SKBitmap tile, IReadOnlyDictionary<int, TrimmedPicture> pictures)
    {
        var widthMm = map.Width * MM_PER_INCH;
        var heightMm = map.Height * MM_PER_INCH;
        // The width follows the table's proportions and is cut to whole pixels: 60 by 44 gives
        // 545.45, so 545.
        var bitmap = new SKBitmap((int)(map.Width / (float)map.Height * HEIGHT_PX), HEIGHT_PX);
        using var canvas = new SKCanvas(bitmap);
        var scale = HEIGHT_PX / heightMm;
        canvas.Scale(scale);
        // Moves the origin to the table's centre, from which element positions are measured.
        canvas.Translate(widthMm / 2, heightMm / 2);
        DrawGround(canvas, tile, widthMm, heightMm);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var e in map.Elements)
        {
            var p = pictures[e.ModelId];
            canvas.Save();
            // Elements count y upwards and the canvas downwards, so both y and the angle change
            // sign.
            canvas.Translate(e.X, -e.Y);
            canvas.RotateDegrees(-e.R);
            // Dividing by the picture's own scale turns its pixels back into millimetres.
            var w = p.Bitmap.Width / p.ImageScale;
            var h = p.Bitmap.Height / p.ImageScale;
            using var image = SKImage.FromBitmap(p.Bitmap);
            // PivotY is measured from the picture's bottom edge. With a height of 40 and a pivot
            // of 15 the top lies at -25 and the bottom at 15, which puts the model's origin on the
            // element's position.
            canvas.DrawImage(
                image,
                SKRect.Create(-p.PivotX, p.PivotY - h, w, h),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
                paint
            );
            canvas.Restore();
        }
        return bitmap;
    }

    /// <summary>Repeats the tile at a metre to the tile, starting from the table's lower-left corner.</summary>
    public static void DrawGround(SKCanvas canvas, SKBitmap tile, float widthMm, float heightMm)
    {
        // A 1024-pixel tile gives about 0.977 mm to the pixel.
        var toTile = SKMatrix.CreateScale(TILE_MM / tile.Width, TILE_MM / tile.Height);
        toTile = toTile.PostConcat(SKMatrix.CreateTranslation(-widthMm / 2, heightMm / 2));
        using var shader = SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, toTile);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(-widthMm / 2, -heightMm / 2, widthMm, heightMm), paint);
    }
}
