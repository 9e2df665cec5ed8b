/*
 * Checks how a curve is turned into a pose for each character of a line: a lift, a rotation, a
 * pivot and a scale. The tests call PoseFor directly with hand-made character places on a line
 * from 0 to WIDTH, so they need neither a host nor a text layout.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Effects;

public sealed class StyledTextCurveTests
{
    private const float WIDTH = 100f;

    /// <summary>
    /// The character is ten units wide around mid, and the final 4 comes back as the Y of the
    /// pose's pivot.
    /// </summary>
    private static CharacterPlace At(float mid) => new(true, mid - 5, mid + 5, 20, 0, 4);

    [Fact]
    public void The_flat_default_curve_leaves_every_character_in_place()
    {
        var curve = new StyledTextCurve();
        foreach (var mid in new[] { 5f, 50f, 95f })
        {
            Assert.True(curve.PoseFor(At(mid), 0, WIDTH).IsIdentity);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 45f)]
    [InlineData(50f, 25f, 0f)]
    [InlineData(95f, 4.75f, 322f)]
    public void An_arch_lifts_characters_by_its_height_and_turns_them_along_its_slope(
        float mid,
        float lift,
        float degrees
    )
    {
        // A parabola rising to 25 units at the middle, with slope +1 and -1 unit per unit at the edges.
        var curve = new StyledTextCurve
        {
            VertexCurve = new Curve(new CurveKey(0, 0, 0, 2), new CurveKey(0.5f, 0.5f), new CurveKey(1, 0, -2, 0)),
            CurveScale = 50,
        };

        var pose = curve.PoseFor(At(mid), 0, WIDTH);

        Assert.Equal(new Vector2(mid, 4), pose.Pivot);
        // Precision 0 compares the lift rounded to whole units.
        Assert.Equal(lift, pose.Offset.Y, 0);
        Assert.InRange(pose.Degrees, degrees - 5, degrees + 5);
        Assert.Equal(1f, pose.Scale);
    }
}
