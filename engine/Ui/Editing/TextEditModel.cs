using System.Globalization;
using System.Text;

namespace Vornhalix.Engine.Ui.Editing;

/// <summary>The text, caret and selection of one input field, and the edits people expect of a text box.</summary>
/// <remarks>Indices are UTF-16 positions that never fall inside a whole character.</remarks>
public sealed partial class TextEditModel
{
    private const char DEFAULT_MASK = '\u2022';

    private int _preferredColumn = -1;
    private bool _masked;
    private char _maskCharacter = DEFAULT_MASK;

    /// <summary>The committed text.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Where the caret stands; the selection runs from <see cref="Anchor"/> to here.</summary>
    public int Caret { get; private set; }

    /// <summary>The fixed end of the selection.</summary>
    public int Anchor { get; private set; }

    /// <summary>Text that an input method is still composing at the caret; not yet part of <see cref="Text"/>.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>Whether line breaks may be typed.</summary>
    public bool MultiLine { get; set; }

    /// <summary>Whether the text may be selected and copied but not changed.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Whether the text is shown as one mask character per character and may not be copied.</summary>
    public bool Masked
    {
        get => _masked;
        set
        {
            if (_masked != value)
            {
                _masked = value;
                Touch();
            }
        }
    }

    /// <summary>The character shown in place of each character of a masked text.</summary>
    public char MaskCharacter
    {
        get => _maskCharacter;
        set
        {
            if (_maskCharacter != value)
            {
                _maskCharacter = value;
                Touch();
            }
        }
    }

    /// <summary>What the field accepts.</summary>
    public TextContent Content { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Counts every change of text, caret, selection or composition, so a view redraws only on a change.</summary>
    public int Revision { get; private set; }

    /// <summary>Whether some text is selected.</summary>
    public bool HasSelection => Caret != Anchor;

    /// <summary>The first selected index.</summary>
    public int SelectionStart => Math.Min(Caret, Anchor);

    /// <summary>The index after the last selected character.</summary>
    public int SelectionEnd => Math.Max(Caret, Anchor);

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the whole text, as a program does; the same rules as typing apply and the caret goes to the end.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool SetText(string? text)
    {
        var clean = Accept(text ?? "", "", "");
        Composition = "";
        var changed = clean != Text;
        Text = clean;
        Place(Text.Length, Text.Length);
        return changed;
    }

    /// <summary>Types text at the caret in place of the selection, ending any composition.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Insert(string typed)
    {
        var hadComposition = Composition.Length > 0;
        Composition = "";
        if (ReadOnly)
        {
            if (hadComposition)
            {
                Touch();
            }
            return false;
        }
        var before = Text[..SelectionStart];
        var after = Text[SelectionEnd..];
        var accepted = Accept(typed, before, after);
        if (accepted.Length == 0)
        {
            // A key that the field refuses leaves the selection it was meant to replace.
            if (hadComposition)
            {
                Touch();
            }
            return false;
        }
        Text = before + accepted + after;
        var caret = before.Length + accepted.Length;
        Place(caret, caret);
        return true;
    }

    /// <summary>Shows text that an input method is composing; an empty text ends the composition.</summary>
    public void SetComposition(string composing)
    {
        if (ReadOnly || composing == Composition)
        {
            return;
        }
        if (composing.Length > 0 && HasSelection)
        {
            // The composed text will replace the selection, as typing would.
            DeleteSelection();
        }
        Composition = composing;
        Touch();
    }

    /// <summary>Deletes the selection, or the character (or word) before the caret.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Backspace(bool word = false)
    {
        if (ReadOnly)
        {
            return false;
        }
        if (HasSelection)
        {
            return DeleteSelection();
        }
        var start = word ? TextBoundaries.PreviousWord(Text, Caret) : TextBoundaries.Previous(Text, Caret);
        return DeleteRange(start, Caret);
    }

    /// <summary>Deletes the selection, or the character (or word) after the caret.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Delete(bool word = false)
    {
        if (ReadOnly)
        {
            return false;
        }
        if (HasSelection)
        {
            return DeleteSelection();
        }
        var end = word ? TextBoundaries.NextWord(Text, Caret) : TextBoundaries.Next(Text, Caret);
        return DeleteRange(Caret, end);
    }

    /// <summary>The selected text to put on the clipboard; null when nothing is selected or the text is masked.</summary>
    public string? Copy() => HasSelection && !Masked ? SelectedText : null;

    /// <summary>Removes the selection and returns it for the clipboard; null when nothing could be cut.</summary>
    public string? Cut()
    {
        var copied = Copy();
        if (copied is null || ReadOnly)
        {
            return null;
        }
        DeleteSelection();
        return copied;
    }

    /// <summary>Inserts clipboard text in place of the selection.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Paste(string? clipboard) => !string.IsNullOrEmpty(clipboard) && Insert(clipboard);

    private bool DeleteSelection() => DeleteRange(SelectionStart, SelectionEnd);

    private bool DeleteRange(int start, int end)
    {
        if (start >= end)
        {
            return false;
        }
        Text = Text.Remove(start, end - start);
        Place(start, start);
        return true;
    }

    private void Place(int caret, int anchor, bool keepColumn = false)
    {
        if (!keepColumn)
        {
            _preferredColumn = -1;
        }
        Caret = caret;
        Anchor = anchor;
        Touch();
    }

    private void Touch() => Revision++;

    /// <summary>The part of <paramref name="typed"/> that may stand between <paramref name="before"/> and <paramref name="after"/>.</summary>
    private string Accept(string typed, string before, string after)
    {
        var clean = CleanControls(typed);
        if (Content == TextContent.Integer)
        {
            clean = KeepInteger(clean, before, after);
        }
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - CountCharacters(before) - CountCharacters(after);
            clean = room <= 0 ? "" : clean[..TextBoundaries.Advance(clean, 0, room, clean.Length)];
        }
        return clean;
    }

    private string CleanControls(string typed)
    {
        var normalised = typed.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        StringBuilder? builder = null;
        for (var i = 0; i < normalised.Length; i++)
        {
            var c = normalised[i];
            char? keep = c switch
            {
                '\n' when MultiLine => c,
                '\n' or '\t' => ' ',
                _ when char.IsControl(c) => null,
                _ => c,
            };
            if (keep == c && builder is null)
            {
                continue;
            }
            builder ??= new StringBuilder(normalised, 0, i, normalised.Length);
            if (keep is { } kept)
            {
                builder.Append(kept);
            }
        }
        return builder?.ToString() ?? normalised;
    }

    private static string KeepInteger(string typed, string before, string after)
    {
        var builder = new StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            var atStart = before.Length == 0 && builder.Length == 0;
            var signFollows = atStart && after.StartsWith('-');
            if (c is >= '0' and <= '9' && !signFollows)
            {
                builder.Append(c);
            }
            else if (c == '-' && atStart && !signFollows)
            {
                builder.Append(c);
            }
        }
        return builder.ToString();
    }

    private static int CountCharacters(string text) => text.Length == 0 ? 0 : new StringInfo(text).LengthInTextElements;
}
