using System.Globalization;

namespace Vornhalix.Data;

/// <summary>A small, fast xorshift generator of integers in a range.</summary>
public sealed class FastRandom
{
    public const uint Initial_Y = 842502087;
    public const uint Initial_Z = 3579807591;
    public const uint Initial_W = 273326509;

    /// <summary>Exactly 2^-31: turns 31 random bits into a fraction below 1.</summary>
    public const double REAL_UNIT_INT = 4.656612873077393e-10;

    private const uint SEED_FACTOR = 1073676287;
    private const uint LOW_31_BITS = 0x7FFFFFFF;

    public FastRandom()
        : this(unchecked((uint)Environment.TickCount), Initial_Y, Initial_Z, Initial_W) { }

    public FastRandom(int seed)
        : this(unchecked((uint)seed * SEED_FACTOR), Initial_Y, Initial_Z, Initial_W) { }

    public FastRandom(uint x, uint y, uint z, uint w) => (X, Y, Z, W) = (x, y, z, w);

    public uint X { get; set; }

    public uint Y { get; set; }

    public uint Z { get; set; }

    public uint W { get; set; }

    /// <summary>A value from the lower bound up to, not including, the upper one.</summary>
    public int Next(int lowerBound, int upperBound, int salt = 0)
    {
        unchecked
        {
            var t = X + (uint)salt * SEED_FACTOR;
            t ^= t << 11;
            var w = W;
            (X, Y, Z) = (Y, Z, w);
            W = w ^ (w >> 19) ^ t ^ (t >> 8);
            var span = upperBound - lowerBound;
            return lowerBound + (int)((W & LOW_31_BITS) * REAL_UNIT_INT * span);
        }
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"FastRandom X:{X}, Y:{Y}, Z:{Z}, W:{W}");
}
