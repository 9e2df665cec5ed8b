using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Words: headings, titles, body text, labels and the muted and error lines.</summary>
public static partial class Kit
{
    private const float LINE_HEIGHT_FACTOR = 1.5f;

    /// <summary>A screen's heading, large and semi-bold.</summary>
    public static SceneObject Heading(string text) =>
        Words("Heading", text, Theme.HEADING_SIZE, FontFace.SemiBold, Theme.Text);

    /// <summary>A panel's title, semi-bold.</summary>
    public static SceneObject Title(string text) =>
        Words("Title", text, Theme.TITLE_SIZE, FontFace.SemiBold, Theme.Text);

    /// <summary>A line of body text; a long one ends in an ellipsis.</summary>
    public static SceneObject Text(string text) => Words("Text", text, Theme.TEXT_SIZE, FontFace.Regular, Theme.Text);

    /// <summary>Body text that wraps onto as many lines as it needs; the column below it moves down.</summary>
    public static SceneObject Paragraph(SceneObject line)
    {
        var text = line.GetComponent<ThemedText>()!;
        text.Wrap = true;
        var minimum = line.RectTransform!.SizeDelta.Y;
        line.AddComponent<FitsTextHeight>(f => f.MinHeight = minimum);
        return line;
    }

    /// <summary>A quieter line of body text.</summary>
    public static SceneObject MutedText(string text) =>
        Words("MutedText", text, Theme.TEXT_SIZE, FontFace.Regular, Theme.Muted);

    /// <summary>A small label above or beside a control.</summary>
    public static SceneObject Label(string text) =>
        Words("Label", text, Theme.LABEL_SIZE, FontFace.SemiBold, Theme.Muted);

    /// <summary>A line that says what went wrong and what to do next, in the danger colour.</summary>
    public static SceneObject ErrorText(string text) =>
        Words("ErrorText", text, Theme.TEXT_SIZE, FontFace.Regular, Theme.Danger);

    private static SceneObject Words(string name, string text, float size, FontFace face, Color color)
    {
        var words = Ui(name);
        var rect = words.RectTransform!;
        StretchAcross(rect);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, MathF.Ceiling(size * LINE_HEIGHT_FACTOR));
        words.AddComponent<ThemedText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Face = face;
            t.Color = color;
        });
        return words;
    }
}
