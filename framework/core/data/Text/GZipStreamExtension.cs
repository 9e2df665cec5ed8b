using System.IO.Compression;
using System.Text;

namespace Vornhalix.Data;

/// <summary>
/// Turns any text into a compact printable text and back: the UTF-16 little-endian bytes of the text, compressed
/// into one gzip member, written as Base64. Saved matches travel and rest in this form.
/// </summary>
public static class GZipStreamExtension
{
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

    /// <summary>
    /// The text that was encoded. A text cut before the gzip trailer decodes as far as it goes.
    /// </summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">The bytes are not gzip data or fail its checks.</exception>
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
        gzip.CopyTo(output);
        return _utf16.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
