/*
 * Checks TextEditModel without a scene, mostly by comparing marked text before and after an edit.
 * EditNotation.Parse builds the model from a string, the test edits it, and EditNotation.Write
 * gives the string to compare. The two tables of key steps go through Apply, which turns words
 * such as "ctrl+left" into calls on the model. The other tests call the model directly for
 * pasting, content rules, limits, masks, composition and revisions.
 */
using Vornhalix.Engine.Ui.Editing;

namespace Vornhalix.Engine.Tests.Ui.Editing;

public sealed class TextEditModelTests
{
    /// <summary>
    /// Runs one step of the form "modifier+key" or "type:text". An unknown key throws, so a
    /// misspelt row fails instead of passing as a step that did nothing.
    /// </summary>
    private static void Apply(TextEditModel model, string step)
    {
        // Splits at the first colon alone, so typed text may hold more of them.
        var parts = step.Split(':', 2);
        var keys = parts[0].Split('+');
        var word = keys.Contains("ctrl");
        var shift = keys.Contains("shift");
        // The key is the last part; the modifiers before it may stand in either order.
        switch (keys[^1])
        {
            case "left":
                model.MoveLeft(word, shift);
                break;
            case "right":
                model.MoveRight(word, shift);
                break;
            case "home":
                model.MoveHome(word, shift);
                break;
            case "end":
                model.MoveEnd(word, shift);
                break;
            case "up":
                model.MoveVertical(-1, shift);
                break;
            case "down":
                model.MoveVertical(1, shift);
                break;
            case "bs":
                model.Backspace(word);
                break;
            case "del":
                model.Delete(word);
                break;
            case "type":
                model.Insert(parts[1]);
                break;
            case "all":
                model.SelectAll();
                break;
            default:
                throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// A plain arrow with a selection goes to the selection's edge and no further: "a^bc|" and left
    /// gives "a|bc". Word steps stop before a word and also between a word and punctuation, as in
    /// "one|, two". In a single line, up goes to the start and down to the end.
    /// </summary>
    [Theory]
    [InlineData("ab|c", "left", "a|bc")]
    [InlineData("|abc", "left", "|abc")]
    [InlineData("abc|", "right", "abc|")]
    [InlineData("a^bc|", "left", "a|bc")]
    [InlineData("a|bc^", "right", "abc|")]
    [InlineData("ab|c", "shift+left shift+left", "|ab^c")]
    [InlineData("a|bc", "shift+right shift+right shift+left", "a^b|c")]
    [InlineData("one two| three", "ctrl+left", "one |two three")]
    [InlineData("one two |three", "ctrl+left", "one |two three")]
    [InlineData("one |two three", "ctrl+right", "one two |three")]
    [InlineData("one, |two", "ctrl+left", "one|, two")]
    [InlineData("|one two", "ctrl+shift+right", "^one |two")]
    [InlineData("ab|c", "home", "|abc")]
    [InlineData("ab|c", "shift+end", "ab^c|")]
    [InlineData("ab|c", "type:X", "abX|c")]
    [InlineData("a^bc|", "type:X", "aX|")]
    [InlineData("ab|c", "bs", "a|c")]
    [InlineData("|abc", "bs", "|abc")]
    [InlineData("ab|c", "del", "ab|")]
    [InlineData("one two|", "ctrl+bs", "one |")]
    [InlineData("one |two three", "ctrl+del", "one |three")]
    [InlineData("a^bc|", "bs", "a|")]
    [InlineData("ab|c", "all", "^abc|")]
    [InlineData("abc|", "up", "|abc")]
    [InlineData("|abc", "down", "abc|")]
    public void Keys_move_and_edit_as_in_any_text_box(string start, string steps, string expected)
    {
        var model = EditNotation.Parse(start);
        // Spaces part the steps, so a "type:" step in these tables can't hold one.
        foreach (var step in steps.Split(' '))
        {
            Apply(model, step);
        }
        Assert.Equal(expected, EditNotation.Write(model));
    }

    /// <summary>
    /// Moving up or down keeps the column it began with, even through a shorter line: from column 3
    /// of "abcdef", two steps up pass "x" at column 1 and land at column 3 again. Up on the first
    /// line goes to the start of the text and down on the last line to its end.
    /// </summary>
    [Theory]
    [InlineData("abc\nde|f\nghi", "home", "abc\n|def\nghi")]
    [InlineData("abc\nd|ef\nghi", "end", "abc\ndef|\nghi")]
    [InlineData("abc\nd|ef\nghi", "ctrl+end", "abc\ndef\nghi|")]
    [InlineData("abc\nde|f\nghi", "up", "ab|c\ndef\nghi")]
    [InlineData("abcdef\nx\nabc|def", "up up", "abc|def\nx\nabcdef")]
    [InlineData("ab|cdef\nx\nabcdef", "down down", "abcdef\nx\nab|cdef")]
    [InlineData("ab|c\ndef", "up", "|abc\ndef")]
    [InlineData("abc\nd|ef", "down", "abc\ndef|")]
    [InlineData("ab|c", "type:\n", "ab\n|c")]
    [InlineData("abc\n|def", "bs", "abc|def")]
    [InlineData("abc\n|def", "ctrl+left", "|abc\ndef")]
    public void Multi_line_fields_move_by_lines(string start, string steps, string expected)
    {
        var model = EditNotation.Parse(start, new TextEditModel { MultiLine = true });
        foreach (var step in steps.Split(' '))
        {
            Apply(model, step);
        }
        Assert.Equal(expected, EditNotation.Write(model));
    }

    /// <summary>
    /// A line break becomes one space, and "\r\n" counts as one break. A tab becomes a space too,
    /// while the bell character is dropped without one.
    /// </summary>
    [Theory]
    [InlineData("a|b", "x\ny", "ax y|b")]
    [InlineData("a|b", "x\r\ny\tz", "ax y z|b")]
    [InlineData("a|b", "x\u0007y", "axy|b")]
    public void Single_line_fields_flatten_pasted_lines(string start, string pasted, string expected)
    {
        var model = EditNotation.Parse(start);
        model.Paste(pasted);
        Assert.Equal(expected, EditNotation.Write(model));
    }

    /// <summary>
    /// A minus is taken at the very front when none is there yet, and a digit before an existing
    /// minus is refused. Other characters are dropped one by one, so "2a3.4" still adds 234. When
    /// nothing of the input is left, the selection stays: "x" over "^12|" deletes nothing.
    /// </summary>
    [Theory]
    [InlineData("|", "-12", "-12|")]
    [InlineData("1|2", "-", "1|2")]
    [InlineData("|12", "-", "-|12")]
    [InlineData("-|12", "-", "-|12")]
    [InlineData("|-12", "5", "|-12")]
    [InlineData("1|", "2a3.4", "1234|")]
    [InlineData("^12|", "x", "^12|")]
    [InlineData("^12|", "7", "7|")]
    public void Integer_fields_take_digits_and_one_leading_minus(string start, string typed, string expected)
    {
        var model = EditNotation.Parse(start, new TextEditModel { Content = TextContent.Integer });
        model.Insert(typed);
        Assert.Equal(expected, EditNotation.Write(model));
    }

    /// <summary>
    /// Selected text frees its room first: in "a^bc|" two characters go, so "xy" fits and "z"
    /// doesn't. An "e" with two combining marks counts as one character, which leaves room for the
    /// "x" after it.
    /// </summary>
    [Theory]
    [InlineData("ab|", "cdef", "abc|")]
    [InlineData("abc|", "d", "abc|")]
    [InlineData("a^bc|", "xyz", "axy|")]
    [InlineData("a|", "e\u0301\u0301x", "ae\u0301\u0301x|")]
    [InlineData("ab|", "\U0001F600\U0001F600", "ab\U0001F600|")]
    public void The_limit_counts_whole_characters_and_never_splits_one(string start, string typed, string expected)
    {
        var model = EditNotation.Parse(start, new TextEditModel { CharacterLimit = 3 });
        model.Insert(typed);
        Assert.Equal(expected, EditNotation.Write(model));
    }

    [Fact]
    public void The_caret_steps_over_whole_characters()
    {
        var model = EditNotation.Parse("a\U0001F600e\u0301|");
        model.MoveLeft(word: false, extend: false);
        Assert.Equal("a\U0001F600|e\u0301", EditNotation.Write(model));
        // One backspace removes the emoji's two UTF-16 units together; half of a surrogate pair
        // would be broken text.
        model.Backspace();
        Assert.Equal("a|e\u0301", EditNotation.Write(model));
        // With the emoji gone, 3 is the end of the text: "a", "e" and the combining mark take one
        // unit each.
        model.MoveTo(3, extend: false);
        Assert.Equal("ae\u0301|", EditNotation.Write(model));
    }

    [Fact]
    public void A_read_only_field_selects_and_copies_but_never_changes()
    {
        var model = EditNotation.Parse("one two|");
        model.ReadOnly = true;
        // Selecting still works and leaves "one" selected; the refused edits below must keep that
        // selection as well as the text.
        model.SelectWord(1);
        Assert.Equal("one", model.Copy());
        Assert.False(model.Insert("x"));
        Assert.False(model.Backspace());
        Assert.False(model.Delete());
        Assert.Null(model.Cut());
        Assert.False(model.Paste("y"));
        // Composition returns nothing to check, so the display text at the end shows that it was
        // refused.
        model.SetComposition("z");
        Assert.Equal("^one| two", EditNotation.Write(model));
        Assert.Equal("one two", model.DisplayText);
    }

    [Fact]
    public void Cut_and_paste_move_the_selection_through_the_clipboard()
    {
        var model = EditNotation.Parse("one ^two| three");
        var cut = model.Cut();
        model.MoveEnd(wholeText: true, extend: false);
        // Cutting leaves the spaces on both sides of "two", hence the double space in the expected
        // text.
        model.Paste(" " + cut);
        Assert.Equal("two", cut);
        Assert.Equal("one  three two|", EditNotation.Write(model));
        // With no selection there is nothing to copy, and the result is null rather than an empty
        // string.
        Assert.Null(EditNotation.Parse("ab|").Copy());
    }

    [Fact]
    public void A_masked_field_shows_one_mask_per_character_and_never_copies()
    {
        var model = EditNotation.Parse("p\U0001F600ss|", new TextEditModel { Masked = true });
        Assert.Equal("\u2022\u2022\u2022\u2022", model.DisplayText);
        // Display positions count masks while text positions count UTF-16 units. The emoji is one
        // mask but two units, so display 2 maps to text 3.
        Assert.Equal(4, model.DisplayCaret);
        Assert.Equal(1, model.FromDisplay(1));
        Assert.Equal(3, model.FromDisplay(2));
        model.SelectAll();
        Assert.Null(model.Copy());
        Assert.Null(model.Cut());
        Assert.Equal("p\U0001F600ss", model.Text);
        // Showing the password shows it at once.
        model.Masked = false;
        Assert.Equal("p\U0001F600ss", model.DisplayText);
    }

    [Fact]
    public void Composed_text_shows_at_the_caret_until_it_is_committed()
    {
        var model = EditNotation.Parse("ab^c|d");
        // Starting a composition removes the selected "c". The composed text is kept apart from
        // Text, so Write doesn't show it.
        model.SetComposition("ni");
        Assert.Equal("ab|d", EditNotation.Write(model));
        Assert.Equal("abnid", model.DisplayText);
        // The caret shows behind the composed text: 2 in the text plus 2 for "ni".
        Assert.Equal(4, model.DisplayCaret);
        // Text after the caret shifts by the composition's length, 3 to 5. A display position
        // inside "ni" maps back to the caret at 2.
        Assert.Equal(5, model.ToDisplay(3));
        Assert.Equal(2, model.FromDisplay(3));
        Assert.Equal(3, model.FromDisplay(5));
        // Inserting the committed text also clears the composition; otherwise "ni" would show
        // beside it.
        model.Insert("\u4F60");
        Assert.Equal("", model.Composition);
        Assert.Equal("ab\u4F60|d", EditNotation.Write(model));
        Assert.Equal("ab\u4F60d", model.DisplayText);
    }

    /// <summary>
    /// Index 7 is the comma and 8 the space, and each is selected as a run of its own. At the end
    /// of the text or at a line break, the word before the index is taken.
    /// </summary>
    [Theory]
    [InlineData("one two, three", 5, "one ^two|, three")]
    [InlineData("one two, three", 7, "one two^,| three")]
    [InlineData("one two, three", 8, "one two,^ |three")]
    [InlineData("one two", 7, "one ^two|")]
    [InlineData("ab\ncd", 2, "^ab|\ncd")]
    public void A_double_click_selects_the_word_under_it(string text, int index, string expected)
    {
        var model = new TextEditModel { MultiLine = true };
        model.SetText(text);
        model.SelectWord(index);
        Assert.Equal(expected, EditNotation.Write(model));
    }

    [Fact]
    public void A_triple_click_selects_the_line()
    {
        var model = new TextEditModel { MultiLine = true };
        model.SetText("ab\ncd\nef");
        // Index 4 is the "d". The selection covers 3 to 5 and leaves out the line break.
        model.SelectLine(4);
        Assert.Equal("ab\n^cd|\nef", EditNotation.Write(model));
    }

    [Fact]
    public void Every_visible_change_and_only_a_visible_change_counts_a_revision()
    {
        var model = EditNotation.Parse("ab|");
        var revision = model.Revision;
        // The bell character is filtered out and there is no composition to clear, so neither call
        // changes what is shown.
        model.Insert("\u0007");
        model.SetComposition("");
        Assert.Equal(revision, model.Revision);
        model.MoveLeft(word: false, extend: false);
        Assert.NotEqual(revision, model.Revision);
    }

    [Fact]
    public void Set_text_applies_the_fields_rules()
    {
        var model = new TextEditModel { Content = TextContent.Integer, CharacterLimit = 4 };
        // The "x" is dropped before the limit counts: "-12345" is cut to the four characters
        // "-123".
        Assert.True(model.SetText("-12x345"));
        Assert.Equal("-123|", EditNotation.Write(model));
        // Setting the text it already has returns false.
        Assert.False(model.SetText("-123"));
    }
}
