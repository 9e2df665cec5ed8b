/*
 * Checks the input state that game code reads, by queueing events on a headless host and stepping
 * it. A step turns the queued events into one frame of state: presses, releases, wheel and typed
 * text last for that frame, while held buttons, held keys and unfinished composition text carry
 * over. The later tests cover the services beside it, such as text input, the clipboard, file
 * dialogs and opening addresses, by looking at what the headless platform recorded.
 */
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Tests.Headless;

public sealed class InputTests
{
    [Fact]
    public void Presses_and_releases_last_one_frame_while_held_state_persists()
    {
        using var host = new HeadlessHost(100, 100);
        new SceneObject("camera").AddComponent<Camera>();

        host.PressPointer(new Vector2(75, 25));
        host.KeyDown(Key.LeftShift);
        host.Step();
        Assert.True(Input.WasButtonPressed(PointerButton.Left) && Input.IsButtonDown(PointerButton.Left));
        // The pixel (75, 25) is 25 right of and 25 above the centre of a 100 pixel window. Pixels
        // count downwards and world units upwards, at 10 units to a pixel, which gives (250, 250).
        Assert.Equal(new Vector2(250, 250), Input.PointerWorld);
        Assert.Equal(KeyModifiers.Shift, Input.Modifiers);
        Assert.True(Input.WasKeyPressed(Key.LeftShift));

        // A repeat from a held key is not a new press, so it is reported only to callers that ask
        // for repeats.
        host.KeyDown(Key.LeftShift, repeat: true);
        host.Step();
        Assert.False(Input.WasButtonPressed(PointerButton.Left));
        Assert.True(Input.IsButtonDown(PointerButton.Left));
        Assert.False(Input.WasKeyPressed(Key.LeftShift));
        Assert.True(Input.WasKeyPressed(Key.LeftShift, includeRepeats: true));

        host.ReleasePointer(new Vector2(80, 25));
        host.KeyUp(Key.LeftShift);
        host.Wheel(new Vector2(0, 1));
        host.Wheel(new Vector2(0, 2));
        host.Step();
        Assert.True(Input.WasButtonReleased(PointerButton.Left) && !Input.IsButtonDown(PointerButton.Left));
        Assert.True(Input.WasKeyReleased(Key.LeftShift) && !Input.AnyHeld);
        // Wheel events within a frame add up, 1 + 2 = 3. The pointer delta is in pixels, from 75
        // to 80, and not in world units, where it would be 50.
        Assert.Equal(new Vector2(0, 3), Input.WheelDelta);
        Assert.Equal(new Vector2(5, 0), Input.PointerDelta);

        // A frame without input clears the wheel and the release.
        host.Step();
        Assert.Equal(Vector2.Zero, Input.WheelDelta);
        Assert.False(Input.WasKeyReleased(Key.LeftShift));
    }

    [Fact]
    public void Clicking_an_object_by_name_presses_and_releases_over_its_centre()
    {
        using var host = new HeadlessHost(100, 100);
        new SceneObject("camera").AddComponent<Camera>();
        var panel = SceneObject.CreateUi("panel");
        // This inactive object has the same name and comes first in the tree, so Find has to skip
        // it to reach the visible button.
        var hidden = SceneObject.CreateUi("button", panel.Transform, active: false);
        var button = SceneObject.CreateUi("button", panel.Transform).RectTransform!;
        button.AnchoredPosition = new Vector2(250, -250);
        var seen = new List<(bool Pressed, bool Released, Vector2 World)>();
        new SceneObject("watcher").AddComponent<Watcher>().Seen = seen;

        host.Click("button");

        Assert.Same(button.SceneObject, host.Find("button"));
        Assert.NotSame(hidden, host.Find("button"));
        // The press and the release fall in separate frames, so a component that polls once per
        // frame sees both. Frames with neither are left out.
        Assert.Equal(
            [(true, false), (false, true)],
            seen.Where(s => s.Pressed || s.Released).Select(s => (s.Pressed, s.Released))
        );
        // The pointer is over the button's centre in every recorded frame, including the one with
        // the press.
        Assert.All(seen, s => Assert.Equal(new Vector2(250, -250), s.World));
        Assert.Throws<InvalidOperationException>(() => host.Click("nothing"));
    }

    private sealed class Watcher : Behaviour
    {
        public List<(bool, bool, Vector2)> Seen = [];

        /// <summary>
        /// Records one entry per frame from inside the update, which is where game code would read
        /// the input.
        /// </summary>
        protected internal override void OnUpdate() =>
            Seen.Add(
                (
                    Input.WasButtonPressed(PointerButton.Left),
                    Input.WasButtonReleased(PointerButton.Left),
                    Input.PointerWorld
                )
            );
    }

    [Fact]
    public void Typed_text_is_seen_in_its_frame_and_composition_text_stays_until_replaced()
    {
        using var host = new HeadlessHost(100, 100);

        host.Compose("ka", 2);
        host.Type("é");
        // Typed text can be read before the first step, and the step that follows clears it.
        // Composition text stays, because it is still being edited.
        Assert.Equal("é", Input.TypedText);
        Assert.Equal(("ka", 2), (Input.CompositionText, Input.CompositionCursor));
        host.Step();
        Assert.Equal("", Input.TypedText);
        Assert.Equal("ka", Input.CompositionText);
    }

    [Fact]
    public void Text_input_is_asked_of_the_window_and_stopping_it_drops_unfinished_text()
    {
        using var host = new HeadlessHost(100, 100);
        var caret = new SkiaSharp.SKRectI(10, 20, 12, 40);
        host.Compose("ka", 2);
        host.Step();

        Input.StartTextInput(caret);
        Assert.Equal((true, caret), host.Platform.HeadlessWindow.TextInput);
        // Stopping must do two things: switch text input off at the window, and discard the "ka"
        // that was never committed.
        Input.StopTextInput();

        Assert.False(host.Platform.HeadlessWindow.TextInput.Enabled);
        Assert.Equal("", Input.CompositionText);
        Clipboard.SetText("copied");
        Assert.Equal("copied", Clipboard.GetText());
    }

    [Fact]
    public void Touches_begin_move_and_end_each_in_their_own_frame()
    {
        using var host = new HeadlessHost(100, 100);

        host.Touch(InputEventKind.TouchBegan, 7, new Vector2(10, 10));
        host.Touch(InputEventKind.TouchMoved, 7, new Vector2(12, 10));
        host.Step();
        // A move in the frame where the touch began does not change its phase. The two events
        // merge into one touch that has the latest position, (12, 10), and a delta of (2, 0).
        Assert.Equal(new Touch(7, new Vector2(12, 10), new Vector2(2, 0), TouchPhase.Began), Input.Touches[0]);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.Touches[0].Phase);
        // An ended touch stays in the list for one frame, so that code can react to it, and is
        // gone after the next.
        host.Touch(InputEventKind.TouchEnded, 7, new Vector2(12, 10));
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
        host.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public async Task Dialog_answers_from_another_thread_arrive_on_the_main_thread_once()
    {
        using var host = new HeadlessHost(100, 100);
        var answers = new List<(string? Path, bool OnMain)>();
        FileDialogs.Open(
            new FileDialogRequest("Load", [new FileFilter("Saved match", ["vrx"])]),
            p => answers.Add((p, MainThread.IsCurrent))
        );
        FileDialogs.Save(new FileDialogRequest("Save", []), p => answers.Add((p, MainThread.IsCurrent)));

        // Answers go to the waiting requests in the order they were made, so the path belongs to
        // Open and the empty answer to Save. An empty answer reaches the callback as null.
        await host.Platform.Dialogs.Answer("/tmp/match.vrx");
        await host.Platform.Dialogs.Answer("");
        // Nothing is delivered until the host steps, which is what puts the callbacks on the main
        // thread.
        Assert.Empty(answers);
        host.Step();

        Assert.Equal([("/tmp/match.vrx", true), (null, true)], answers);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("notes.txt; rm -rf ~", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opened)
    {
        using var host = new HeadlessHost(100, 100);

        Assert.Equal(opened, Application.OpenUrl(address));
        // A refused address must not reach the platform at all, so the opener's record is checked
        // as well as the return value.
        Assert.Equal(opened ? 1 : 0, host.Platform.UrlOpener.Opened.Count);
    }
}
