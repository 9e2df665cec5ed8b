/*
 * Checks the arithmetic of ScrollMotion on plain numbers, without a scene. The tests cover where
 * content may rest, the scale from 0 to 1, and the movement: measured speed, coasting, the elastic
 * edge and the spring back. SpringBack keeps its velocity in the caller's variable, so it must be
 * called with the same one frame after frame.
 */
using CsCheck;
using Vornhalix.Engine.Ui.Scrolling;

namespace Vornhalix.Engine.Tests.Ui.Scrolling;

public sealed class ScrollMotionTests
{
    [Theory]
    // A long list (content 1000, view 300 at 0): the lower edge may lie between -700 and 0.
    [InlineData(-100f, 1000f, 0f, 300f, 0f)]
    [InlineData(50f, 1000f, 0f, 300f, -50f)]
    [InlineData(-800f, 1000f, 0f, 300f, 100f)]
    // A short list rests against the top when asked, against the lower end otherwise.
    [InlineData(0f, 100f, 0f, 300f, 200f)]
    [InlineData(0f, 100f, 0f, 300f, 0f, false)]
    [InlineData(-40f, 100f, 0f, 300f, 40f, false)]
    public void The_correction_brings_content_back_inside_its_bounds(
        float contentMin,
        float contentSize,
        float viewMin,
        float viewSize,
        float expected,
        bool restAtMax = true
    )
    {
        // The result is the distance to move, not the new position: at -800 the limit is 300 -
        // 1000 = -700, so 100 is due. The short list rests at 300 - 100 = 200 against the top.
        Assert.Equal(expected, ScrollMotion.Correction(contentMin, contentSize, viewMin, viewSize, restAtMax), 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-350f, 0.5f)]
    [InlineData(-700f, 1f)]
    public void Normalised_positions_run_from_the_lower_to_the_upper_end(float contentMin, float expected)
    {
        // The position is the share of the 700 units of travel: -350 gives 0.5. The next line
        // checks the way back.
        Assert.Equal(expected, ScrollMotion.Normalized(contentMin, 1000f, 0f, 300f), 4);
        Assert.Equal(contentMin, ScrollMotion.FromNormalized(expected, 1000f, 0f, 300f), 3);
        // Content shorter than the view has no travel to divide by, and gives 0.
        Assert.Equal(0f, ScrollMotion.Normalized(0f, 100f, 0f, 300f));
    }

    [Fact]
    public void A_flick_coasts_by_the_deceleration_rate_and_comes_to_rest()
    {
        Assert.Equal(135f, ScrollMotion.Decay(1000f, 0.135f, 1f), 2);
        // Two half-second steps must slow the flick as much as one whole second, so coasting
        // doesn't depend on the frame rate.
        Assert.Equal(
            ScrollMotion.Decay(1000f, 0.135f, 1f),
            ScrollMotion.Decay(ScrollMotion.Decay(1000f, 0.135f, 0.5f), 0.135f, 0.5f),
            2
        );
        // 0.9 would decay to about 0.89, but so slow a speed is cut to zero; otherwise the content
        // would creep on.
        Assert.Equal(0f, ScrollMotion.Decay(0.9f, 0.5f, 0.016f));
        Assert.Equal(0f, ScrollMotion.Decay(1000f, 0f, 0.016f));
    }

    [Fact]
    public void The_measured_speed_follows_the_drag()
    {
        var velocity = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            velocity = ScrollMotion.TrackVelocity(velocity, moved: 10f, deltaSeconds: 1f / 60);
        }
        // 10 units in a sixtieth of a second is 600 per second, which the smoothed value reaches
        // within 60 frames.
        Assert.Equal(600f, velocity, 0);
        // A frame of no length keeps the old speed instead of dividing by zero.
        Assert.Equal(600f, ScrollMotion.TrackVelocity(600f, 5f, 0f));
    }

    [Fact]
    public void The_elastic_edge_gives_less_the_further_it_is_pulled_and_never_a_whole_view()
    {
        Gen.Float[0f, 100000f]
            .Select(Gen.Float[0f, 100000f])
            .Sample(
                (a, b) =>
                {
                    var (near, far) = a < b ? (a, b) : (b, a);
                    var shownNear = ScrollMotion.RubberBand(near, 400f);
                    var shownFar = ScrollMotion.RubberBand(far, 400f);
                    // The small allowance covers float rounding; the limit of one view has none.
                    return shownNear <= shownFar + 0.001f && shownFar < 400f && shownNear <= near + 0.001f;
                }
            );
        Assert.Equal(-ScrollMotion.RubberBand(80f, 400f), ScrollMotion.RubberBand(-80f, 400f));
    }

    [Fact]
    public void A_pulled_edge_springs_back_without_bouncing()
    {
        var offset = 120f;
        var velocity = 0f;
        var frames = 0;
        // The cap on frames makes a spring that never settles fail the checks below instead of
        // hanging the test.
        while (offset != 0 && frames < 600)
        {
            var next = ScrollMotion.SpringBack(offset, ref velocity, 0.1f, 1f / 60);
            // Each step must stay between rest and the last offset, so it neither crosses zero nor
            // moves away.
            Assert.InRange(next, 0f, offset);
            offset = next;
            frames++;
        }
        Assert.Equal(0f, offset);
        Assert.InRange(frames, 10, 120);
    }
}
