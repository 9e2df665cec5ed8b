using SkiaSharp;

namespace Vornhalix.App.Window;

/// <summary>Draws the game's emblem, a gold shield bearing a dark V, for the window and task bar.</summary>
internal static class WindowIcon
{
    /// <summary>Large enough for task bars on high-density screens; window managers scale it down.</summary>
    public const int SIDE_PIXELS = 128;

    private static readonly SKColor Gold = SKColor.Parse("#D9A441");
    private static readonly SKColor GoldShade = SKColor.Parse("#B7842C");
    private static readonly SKColor Ink = SKColor.Parse("#14171C");

    /// <summary>Draws the emblem filling a square of the given side, centred on the canvas origin's square.</summary>
    public static void Draw(SKCanvas canvas, SKRect square)
    {
        using var shield = ShieldPath(square);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(square.Left, square.Top),
            new SKPoint(square.Right, square.Bottom),
            [Gold, GoldShade],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(shield, paint);
        paint.Shader = null;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = square.Width * 0.045f;
        paint.Color = Ink.WithAlpha(200);
        canvas.DrawPath(shield, paint);

        using var letter = LetterPath(square);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Ink;
        canvas.DrawPath(letter, paint);
    }

    /// <summary>The emblem as unpremultiplied BGRA pixels, row by row.</summary>
    public static SKBitmap Render()
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(SIDE_PIXELS, SIDE_PIXELS, SKColorType.Bgra8888, SKAlphaType.Unpremul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, new SKRect(0, 0, SIDE_PIXELS, SIDE_PIXELS));
        return bitmap;
    }

    // Both shapes are drawn in a unit square and then stretched over the emblem's square.
    private static SKPath InSquare(SKPathBuilder unit, SKRect square)
    {
        var path = unit.Detach();
        path.Transform(SKMatrix.CreateScaleTranslation(square.Width, square.Height, square.Left, square.Top));
        return path;
    }

    // A heater shield: flat top with rounded shoulders, sides curving to a point.
    private static SKPath ShieldPath(SKRect square)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0.5f, 0.04f);
        path.LineTo(0.86f, 0.14f);
        path.QuadTo(0.9f, 0.15f, 0.9f, 0.2f);
        path.CubicTo(0.9f, 0.55f, 0.76f, 0.8f, 0.5f, 0.97f);
        path.CubicTo(0.24f, 0.8f, 0.1f, 0.55f, 0.1f, 0.2f);
        path.QuadTo(0.1f, 0.15f, 0.14f, 0.14f);
        path.Close();
        return InSquare(path, square);
    }

    private static SKPath LetterPath(SKRect square)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(
            [
                new(0.27f, 0.24f),
                new(0.41f, 0.24f),
                new(0.5f, 0.55f),
                new(0.59f, 0.24f),
                new(0.73f, 0.24f),
                new(0.56f, 0.76f),
                new(0.44f, 0.76f),
            ],
            close: true
        );
        return InSquare(path, square);
    }
}
