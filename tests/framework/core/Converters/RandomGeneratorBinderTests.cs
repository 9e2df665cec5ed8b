/*
 * Tests a component that draws a random number when activated and publishes it both as a float and
 * as a wrapped whole number.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Converters;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Converters;

public sealed class RandomGeneratorBinderTests
{
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(2f, 5f)]
    [InlineData(-3f, 3f)]
    [InlineData(0f, 0.5f)]
    [InlineData(10f, 20f)]
    public void One_draw_on_waking_lies_between_the_bounds_and_its_whole_part_wraps_below_the_upper_one(
        float min,
        float max
    )
    {
        using var host = new HeadlessHost(64, 64);
        // A single draw could meet the bounds by chance, so each pair is tried fifty times.
        for (var i = 0; i < 50; i++)
        {
            var binder = new SceneObject("dice", active: false).AddComponent<RandomGeneratorBinder>();
            binder.Min = min;
            binder.Max = max;
            binder.SceneObject.SetActive(true);

            var drawn = binder.Get<float>("_randomFloat");
            var wrap = (int)max;
            var whole = (int)MathF.Floor(drawn);
            Assert.InRange(drawn, min, max);
            // An upper bound of 0.5 is cut to 0, which cannot divide, so the whole part is used
            // unwrapped. With a bound of 3, a draw of -2.5 is floored to -3 and wraps to 0.
            Assert.Equal(wrap == 0 ? whole : whole % wrap, binder.Get<int>("_randomInt"));
            binder.SceneObject.Destroy();
        }
    }
}
