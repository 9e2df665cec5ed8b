namespace Vornhalix.Engine.Ui.Editing;

/// <summary>Caret movement and selection of the edit model.</summary>
public sealed partial class TextEditModel
{
    /// <summary>Puts the caret at an index, extending the selection from its anchor or collapsing it.</summary>
    public void MoveTo(int index, bool extend)
    {
        var target = TextBoundaries.Snap(Text, index);
        Place(target, extend ? Anchor : target);
    }

    /// <summary>Moves the caret one character (or word) to the left; a collapse of the selection counts as the move.</summary>
    public void MoveLeft(bool word, bool extend)
    {
        if (HasSelection && !extend && !word)
        {
            Place(SelectionStart, SelectionStart);
            return;
        }
        var target = word ? TextBoundaries.PreviousWord(Text, Caret) : TextBoundaries.Previous(Text, Caret);
        Place(target, extend ? Anchor : target);
    }

    /// <summary>Moves the caret one character (or word) to the right; a collapse of the selection counts as the move.</summary>
    public void MoveRight(bool word, bool extend)
    {
        if (HasSelection && !extend && !word)
        {
            Place(SelectionEnd, SelectionEnd);
            return;
        }
        var target = word ? TextBoundaries.NextWord(Text, Caret) : TextBoundaries.Next(Text, Caret);
        Place(target, extend ? Anchor : target);
    }

    /// <summary>Moves the caret to the start of its line, or of the whole text.</summary>
    public void MoveHome(bool wholeText, bool extend)
    {
        var target = wholeText || !MultiLine ? 0 : TextBoundaries.LineStart(Text, Caret);
        Place(target, extend ? Anchor : target);
    }

    /// <summary>Moves the caret to the end of its line, or of the whole text.</summary>
    public void MoveEnd(bool wholeText, bool extend)
    {
        var target = wholeText || !MultiLine ? Text.Length : TextBoundaries.LineEnd(Text, Caret);
        Place(target, extend ? Anchor : target);
    }

    /// <summary>Moves the caret to the line above or below, keeping its column across repeated moves.</summary>
    /// <remarks>Lines are those the text's line breaks make; past the first or last line the caret goes to the text's start or end.</remarks>
    public void MoveVertical(int lines, bool extend)
    {
        if (lines == 0)
        {
            return;
        }
        if (!MultiLine)
        {
            var end = lines < 0 ? 0 : Text.Length;
            Place(end, extend ? Anchor : end);
            return;
        }
        var lineStart = TextBoundaries.LineStart(Text, Caret);
        var column = _preferredColumn >= 0 ? _preferredColumn : TextBoundaries.CountElements(Text, lineStart, Caret);
        var start = lineStart;
        for (var step = 0; step < Math.Abs(lines); step++)
        {
            if (lines < 0)
            {
                if (start == 0)
                {
                    Place(0, extend ? Anchor : 0);
                    return;
                }
                start = TextBoundaries.LineStart(Text, start - 1);
            }
            else
            {
                var lineEnd = TextBoundaries.LineEnd(Text, start);
                if (lineEnd == Text.Length)
                {
                    Place(Text.Length, extend ? Anchor : Text.Length);
                    return;
                }
                start = lineEnd + 1;
            }
        }
        var target = TextBoundaries.Advance(Text, start, column, TextBoundaries.LineEnd(Text, start));
        Place(target, extend ? Anchor : target, keepColumn: true);
        _preferredColumn = column;
    }

    /// <summary>Selects the whole text, caret at the end.</summary>
    public void SelectAll() => Place(Text.Length, 0);

    /// <summary>Selects the word under an index, as a double click does.</summary>
    public void SelectWord(int index)
    {
        var (start, end) = TextBoundaries.WordAt(Text, index);
        Place(end, start);
    }

    /// <summary>Selects the line under an index, as a triple click does; the whole text of a single-line field.</summary>
    public void SelectLine(int index)
    {
        if (!MultiLine)
        {
            SelectAll();
            return;
        }
        Place(TextBoundaries.LineEnd(Text, index), TextBoundaries.LineStart(Text, index));
    }
}
