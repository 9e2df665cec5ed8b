using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;

namespace Vornhalix.Data;

public sealed partial class BinaryDataConverter
{
    /// <summary>The most UTF-8 bytes a string field carries: its length travels in one byte.</summary>
    public const int MAX_STRING_BYTES = 255;

    private const int MAX_UTF8_BYTES_PER_CHAR = 3;

    /// <summary>
    /// A length byte and the UTF-8 bytes; a null or empty text is the single byte 0. A longer text is cut at a
    /// character boundary to <see cref="MAX_STRING_BYTES"/>; the caller gets back the value it gave.
    /// Reading a length of 0 returns the value given, so an empty text keeps the field as it was.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public string? GetString(string? value)
    {
        if (_isSerializing)
        {
            WriteString(value);
            return value ?? "";
        }
        var length = Take(1)[0];
        return length == 0 ? value : Encoding.UTF8.GetString(Take(length));
    }

    /// <summary>How many UTF-16 code units of the text fit whole into a string field.</summary>
    public static int FittingLength(string text)
    {
        Span<byte> scratch = stackalloc byte[MAX_STRING_BYTES];
        Utf8.FromUtf16(text, scratch, out var charsRead, out _);
        return charsRead;
    }

    /// <summary>The text cut at a character boundary so that it fits a string field.</summary>
    public static string CutToFit(string text)
    {
        var length = FittingLength(text);
        return length == text.Length ? text : text[..length];
    }

    private void WriteString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            GetByte(0);
            return;
        }
        var room = Math.Min(value.Length * MAX_UTF8_BYTES_PER_CHAR, MAX_STRING_BYTES);
        Ensure(1 + room);
        // When the room runs out the encoder stops before the character that does not fit whole.
        Utf8.FromUtf16(value, _bytes.AsSpan(_position + 1, room), out _, out var written);
        _bytes[_position] = (byte)written;
        _position += 1 + written;
    }
}
