using System.Globalization;

namespace Vornhalix.Engine.Ui.Editing;

/// <summary>Finds the places in a text where a caret may stand: between whole characters, words and lines.</summary>
public static class TextBoundaries
{
    private enum CharClass
    {
        Space,
        Word,
        Punctuation,
    }

    /// <summary>The index after the whole character that starts at <paramref name="index"/>.</summary>
    public static int Next(string text, int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }
        return index + Math.Max(1, StringInfo.GetNextTextElementLength(text, index));
    }

    /// <summary>The start of the whole character that ends at <paramref name="index"/>.</summary>
    public static int Previous(string text, int index)
    {
        if (index <= 0)
        {
            return 0;
        }
        // Text elements are only found walking forwards, so walk from the start of the line.
        var position = LineStart(text, index - 1);
        while (true)
        {
            var next = Next(text, position);
            if (next >= index)
            {
                return position;
            }
            position = next;
        }
    }

    /// <summary>Moves an index that falls inside a whole character back to that character's start.</summary>
    public static int Snap(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        if (index == 0 || index == text.Length)
        {
            return index;
        }
        return Next(text, Previous(text, index)) == index ? index : Previous(text, index);
    }

    /// <summary>The start of the next word after <paramref name="index"/>, skipping the spaces after it.</summary>
    public static int NextWord(string text, int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }
        var start = Classify(text[index]);
        if (start != CharClass.Space)
        {
            while (index < text.Length && Classify(text[index]) == start && text[index] != '\n')
            {
                index = Next(text, index);
            }
        }
        while (index < text.Length && Classify(text[index]) == CharClass.Space)
        {
            index = Next(text, index);
        }
        return index;
    }

    /// <summary>The start of the word before <paramref name="index"/>, skipping the spaces before it.</summary>
    public static int PreviousWord(string text, int index)
    {
        while (index > 0 && Classify(text[index - 1]) == CharClass.Space)
        {
            index = Previous(text, index);
        }
        if (index == 0)
        {
            return 0;
        }
        var kind = Classify(text[index - 1]);
        while (index > 0 && Classify(text[index - 1]) == kind)
        {
            index = Previous(text, index);
        }
        return index;
    }

    /// <summary>The word, punctuation run or space run of the character at <paramref name="index"/> (the last one at a line's end).</summary>
    public static (int Start, int End) WordAt(string text, int index)
    {
        if (text.Length == 0)
        {
            return (0, 0);
        }
        index = Math.Clamp(index, 0, text.Length);
        // A click just behind the last letter of a word picks that word.
        var probe = index == text.Length || (text[index] == '\n' && index > 0) ? Previous(text, index) : index;
        if (text[probe] == '\n')
        {
            return (probe, probe);
        }
        var kind = Classify(text[probe]);
        var start = probe;
        while (start > 0 && text[start - 1] != '\n' && Classify(text[start - 1]) == kind)
        {
            start = Previous(text, start);
        }
        var end = probe;
        while (end < text.Length && text[end] != '\n' && Classify(text[end]) == kind)
        {
            end = Next(text, end);
        }
        return (start, end);
    }

    /// <summary>The index of the first character of the line that holds <paramref name="index"/>.</summary>
    public static int LineStart(string text, int index)
    {
        if (index <= 0)
        {
            return 0;
        }
        var newline = text.LastIndexOf('\n', Math.Min(index, text.Length) - 1);
        return newline + 1;
    }

    /// <summary>The index of the line break (or the text's end) that ends the line holding <paramref name="index"/>.</summary>
    public static int LineEnd(string text, int index)
    {
        var newline = text.IndexOf('\n', Math.Clamp(index, 0, text.Length));
        return newline < 0 ? text.Length : newline;
    }

    /// <summary>How many whole characters lie between two indices on one line.</summary>
    public static int CountElements(string text, int from, int to)
    {
        var count = 0;
        for (var index = from; index < to; index = Next(text, index))
        {
            count++;
        }
        return count;
    }

    /// <summary>The index that lies <paramref name="count"/> whole characters after <paramref name="from"/>, never past <paramref name="limit"/>.</summary>
    public static int Advance(string text, int from, int count, int limit)
    {
        var index = from;
        for (var step = 0; step < count && index < limit; step++)
        {
            index = Math.Min(Next(text, index), limit);
        }
        return index;
    }

    private static CharClass Classify(char c)
    {
        if (char.IsWhiteSpace(c))
        {
            return CharClass.Space;
        }
        if (char.IsLetterOrDigit(c) || c == '_' || char.IsSurrogate(c))
        {
            return CharClass.Word;
        }
        return char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            ? CharClass.Word
            : CharClass.Punctuation;
    }
}
