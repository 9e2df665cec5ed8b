using System.Text;

namespace Vornhalix.Engine.Ui.Editing;

/// <summary>What the edit model shows: the text masked or not, with the composition spliced in at the caret.</summary>
public sealed partial class TextEditModel
{
    private string _displayText = "";
    private int _displayRevision = -1;

    /// <summary>The text as drawn; rebuilt only after a change.</summary>
    public string DisplayText
    {
        get
        {
            if (_displayRevision != Revision)
            {
                _displayText = BuildDisplay();
                _displayRevision = Revision;
            }
            return _displayText;
        }
    }

    /// <summary>Where a committed-text index lands in <see cref="DisplayText"/>.</summary>
    public int ToDisplay(int index)
    {
        var shown = Masked ? TextBoundaries.CountElements(Text, 0, index) : index;
        return index > Caret ? shown + ShownCompositionLength() : shown;
    }

    /// <summary>The committed-text index that a position in <see cref="DisplayText"/> stands for; inside the composition, the caret.</summary>
    public int FromDisplay(int displayIndex)
    {
        var caretShown = ToDisplay(Caret);
        var composition = ShownCompositionLength();
        if (displayIndex > caretShown && displayIndex <= caretShown + composition)
        {
            return Caret;
        }
        if (displayIndex > caretShown)
        {
            displayIndex -= composition;
        }
        if (!Masked)
        {
            return TextBoundaries.Snap(Text, displayIndex);
        }
        return TextBoundaries.Advance(Text, 0, Math.Max(0, displayIndex), Text.Length);
    }

    /// <summary>The display index at which the caret is drawn: after any composed text.</summary>
    public int DisplayCaret => ToDisplay(Caret) + ShownCompositionLength();

    private int ShownCompositionLength() => Masked ? CountCharacters(Composition) : Composition.Length;

    private string ShownComposition() => Masked ? new string(MaskCharacter, CountCharacters(Composition)) : Composition;

    private string BuildDisplay()
    {
        if (!Masked && Composition.Length == 0)
        {
            return Text;
        }
        var builder = new StringBuilder(Text.Length + Composition.Length);
        AppendShown(builder, 0, Caret);
        builder.Append(ShownComposition());
        AppendShown(builder, Caret, Text.Length);
        return builder.ToString();
    }

    private void AppendShown(StringBuilder builder, int from, int to)
    {
        if (Masked)
        {
            builder.Append(MaskCharacter, TextBoundaries.CountElements(Text, from, to));
        }
        else
        {
            builder.Append(Text, from, to - from);
        }
    }
}
