/*
 * Checks TextField inside a running UI scene, from raw pointer, key and text input to the field's
 * text, events and drawing. Field adds a field to the scene and steps one frame; a click then
 * gives it the focus, which typing and keys need. Input is handled when the host steps a frame, so
 * tests that depend on order queue several events before one step. The rules of editing belong to
 * the field's Editing model; these tests cover focus, clipboard, submitting, cancelling and
 * redraws around it.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Editing;
using Vornhalix.Engine.Ui.Fields;

namespace Vornhalix.Engine.Tests.Ui.Fields;

public sealed class TextFieldTests
{
    /// <summary>
    /// The centre lies in scene units with the origin in the middle, as clicks do, so a test can
    /// click at the point it placed a field at. The step runs one frame with the new field before
    /// the test goes on.
    /// </summary>
    private static TextField Field(UiScene scene, string name, Vector2 centre, float width = 300)
    {
        var field = scene.Add(name, centre, new Vector2(width, 40)).AddComponent<TextField>();
        scene.Host.Step();
        return field;
    }

    /// <summary>
    /// Presses the keys in the order given within one frame, so a modifier must come before the key
    /// it changes. They are released in the next frame, which leaves no modifier held for later
    /// calls.
    /// </summary>
    private static void Keys(UiScene scene, params Key[] keys)
    {
        foreach (var key in keys)
        {
            scene.Host.KeyDown(key);
        }
        scene.Host.Step();
        foreach (var key in keys)
        {
            scene.Host.KeyUp(key);
        }
        scene.Host.Step();
    }

    [Fact]
    public void Clicking_focuses_the_field_and_typing_and_keys_edit_it()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", Vector2.Zero);
        var changes = new List<string>();
        field.Changed += changes.Add;

        scene.Click(Vector2.Zero);
        Assert.True(field.IsFocused);
        scene.Host.Type("hello world");
        // Goes back over "world", so the backspace after it removes the space and joins the two
        // words.
        Keys(scene, Key.LeftControl, Key.Left);
        Keys(scene, Key.Backspace);
        Keys(scene, Key.End);
        scene.Host.Type("!");

        Assert.Equal("helloworld!", field.Text);
        // Each typed run is heard as one change, and moving the caret as none.
        Assert.Equal(["hello world", "helloworld", "helloworld!"], changes);
    }

    [Fact]
    public void A_click_places_the_caret_and_a_double_click_picks_a_word()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", Vector2.Zero, width: 400);
        field.Text = "alpha beta gamma";
        scene.Click(Vector2.Zero);
        // A second passes, so the next click counts as a single one and not as the second half of
        // a double click.
        scene.Host.Step(60);

        // The left edge of the text lies at the field's padding.
        var left = -200 + TextField.DEFAULT_PADDING;
        scene.Click(new Vector2(left + 1, 0));
        Assert.Equal(0, field.Editing.Caret);
        Assert.False(field.Editing.HasSelection);

        var betaX = field.Rect.TransformPoint(Vector3.Zero).X;
        var index = field.IndexAt(new Vector2(left + 1, 0));
        Assert.Equal(0, index);
        var aroundBeta = field.IndexAt(new Vector2(betaX, 0));
        scene.Host.Step(60);
        // Two clicks on the same spot with no wait between them make the double click.
        scene.Click(new Vector2(betaX, 0));
        scene.Click(new Vector2(betaX, 0));
        Assert.True(field.Editing.HasSelection);
        // IndexAt gives a gap between characters, which may be the one behind the word, so the
        // range includes the selection's end. A word from 6 to 10 allows 6, 7, 8, 9 and 10.
        Assert.Contains(
            aroundBeta,
            Enumerable.Range(
                field.Editing.SelectionStart,
                field.Editing.SelectionEnd - field.Editing.SelectionStart + 1
            )
        );
        Assert.DoesNotContain(' ', field.Editing.SelectedText);
    }

    [Fact]
    public void Clipboard_keys_go_through_the_platforms_clipboard_and_a_masked_field_keeps_its_secret()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", new Vector2(0, 100));
        var password = Field(scene, "password", new Vector2(0, -100));
        password.Masked = true;
        var clipboard = scene.Host.Platform.HeadlessClipboard;

        scene.Click(new Vector2(0, 100));
        scene.Host.Type("copy me");
        Keys(scene, Key.LeftControl, Key.A);
        Keys(scene, Key.LeftControl, Key.C);
        Assert.Equal("copy me", clipboard.GetText());

        scene.Click(new Vector2(0, -100));
        Assert.False(field.IsFocused);
        Keys(scene, Key.LeftControl, Key.V);
        // Pasting into a masked field works and keeps the real text; the seven masks are just what
        // is displayed.
        Assert.Equal("copy me", password.Text);
        Assert.Equal("\u2022\u2022\u2022\u2022\u2022\u2022\u2022", password.Editing.DisplayText);
        Keys(scene, Key.LeftControl, Key.A);
        // A known value shows whether cut or copy wrote to the clipboard. The text must stay as
        // well, since a cut that deleted without copying would lose it.
        clipboard.SetText("unchanged");
        Keys(scene, Key.LeftControl, Key.X);
        Keys(scene, Key.LeftControl, Key.C);
        Assert.Equal("unchanged", clipboard.GetText());
        Assert.Equal("copy me", password.Text);
    }

    // Keys as one slow frame receives them: "+" goes down, "-" goes up.
    [Theory]
    [InlineData("+LeftControl +V -V -LeftControl", "ab cdX")]
    [InlineData("+LeftControl -LeftControl +V -V", "ab cd")]
    [InlineData("+RightControl +Backspace -Backspace -RightControl", "ab ")]
    public void Keys_of_one_frame_keep_the_modifiers_held_as_each_went_down(string events, string text)
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", Vector2.Zero);
        scene.Click(Vector2.Zero);
        scene.Host.Type("ab cd");
        scene.Host.Platform.HeadlessClipboard.SetText("X");

        foreach (var e in events.Split(' '))
        {
            // The first character is the direction and the rest a name from Key.
            var key = Enum.Parse<Key>(e[1..]);
            if (e[0] == '+')
                scene.Host.KeyDown(key);
            else
                scene.Host.KeyUp(key);
        }
        // The field sees the whole list in this one frame, when the modifiers may already be up
        // again. In the first row Control is released by now, yet V still pastes because Control
        // was down when V was pressed. In the second row it was released before V, so nothing is
        // pasted.
        scene.Host.Step();

        Assert.Equal(text, field.Text);
    }

    [Fact]
    public void Enter_submits_a_single_line_and_breaks_a_multi_line_field()
    {
        using var scene = new UiScene();
        var chat = Field(scene, "chat", new Vector2(0, 100));
        var notes = Field(scene, "notes", new Vector2(0, -100));
        notes.MultiLine = true;
        var heard = new List<string>();
        chat.Submitted += text => heard.Add("submitted " + text);
        // Reads EditCancelled while the event runs, which shows that it is already set when
        // listeners hear of the end.
        chat.EditEnded += text => heard.Add($"ended {text}, cancelled: {chat.EditCancelled}");

        scene.Click(new Vector2(0, 100));
        scene.Host.Type("hi");
        Keys(scene, Key.Enter);
        // The submit is heard before the end of the edit, and Enter also gives up the focus.
        Assert.Equal(["submitted hi", "ended hi, cancelled: False"], heard);
        Assert.False(chat.IsFocused);

        scene.Click(new Vector2(0, -100));
        scene.Host.Type("a");
        // In a multi-line field Enter inserts a line break and keeps the focus, so the "b" lands
        // on the second line.
        Keys(scene, Key.Enter);
        scene.Host.Type("b");
        Assert.Equal("a\nb", notes.Text);
        Assert.True(notes.IsFocused);
    }

    [Fact]
    public void A_letter_typed_in_the_frame_of_enter_is_heard_before_the_submit()
    {
        using var scene = new UiScene();
        var name = Field(scene, "name", Vector2.Zero);
        var heard = new List<string>();
        name.Changed += text => heard.Add("changed " + text);
        name.Submitted += text => heard.Add("submitted " + text);
        scene.Click(Vector2.Zero);
        scene.Host.Type("Ford at dus");
        // Forgets the change from the typing above, so that the list holds what the shared frame
        // raises.
        heard.Clear();

        // Queues the letter without stepping, so it shares a frame with Enter. If Enter were
        // handled first, the submitted text would lack the "k".
        Input.Push(InputEvent.TextTyped("k"));
        scene.Host.KeyDown(Key.Enter);
        scene.Host.Step();

        Assert.Equal(["changed Ford at dusk", "submitted Ford at dusk"], heard);
    }

    [Fact]
    public void A_multi_line_field_wraps_between_words_and_moves_by_the_lines_it_draws()
    {
        using var scene = new UiScene();
        var notes = scene.Add("notes", Vector2.Zero, new Vector2(160, 200)).AddComponent<TextField>();
        notes.MultiLine = true;
        scene.Host.Step();
        scene.Click(Vector2.Zero);
        const string text = "one two three four five six seven eight nine ten";
        scene.Host.Type(text);

        // The text has no line breaks, so the lines that Down, Home and End follow come from
        // wrapping at the width of 160.
        Keys(scene, Key.LeftControl, Key.Home);
        Keys(scene, Key.Down);
        var second = notes.Editing.Caret;
        Keys(scene, Key.Home);
        // The caret went down from column 0, so it already stands at the start of the second drawn
        // line and Home leaves it there.
        Assert.Equal(second, notes.Editing.Caret);
        // The line breaks behind a space, so that space belongs to the line above.
        Assert.Equal(' ', text[second - 1]);
        Keys(scene, Key.End);
        var endOfSecond = notes.Editing.Caret;
        Keys(scene, Key.Up);

        // The bounds are loose because the exact break depends on the font's widths; 4 is the
        // length of "one ", the shortest first line that ends at a word.
        Assert.InRange(second, 4, text.Length - 10);
        Assert.InRange(endOfSecond, second + 3, text.Length - 1);
        // From the end of the second line, Up must land inside the first one, before the second
        // begins.
        Assert.InRange(notes.Editing.Caret, 1, second - 1);
        Assert.Equal(text, notes.Text);
    }

    [Fact]
    public void Escape_puts_back_the_text_from_before_the_edit()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", Vector2.Zero);
        field.Text = "before";
        var ended = new List<(string, bool)>();
        field.EditEnded += text => ended.Add((text, field.EditCancelled));

        scene.Click(Vector2.Zero);
        scene.Host.Type("after");
        Keys(scene, Key.Escape);

        Assert.Equal("before", field.Text);
        Assert.False(field.IsFocused);
        // The edit ends with the restored text, not the typed one, and the flag tells listeners
        // that it was cancelled.
        Assert.Equal([("before", true)], ended);
    }

    [Fact]
    public void Tab_moves_the_focus_through_the_fields_in_order()
    {
        using var scene = new UiScene();
        var first = Field(scene, "first", new Vector2(0, 100));
        var second = Field(scene, "second", Vector2.Zero);
        var third = Field(scene, "third", new Vector2(0, -100));
        // Tab skips a field that isn't interactable, so from the second it wraps round to the
        // first, and Shift+Tab from the first wraps back to the second.
        third.Interactable = false;

        scene.Click(new Vector2(0, 100));
        Keys(scene, Key.Tab);
        Assert.True(second.IsFocused);
        Keys(scene, Key.Tab);
        Assert.True(first.IsFocused);
        Keys(scene, Key.LeftShift, Key.Tab);
        Assert.True(second.IsFocused);
        Assert.Equal(second.Text.Length, second.Editing.SelectionEnd);
    }

    [Fact]
    public void Pressing_a_button_takes_the_focus_from_a_field()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", new Vector2(0, 100));
        var button = scene.Add("button", new Vector2(0, -100), new Vector2(100, 40));
        button.AddComponent<HitArea>();
        button.AddComponent<EventLog>();
        var ended = 0;
        field.EditEnded += _ => ended++;

        scene.Click(new Vector2(0, 100));
        scene.Click(new Vector2(0, -100));

        Assert.False(field.IsFocused);
        Assert.Null(scene.Router.Focused);
        // Losing the focus to the button ends the edit once, not once for the press and again for
        // the release.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Hiding_a_focused_field_ends_its_edit()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", Vector2.Zero);
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        scene.Click(Vector2.Zero);
        scene.Host.Type("kept");

        // Nobody clicks elsewhere here; turning the object off must itself end the edit, with the
        // typed text kept, and clear the router's focus.
        field.SceneObject.SetActive(false);
        scene.Host.Step();

        Assert.Equal(["kept"], ended);
        Assert.Null(scene.Router.Focused);
    }

    [Fact]
    public void Composed_text_shows_until_the_input_method_commits_it()
    {
        using var scene = new UiScene();
        var field = Field(scene, "name", Vector2.Zero);
        scene.Click(Vector2.Zero);
        scene.Host.Type("a");

        scene.Host.Compose("ni", 2);
        scene.Host.Step();
        Assert.Equal("ani", field.Editing.DisplayText);
        // The field's text leaves the composition out until it is committed.
        Assert.Equal("a", field.Text);
        // The input method empties its composition first and then sends the final text as ordinary
        // typing.
        scene.Host.Compose("", 0);
        scene.Host.Type("\u4F60");

        Assert.Equal("a\u4F60", field.Text);
        Assert.Equal("a\u4F60", field.Editing.DisplayText);
    }

    [Fact]
    public void Numbers_limits_and_read_only_hold_for_typed_text()
    {
        using var scene = new UiScene();
        var count = Field(scene, "count", new Vector2(0, 100));
        count.Content = TextContent.Integer;
        count.CharacterLimit = 3;
        var info = Field(scene, "info", new Vector2(0, -100));
        info.Text = "fixed";
        info.ReadOnly = true;

        scene.Click(new Vector2(0, 100));
        scene.Host.Type("-1x2345");
        scene.Click(new Vector2(0, -100));
        scene.Host.Type("more");
        Keys(scene, Key.Backspace);

        // The minus counts towards the limit of three and the "x" doesn't, so "2" is the last
        // character to fit.
        Assert.Equal("-12", count.Text);
        Assert.Equal("fixed", info.Text);
        // A read-only field still takes the focus; it refuses the edits, not the click.
        Assert.True(info.IsFocused);
    }

    [Fact]
    public void A_focused_field_draws_again_only_when_its_caret_blinks()
    {
        using var scene = new UiScene();
        Field(scene, "name", Vector2.Zero);
        scene.Click(Vector2.Zero);
        scene.Host.Type("text");
        // Lets the typed text be drawn before the counters are read, so its own redraw isn't
        // counted.
        scene.Host.Step();
        var drawn = scene.Host.Loop.DrawnFrames;
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Two seconds hold three whole half-periods of the blink.
        scene.Host.Step(120);

        // Three toggles need three draws; the range leaves room for one more. A field that drew
        // each frame would reach 120.
        Assert.InRange(scene.Host.Loop.DrawnFrames - drawn, 3, 4);
        // The few redraws may allocate a little, so this is a ceiling for the 120 frames and not
        // zero.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
    }
}
