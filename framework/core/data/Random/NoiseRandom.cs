namespace Vornhalix.Data;

/// <summary>
/// A generator whose every draw is a noise function of its seed and the index of the draw, so a sequence is
/// replayed exactly by restoring both; a salt draws independent values at one index.
/// </summary>
public sealed class NoiseRandom
{
    public const uint BIT_NOISE1 = 3039394381;
    public const uint BIT_NOISE2 = 1759714724;
    public const uint BIT_NOISE3 = 458671337;

    private const double MAX_WORD = uint.MaxValue;

    public NoiseRandom(uint seed, uint position) => SetSeedAndPosition(seed, position);

    public NoiseRandom()
        : this(unchecked((uint)Environment.TickCount), 0) { }

    /// <summary>The index of the next draw.</summary>
    public uint Position { get; set; }

    public uint Seed { get; set; }

    public void SetSeedAndPosition(uint seed, uint position)
    {
        Seed = seed;
        Position = position;
    }

    /// <summary>The noise function itself; it leaves every generator as it is.</summary>
    public static uint Randomize(uint seed, uint position, uint salt)
    {
        unchecked
        {
            var m = position * BIT_NOISE1 + seed + salt;
            m ^= m >> 8;
            m += BIT_NOISE2;
            m ^= m << 8;
            m *= BIT_NOISE3;
            m ^= m >> 8;
            return m;
        }
    }

    public uint NextUint(uint salt = 0) => Randomize(Seed, Position++, salt);

    /// <summary>A value from 0 to 1, both included.</summary>
    public double NextDouble(uint salt = 0) => NextUint(salt) / MAX_WORD;

    /// <summary>A value from the lower to the upper bound, both reachable.</summary>
    public float Float(float lowerBoundInclusive, float upperBoundInclusive, uint salt = 0)
    {
        var span = upperBoundInclusive - lowerBoundInclusive;
        return (float)(NextDouble(salt) * span) + lowerBoundInclusive;
    }

    /// <summary>A value from the lower bound up to, not including, the upper one.</summary>
    public int Int(int lowerBoundInclusive, int upperBoundExclusive, uint salt = 0)
    {
        var span = unchecked(upperBoundExclusive - lowerBoundInclusive);
        var offset = (long)NextUint(salt) % span;
        return unchecked(lowerBoundInclusive + (int)offset);
    }
}
