using System.Globalization;
using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>A colour of four floats (red, green, blue, alpha, each nominally 0 to 1), multiplied channel by channel.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    private const float BYTE_MAX = 255f;

    /// <summary>Opaque white, the neutral tint.</summary>
    public static Color White { get; } = new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Color Black { get; } = new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear { get; } = new(0f, 0f, 0f, 0f);

    /// <summary>Channel-by-channel product, alpha included.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Every channel scaled by a factor.</summary>
    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    /// <summary>Channel-by-channel sum.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Channel-by-channel difference.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>The straight blend from a to b at t, t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>The colour from bytes.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / BYTE_MAX, g / BYTE_MAX, b / BYTE_MAX, a / BYTE_MAX);

    /// <summary>The colour of a packed 0xAARRGGBB value.</summary>
    public static Color FromArgb(uint argb) =>
        FromBytes((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));

    /// <summary>The colour of "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var digits = text.StartsWith('#') ? text.AsSpan(1) : text.AsSpan();
        if (
            (digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)
        )
            return false;
        color = digits.Length == 6 ? FromArgb(0xFF000000 | v) : FromArgb((v >> 8) | (v << 24));
        return true;
    }

    /// <summary>The packed 0xAARRGGBB value, channels clamped and rounded.</summary>
    public uint ToArgb() => ((uint)Byte(A) << 24) | ((uint)Byte(R) << 16) | ((uint)Byte(G) << 8) | Byte(B);

    /// <summary>The colour for drawing, channels clamped to [0, 1].</summary>
    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * BYTE_MAX);
}
