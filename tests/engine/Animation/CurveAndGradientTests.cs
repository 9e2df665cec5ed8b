/*
 * Pins curves, gradients and hexadecimal colour parsing to sample values, including keys given out
 * of order, empty inputs and times outside the keys.
 */
namespace Vornhalix.Engine.Tests.Animation;

public sealed class CurveAndGradientTests
{
    /// <summary>
    /// Between the ends the value is t * t * (3 - 2t): at 0.25 that is 0.0625 * 2.5 = 0.15625.
    /// </summary>
    public static TheoryData<float, float> EaseCases =>
        new()
        {
            { -1f, 0f },
            { 0f, 0f },
            { 0.25f, 0.15625f },
            { 0.5f, 0.5f },
            { 1f, 1f },
            { 2f, 1f },
        };

    [Theory]
    [MemberData(nameof(EaseCases))]
    public void An_ease_in_out_follows_the_smooth_step_and_holds_its_ends(float time, float value)
    {
        Assert.Equal(value, Curve.EaseInOut(0, 0, 1, 1).Evaluate(time), 5);
    }

    [Fact]
    public void Lines_steps_and_unordered_keys_evaluate_as_drawn()
    {
        Assert.Equal(7.5f, Curve.Linear(0, 5, 2, 10).Evaluate(1));
        // An infinite out tangent holds the key's value until the next key, so time 1.5 still
        // reads 3 and not a blend towards 9.
        var step = new Curve(
            new CurveKey(1, 3, OutTangent: float.PositiveInfinity),
            new CurveKey(0, 1),
            new CurveKey(2, 9)
        );
        Assert.Equal(3f, step.Evaluate(1.5f));
        Assert.Equal([0f, 1f, 2f], step.Keys.Select(k => k.Time));
        Assert.Equal(0f, new Curve().Evaluate(0.3f));
        Assert.Equal(4f, Curve.Constant(4).Evaluate(100));
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_keys_separately_or_holds_them_when_fixed()
    {
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        ColorStop[] colors = [new(1f, blue), new(0f, red)];
        AlphaStop[] alphas = [new(0f, 1f), new(0.5f, 0f)];

        var blend = new Gradient(colors, alphas);
        var hold = new Gradient(colors, alphas, GradientMode.Fixed);

        Assert.Equal(new Color(0.5f, 0, 0.5f, 0f), blend.Evaluate(0.5f));
        // At 0.25 the colour is a quarter of the way from red to blue, while alpha, which reaches
        // 0 at 0.5, is already halved.
        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.5f), blend.Evaluate(0.25f));
        Assert.Equal(blue with { A = 0f }, blend.Evaluate(3f));
        // Fixed takes the next key after the time: blue at 1 and alpha 0 at 0.5.
        Assert.Equal(blue with { A = 0f }, hold.Evaluate(0.25f));
        Assert.Equal(Color.White, new Gradient([], []).Evaluate(0.5f));
    }

    [Theory]
    [InlineData("#D9A441", 0xFFD9A441u)]
    [InlineData("14171C", 0xFF14171Cu)]
    [InlineData("#11223380", 0x80112233u)]
    public void Hexadecimal_colours_read_to_their_packed_value(string text, uint argb)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        // The text puts alpha last and the packed value puts it first, so 11223380 becomes
        // 0x80112233; six digits get alpha FF.
        Assert.Equal(argb, color.ToArgb());
        Assert.Equal(color, Color.FromArgb(argb));
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("zzzzzz")]
    [InlineData("")]
    public void Other_texts_are_not_colours(string text) => Assert.False(Color.TryParseHex(text, out _));
}
