/*
 * Turns marked text into a TextEditModel and back, so that a test can compare text, caret and
 * selection as one string. Parse sets the text, places the anchor and then extends to the caret.
 * Write puts the marks back and leaves out "^" when nothing is selected.
 */
using Vornhalix.Engine.Ui.Editing;

namespace Vornhalix.Engine.Tests.Ui.Editing;

/// <summary>Writes an edit model's state as text: "|" marks the caret and "^" the selection's anchor.</summary>
internal static class EditNotation
{
    public static TextEditModel Parse(string marked, TextEditModel? model = null)
    {
        model ??= new TextEditModel();
        var caret = marked.IndexOf('|', StringComparison.Ordinal);
        var plain = marked.Replace("|", "", StringComparison.Ordinal);
        var anchor = plain.IndexOf('^', StringComparison.Ordinal);
        plain = plain.Replace("^", "", StringComparison.Ordinal);
        // The caret's index still counts a "^" before it: "a^bc|" gives 4, which becomes 3.
        if (anchor >= 0 && anchor < caret)
        {
            caret--;
        }
        model.SetText(plain);
        model.MoveTo(anchor >= 0 ? anchor : caret, extend: false);
        model.MoveTo(caret, extend: true);
        return model;
    }

    public static string Write(TextEditModel model)
    {
        var text = model.Text;
        if (!model.HasSelection)
        {
            return text.Insert(model.Caret, "|");
        }
        // The later mark goes in first, so the earlier index stays valid.
        var first = Math.Max(model.Caret, model.Anchor);
        var second = Math.Min(model.Caret, model.Anchor);
        text = text.Insert(first, first == model.Caret ? "|" : "^");
        return text.Insert(second, second == model.Caret ? "|" : "^");
    }
}
