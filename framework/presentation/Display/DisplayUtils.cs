using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Presentation;

/// <summary>Packed and hexadecimal colours, and pictures rendered from a camera for thumbnails and screenshots.</summary>
public static partial class DisplayUtils
{
    private const float CHANNEL_MAX = 255f;

    /// <summary>The colour of a packed 0xAARRGGBB value, each channel divided by 255.</summary>
    public static Color UIntToColor(uint color) =>
        new(
            ((color >> 16) & 0xFF) / CHANNEL_MAX,
            ((color >> 8) & 0xFF) / CHANNEL_MAX,
            (color & 0xFF) / CHANNEL_MAX,
            ((color >> 24) & 0xFF) / CHANNEL_MAX
        );

    /// <summary>The packed 0xAARRGGBB value of a colour; channels are truncated and not clamped.</summary>
    public static uint ColorToUInt(Color color) =>
        (Channel(color.A) << 24) | (Channel(color.R) << 16) | (Channel(color.G) << 8) | Channel(color.B);

    /// <summary>Blends two packed colours channel by channel, each result truncated.</summary>
    public static uint InterpolateRGBColors(uint fromColor, uint toColor, float percent)
    {
        uint result = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            uint from = (fromColor >> shift) & 0xFF,
                to = (toColor >> shift) & 0xFF;
            result |= (uint)((1 - percent) * from + to * percent) << shift;
        }
        return result;
    }

    /// <summary>Upper-case hexadecimal with at least six digits.</summary>
    public static string UintToHex(uint value) => value.ToString("X6", CultureInfo.InvariantCulture);

    /// <summary>The colour as RRGGBBAA for rich-text colour tags; the caller adds the '#'.</summary>
    public static string ColorToHex(Color color) =>
        string.Concat(Pair(color.R), Pair(color.G), Pair(color.B), Pair(color.A));

    private static uint Channel(float value) => (uint)(value * CHANNEL_MAX);

    private static string Pair(float value)
    {
        var digits = Channel(value).ToString("X", CultureInfo.InvariantCulture);
        return digits.Length == 1 ? "0" + digits : digits;
    }
}
