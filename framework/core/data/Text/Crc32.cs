/*
 * Checksums a byte span with one lookup per byte in a table computed once at type initialization
 * and only read afterwards.
 */
namespace Vornhalix.Data;

/// <summary>The CRC-32 of gzip and zip (reflected polynomial 0xEDB88320).</summary>
internal static class Crc32
{
    private const uint POLYNOMIAL = 0xEDB88320u;
    private const int BYTE_VALUES = 256;
    private const int BITS_PER_BYTE = 8;

    private static readonly uint[] _table = BuildTable();

    public static uint Of(ReadOnlySpan<byte> data)
    {
        // Starting from all ones makes leading zero bytes count; empty input returns 0.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc = _table[(crc ^ b) & 0xFF] ^ (crc >> BITS_PER_BYTE);
        }
        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[BYTE_VALUES];
        for (var n = 0u; n < BYTE_VALUES; n++)
        {
            var c = n;
            for (var k = 0; k < BITS_PER_BYTE; k++)
            {
                // For n = 128, seven shifts leave 1 and the eighth step yields POLYNOMIAL.
                c = (c & 1) != 0 ? POLYNOMIAL ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
