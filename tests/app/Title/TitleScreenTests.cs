/*
 * Drives the title screen directly with pointer, text and wheel calls, without a window, and draws
 * it on a bitmap surface. Click targets come from a TitleLayout computed from the same size and
 * scale as Resize, so they hit the fields only while the two agree. After the calls a test reads
 * the name, the composition, the scroll position or the dirty flag.
 */
using SkiaSharp;
using Vornhalix.App.Title;

namespace Vornhalix.App.Tests.Title;

public sealed class TitleScreenTests : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    private readonly TitleScreen _screen = new("");
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(WIDTH, HEIGHT));

    public TitleScreenTests() => _screen.Resize(WIDTH, HEIGHT, 1f);

    private TitleLayout Layout => TitleLayout.For(WIDTH, HEIGHT, 1f);

    private void ClickNameField() => _screen.PointerDown(Layout.NameField.MidX, Layout.NameField.MidY);

    private void Draw() => _screen.Draw(_surface.Canvas);

    [Fact]
    public void Typing_reaches_the_name_only_while_the_field_has_focus()
    {
        _screen.TextTyped("ignored");
        ClickNameField();
        _screen.TextTyped("Mae");
        _screen.TextTyped("lis");
        // A press five pixels outside the card's corner takes the focus away, so the exclamation
        // mark that follows is dropped.
        _screen.PointerDown(Layout.Card.Left - 5, Layout.Card.Top - 5);
        _screen.TextTyped("!");

        Assert.Equal("Maelis", _screen.Name);
        Assert.False(_screen.NameFocused);
    }

    [Fact]
    public void Backspace_removes_a_whole_letter_and_the_name_keeps_to_its_limit()
    {
        ClickNameField();
        // The last letter is an e followed by a combining accent: two chars, but one letter to the
        // reader. Removing a single char would leave Ysolde instead of Ysold.
        _screen.TextTyped("Ysolde\u0301");
        _screen.EraseLast();
        Assert.Equal("Ysold", _screen.Name);

        // Five letters are already there. The 40 new ones are cut to the room that is left, not
        // refused as a whole.
        _screen.TextTyped(new string('a', 40));
        Assert.Equal(TitleScreen.NAME_MAX_LETTERS, _screen.Name.Length);
    }

    [Fact]
    public void A_composition_shows_until_the_text_is_committed()
    {
        ClickNameField();
        // Text still being composed by an input method is kept apart from the name. Committing
        // clears it, and the committed text alone enters the name.
        _screen.Composing("ka");
        Assert.Equal("ka", _screen.Composition);

        _screen.TextTyped("か");

        Assert.Equal("", _screen.Composition);
        Assert.Equal("か", _screen.Name);
    }

    [Fact]
    public void The_wheel_scrolls_the_notes_within_their_length_and_only_over_them()
    {
        var notes = Layout.NotesPanel;
        // Negative turns scroll down. The second turn happens over the name field and must leave
        // the position alone.
        _screen.Wheel(-1, notes.MidX, notes.MidY);
        var oneNotch = _screen.ScrollUnits;
        _screen.Wheel(-1, Layout.NameField.MidX, Layout.NameField.MidY);

        Assert.True(oneNotch > 0);
        Assert.Equal(oneNotch, _screen.ScrollUnits);

        // A thousand notches overshoot the end, so the position has to stop at its limit, and one
        // more notch then changes nothing.
        _screen.Wheel(-1000, notes.MidX, notes.MidY);
        var end = _screen.ScrollUnits;
        _screen.Wheel(-1, notes.MidX, notes.MidY);
        Assert.Equal(end, _screen.ScrollUnits);

        _screen.Wheel(1000, notes.MidX, notes.MidY);
        Assert.Equal(0, _screen.ScrollUnits);
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_new_frame()
    {
        // Drawing clears the dirty flag. Scrolling up at the top, and typing or erasing without
        // focus, change nothing visible, so the flag must stay clear.
        Draw();
        _screen.Wheel(1, Layout.NotesPanel.MidX, Layout.NotesPanel.MidY);
        _screen.TextTyped("x");
        _screen.EraseLast();
        Assert.False(_screen.IsDirty);

        ClickNameField();
        Assert.True(_screen.IsDirty);
        Draw();
        // The field already has focus, so a second click on it needs no frame.
        ClickNameField();
        Assert.False(_screen.IsDirty);
    }

    [Fact]
    public void The_card_stays_inside_the_smallest_window()
    {
        var layout = TitleLayout.For(1024, 600, 1f);

        Assert.True(layout.Card.Top >= 0 && layout.Card.Bottom <= 600);
        Assert.True(layout.Card.Left >= 0 && layout.Card.Right <= 1024);
        // Fitting the card in is not enough: more than three lines of notes must still have room.
        Assert.True(layout.NotesPanel.Height > layout.Units(TitleLayout.NOTES_LINE_HEIGHT) * 3);
    }

    public void Dispose()
    {
        _screen.Dispose();
        _surface.Dispose();
    }
}
