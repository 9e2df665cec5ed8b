/*
 * Draws many numbers from CryptoRandom to check that Next includes its lower bound but not its
 * upper, and that NextDouble stays below 1.
 */
using CsCheck;
using Vornhalix.Server.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class CryptoRandomTests
{
    [Fact]
    public void Every_draw_stays_within_its_bounds_and_every_face_comes_up()
    {
        var random = new CryptoRandom();
        Gen.Int[-1_000, 1_000]
            .Select(Gen.Int[1, 1_000], (min, span) => (min, span))
            .Sample((min, span) => Assert.InRange(random.Next(min, min + span), min, min + span - 1));
        // A given face stays away from 2,000 fair rolls with odds of (5/6)^2000, practically
        // never.
        var faces = Enumerable.Range(0, 2_000).Select(_ => random.Next(0, 6) + 1).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 5, 6], faces.Order());
        Assert.All(
            Enumerable.Range(0, 1_000).Select(_ => random.NextDouble()),
            d => Assert.InRange(d, 0, 0.9999999999)
        );
    }
}
