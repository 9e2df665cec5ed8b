/*
 * Checks the pure arithmetic behind the sight overlays, without a scene. Settings in inches become
 * draw parameters through SightParameters.Of, and SightGeometry turns those into a zone and corner
 * lines in millimetres. The wheel functions are tested apart, from a front size alone.
 */
using Vornhalix.Game.Table.Sight;

namespace Vornhalix.Game.Tests.Table.Sight;

public sealed class SightGeometryTests
{
    /// <summary>
    /// Bases are given in millimetres and stored in inches, so 25 becomes 0.98425. The two reaches
    /// are already inches and pass unchanged.
    /// </summary>
    private static SimpleLinesOfSightModel Settings(
        float widthMm,
        float lengthMm,
        bool round,
        int circle,
        int corners,
        bool hasCircle,
        bool hasCorners
    ) =>
        new()
        {
            Width = widthMm / 25.4f,
            Height = lengthMm / 25.4f,
            IsRoundBase = round,
            DistanceCircle = circle,
            DistanceCorners = corners,
            HasCircle = hasCircle,
            HasCorners = hasCorners,
        };

    /// <summary>
    /// Distance is the longer reach among those switched on. In the third row the corners are off,
    /// so it is 12 and the corners ratio stays at 1 instead of 24 / 12. A round base reports no
    /// width or height, and its radius is added to both reaches: (12 + 0.5) / (24 + 0.5).
    /// </summary>
    public static TheoryData<SimpleLinesOfSightModel, float[]> Overlays =>
        new()
        {
            // width, height, distance, zone ratio, corners ratio, radius
            { Settings(25, 25, false, 12, 24, true, true), [0.98425f, 0.98425f, 24, 0.5f, 1, 0] },
            { Settings(25.4f, 25.4f, true, 12, 24, true, true), [0, 0, 24, 12.5f / 24.5f, 1, 0.5f] },
            { Settings(25, 25, false, 12, 24, true, false), [0.98425f, 0.98425f, 12, 1, 1, 0] },
            { Settings(25, 25, false, 12, 24, false, true), [0.98425f, 0.98425f, 24, 0.5f, 1, 0] },
            { Settings(25, 25, false, 30, 24, true, true), [0.98425f, 0.98425f, 30, 1, 0.8f, 0] },
        };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void An_overlay_draws_each_reach_as_a_share_of_the_longer_one(SimpleLinesOfSightModel m, float[] expected)
    {
        var p = SightParameters.Of(m);
        float[] actual = [p.Width, p.Height, p.Distance, p.CircleRatio, p.CornersRatio, p.CurvedBaseRadius];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], actual[i], 4);
        }
        Assert.Equal((m.HasCircle, m.HasCorners), (p.Circle, p.CornerLines));
    }

    [Theory]
    [InlineData(100f, 50f, false)]
    [InlineData(32f, 32f, true)]
    public void A_zone_and_its_corner_lines_end_at_their_reach_from_the_base(float width, float length, bool round)
    {
        var p = SightParameters.Of(Settings(width, length, round, 12, 24, true, true));
        var zone = SightGeometry.ZoneOf(p);
        // A 12-inch zone ends 304.8 mm beyond the base's front edge, a round base's too.
        Assert.Equal(length / 2 + 304.8f, zone.HalfLength + zone.Radius, 2);
        Assert.Equal(width / 2 + 304.8f, zone.HalfWidth + zone.Radius, 2);

        Span<(Vector2 From, Vector2 To)> lines = stackalloc (Vector2, Vector2)[4];
        SightGeometry.CornerLines(p, lines);
        var (from, to) = lines[0];
        // The corner reach of 24 inches is 24 * 25.4 = 609.6 mm, measured from the base's corner
        // and not from its centre.
        Assert.Equal(609.6f, Vector2.Distance(from, to), 2);
        // The line leaves the base's front right corner halfway between its two sides.
        Assert.Equal(to.X - from.X, to.Y - from.Y, 3);
        // A round base has no corner, so the line starts on its rim at 45 degrees: 16 * 0.7071 =
        // 11.31 on both axes.
        var corner = round ? new Vector2(16f, 16f) * MathF.Sqrt(0.5f) : new Vector2(width / 2, length / 2);
        Assert.Equal(corner.X, from.X, 3);
        Assert.Equal(corner.Y, from.Y, 3);
    }

    [Fact]
    public void The_far_corner_sweeps_a_quarter_circle_about_the_near_one_with_a_tick_each_inch()
    {
        const float size = 4f;
        var start = SightGeometry.WheelPoint(size, 0f);
        var end = SightGeometry.WheelPoint(size, MathF.PI / 2);
        // The square is centred on the origin, so the near corner is (-2, -2). Start and end both
        // lie 4 from it, a quarter turn apart.
        Assert.Equal(new Vector2(2f, -2f), start);
        Assert.Equal(-2f, end.X, 5);
        Assert.Equal(2f, end.Y, 5);
        // A quarter wheel of a four-inch front carries its far corner 6.28 inches.
        Assert.Equal(6, SightGeometry.WheelTicks(size));
        Assert.Equal(0, SightGeometry.WheelTicks(0f));
    }
}
