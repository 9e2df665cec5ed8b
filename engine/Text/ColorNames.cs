/*
 * Translates the text of a colour tag into an SKColor. Text that starts with # is read as one
 * hexadecimal number and cut into channels by its digit count; other text is looked up as a name,
 * ignoring case. Failure is reported by false with the colour left at its default, and
 * RichTextParser then keeps the tag as visible text.
 */
using System.Globalization;
using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>Reads the colours of colour tags: a few plain names and hexadecimal #RGB, #RRGGBB and #RRGGBBAA.</summary>
public static class ColorNames
{
    private static readonly Dictionary<string, SKColor> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new SKColor(0x00, 0x00, 0x00),
        ["white"] = new SKColor(0xFF, 0xFF, 0xFF),
        ["red"] = new SKColor(0xFF, 0x00, 0x00),
        ["green"] = new SKColor(0x00, 0xFF, 0x00),
        ["blue"] = new SKColor(0x00, 0x00, 0xFF),
        ["yellow"] = new SKColor(0xFF, 0xFF, 0x00),
        ["orange"] = new SKColor(0xFF, 0xA5, 0x00),
        ["purple"] = new SKColor(0x80, 0x00, 0x80),
        ["cyan"] = new SKColor(0x00, 0xFF, 0xFF),
        ["magenta"] = new SKColor(0xFF, 0x00, 0xFF),
        ["grey"] = new SKColor(0x80, 0x80, 0x80),
        ["gray"] = new SKColor(0x80, 0x80, 0x80),
    };

    public static bool TryParse(ReadOnlySpan<char> text, out SKColor color)
    {
        color = default;
        if (text.Length == 0)
            return false;
        if (text[0] != '#')
        {
            // The alternate lookup searches by span, so no string is allocated for the name.
            var lookup = s_names.GetAlternateLookup<ReadOnlySpan<char>>();
            return lookup.TryGetValue(text, out color);
        }
        ReadOnlySpan<char> hex = text[1..];
        // A bare #, signs, spaces and numbers beyond 32 bits fail here.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint n))
            return false;
        switch (hex.Length)
        {
            case 3:
                // For #F80 the shifts give 0xF, 0xF8 and 0xF80; Twice keeps the lowest digit of
                // each: F, 8 and 0.
                color = new SKColor(Twice(n >> 8), Twice(n >> 4), Twice(n));
                return true;
            case 6:
                color = new SKColor((byte)(n >> 16), (byte)(n >> 8), (byte)n);
                return true;
            case 8:
                // Alpha is the last pair: #FF000080 is red 255 with alpha 128.
                color = new SKColor((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
                return true;
            default:
                return false;
        }
    }

    // #RGB means each digit written twice: #F80 is #FF8800.
    private static byte Twice(uint digit) => (byte)((digit & 0xF) * 0x11);
}
