/*
 * Feeds timed presses to a click counter and checks the series number that each one returns.
 */
using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Tests.Events;

public sealed class ClickCounterTests
{
    /// <summary>
    /// Each press is written as time:x. A gap of 0.5 or a shift of 10 still continues a series,
    /// while a gap of 0.6 or a shift of 15 starts again at 1. In the third case the last press is
    /// compared with the second, not the first, and so returns 2.
    /// </summary>
    [Theory]
    [InlineData("0:0 0.3:0 0.6:0", "1 2 3")]
    [InlineData("0:0 0.3:0 0.9:0", "1 2 1")]
    [InlineData("0:0 0.2:15 0.4:15", "1 1 2")]
    [InlineData("0:0 0.5:0", "1 2")]
    [InlineData("0:0 0.2:10", "1 2")]
    public void Presses_close_in_time_and_place_form_one_series(string presses, string expectedCounts)
    {
        var counter = new ClickCounter();
        var counts = presses
            .Split(' ')
            .Select(press => press.Split(':'))
            .Select(parts =>
                counter.Press(
                    double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
                    new Vector2(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0)
                )
            );
        // Select is lazy, so the presses reach the counter here, in order, as Join walks them.
        Assert.Equal(expectedCounts, string.Join(' ', counts));
    }

    [Fact]
    public void A_reset_starts_a_new_series()
    {
        var counter = new ClickCounter();
        counter.Press(0, Vector2.Zero);
        counter.Reset();
        Assert.Equal(1, counter.Press(0.1, Vector2.Zero));
    }
}
