/*
 * Turns one frame's key presses, typed text and input method text into edits of the model, then
 * tells listeners what came of them. Escape and Tab come first and end the frame's work; otherwise
 * composition, typing, shortcuts, caret moves, deletions and Enter run in that fixed order,
 * whatever order the keys went down in. OnKeys notes text and revision at the start and compares
 * them at the end, so edits are reported together. Moves by drawn line measure the text again
 * first, since earlier steps may have changed it.
 */
using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>What the keyboard does to a focused field.</summary>
public sealed partial class TextField
{
    /// <inheritdoc />
    public void OnKeys()
    {
        var before = _model.Text;
        var revision = _model.Revision;

        if (Pressed(Key.Escape))
        {
            Cancel();
            return;
        }
        if (Pressed(Key.Tab))
        {
            // Focus moves among the fields under the nearest canvas, or under the topmost ancestor
            // when there is no canvas.
            var scope = SceneObject.GetComponentInParent<Canvas>()?.SceneObject ?? Root(SceneObject);
            EventRouter.Current?.FocusNext(SceneObject, scope, backwards: With(Key.Tab, KeyModifiers.Shift));
            return;
        }
        if (Input.CompositionText != _model.Composition)
        {
            // Starting a composition deletes the selection, so this step alone can change the text
            // and lead to Changed.
            _model.SetComposition(Input.CompositionText);
        }
        if (Input.TypedText.Length > 0)
        {
            _model.Insert(Input.TypedText);
        }
        Shortcuts();
        Navigate();
        if (Pressed(Key.Backspace))
        {
            _model.Backspace(ByWord(Key.Backspace));
        }
        if (Pressed(Key.Delete))
        {
            _model.Delete(ByWord(Key.Delete));
        }
        if (Pressed(Key.Enter) || Pressed(Key.KeypadEnter))
        {
            if (MultiLine)
            {
                _model.Insert("\n");
            }
            else
            {
                // What was typed in the same frame as Enter reaches the field's listeners before the submit does.
                if (_model.Text != before)
                {
                    // Moving the reference text forward keeps the comparison at the end from
                    // reporting the same edit twice; it still catches a change made during the
                    // submit.
                    before = _model.Text;
                    Changed?.Invoke(before);
                }
                Submit();
            }
        }
        // The revision also counts caret, selection and composition changes, which need a redraw
        // and a restarted blink even when the text is the same.
        if (_model.Revision != revision)
        {
            _blink.Restart(Time.UnscaledElapsedTime);
            MarkChanged();
        }
        if (_model.Text != before)
        {
            Changed?.Invoke(_model.Text);
        }
    }

    private void Navigate()
    {
        if (Pressed(Key.Left))
        {
            _model.MoveLeft(ByWord(Key.Left), Extends(Key.Left));
        }
        if (Pressed(Key.Right))
        {
            _model.MoveRight(ByWord(Key.Right), Extends(Key.Right));
        }
        if (Pressed(Key.Up))
        {
            MoveLines(-1, Extends(Key.Up));
        }
        if (Pressed(Key.Down))
        {
            MoveLines(1, Extends(Key.Down));
        }
        if (Pressed(Key.Home))
        {
            MoveToLineEdge(end: false, wholeText: ByWord(Key.Home), Extends(Key.Home));
        }
        if (Pressed(Key.End))
        {
            MoveToLineEdge(end: true, wholeText: ByWord(Key.End), Extends(Key.End));
        }
    }

    /// <summary>Moves the caret to the line drawn above or below, keeping its x across repeated moves.</summary>
    private void MoveLines(int lines, bool extend)
    {
        if (!MultiLine)
        {
            _model.MoveVertical(lines, extend);
            return;
        }
        // The last drawing may have left the placeholder or an older text in the layout; if
        // nothing changed, this returns at once.
        Measure(_model.DisplayText, Inner(ToDrawRect(Rect.Rect)));
        var caret = _model.DisplayCaret;
        // An unchanged revision means nothing happened since the last vertical move, so its x
        // still holds. From x 180, passing through a line only 50 wide, the next move down aims at
        // 180 again, not 50.
        var x = _model.Revision == _verticalRevision ? _verticalX : _layout.X(caret);
        var target = _layout.LineOf(caret) + lines;
        // Up from the first line goes to the start of the text, and down from the last line to its
        // end.
        var display =
            target < 0 ? 0
            : target >= _layout.LineCount ? _model.DisplayText.Length
            : _layout.IndexAt(target, x);
        _model.MoveTo(_model.FromDisplay(display), extend);
        _verticalX = x;
        // Read after MoveTo, so that this move's own change does not make the next one forget the
        // x.
        _verticalRevision = _model.Revision;
    }

    /// <summary>Moves the caret to the start or end of the line as drawn, or of the whole text.</summary>
    private void MoveToLineEdge(bool end, bool wholeText, bool extend)
    {
        if (!MultiLine || wholeText)
        {
            if (end)
            {
                _model.MoveEnd(wholeText: true, extend);
            }
            else
            {
                _model.MoveHome(wholeText: true, extend);
            }
            return;
        }
        Measure(_model.DisplayText, Inner(ToDrawRect(Rect.Rect)));
        var (start, stop) = _layout.Line(_layout.LineOf(_model.DisplayCaret));
        // At a wrap the line's end index is the space itself: with "hello world" broken after
        // "hello", End from index 2 stops at 5, before the space.
        _model.MoveTo(_model.FromDisplay(end ? stop : start), extend);
    }

    private void Shortcuts()
    {
        var clipboard = Application.Platform.Clipboard;
        if (Shortcut(Key.A))
        {
            _model.SelectAll();
        }
        // Copy and Cut give null when nothing is selected or the text is masked, and Cut also when
        // the field is read-only; the clipboard then keeps what it had.
        if (Shortcut(Key.C) && _model.Copy() is { } copied)
        {
            clipboard.SetText(copied);
        }
        if (Shortcut(Key.X) && _model.Cut() is { } cut)
        {
            clipboard.SetText(cut);
        }
        if (Shortcut(Key.V))
        {
            _model.Paste(clipboard.GetText());
        }
    }

    private void Cancel()
    {
        var changed = _model.SetText(_textAtFocus);
        // Set before Changed is raised and focus is dropped, so listeners to either can tell a
        // cancelled edit from a finished one.
        EditCancelled = true;
        if (changed)
        {
            Changed?.Invoke(_model.Text);
        }
        EventRouter.Current?.Focus(null);
        // Focus(null) ran the end of the edit; the flag stays for its listeners to read.
        EditCancelled = true;
    }

    /// <summary>
    /// Repeats count as presses, so holding Backspace or an arrow key keeps acting.
    /// </summary>
    private static bool Pressed(Key key) => Input.WasKeyPressed(key, includeRepeats: true);

    // Each key reads the modifiers held as it went down: Control may be up again by the end of a slow frame.
    private static bool With(Key key, KeyModifiers any) => (Input.ModifiersOfPress(key) & any) != 0;

    /// <summary>
    /// Either modifier is enough, since With asks for at least one of the given flags, not all of
    /// them.
    /// </summary>
    private static bool Shortcut(Key key) => Pressed(key) && With(key, KeyModifiers.Control | KeyModifiers.Super);

    private static bool ByWord(Key key) => With(key, KeyModifiers.Control | KeyModifiers.Alt);

    private static bool Extends(Key key) => With(key, KeyModifiers.Shift);

    private static SceneObject Root(SceneObject start)
    {
        var root = start;
        // Stops at the first object without a living parent, which is the start itself when it has
        // none.
        while (root.Parent.IsAlive())
        {
            root = root.Parent;
        }
        return root;
    }
}
