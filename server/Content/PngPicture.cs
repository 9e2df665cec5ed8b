/*
 * Turns Base64 text into PNG bytes with a known width and height, or throws a refusal. FromBase64
 * decodes the text, hands the bytes to Check and then compares both sides with the caller's limit.
 * Check walks the chunks from the signature to IEND, compares each checksum with the result of
 * Crc, and returns null as soon as a rule is broken.
 */
using System.Buffers.Binary;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>A PNG picture sent as Base64, checked chunk by chunk before it is stored.</summary>
internal sealed record PngPicture(byte[] Bytes, int Width, int Height)
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private const int HEADER_DATA_LENGTH = 13;
    /// <summary>
    /// A chunk spends 4 bytes on its length, 4 on its type and 4 on its CRC, whatever data it
    /// carries.
    /// </summary>
    private const int CHUNK_OVERHEAD = 12;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Reads the picture; anything that is not a whole PNG within the side limit is a refusal.</summary>
    public static PngPicture FromBase64(string base64, int maxSide)
    {
        // Four characters give at most three bytes, and the extra 3 make up for the rounded-down
        // division: 10 characters get room for 9 bytes. Too small a buffer would make the decoding
        // fail.
        var buffer = new byte[base64.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(base64, buffer, out var length))
        {
            throw ApiRefusal.BadRequest("The picture is not Base64.");
        }
        var bytes = buffer.AsSpan(0, length).ToArray();
        var (width, height) = Check(bytes) ?? throw ApiRefusal.BadRequest("The picture is not a PNG.");
        if (width > maxSide || height > maxSide)
        {
            throw ApiRefusal.BadRequest("The picture is too large.");
        }
        return new PngPicture(bytes, width, height);
    }

    private static (int Width, int Height)? Check(ReadOnlySpan<byte> png)
    {
        if (!png.StartsWith(Signature))
        {
            return null;
        }
        var position = Signature.Length;
        (int, int)? size = null;
        var hasData = false;
        while (position + CHUNK_OVERHEAD <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[position..]);
            // Compared while length is still unsigned, before the casts to int below, so a huge
            // value is refused here instead of turning negative.
            if (length > png.Length - position - CHUNK_OVERHEAD)
            {
                return null;
            }
            var typeAndData = png.Slice(position + 4, 4 + (int)length);
            // For the first chunk, at position 8 with 13 bytes of data, the CRC sits at 29 and the
            // next chunk starts at 33.
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png[(position + 8 + (int)length)..]);
            if (Crc(typeAndData) != crc)
            {
                return null;
            }
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            if (size is null)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != HEADER_DATA_LENGTH)
                {
                    return null;
                }
                // Read as signed, so a side above int.MaxValue comes out negative and is refused
                // below.
                var width = BinaryPrimitives.ReadInt32BigEndian(data);
                var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (width <= 0 || height <= 0)
                {
                    return null;
                }
                size = (width, height);
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                hasData = true;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                return hasData ? size : null;
            }
            position += CHUNK_OVERHEAD + (int)length;
        }
        // Reached when the bytes run out before an IEND chunk.
        return null;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Precomputes the CRC-32 step for each byte value, so that Crc needs one lookup per byte
    /// instead of eight shifts.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
