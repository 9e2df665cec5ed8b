/*
 * Compiles one shader and makes colour filters from it, each with its own hue, saturation and
 * value numbers. MaterialPaint calls Create when a material's HSV values are not neutral, and
 * composes the result so that the shift runs before the tint. In the shader, fully transparent
 * pixels return early, which avoids dividing by zero alpha.
 */
using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>The colour filter that shifts hue and scales saturation and value, as an HSV material asks.</summary>
internal static class HsvFilter
{
    // Colours reach the filter premultiplied; the shift works on the plain colour.
    private const string SOURCE = """
        uniform half hue;
        uniform half sat;
        uniform half val;

        half3 toHsv(half3 c) {
            half top = max(c.r, max(c.g, c.b));
            half bottom = min(c.r, min(c.g, c.b));
            half delta = top - bottom;
            half h = 0;
            if (delta > 0) {
                if (top == c.r) { h = (c.g - c.b) / delta; }
                else if (top == c.g) { h = (c.b - c.r) / delta + 2; }
                else { h = (c.r - c.g) / delta + 4; }
                h = fract(h / 6 + 1);
            }
            half s = top > 0 ? delta / top : 0;
            return half3(h, s, top);
        }

        half3 toRgb(half3 c) {
            half3 k = fract(c.x + half3(1, 2.0 / 3.0, 1.0 / 3.0)) * 6 - 3;
            return c.z * mix(half3(1), saturate(abs(k) - 1), c.y);
        }

        half4 main(half4 color) {
            if (color.a <= 0) { return color; }
            half3 hsv = toHsv(color.rgb / color.a);
            hsv = half3(fract(hsv.x + hue + 1), saturate(hsv.y * sat), hsv.z * val);
            return half4(saturate(toRgb(hsv)) * color.a, color.a);
        }
        """;

    /// <summary>
    /// Compiled on the first Create and then shared by later filters. A failed compile is
    /// remembered too, so later calls throw the same exception.
    /// </summary>
    private static readonly Lazy<SKRuntimeEffect> s_effect = new(() =>
        SKRuntimeEffect.CreateColorFilter(SOURCE, out string? errors)
        ?? throw new InvalidOperationException("The HSV filter does not compile: " + errors)
    );

    /// <summary>
    /// Hue is added as a fraction of the circle while the other two multiply, so (0, 1, 1) changes
    /// nothing. Pure red with hue 0.5 comes out cyan. The caller owns the returned filter and must
    /// dispose it.
    /// </summary>
    public static SKColorFilter Create(float hue, float saturation, float value)
    {
        // These keys must match the uniform names declared in SOURCE.
        var uniforms = new SKRuntimeEffectUniforms(s_effect.Value)
        {
            ["hue"] = hue,
            ["sat"] = saturation,
            ["val"] = value,
        };
        return s_effect.Value.ToColorFilter(uniforms);
    }
}
