using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>The colours the console gives to names: the same name always gets the same hue.</summary>
public static class ConsoleColors
{
    private const uint FNV_OFFSET = 2166136261;
    private const uint FNV_PRIME = 16777619;
    private const double HASH_RANGE = 4294967296.0;

    /// <summary>A hue from 0 to 1 read from the text's hash, stable from run to run.</summary>
    public static float HueOf(string text)
    {
        var hash = FNV_OFFSET;
        foreach (var c in text)
        {
            hash = (hash ^ c) * FNV_PRIME;
        }
        return (float)(hash / HASH_RANGE);
    }

    /// <summary>A command button's colour: the category's hue, full saturation, three quarters bright.</summary>
    public static Color OfCategory(string category) => new HSVColor(HueOf(category), 1f, 0.75f).ToColor();

    /// <summary>A log tag's colour: the tag's hue, lightened by a half on each channel.</summary>
    public static Color OfTag(string tag)
    {
        var c = new HSVColor(HueOf(tag), 1f, 1f).ToColor();
        return new Color(MathF.Min(c.R + 0.5f, 1f), MathF.Min(c.G + 0.5f, 1f), MathF.Min(c.B + 0.5f, 1f));
    }

    /// <summary>Six hexadecimal digits, red, green and blue.</summary>
    public static string Hex(Color color) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}"
        );
}
