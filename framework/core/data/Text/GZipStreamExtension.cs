using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vornhalix.Data;

/// <summary>
/// Turns any text into a compact printable text and back: the UTF-16 little-endian bytes of the text, compressed
/// into one gzip member, written as Base64. Saved matches travel and rest in this form.
/// </summary>
public static class GZipStreamExtension
{
    /// <summary>The most bytes a text may decompress to: 64 MiB, far above any saved match.</summary>
    public const int MAX_DECODED_BYTES = 64 * 1024 * 1024;

    private const int COPY_BUFFER_BYTES = 81_920;
    private const int HEADER_BYTES = 10;
    private const int TRAILER_BYTES = 8;

    private static readonly UnicodeEncoding _utf16 = new(bigEndian: false, byteOrderMark: false);

    public static string GZipStringCompress(this string s)
    {
        if (s.Length == 0)
        {
            return "";
        }
        var bytes = _utf16.GetBytes(s);
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>The text that was encoded; bytes after the first gzip member are ignored.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">
    /// The bytes are not gzip data, fail its checks, stop before the gzip trailer, or decompress to more than
    /// <see cref="MAX_DECODED_BYTES"/>.
    /// </exception>
    public static string GZipStringDecompress(this string s)
    {
        var compressed = Convert.FromBase64String(s);
        if (compressed.Length == 0)
        {
            return "";
        }
        using var input = new MemoryStream(compressed);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[COPY_BUFFER_BYTES];
        int read;
        while ((read = gzip.Read(buffer)) > 0)
        {
            if (output.Length + read > MAX_DECODED_BYTES)
            {
                throw new InvalidDataException("The saved text decompresses to more than the codec accepts.");
            }
            output.Write(buffer, 0, read);
        }
        var decoded = output.GetBuffer().AsSpan(0, (int)output.Length);
        // The reader stops quietly where the input ends, so a cut-off text would pass for a whole one.
        if (!HasTrailerFor(compressed, decoded))
        {
            throw new InvalidDataException("The saved text ends before its gzip trailer.");
        }
        return _utf16.GetString(decoded);
    }

    // A complete member ends in the CRC-32 and length of what it holds; the reader has already checked them
    // when it reached them, so finding them after the header shows that it did.
    private static bool HasTrailerFor(byte[] compressed, ReadOnlySpan<byte> decoded)
    {
        if (compressed.Length < HEADER_BYTES + TRAILER_BYTES)
        {
            return false;
        }
        Span<byte> trailer = stackalloc byte[TRAILER_BYTES];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32.Of(decoded));
        BinaryPrimitives.WriteUInt32LittleEndian(trailer[4..], unchecked((uint)decoded.Length));
        return compressed.AsSpan(HEADER_BYTES).IndexOf(trailer) >= 0;
    }
}
