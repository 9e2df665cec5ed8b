/*
 * Builds greyscale PNG files byte by byte, so that tests need no image library. Png writes the
 * signature and then the header, pixel and end chunks through WriteChunk, which adds the length
 * and checksum to each.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vornhalix.Server.Tests.Support;

/// <summary>Makes small, valid PNG files of a given size.</summary>
internal static class TestPictures
{
    public static byte[] Png(int width, int height, byte shade = 0x80)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per sample
        header[9] = 0; // greyscale
        WriteChunk(file, "IHDR", header);
        using var pixels = new MemoryStream();
        // Has to be disposed before pixels is read, because closing it writes the rest of the
        // compressed data.
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each row starts with a filter byte, left 0 for no filter, so a width of 2 gives 00
            // 80 80.
            var row = new byte[width + 1];
            Array.Fill(row, shade, 1, width);
            for (var y = 0; y < height; y++)
            {
                zlib.Write(row);
            }
        }
        WriteChunk(file, "IDAT", pixels.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var buffer = new byte[4];
        // The length counts the data alone, while the checksum covers the type as well.
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        file.Write(buffer);
        var typeAndData = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(buffer, Crc32(typeAndData));
        file.Write(buffer);
    }

    // Bit by bit, unlike the server's table, so that a mistake in one does not hide in the other.
    private static uint Crc32(byte[] bytes)
    {
        var crc = ~0u;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                // The negated low bit is all ones or all zeros, so the polynomial is mixed in only
                // when that bit was set.
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
            }
        }
        return ~crc;
    }
}
