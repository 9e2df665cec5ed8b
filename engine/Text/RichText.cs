namespace Vornhalix.Engine.Text;

/// <summary>Text with its tags taken out: the characters to show and the style of each stretch of them.</summary>
public sealed class RichText
{
    /// <summary>Stands in the text for an inline sprite, so that layout gives it a place like a letter.</summary>
    public const char SPRITE_PLACEHOLDER = '\uFFFC';

    internal RichText(string text, IReadOnlyList<StyledRun> runs)
    {
        Text = text;
        Runs = runs;
    }

    public string Text { get; }

    internal IReadOnlyList<StyledRun> Runs { get; }

    public static RichText Parse(string source, bool parseTags = true, StyleSheet? styles = null) =>
        parseTags ? new RichTextParser(styles).Parse(source) : Literal(source);

    public static RichText Literal(string source) =>
        new(source, source.Length == 0 ? [] : [new StyledRun(0, source.Length, TextStyle.Plain)]);

    /// <summary>Makes outside text (a player's chat, a name) show as typed when it is put into rich text.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");
}

/// <summary>One stretch of characters that share a style.</summary>
internal readonly record struct StyledRun(int Start, int Length, TextStyle Style)
{
    public int End => Start + Length;
}
