/*
 * Turns an equation number, an elapsed time and a duration into an eased fraction:
 * EvaluateEquation picks the function and passes t and d on unchanged. The functions keep no
 * state, so calls need no order. Each curve goes from 0 at t = 0 to 1 at t = d, apart from float
 * rounding; Back and Elastic curves leave that range on the way. Callers need d above 0, since
 * float division by zero gives NaN or infinity instead of throwing. In the bodies, v counts half
 * durations from 0 to 2.
 */
namespace Vornhalix.Framework.Presentation;

/// <summary>
/// Easing functions of elapsed time t and duration d (seconds) that give the eased fraction of a change from 0 to 1.
/// </summary>
public static partial class TweenEquation
{
    /// <summary>
    /// An overshoot s carries a Back curve past its end by 4s³ / (27(s + 1)²) of the change:
    /// 1.70158 gives about 0.1, so BackEaseOut peaks near 1.1.
    /// </summary>
    private const float BACK_OVERSHOOT = 1.70158f;
    /// <summary>
    /// The in-out curve scales each half by 0.5, which would halve the overshoot; the factor 1.525
    /// brings it back to about 0.1.
    /// </summary>
    private const float BACK_IN_OUT_OVERSHOOT = BACK_OVERSHOOT * 1.525f;
    /// <summary>
    /// By the same formula, 6 peaks near 1.65 and 0.6 near 1.0125.
    /// </summary>
    private const float BACK_STRONG_OVERSHOOT = 6f;
    private const float BACK_QUICK_OVERSHOOT = 0.6f;
    /// <summary>
    /// This is 2.75 squared, so the first bounce arc reaches 1 exactly at u = 1 / 2.75; change one
    /// without the other and the arcs no longer join.
    /// </summary>
    private const float BOUNCE_FACTOR = 7.5625f;
    private const float BOUNCE_SPAN = 2.75f;
    /// <summary>
    /// Length of one sine swing as a fraction of d.
    /// </summary>
    private const float ELASTIC_PERIOD = 0.3f;
    private const float ELASTIC_IN_OUT_PERIOD = ELASTIC_PERIOD * 1.5f;

    /// <summary>The value of the chosen equation; a number outside the enumeration gives 0.</summary>
    public static float EvaluateEquation(EquationEnum equationEnum, float timeElapsed, float durationInSeconds)
    {
        var t = timeElapsed;
        var d = durationInSeconds;
        return equationEnum switch
        {
            EquationEnum.Linear => Linear(t, d),
            EquationEnum.BackEaseIn => BackEaseIn(t, d),
            EquationEnum.BackEaseOut => BackEaseOut(t, d),
            EquationEnum.BackEaseInOut => BackEaseInOut(t, d),
            EquationEnum.BounceEaseIn => BounceEaseIn(t, d),
            EquationEnum.BounceEaseOut => BounceEaseOut(t, d),
            EquationEnum.BounceEaseInOut => BounceEaseInOut(t, d),
            EquationEnum.CircEaseIn => CircEaseIn(t, d),
            EquationEnum.CircEaseOut => CircEaseOut(t, d),
            EquationEnum.CircEaseInOut => CircEaseInOut(t, d),
            EquationEnum.CubicEaseIn => CubicEaseIn(t, d),
            EquationEnum.CubicEaseOut => CubicEaseOut(t, d),
            EquationEnum.CubicEaseInOut => CubicEaseInOut(t, d),
            EquationEnum.ElasticEaseIn => ElasticEaseIn(t, d),
            EquationEnum.ElasticEaseOut => ElasticEaseOut(t, d),
            EquationEnum.ElasticEaseInOut => ElasticEaseInOut(t, d),
            EquationEnum.ExpoEaseIn => ExpoEaseIn(t, d),
            EquationEnum.ExpoEaseOut => ExpoEaseOut(t, d),
            EquationEnum.ExpoEaseInOut => ExpoEaseInOut(t, d),
            EquationEnum.QuadEaseIn => QuadEaseIn(t, d),
            EquationEnum.QuadEaseOut => QuadEaseOut(t, d),
            EquationEnum.QuadEaseInOut => QuadEaseInOut(t, d),
            EquationEnum.QuartEaseIn => QuartEaseIn(t, d),
            EquationEnum.QuartEaseOut => QuartEaseOut(t, d),
            EquationEnum.QuartEaseInOut => QuartEaseInOut(t, d),
            EquationEnum.QuintEaseIn => QuintEaseIn(t, d),
            EquationEnum.QuintEaseOut => QuintEaseOut(t, d),
            EquationEnum.QuintEaseInOut => QuintEaseInOut(t, d),
            EquationEnum.SineEaseIn => SineEaseIn(t, d),
            EquationEnum.SineEaseOut => SineEaseOut(t, d),
            EquationEnum.SineEaseInOut => SineEaseInOut(t, d),
            EquationEnum.Custom => Custom(t, d),
            EquationEnum.BackEaseOut_Strong => BackEaseOut_Strong(t, d),
            EquationEnum.BackEaseOut_Quick => BackEaseOut_Quick(t, d),
            _ => 0f,
        };
    }

    public static float Linear(float t, float d) => t / d;

    // The caller maps this through its own curve.
    public static float Custom(float t, float d) => t / d;

    public static float QuadEaseIn(float t, float d)
    {
        var u = t / d;
        return u * u;
    }

    public static float QuadEaseOut(float t, float d)
    {
        var u = t / d;
        return -u * (u - 2f);
    }

    public static float QuadEaseInOut(float t, float d)
    {
        var v = t / (d / 2f);
        // The halves meet at v = 1 with 0.5. A quarter of the way v = 0.5 gives 0.125, and at
        // three quarters v = 1.5 gives 0.875.
        return v < 1f ? 0.5f * v * v : -0.5f * ((v - 1f) * (v - 3f) - 1f);
    }

    public static float CubicEaseIn(float t, float d)
    {
        var u = t / d;
        return u * u * u;
    }

    public static float CubicEaseOut(float t, float d)
    {
        // w runs from -1 to 0, so its cube climbs from -1 to 0 and adding 1 lifts it into range;
        // halfway gives -0.125 + 1 = 0.875.
        var w = t / d - 1f;
        return w * w * w + 1f;
    }

    public static float CubicEaseInOut(float t, float d)
    {
        var v = t / (d / 2f);
        if (v < 1f)
            return 0.5f * v * v * v;
        var w = v - 2f;
        return 0.5f * (w * w * w + 2f);
    }

    public static float QuartEaseIn(float t, float d)
    {
        var u = t / d;
        return u * u * u * u;
    }

    public static float QuartEaseOut(float t, float d)
    {
        var w = t / d - 1f;
        // An even power drops the sign of w, so the curve is 1 - w⁴, not w⁴ + 1; halfway gives
        // 0.9375.
        return -(w * w * w * w - 1f);
    }

    public static float QuartEaseInOut(float t, float d)
    {
        var v = t / (d / 2f);
        if (v < 1f)
            return 0.5f * v * v * v * v;
        var w = v - 2f;
        // Negated for the same even power: at v = 1.5, w is -0.5 and the result 0.96875.
        return -0.5f * (w * w * w * w - 2f);
    }

    public static float QuintEaseIn(float t, float d)
    {
        var u = t / d;
        return u * u * u * u * u;
    }

    public static float QuintEaseOut(float t, float d)
    {
        var w = t / d - 1f;
        return w * w * w * w * w + 1f;
    }

    public static float QuintEaseInOut(float t, float d)
    {
        var v = t / (d / 2f);
        if (v < 1f)
            return 0.5f * v * v * v * v * v;
        var w = v - 2f;
        return 0.5f * (w * w * w * w * w + 2f);
    }

    /// <summary>
    /// A quarter turn of the cosine, so halfway gives about 0.293; SineEaseOut gives about 0.707
    /// there.
    /// </summary>
    public static float SineEaseIn(float t, float d) => 1f - MathF.Cos(t / d * (MathF.PI / 2f));

    public static float SineEaseOut(float t, float d) => MathF.Sin(t / d * (MathF.PI / 2f));

    public static float SineEaseInOut(float t, float d) => -0.5f * (MathF.Cos(MathF.PI * t / d) - 1f);

    public static float CircEaseIn(float t, float d)
    {
        var u = t / d;
        // A quarter circle: u = 0.6 gives 1 - 0.8 = 0.2. With t past d the root's argument turns
        // negative and the result is NaN.
        return 1f - MathF.Sqrt(1f - u * u);
    }

    public static float CircEaseOut(float t, float d)
    {
        var w = t / d - 1f;
        return MathF.Sqrt(1f - w * w);
    }

    public static float CircEaseInOut(float t, float d)
    {
        var v = t / (d / 2f);
        if (v < 1f)
            return -0.5f * (MathF.Sqrt(1f - v * v) - 1f);
        var w = v - 2f;
        // Mirrors the first half: v = 0.6 gives 0.1 and v = 1.4 gives 0.9.
        return 0.5f * (MathF.Sqrt(1f - w * w) + 1f);
    }

    /// <summary>
    /// The power alone would start at 2^-10, about 0.001, so t = 0 is answered separately.
    /// </summary>
    public static float ExpoEaseIn(float t, float d) => t == 0f ? 0f : MathF.Pow(2f, 10f * (t / d - 1f));

    /// <summary>
    /// Here the end is the inexact one, about 0.999. The test is exact, so only a t equal to d
    /// lands on 1.
    /// </summary>
    public static float ExpoEaseOut(float t, float d) => t == d ? 1f : 1f - MathF.Pow(2f, -10f * t / d);

    public static float ExpoEaseInOut(float t, float d)
    {
        // Both ends need an exact answer here, as the powers would give about 0.0005 and 0.9995.
        if (t == 0f)
            return 0f;
        if (t == d)
            return 1f;
        var v = t / (d / 2f);
        return v < 1f ? 0.5f * MathF.Pow(2f, 10f * (v - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (v - 1f)));
    }

    public static float BackEaseIn(float t, float d)
    {
        var u = t / d;
        // Negative while u is below s / (s + 1), about 0.63, with its lowest point near -0.1 at u
        // = 0.42.
        return u * u * ((BACK_OVERSHOOT + 1f) * u - BACK_OVERSHOOT);
    }

    public static float BackEaseOut(float t, float d) => BackOut(t / d, BACK_OVERSHOOT);

    public static float BackEaseOut_Strong(float t, float d) => BackOut(t / d, BACK_STRONG_OVERSHOOT);

    public static float BackEaseOut_Quick(float t, float d) => BackOut(t / d, BACK_QUICK_OVERSHOOT);

    public static float BackEaseInOut(float t, float d)
    {
        const float s = BACK_IN_OUT_OVERSHOOT;
        var v = t / (d / 2f);
        if (v < 1f)
            return 0.5f * (v * v * ((s + 1f) * v - s));
        var w = v - 2f;
        return 0.5f * (w * w * ((s + 1f) * w + s) + 2f);
    }

    public static float BounceEaseOut(float t, float d)
    {
        var u = t / d;
        // Four parabolas of equal steepness follow, each touching 1 where it meets the next; the
        // order of the tests selects the arc.
        if (u < 1f / BOUNCE_SPAN)
            return BOUNCE_FACTOR * u * u;
        if (u < 2f / BOUNCE_SPAN)
        {
            // Centres the arc on its lowest point, 0.75. At either edge u is 0.5 / 2.75 from the
            // centre, which adds 0.25 and gives 1; the later arcs work alike with 0.0625 and
            // 0.015625.
            u -= 1.5f / BOUNCE_SPAN;
            return BOUNCE_FACTOR * u * u + 0.75f;
        }
        if (u < 2.5f / BOUNCE_SPAN)
        {
            u -= 2.25f / BOUNCE_SPAN;
            return BOUNCE_FACTOR * u * u + 0.9375f;
        }
        u -= 2.625f / BOUNCE_SPAN;
        return BOUNCE_FACTOR * u * u + 0.984375f;
    }

    /// <summary>
    /// Plays the bounce backwards in time and upside down, so the small bounces come first.
    /// </summary>
    public static float BounceEaseIn(float t, float d) => 1f - BounceEaseOut(d - t, d);

    public static float BounceEaseInOut(float t, float d) =>
        t < d / 2f ? 0.5f * (1f - BounceEaseOut(d - 2f * t, d)) : 0.5f * BounceEaseOut(2f * t - d, d) + 0.5f;

    public static float ElasticEaseIn(float t, float d)
    {
        // Without this the decayed wave would start near -0.0005 instead of 0.
        if (t == 0f)
            return 0f;
        var u = t / d;
        if (u == 1f)
            return 1f;
        var p = d * ELASTIC_PERIOD;
        // A quarter-period shift puts the sine at -1 when w is 0, so the negated product ends at
        // 1.
        var s = p / 4f;
        var w = u - 1f;
        return -(MathF.Pow(2f, 10f * w) * MathF.Sin((w * d - s) * (2f * MathF.PI) / p));
    }

    public static float ElasticEaseOut(float t, float d)
    {
        if (t == 0f)
            return 0f;
        var u = t / d;
        // The wave has not quite died out at the end and would leave about 1.0005.
        if (u == 1f)
            return 1f;
        var p = d * ELASTIC_PERIOD;
        var s = p / 4f;
        return MathF.Pow(2f, -10f * u) * MathF.Sin((u * d - s) * (2f * MathF.PI) / p) + 1f;
    }

    public static float ElasticEaseInOut(float t, float d)
    {
        if (t == 0f)
            return 0f;
        var v = t / (d / 2f);
        if (v == 2f)
            return 1f;
        // The wave is measured in v, which runs twice as fast as t / d, so a swing of 0.45 lasts
        // 0.225 of the real duration.
        var p = d * ELASTIC_IN_OUT_PERIOD;
        var s = p / 4f;
        var w = v - 1f;
        var wave = MathF.Sin((w * d - s) * (2f * MathF.PI) / p);
        // The wave grows up to the middle and decays after it. At v = 1 it is -1, so both branches
        // give 0.5 and the halves join.
        return v < 1f ? -0.5f * (MathF.Pow(2f, 10f * w) * wave) : 0.5f * MathF.Pow(2f, -10f * w) * wave + 1f;
    }

    private static float BackOut(float u, float s)
    {
        // At u = 0, w is -1 and the terms in s cancel to leave 0; at u = 1, w is 0 and the result
        // 1. The overshoot thus changes only the path between the ends.
        var w = u - 1f;
        return w * w * ((s + 1f) * w + s) + 1f;
    }
}
