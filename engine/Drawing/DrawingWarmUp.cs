/*
 * Pushes tinted, sliced, hue-shifted, blurred, stroked, tiled and text draws through the engine's
 * own drawing classes, all on the canvas it is given. Run first builds a tiny picture, two
 * materials and their paints, then draws with them inside a one-pixel clip, and finally restores
 * the canvas. Nothing is kept between calls.
 */
using SkiaSharp;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// Draws one of each kind of thing the engine draws into a single corner pixel. The first use of each GPU
/// shader stalls for a moment, so the game runs this once behind its loading screen.
/// </summary>
public static class DrawingWarmUp
{
    public static void Run(SKCanvas canvas)
    {
        using var picture = new Texture(SKImage.FromBitmap(Checker()), mipmaps: true);
        // A border of 1 on the 4 × 4 picture leaves a 2 × 2 middle, so the sliced draw below has
        // corners, edges and a middle to show.
        var sprite = new Sprite(picture, pixelsPerUnit: 1, border: SliceBorder.All(1));
        var hsv = new Material(MaterialKind.Hsv);
        // With the neutral hue of 0, HasHsvShift would be false and MaterialPaint would build no
        // HSV filter.
        hsv.SetFloat(Material.HUE, 0.5f);
        var blur = new Material(MaterialKind.Blur);
        blur.SetFloat(Material.BLUR_X, 1);
        // Each effect needs its own MaterialPaint: For returns the same SKPaint every time and
        // rebuilds it in place, and tint is used again for the text at the end.
        using var tinted = new MaterialPaint(antialias: false);
        using var shifted = new MaterialPaint(antialias: false);
        using var blurred = new MaterialPaint(antialias: false);
        using var line = new LinePath();
        line.Set([new Vector2(0, 0), new Vector2(4, 4), new Vector2(8, 0)]);
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2,
            StrokeCap = SKStrokeCap.Round,
        };
        using var text = new TextBlock
        {
            Text = "<b>W</b><u>a</u>",
            FontSize = 8,
            Width = 40,
            Height = 20,
        };
        var box = new SKRect(0, 0, 4, 4);

        int save = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, 1, 1));
        // The tint must differ from white in its channels, or MaterialPaint leaves out the
        // modulating filter.
        SKPaint tint = tinted.For(new Color(0.5f, 0.5f, 1), null);
        SpriteDrawing.Draw(canvas, sprite, box, tint);
        SpriteDrawing.Draw(canvas, sprite, new SKRect(0, 0, 16, 16), tint, sliced: true);
        SpriteDrawing.Draw(canvas, sprite, box, shifted.For(Color.White, hsv));
        SpriteDrawing.Draw(canvas, sprite, box, blurred.For(Color.White, blur));
        canvas.DrawPath(line.Path, stroke);
        using (
            SKShader tiles = picture
                .ImageFor(canvas)
                .ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, picture.SamplingFor(canvas))
        )
        using (var ground = new SKPaint { Shader = tiles })
            canvas.DrawRect(box, ground);
        text.Draw(canvas, tint, Color.White, new Color(0, 0, 0));
        canvas.RestoreToCount(save);
    }

    private static SKBitmap Checker()
    {
        var bitmap = new SKBitmap(4, 4);
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            bitmap.SetPixel(x, y, (x + y) % 2 == 0 ? SKColors.White : SKColors.Gray);
        return bitmap;
    }
}
