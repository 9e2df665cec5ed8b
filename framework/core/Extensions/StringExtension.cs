/*
 * Parses numbers in the current culture and converts text to and from bytes. GetBytes and
 * GetString pair up on UTF-16, ToBase64 and FromBase64 on UTF-8, so the pairs cannot be mixed. The
 * parsers named after number types fall back to 0, while FromCommaFormatString and ToHash128 throw
 * on bad text.
 */
using System.Globalization;
using System.Text;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Extensions;

/// <summary>Conversions between texts, bytes and numbers.</summary>
public static class StringExtension
{
    private const float BYTES_PER_KILOBYTE = 1024f;

    public static byte[] GetBytes(this string str) => Encoding.Unicode.GetBytes(str);

    public static string GetString(this byte[] bytes)
    {
        // Without this check a stray last byte would decode to a replacement character instead of
        // failing.
        if (bytes.Length % 2 != 0)
        {
            throw new ArgumentException("A UTF-16 text has an even number of bytes.", nameof(bytes));
        }
        return Encoding.Unicode.GetString(bytes);
    }

    /// <summary>
    /// Null, malformed and out-of-range texts all give 0, so 0 does not prove that the text held a
    /// zero.
    /// </summary>
    public static int ToInt(this string? str) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;

    /// <summary>
    /// The digit '7' gives 7, not its character code.
    /// </summary>
    public static int ToInt(this char c) => c.ToString().ToInt();

    public static long ToLong(this string? str) =>
        long.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;

    public static uint ToUint(this string? str) =>
        uint.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;

    public static float ToFloat(this string? str) =>
        float.TryParse(str, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var v)
            ? v
            : 0;

    public static float FromCommaFormatString(this string s) =>
        float.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

    /// <summary>
    /// Takes bare hex digits, so "ff" gives 255 and a 0x prefix throws.
    /// </summary>
    public static UInt128 ToHash128(this string str) =>
        UInt128.Parse(str, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    public static string[] Split(this string str, string separator) => str.Split(separator, StringSplitOptions.None);

    public static string ReplaceFirst(this string text, string search, string replace)
    {
        var at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + search.Length));
    }

    /// <summary>
    /// The range ^1 would throw on an empty array.
    /// </summary>
    public static string[] TrimLast(this string[] names) => names.Length == 0 ? names : names[..^1];

    /// <summary>
    /// 1572864 bytes give 1.5.
    /// </summary>
    public static string ConvertBytesToMegabytes(this long bytes) =>
        string.Format(CultureInfo.CurrentCulture, "{0:N1} MB", bytes / BYTES_PER_KILOBYTE / BYTES_PER_KILOBYTE);

    public static string ToBase64(this string decoded) => Convert.ToBase64String(Encoding.UTF8.GetBytes(decoded));

    public static string FromBase64(this string encoded) => Encoding.UTF8.GetString(Convert.FromBase64String(encoded));

    public static bool HasProfanity(this string s) => Profanity.ContainsProfanity(s);
}
