/*
 * Pins the number generators to exact outputs and checks their ranges, along with the clock's
 * correction. NoiseRandom computes a draw from seed, position and salt alone, so putting the
 * position back replays the same numbers. FastRandom instead carries a state that moves with its
 * draws, so its tests depend on the number and order of calls.
 */
using CsCheck;
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class RandomGeneratorsTests
{
    /// <summary>
    /// Any change to the function's arithmetic breaks these values, and with them whatever relies
    /// on replaying a seed.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 0u, 436901570u)]
    [InlineData(0u, 1u, 0u, 725778245u)]
    [InlineData(7u, 3u, 1u, 1396999487u)]
    [InlineData(123456u, 99u, 42u, 527513378u)]
    [InlineData(uint.MaxValue, uint.MaxValue, uint.MaxValue, 942545556u)]
    public void The_noise_function_has_its_known_values(uint seed, uint position, uint salt, uint value)
    {
        Assert.Equal(value, NoiseRandom.Randomize(seed, position, salt));
    }

    [Fact]
    public void Draws_walk_the_positions_and_replay_from_a_seed_and_position()
    {
        var random = new NoiseRandom(0, 0);

        Assert.Equal([436901570u, 725778245u], new[] { random.NextUint(), random.NextUint() });
        Assert.Equal(2u, random.Position);

        // ToArray forces the five draws now; a lazy query would run only after the position was
        // put back.
        var drawn = Enumerable.Range(0, 5).Select(_ => random.Float(-1, 1, 3)).ToArray();
        random.SetSeedAndPosition(0, 2);
        Assert.Equal(drawn, Enumerable.Range(0, 5).Select(_ => random.Float(-1, 1, 3)));
        // The replay used positions 2 to 6, so this draw is at 7. Dividing by the largest uint
        // means that 1.0 itself can come out.
        Assert.Equal(NoiseRandom.Randomize(0, 7, 0) / 4294967295.0, random.NextDouble());
    }

    /// <summary>
    /// The upper bound is excluded for integers, so Int(3, 4) can only give 3. Floats may reach it,
    /// and equal bounds return that bound.
    /// </summary>
    [Fact]
    public void Ranges_hold_their_bounds()
    {
        Gen.Select(Gen.UInt, Gen.UInt, Gen.Int[-1000, 1000], Gen.Int[1, 1000])
            .Sample(
                (seed, salt, lower, width) =>
                {
                    var random = new NoiseRandom(seed, 0);
                    var value = random.Int(lower, lower + width, salt);
                    Assert.InRange(value, lower, lower + width - 1);
                    Assert.Equal(3, random.Int(3, 4, salt));
                    Assert.Equal(2.5f, random.Float(2.5f, 2.5f, salt));
                    Assert.InRange(random.Float(lower, lower + width, salt), lower, lower + width);
                    var fast = new FastRandom((int)seed);
                    Assert.InRange(fast.Next(lower, lower + width, (int)salt), lower, lower + width - 1);
                },
                iter: 2000
            );
    }

    [Fact]
    public void The_fast_generator_follows_its_xorshift_sequence()
    {
        var first = new FastRandom(5);
        var second = new FastRandom(5);

        Assert.Equal([94, 92, 74, 20, 73], Enumerable.Range(0, 5).Select(_ => first.Next(0, 100)));
        // Shows the state after exactly five draws, so it must follow the line above. The salted
        // draws use a second generator to start again from the seed.
        Assert.Equal("FastRandom X:1986027548, Y:1596830984, Z:439300233, W:3729252085", first.ToString());
        Assert.Equal([2, -10, 8, -6, 6], Enumerable.Range(0, 5).Select(_ => second.Next(-10, 10, 3)));
    }

    [Fact]
    public void The_clock_takes_off_its_correction()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Timestamp.TimestampCorrection = 100;
        try
        {
            // Reading the real clock before and after brackets the call, so a second ticking over
            // in between cannot fail the test.
            Assert.InRange(Timestamp.Now(), before - 100, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 100);
        }
        finally
        {
            // The correction is static and would shift the clock for later tests.
            Timestamp.TimestampCorrection = 0;
        }
    }
}
