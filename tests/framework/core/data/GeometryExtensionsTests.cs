/*
 * Checks the remainder, arc, sweep, min/max, vector conversion and smoothing helpers of
 * MathExtensions and its companions. Plain formulas are compared with worked values, within a
 * tolerance where floats are rounded. The smoothing tests step a value frame by frame, feeding
 * back the result and the velocity held by the caller, and check the whole path as well as the
 * end.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class GeometryExtensionsTests
{
    private const float TOLERANCE = 1e-5f;

    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(-10, 5, 0)]
    [InlineData(7, 0, 7)]
    [InlineData(int.MinValue, -1, 0)]
    [InlineData(int.MinValue, int.MaxValue, int.MaxValue - 1)]
    public void Integer_remainders_are_taken_positive(int x, int m, int result)
    {
        Assert.Equal(result, MathExtensions.PositiveMod(x, m));
    }

    [Theory]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(-0.5f, 360f, 359.5f)]
    [InlineData(725f, 360f, 5f)]
    public void Float_remainders_are_taken_positive(float x, float m, float result)
    {
        Assert.Equal(result, MathExtensions.PositiveMod(x, m), TOLERANCE);
    }

    [Theory]
    [InlineData(270f, 2f, MathF.PI)]
    [InlineData(-90f, 2f, MathF.PI)]
    [InlineData(180f, 1f, MathF.PI)]
    [InlineData(360f, 1f, 0f)]
    public void Arcs_are_measured_the_short_way_round(float degrees, float radius, float arc)
    {
        Assert.Equal(arc, MathExtensions.ArcDistanceFromOrigin(degrees, radius), 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void The_sweep_runs_from_minus_to_plus_a_quarter_turn(float val, float cos, float sin)
    {
        Assert.Equal(cos, MathExtensions.Cos(val), TOLERANCE);
        Assert.Equal(sin, MathExtensions.Sin(val), TOLERANCE);
    }

    [Fact]
    public void The_least_and_greatest_of_four()
    {
        Assert.Equal((-2f, 9f), (MathExtensions.MinOf4(3, -2, 9, 0), MathExtensions.MaxOf4(3, -2, 9, 0)));
        Assert.Equal(new Vector3(1, 2, 5), new Vector2(1, 2).ToVector3(5));
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 5).ToVector2());
    }

    [Fact]
    public void A_spring_settles_on_its_goal_without_overshooting()
    {
        var velocity = 0f;
        var value = 0f;
        // 120 frames of 1/60 s make two seconds, ten times the smoothing time, which is long
        // enough to come within 0.001 of the goal.
        for (var frame = 0; frame < 120; frame++)
        {
            value = MathExtensions.SmoothDamp(value, 10f, ref velocity, 0.2f, 1f / 60);
            Assert.InRange(value, 0f, 10f);
        }
        Assert.Equal(10f, value, 1e-3f);
    }

    [Fact]
    public void Smoothing_towards_the_same_rotation_of_opposite_sign_takes_the_short_way()
    {
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        var goal = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        // A quaternion and its negation are the same rotation, but blending the raw components
        // towards this one would go the long way round.
        var flipped = new Quaternion(-goal.X, -goal.Y, -goal.Z, -goal.W);
        var deriv = default(Quaternion);
        var rotation = start;

        for (var frame = 0; frame < 240; frame++)
        {
            rotation = MathExtensions.SmoothDamp(rotation, flipped, ref deriv, 0.1f, 1f / 60);
            // Taking the long way round would pass through angles far outside the two ends.
            var angle = 2 * MathF.Atan2(rotation.Z, rotation.W);
            Assert.InRange(angle, 0.05f, 0.35f);
        }
        // The sign of the result is free, so the absolute dot product is compared: 1 means the
        // same rotation.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(rotation, goal)), 1e-4f);
    }
}
