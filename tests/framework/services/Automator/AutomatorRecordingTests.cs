/*
 * Checks which steps the automator writes while a user works the screen of an AutomatorScene.
 * Recording is switched on first, then the host simulates clicks, typing and drags, and the tests
 * compare the kinds, names, waits and texts of the steps. Only input that matters to a replay is
 * kept, so the lists also show what is left out.
 */
using Vornhalix.Engine;
using static Vornhalix.Framework.Automation.AutomationStep.ActionState;

namespace Vornhalix.Framework.Tests.Services.Automator;

public sealed class AutomatorRecordingTests
{
    [Fact]
    public void Presses_on_buttons_and_typing_become_steps_with_their_waits_and_a_password_is_never_written_down()
    {
        using var scene = new AutomatorScene();
        var host = scene.Host;
        scene.Automator.Record = true;

        host.Click("Go");
        host.Step(1.0);
        // The picture is no button, so this click leaves no step; its frames only add to the wait
        // of the next press.
        host.Click("Picture");
        host.Click("Go");
        host.Click(scene.Field("Name").SceneObject);
        host.Type("Bob");
        host.TapKey(Key.Enter);
        host.Click(scene.Field("Secret").SceneObject);
        host.Type("hunter2");
        host.TapKey(Key.Enter);

        // Three pairs for the two Go clicks and the name field, two keyboard steps for its text
        // and Enter, then one pair for the password field, whose typing adds none.
        Assert.Equal(
            [Press, Release, Press, Release, Press, Release, Keyboard, Keyboard, Press, Release],
            scene.Actions
        );
        var steps = scene.Automator.Steps;
        Assert.Equal(0f, steps[0].wait);
        // A second and the five frames between the two presses.
        Assert.Equal(1.08f, steps[2].wait);
        Assert.EndsWith("/Go", steps[0].name);
        Assert.Equal("", steps[1].name);
        Assert.Equal(["Bob", "@ret|"], steps.Where(s => s.action == Keyboard).Select(s => s.text));
        Assert.DoesNotContain("hunter2", scene.Automator.Data);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_is_one_drag_step_that_keeps_the_press_wait()
    {
        using var scene = new AutomatorScene();
        var host = scene.Host;
        scene.Automator.Record = true;
        host.Click("Go");
        host.Step(0.5);

        var item = host.PixelOf(host.Find("Item")!);
        host.Drag(item, item + new Vector2(150f, 0f));

        // The press on the item does not appear as a step of its own; it is absorbed into the
        // drag.
        Assert.Equal([Press, Release, StartDrag, EndDrag], scene.Actions);
        var drag = scene.Automator.Steps[2];
        // The step names the strip, which handles the drag, rather than the item under the
        // pointer.
        Assert.EndsWith("/Strip", drag.name);
        // The press half a second and three frames after the release, and the frames until the drag began.
        Assert.InRange(drag.wait, 0.55f, 0.6f);
        Assert.Equal(1, scene.Pad.Drags);
    }

    [Theory]
    [InlineData(80f, 1)]
    [InlineData(70f, 0)]
    public void A_held_pointer_records_its_moves_in_strides_of_75_units(float units, int positions)
    {
        using var scene = new AutomatorScene();
        var host = scene.Host;
        scene.Automator.Record = true;
        // Offsets start from the button's centre in screen units and are turned into pixels
        // afterwards, so the 75-unit stride is tested whatever the scale: 80 passes it once, 70
        // does not.
        var go = host.Find("Go")!.RectTransform!.WorldRect.Center;
        host.MovePointer(host.PixelOf(go));
        host.Step();
        host.PressPointer(host.PixelOf(go));
        host.Step();
        host.MovePointer(host.PixelOf(go + new Vector2(0f, units)));
        host.Step();

        Assert.Equal(positions, scene.Actions.Count(a => a == Position));
    }
}
