/*
 * Exercises the object, type, delegate, disposal and random-pick helpers with plain values and no
 * engine host. The generator behind RandomUtil.Random is the one piece of shared state: the pick
 * test moves it to a known point and puts it back afterwards. Two private fixtures serve the rest,
 * a class with one null property and an enum declared out of numeric order.
 */
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class ObjectAndRandomExtensionsTests
{
    [Fact]
    public void A_dictionary_holds_the_present_properties_of_the_asked_type()
    {
        // Missing is null and so gets no key in either result. The string variant also drops
        // Count, which is an int.
        var source = new Sample();
        Assert.Equal(["Name", "Count"], source.ToDictionary()!.Keys);
        Assert.Equal(["Name"], source.ToDictionary<string>()!.Keys);
        Assert.Null(((object?)null).ToDictionary());
    }

    [Theory]
    [InlineData(typeof(sbyte), true)]
    [InlineData(typeof(ulong), true)]
    [InlineData(typeof(decimal), true)]
    [InlineData(typeof(float), true)]
    [InlineData(typeof(char), false)]
    [InlineData(typeof(bool), false)]
    [InlineData(typeof(DayOfWeek), false)]
    [InlineData(typeof(string), false)]
    public void Numeric_types(Type type, bool numeric) => Assert.Equal(numeric, type.IsNumericType());

    [Fact]
    public void Type_checks_and_factories()
    {
        Assert.True("a".IsOfType<string>());
        Assert.False(((object?)null).IsOfType<string>());
        Assert.NotSame(ObjectExtensions.New<Sample>.Create(), ObjectExtensions.New<Sample>.Create());
    }

    [Fact]
    public void Safe_calls_pass_arguments_and_dispose_clears()
    {
        var got = 0;
        Action<int, int>? add = (a, b) => got = a + b;
        add.SafeCall(2, 3);
        ((Action<int>?)null).SafeCall(1);
        Assert.Equal(5, got);
        var stream = new MemoryStream();
        Assert.Null(stream.SafeDispose());
        Assert.False(stream.CanRead);
        Assert.Null(((MemoryStream?)null).SafeDispose());
    }

    [Fact]
    public void Picks_follow_the_shared_generator()
    {
        var random = RandomUtil.Random;
        var (seed, position) = (random.Seed, random.Position);
        try
        {
            random.SetSeedAndPosition(7, 0);
            // A second generator with the same seed and position predicts the draw. Enum.GetValues
            // sorts by value, so index 0 is Light, 1 is Mid and 2 is Dark.
            var expected = Enum.GetValues<Shade>()[new Vornhalix.Data.NoiseRandom(7, 0).Int(0, 3)];
            Assert.Equal(expected, RandomUtil.PickOne<Shade>());
            Assert.Equal(1u, random.Position);
            Assert.Throws<ArgumentException>(() => RandomUtil.PickOne(Array.Empty<int>()));
            Assert.Equal(5, RandomUtil.PickOne(new[] { 5 }));
        }
        finally
        {
            // Restored even when an assertion fails, because later users of the shared generator
            // would otherwise continue from seed 7.
            random.SetSeedAndPosition(seed, position);
        }
    }

    private enum Shade
    {
        Dark = 2,
        Light = 0,
        Mid = 1,
    }

    private sealed class Sample
    {
        public string Name { get; } = "n";
        public int Count { get; } = 3;
        public string? Missing { get; }
    }
}
