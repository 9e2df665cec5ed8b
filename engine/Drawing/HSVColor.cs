/*
 * Converts colours between RGB and hue form and blends them in hue form. FromColor and ToColor
 * undo each other, up to rounding, for channels from 0 to 1. Hue is stored as 0 to 1 and scaled to
 * degrees only inside the calculations. Lerp stays in hue form throughout, so its result needs
 * ToColor before it can be drawn.
 */
using System.Globalization;

namespace Vornhalix.Engine.Drawing;

/// <summary>A colour as hue (a fraction of the circle), saturation, value and alpha, with exact conversions.</summary>
public readonly struct HSVColor(float h, float s, float v, float a = 1) : IEquatable<HSVColor>
{
    private const float DEGREES = 360f;
    private const float SECTOR_DEGREES = 60f;

    public readonly float h = h;
    public readonly float s = s;
    public readonly float v = v;
    public readonly float a = a;

    public HSVColor(Color color)
        : this(FromColor(color)) { }

    private HSVColor(HSVColor copy)
        : this(copy.h, copy.s, copy.v, copy.a) { }

    public static HSVColor FromColor(Color color)
    {
        float r = color.R,
            g = color.G,
            b = color.B;
        float max = Math.Max(r, Math.Max(g, b));
        // Black has no hue or saturation, and leaving here keeps the divisions by max below from
        // dividing by zero.
        if (max <= 0)
            return new HSVColor(0, 0, 0, color.A);
        float min = Math.Min(r, Math.Min(g, b));
        float delta = max - min;
        // Equal channels make a grey: delta is 0, so saturation is 0, and hue is set to 0 because
        // the formula below would divide by delta.
        if (max <= min)
            return new HSVColor(0, delta / max, max, color.A);
        // The largest channel picks the base angle and the other two shift it by up to 60 degrees.
        // For (1, 0, 0.5) red is largest and g < b, so 60 × (0 - 0.5) / 1 + 360 gives 330.
        float degrees =
            g == max ? SECTOR_DEGREES * (b - r) / delta + 120
            : b == max ? SECTOR_DEGREES * (r - g) / delta + 240
            : SECTOR_DEGREES * (g - b) / delta + (g < b ? DEGREES : 0);
        if (degrees < 0)
            degrees += DEGREES;
        return new HSVColor(degrees * (1f / DEGREES), delta / max, max, color.A);
    }

    public static Color ToColor(HSVColor c)
    {
        // Grey returns before hue is read, so its hue may hold any number.
        if (c.s == 0)
            return new Color(c.v, c.v, c.v, c.a);
        float chroma = c.v * c.s;
        float m = c.v - chroma;
        // Hue must lie within 0 to 1, as angles outside 0 to 360 fall to the last case and give
        // black. With hue 0.25, s = 1 and v = 1, the angle is 90, chroma is 1 and m is 0, so the
        // second case gives (0.5, 1, 0).
        float hue = c.h * DEGREES;
        (float r, float g, float b) = hue switch
        {
            < 60 => (c.v, m + chroma * hue / SECTOR_DEGREES, m),
            < 120 => (m + chroma * (120 - hue) / SECTOR_DEGREES, c.v, m),
            < 180 => (m, c.v, m + chroma * (hue - 120) / SECTOR_DEGREES),
            < 240 => (m, m + chroma * (240 - hue) / SECTOR_DEGREES, c.v),
            < 300 => (m + chroma * (hue - 240) / SECTOR_DEGREES, m, c.v),
            <= 360 => (c.v, m, m + chroma * (DEGREES - hue) / SECTOR_DEGREES),
            _ => (0f, 0f, 0f),
        };
        return new Color(Math.Clamp(r, 0, 1), Math.Clamp(g, 0, 1), Math.Clamp(b, 0, 1), c.a);
    }

    public Color ToColor() => ToColor(this);

    /// <summary>Blends two colours, the hue the short way round; a black or grey end takes the other's hue.</summary>
    public static HSVColor Lerp(HSVColor a, HSVColor b, float t)
    {
        float u = Math.Clamp(t, 0, 1);
        float hue,
            saturation;
        // Black lends neither hue nor saturation, so both come from the other end; a grey end
        // borrows only the hue and its saturation still blends.
        if (a.v == 0)
            (hue, saturation) = (b.h, b.s);
        else if (b.v == 0)
            (hue, saturation) = (a.h, a.s);
        else if (a.s == 0)
            (hue, saturation) = (b.h, a.s + (b.s - a.s) * u);
        else if (b.s == 0)
            (hue, saturation) = (a.h, a.s + (b.s - a.s) * u);
        else
        {
            float from = a.h * DEGREES;
            float d = b.h * DEGREES - from;
            // Wraps the difference into 0 to 360, then turns anything over 180 into a negative
            // step. From 350 to 10 degrees, -340 becomes 20, so the blend goes up through 360.
            d = Math.Clamp(d - MathF.Floor(d / DEGREES) * DEGREES, 0, DEGREES);
            if (d > 180)
                d -= DEGREES;
            float angle = from + d * u;
            while (angle < 0)
                angle += DEGREES;
            // Exactly 360 is left alone and gives hue 1, which ToColor accepts and turns into the
            // same red as hue 0.
            while (angle > DEGREES)
                angle -= DEGREES;
            hue = angle / DEGREES;
            saturation = a.s + (b.s - a.s) * u;
        }
        return new HSVColor(hue, saturation, a.v + (b.v - a.v) * u, a.a + (b.a - a.a) * u);
    }

    /// <summary>
    /// Alpha is not printed, so colours that differ only in alpha read the same.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"H:{h} S:{s} B:{v}");

    /// <summary>
    /// Compares the stored numbers exactly: hue 0 and hue 1 are unequal although they convert to
    /// the same colour.
    /// </summary>
    public bool Equals(HSVColor other) => h == other.h && s == other.s && v == other.v && a == other.a;

    public override bool Equals(object? obj) => obj is HSVColor other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(h, s, v, a);

    public static bool operator ==(HSVColor left, HSVColor right) => left.Equals(right);

    public static bool operator !=(HSVColor left, HSVColor right) => !left.Equals(right);
}
