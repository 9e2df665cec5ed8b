using Vornhalix.Engine.Text;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>The markup of one console row: the line's text shown as it was logged, its leading tag coloured.</summary>
public static class ConsoleLogText
{
    /// <summary>A collapsed row shows at most this many characters.</summary>
    public const int MAX_LENGTH = 420;

    // A "]" further in is not the end of a leading tag but something the line holds.
    private const int MAX_TAG_END = 39;

    private const string ELLIPSIS = "...";

    /// <summary>
    /// The row's markup. Everything logged is escaped, so that brackets in a message show as brackets; only the
    /// tag's colour is markup of the console's own.
    /// </summary>
    public static string Markup(string text, bool extended)
    {
        if (!extended && text.Length > MAX_LENGTH)
        {
            text = text[..MAX_LENGTH] + ELLIPSIS;
        }
        var end = text.StartsWith('[') ? text.IndexOf(']', StringComparison.Ordinal) : -1;
        if (end < 0 || end > MAX_TAG_END)
        {
            return RichText.Escape(text);
        }
        var tag = text[..(end + 1)];
        return "<color=#"
            + ConsoleColors.Hex(ConsoleColors.OfTag(tag))
            + ">"
            + RichText.Escape(tag)
            + "</color>"
            + RichText.Escape(text[(end + 1)..]);
    }
}
