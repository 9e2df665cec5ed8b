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

    // A heater shield: flat top with rounded shoulders, sides curving to a point.
    private static SKPath ShieldPath(SKRect r)
    {
        float x(float f) => r.Left + r.Width * f;
        float y(float f) => r.Top + r.Height * f;
        using var path = new SKPathBuilder();
        path.MoveTo(x(0.5f), y(0.04f));
        path.LineTo(x(0.86f), y(0.14f));
        path.QuadTo(x(0.9f), y(0.15f), x(0.9f), y(0.2f));
        path.CubicTo(x(0.9f), y(0.55f), x(0.76f), y(0.8f), x(0.5f), y(0.97f));
        path.CubicTo(x(0.24f), y(0.8f), x(0.1f), y(0.55f), x(0.1f), y(0.2f));
        path.QuadTo(x(0.1f), y(0.15f), x(0.14f), y(0.14f));
        path.Close();
        return path.Detach();
    }

    private static SKPath LetterPath(SKRect r)
    {
        float x(float f) => r.Left + r.Width * f;
        float y(float f) => r.Top + r.Height * f;
        using var path = new SKPathBuilder();
        path.MoveTo(x(0.27f), y(0.24f));
        path.LineTo(x(0.41f), y(0.24f));
        path.LineTo(x(0.5f), y(0.55f));
        path.LineTo(x(0.59f), y(0.24f));
        path.LineTo(x(0.73f), y(0.24f));
        path.LineTo(x(0.56f), y(0.76f));
        path.LineTo(x(0.44f), y(0.76f));
        path.Close();
        return path.Detach();
    }
}
