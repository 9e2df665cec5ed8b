/*
 * Builds the colour matrix with which ModelPainter recolours a layer. Create chains a hue and a
 * saturation matrix and scales the resulting rows, while Combine first merges the tint of a piece
 * with that of its layer. Both 3x3 matrices have rows that sum to 1, so greys keep their
 * brightness until the final scaling.
 */
using SkiaSharp;

namespace Vornhalix.Content.Builder.Drawing;

/// <summary>Turns a tint into a colour filter: hue turned, saturation and value scaled, then the colour multiplied.</summary>
internal static class TintFilter
{
    private const float LUMA_R = 0.2126f;
    private const float LUMA_G = 0.7152f;
    private const float LUMA_B = 0.0722f;

    public static SKColorFilter? Create(Tint tint)
    {
        // Null tells the caller to draw without a filter paint.
        if (tint.IsNeutral)
        {
            return null;
        }
        // Hue is a fraction of a turn, so 0.25 becomes 90 degrees. Sums from Combine may pass 1,
        // which is harmless because sine and cosine repeat.
        var m = Hue(tint.Hue * 360f);
        // The right-hand matrix acts first: hue is turned, then saturation scaled.
        m = Multiply(Saturation(tint.Saturation), m);
        var scale = new[] { tint.R * tint.Value, tint.G * tint.Value, tint.B * tint.Value };
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // The filter matrix has four rows of five, so row 1, column 2 lands at index 7:
                // blue's share of the green output.
                matrix[row * 5 + col] = m[row, col] * scale[row];
            }
        }
        // Row 3, column 3 passes alpha through; left at 0, everything would turn transparent.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <summary>Combines two tints the way colours multiply down a piece's tree.</summary>
    public static Tint Combine(Tint outer, Tint inner) =>
        new(
            outer.R * inner.R,
            outer.G * inner.G,
            outer.B * inner.B,
            outer.Hue + inner.Hue,
            outer.Saturation * inner.Saturation,
            outer.Value * inner.Value
        );

    /// <summary>
    /// A factor of 1 gives the identity; 0 makes all rows the luma weights, so pure red becomes a
    /// grey of 0.2126.
    /// </summary>
    private static float[,] Saturation(float s) =>
        new float[,]
        {
            { LUMA_R + (1 - LUMA_R) * s, LUMA_G * (1 - s), LUMA_B * (1 - s) },
            { LUMA_R * (1 - s), LUMA_G + (1 - LUMA_G) * s, LUMA_B * (1 - s) },
            { LUMA_R * (1 - s), LUMA_G * (1 - s), LUMA_B + (1 - LUMA_B) * s },
        };

    /// <summary>
    /// At 0 degrees the cosine is 1 and the sine 0, which leaves the identity.
    /// </summary>
    private static float[,] Hue(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        return new float[,]
        {
            {
                LUMA_R + c * (1 - LUMA_R) - s * LUMA_R,
                LUMA_G - c * LUMA_G - s * LUMA_G,
                LUMA_B - c * LUMA_B + s * (1 - LUMA_B),
            },
            {
                LUMA_R - c * LUMA_R + s * 0.143f,
                LUMA_G + c * (1 - LUMA_G) + s * 0.140f,
                LUMA_B - c * LUMA_B - s * 0.283f,
            },
            {
                LUMA_R - c * LUMA_R - s * (1 - LUMA_R),
                LUMA_G - c * LUMA_G + s * LUMA_G,
                LUMA_B + c * (1 - LUMA_B) + s * LUMA_B,
            },
        };
    }

    private static float[,] Multiply(float[,] a, float[,] b)
    {
        var r = new float[3, 3];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                r[i, j] = a[i, 0] * b[0, j] + a[i, 1] * b[1, j] + a[i, 2] * b[2, j];
            }
        }
        return r;
    }
}
