/*
 * Pins down the easing curves of EvaluateEquation, which maps an elapsed time and a duration to a
 * progress value. A table checks every listed curve at five points, and further tests cover exact
 * ends, unknown numbers and the height of the overshoot. The last test fixes the numeric values of
 * the enumeration. Progress starts at 0 and ends at 1, but back and elastic curves leave that
 * range on the way.
 */
using Vornhalix.Framework.Presentation;
using static Vornhalix.Framework.Presentation.TweenEquation;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class TweenEquationTests
{
    /// <summary>
    /// The table is rounded to six decimals and the curves are evaluated in single precision; this
    /// margin covers both and is still far smaller than the gap between two different curves at
    /// most points.
    /// </summary>
    private const float TOLERANCE = 2e-5f;

    // Values at u = 0, 0.25, 0.5, 0.75 and 1, worked out from the textbook formulas in double precision.
    [Theory]
    [InlineData(EquationEnum.Linear, 0f, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(EquationEnum.Custom, 0f, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(EquationEnum.QuadEaseIn, 0f, 0.0625f, 0.25f, 0.5625f, 1f)]
    [InlineData(EquationEnum.QuadEaseOut, 0f, 0.4375f, 0.75f, 0.9375f, 1f)]
    [InlineData(EquationEnum.QuadEaseInOut, 0f, 0.125f, 0.5f, 0.875f, 1f)]
    [InlineData(EquationEnum.CubicEaseIn, 0f, 0.015625f, 0.125f, 0.421875f, 1f)]
    [InlineData(EquationEnum.CubicEaseOut, 0f, 0.578125f, 0.875f, 0.984375f, 1f)]
    [InlineData(EquationEnum.CubicEaseInOut, 0f, 0.0625f, 0.5f, 0.9375f, 1f)]
    [InlineData(EquationEnum.QuartEaseIn, 0f, 0.003906f, 0.0625f, 0.316406f, 1f)]
    [InlineData(EquationEnum.QuartEaseOut, 0f, 0.683594f, 0.9375f, 0.996094f, 1f)]
    [InlineData(EquationEnum.QuartEaseInOut, 0f, 0.03125f, 0.5f, 0.96875f, 1f)]
    [InlineData(EquationEnum.QuintEaseIn, 0f, 0.000977f, 0.03125f, 0.237305f, 1f)]
    [InlineData(EquationEnum.QuintEaseOut, 0f, 0.762695f, 0.96875f, 0.999023f, 1f)]
    [InlineData(EquationEnum.QuintEaseInOut, 0f, 0.015625f, 0.5f, 0.984375f, 1f)]
    [InlineData(EquationEnum.SineEaseIn, 0f, 0.076120f, 0.292893f, 0.617317f, 1f)]
    [InlineData(EquationEnum.SineEaseOut, 0f, 0.382683f, 0.707107f, 0.923880f, 1f)]
    [InlineData(EquationEnum.SineEaseInOut, 0f, 0.146447f, 0.5f, 0.853553f, 1f)]
    [InlineData(EquationEnum.CircEaseIn, 0f, 0.031754f, 0.133975f, 0.338562f, 1f)]
    [InlineData(EquationEnum.CircEaseOut, 0f, 0.661438f, 0.866025f, 0.968246f, 1f)]
    [InlineData(EquationEnum.CircEaseInOut, 0f, 0.066987f, 0.5f, 0.933013f, 1f)]
    [InlineData(EquationEnum.ExpoEaseIn, 0f, 0.005524f, 0.03125f, 0.176777f, 1f)]
    [InlineData(EquationEnum.ExpoEaseOut, 0f, 0.823223f, 0.96875f, 0.994476f, 1f)]
    [InlineData(EquationEnum.ExpoEaseInOut, 0f, 0.015625f, 0.5f, 0.984375f, 1f)]
    [InlineData(EquationEnum.BackEaseIn, 0f, -0.064137f, -0.087698f, 0.182590f, 1f)]
    [InlineData(EquationEnum.BackEaseOut, 0f, 0.817410f, 1.087697f, 1.064137f, 1f)]
    [InlineData(EquationEnum.BackEaseInOut, 0f, -0.099682f, 0.5f, 1.099682f, 1f)]
    [InlineData(EquationEnum.BackEaseOut_Strong, 0f, 1.421875f, 1.625f, 1.265625f, 1f)]
    [InlineData(EquationEnum.BackEaseOut_Quick, 0f, 0.6625f, 0.95f, 1.0125f, 1f)]
    [InlineData(EquationEnum.BounceEaseOut, 0f, 0.472656f, 0.765625f, 0.972656f, 1f)]
    [InlineData(EquationEnum.BounceEaseIn, 0f, 0.027344f, 0.234375f, 0.527344f, 1f)]
    [InlineData(EquationEnum.BounceEaseInOut, 0f, 0.117188f, 0.5f, 0.882812f, 1f)]
    [InlineData(EquationEnum.ElasticEaseIn, 0f, -0.005524f, -0.015625f, 0.088388f, 1f)]
    [InlineData(EquationEnum.ElasticEaseOut, 0f, 0.911612f, 1.015625f, 1.005524f, 1f)]
    [InlineData(EquationEnum.ElasticEaseInOut, 0f, 0.011969f, 0.5f, 0.988031f, 1f)]
    public void Each_curve_passes_its_known_values(
        EquationEnum equation,
        float atStart,
        float atQuarter,
        float atHalf,
        float atThreeQuarters,
        float atEnd
    )
    {
        // A duration of 2 s checks that time is divided by the duration, not taken as the fraction.
        const float duration = 2f;
        // The ease-out rows mirror the ease-in rows, out(u) = 1 - in(1 - u), which helps when
        // checking or adding a row: QuadEaseIn gives 0.0625 at 0.25, so QuadEaseOut gives 0.9375
        // at 0.75.
        float[] expected = [atStart, atQuarter, atHalf, atThreeQuarters, atEnd];
        for (var i = 0; i < expected.Length; i++)
        {
            // Yields 0, 0.5, 1, 1.5 and 2 seconds, the five fractions of the table scaled by the
            // duration.
            var t = duration * i / 4f;
            Assert.InRange(EvaluateEquation(equation, t, duration), expected[i] - TOLERANCE, expected[i] + TOLERANCE);
        }
    }

    [Theory]
    [InlineData(EquationEnum.ElasticEaseIn)]
    [InlineData(EquationEnum.ElasticEaseOut)]
    [InlineData(EquationEnum.ElasticEaseInOut)]
    [InlineData(EquationEnum.ExpoEaseIn)]
    [InlineData(EquationEnum.ExpoEaseOut)]
    [InlineData(EquationEnum.ExpoEaseInOut)]
    public void Elastic_and_exponential_curves_meet_their_ends_exactly(EquationEnum equation)
    {
        // The textbook exponential 2^(10(u - 1)) gives about 0.00098 at u = 0, not 0, so the ends
        // need handling of their own. Without it a tween would begin with a small jump or stop
        // just beside its target.
        Assert.Equal(0f, EvaluateEquation(equation, 0f, 0.7f));
        Assert.Equal(1f, EvaluateEquation(equation, 0.7f, 0.7f));
    }

    /// <summary>
    /// The numbers sit next to the defined ones: 32 follows Custom at 31, and 200 and 203 enclose
    /// the pair 201 and 202. A negative number must not fail either.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(200)]
    [InlineData(203)]
    [InlineData(-1)]
    public void A_number_outside_the_enumeration_gives_zero(int number)
    {
        // Quarter steps are exact in binary, so the loop does reach t = 1, where an unknown curve
        // still gives 0 and not 1.
        for (var t = 0f; t <= 1f; t += 0.25f)
            Assert.Equal(0f, EvaluateEquation((EquationEnum)number, t, 1f));
    }

    [Theory]
    [InlineData(EquationEnum.BackEaseOut, 0.58f, 1.100f)]
    [InlineData(EquationEnum.BackEaseOut_Strong, 0.43f, 1.653f)]
    [InlineData(EquationEnum.BackEaseOut_Quick, 0.75f, 1.0125f)]
    public void Back_out_variants_overshoot_most_near_their_peak(EquationEnum equation, float peakAt, float peak)
    {
        var highest = float.MinValue;
        var highestAt = 0f;
        // A fine scan is needed because the table misses the top: BackEaseOut is about 1.088 at
        // 0.5 and 1.064 at 0.75, but peaks at 1.100 near 0.58.
        for (var i = 0; i <= 1000; i++)
        {
            var value = EvaluateEquation(equation, i / 1000f, 1f);
            // The strict comparison keeps the first of several equal maxima.
            if (value > highest)
                (highest, highestAt) = (value, i / 1000f);
        }
        Assert.InRange(highest, peak - 0.001f, peak + 0.001f);
        // The place gets a wider margin than the height because a curve is nearly flat around its
        // top, where tiny rounding differences can shift the highest sample.
        Assert.InRange(highestAt, peakAt - 0.02f, peakAt + 0.02f);
    }

    [Fact]
    public void The_enumeration_keeps_the_numbers_stored_in_authored_data()
    {
        // Data that stores a curve by number would silently play another one if members were
        // renumbered. One value from the middle and the two at 30 and 31 reveal a member inserted
        // before them, which shifts what follows.
        Assert.Equal(11, (int)EquationEnum.CubicEaseOut);
        Assert.Equal(31, (int)EquationEnum.Custom);
        Assert.Equal(30, (int)EquationEnum.SineEaseInOut);
        // These two lie apart from the run that ends at 31, so they need their own checks.
        Assert.Equal(201, (int)EquationEnum.BackEaseOut_Strong);
        Assert.Equal(202, (int)EquationEnum.BackEaseOut_Quick);
    }
}
