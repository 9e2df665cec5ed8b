/*
 * Turns a preference into one line and back. Format escapes tabs, line breaks and backslashes in
 * keys and texts, so the store can split its file on line breaks and TryParse can split a line on
 * tabs. TryParse undoes this and returns false for a malformed line, which lets the loader count
 * it and go on.
 */
using System.Globalization;
using System.Text;

namespace Vornhalix.Engine;

/// <summary>One preference as one line of text: a type letter, the key and the value, separated by tabs.</summary>
internal static class PreferenceLine
{
    /// <summary>
    /// A value that is neither int nor float must be a string, or the cast throws. The invariant
    /// culture keeps numbers readable under another locale.
    /// </summary>
    public static string Format(string key, object value) =>
        value switch
        {
            int i => "i\t" + Escape(key) + "\t" + i.ToString(CultureInfo.InvariantCulture),
            float f => "f\t" + Escape(key) + "\t" + f.ToString("R", CultureInfo.InvariantCulture),
            _ => "s\t" + Escape(key) + "\t" + Escape((string)value),
        };

    public static bool TryParse(string line, out string key, out object value)
    {
        key = "";
        value = "";
        var parts = line.Split('\t');
        // Escape leaves no raw tab in a key or text, so a sound line has exactly three parts.
        if (parts.Length != 3 || !TryUnescape(parts[1], out key))
            return false;
        switch (parts[0])
        {
            case "i" when int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                value = i;
                return true;
            case "f" when float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = f;
                return true;
            case "s" when TryUnescape(parts[2], out var s):
                value = s;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Backslashes go first: replaced last, they would double the ones added for tabs and line
    /// breaks, and a tab would come back as a backslash and a t.
    /// </summary>
    private static string Escape(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\t", "\\t", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal);

    private static bool TryUnescape(string text, out string result)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                builder.Append(text[i]);
                continue;
            }
            // The increment steps onto the escaped character; a backslash at the very end has
            // none, so the text is rejected.
            if (++i >= text.Length)
            {
                result = "";
                return false;
            }
            switch (text[i])
            {
                case '\\':
                    builder.Append('\\');
                    break;
                case 't':
                    builder.Append('\t');
                    break;
                case 'n':
                    builder.Append('\n');
                    break;
                case 'r':
                    builder.Append('\r');
                    break;
                default:
                    result = "";
                    return false;
            }
        }
        result = builder.ToString();
        return true;
    }
}
