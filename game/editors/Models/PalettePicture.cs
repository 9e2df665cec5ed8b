using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// The piece colour palette as a picture: hues across, from pale at the top through full colour to dark at the
/// bottom, and a strip of greys from white to near black at the right.
/// </summary>
public static class PalettePicture
{
    public const int WIDTH = 260;
    public const int HEIGHT = 100;

    /// <summary>The share of the width that the greys take.</summary>
    public const float GREY_SHARE = 1f / 13f;

    /// <summary>The saturation of the palest row and the value of the darkest: a tint of pure white or black is no colour.</summary>
    private const float PALEST = 0.12f;
    private const float DARKEST = 0.18f;

    /// <summary>The strongest saturation: painted figures want colours a little short of pure.</summary>
    private const float FULLEST = 0.85f;

    /// <summary>Draws the picture; pixels are exact, so a pick reads back the colour drawn.</summary>
    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var greysFrom = (int)MathF.Round(WIDTH * (1f - GREY_SHARE));
        for (var row = 0; row < HEIGHT; row++)
        {
            var down = row / (float)(HEIGHT - 1);
            for (var column = 0; column < WIDTH; column++)
            {
                var colour = column >= greysFrom ? Grey(down) : Hue(column / (float)Math.Max(1, greysFrom - 1), down);
                bitmap.SetPixel(column, row, ToSk(colour));
            }
        }
        bitmap.SetImmutable();
        return bitmap;
    }

    /// <summary>The colour of a hue at a depth from 0 (top, pale) to 1 (bottom, dark).</summary>
    public static Color Hue(float hue, float down)
    {
        // The upper half gains saturation at full value, the lower half loses value at full saturation.
        var saturation = down < 0.5f ? PALEST + (FULLEST - PALEST) * down * 2f : FULLEST;
        var value = down < 0.5f ? 1f : 1f - (1f - DARKEST) * (down - 0.5f) * 2f;
        return new HSVColor(Math.Clamp(hue, 0f, 1f) * (1f - 1f / 360f), saturation, value).ToColor();
    }

    private static Color Grey(float down)
    {
        var v = 1f - (1f - DARKEST / 2f) * down;
        return new Color(v, v, v);
    }

    private static SKColor ToSk(Color c) =>
        new((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), 255);
}
