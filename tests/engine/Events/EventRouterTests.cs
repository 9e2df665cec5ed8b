/*
 * Drives the event router through a headless scene and checks which objects receive pointer
 * events, and in what order. Test objects carry a hit component, so the pointer can find them, and
 * usually a log component that writes name:event lines into a list owned by the test. Input queued
 * on the host takes effect at the next Step, so a test that needs a press and a move in separate
 * frames steps between them. Positions are given in scene units and turned into pixels by the
 * scene before they reach the host.
 */
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Platform;
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Engine.Tests.Events;

public sealed class EventRouterTests
{
    /// <summary>
    /// Adds a 100 by 40 object that takes hits and logs its events. Objects given the same list
    /// write into one sequence, which is what lets a test compare the order of events across
    /// objects. The returned log also gives access to the last event.
    /// </summary>
    private static (SceneObject Button, EventLog Log) Button(
        UiScene scene,
        string name,
        Vector2 centre,
        List<string> lines
    )
    {
        var button = scene.Add(name, centre, new Vector2(100, 40));
        button.AddComponent<HitArea>();
        var log = button.AddComponent<EventLog>();
        log.Lines = lines;
        return (button, log);
    }

    [Fact]
    public void A_click_on_a_label_reaches_the_button_around_it()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var (button, _) = Button(scene, "button", Vector2.Zero, lines);
        // The label takes the hit but has no handler of its own, so the events have to climb to
        // its parent. The enter, press, release and click lines then carry the button's name.
        scene.Add("label", Vector2.Zero, new Vector2(60, 20), button).AddComponent<HitArea>();

        scene.Click(Vector2.Zero);

        Assert.Equal(["button:enter", "button:press", "button:release", "button:click"], lines);
    }

    [Fact]
    public void A_release_off_the_button_is_no_click()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        Button(scene, "button", Vector2.Zero, lines);

        // The button reaches only to x = 50, so the pointer ends well outside it. The release
        // still goes to the object that was pressed, after its exit, but no click follows.
        scene.Drag(Vector2.Zero, new Vector2(300, 0));

        Assert.Equal(["button:enter", "button:press", "button:exit", "button:release"], lines);
    }

    [Fact]
    public void A_press_that_moves_without_a_drag_handler_is_never_dragging()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var (_, log) = Button(scene, "piece", Vector2.Zero, lines);
        scene.Host.MovePointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        scene.Host.PressPointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        // A move of 40 units stays on the button, whose half width is 50, yet is longer than the
        // 30 units that start a drag in the next test. With no drag handler on the object or above
        // it, Dragging stays false and the click survives.
        scene.Host.MovePointer(scene.Pixel(new Vector2(40, 0)));
        scene.Host.Step();
        Assert.False(scene.Router.GetPointer(PointerRecord.MOUSE_ID).Dragging);
        scene.Host.MovePointer(scene.Pixel(new Vector2(20, 0)));
        scene.Host.Step();
        scene.Host.ReleasePointer(scene.Pixel(new Vector2(20, 0)));
        scene.Host.Step();

        Assert.Equal(["piece:enter", "piece:press", "piece:release", "piece:click"], lines);
        Assert.False(log.Last!.Dragging);
    }

    [Fact]
    public void A_drag_handler_above_takes_the_press_past_the_threshold_and_the_button_is_let_go()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var list = scene.Add("list", Vector2.Zero, new Vector2(400, 400));
        list.AddComponent<HitArea>();
        list.AddComponent<DragLog>().Lines = lines;
        var button = scene.Add("button", Vector2.Zero, new Vector2(100, 40), list);
        button.AddComponent<HitArea>();
        button.AddComponent<EventLog>().Lines = lines;

        scene.Host.MovePointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        scene.Host.PressPointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        // Two units short of the threshold must not start a drag. The handler sits on the list,
        // the parent of the pressed button, so the router has to look upwards to find it.
        scene.Host.MovePointer(scene.Pixel(new Vector2(0, EventRouter.DRAG_THRESHOLD_UNITS - 2)));
        scene.Host.Step();
        Assert.DoesNotContain("list:drag-start", lines);
        // At 30 units the threshold is passed. The point is also off the button, which ends at y =
        // 20, but still on the list.
        scene.Host.MovePointer(scene.Pixel(new Vector2(0, 30)));
        scene.Host.Step();
        scene.Host.ReleasePointer(scene.Pixel(new Vector2(0, 30)));
        scene.Host.Step();

        // The button gets its release before the list hears of the drag, and the event is already
        // marked as dragging, so a handler can tell this release from a normal one. Enter, exit
        // and press lines are filtered out because only the handover order matters here.
        Assert.Equal(
            ["button:release(dragging)", "list:drag-start", "list:drag", "list:drag-end"],
            lines.Where(l =>
                !l.EndsWith("enter", StringComparison.Ordinal)
                && !l.EndsWith("exit", StringComparison.Ordinal)
                && !l.EndsWith("press", StringComparison.Ordinal)
            )
        );
        Assert.Contains("button:press", lines);
        Assert.DoesNotContain(lines, l => l.EndsWith("click", StringComparison.Ordinal));
    }

    [Fact]
    public void Code_that_gives_up_a_press_stops_its_release_and_its_click()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        Button(scene, "button", Vector2.Zero, lines);
        scene.Host.MovePointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        scene.Host.PressPointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();

        var pointer = scene.Router.GetPointer(PointerRecord.MOUSE_ID);
        // GetPointer returns the live record, so changes made between the press frame and the
        // release frame steer what the router does next. With the pressed object cleared and the
        // click ruled out, the log ends at the press.
        pointer.Pressed = null;
        pointer.EligibleForClick = false;
        scene.Host.ReleasePointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();

        Assert.Equal(["button:enter", "button:press"], lines);
    }

    [Fact]
    public void Moving_from_a_child_to_its_parent_exits_only_the_child()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var (panel, _) = Button(scene, "panel", Vector2.Zero, lines);
        panel.RectTransform!.SizeDelta = new Vector2(400, 400);
        var (_, _) = Button(scene, "child", Vector2.Zero, lines);
        // The child was added under the root as its second object, hence index 1. Moving it under
        // the panel makes the panel its ancestor, which the enter and exit rules depend on.
        scene.Root.Transform.GetChild(1).SetParent(panel.Transform);

        // The panel reaches to x = 200 and the child to x = 50, so the path runs over the panel,
        // the child, the panel again and then off both. The panel counts as entered while its
        // child is hovered, so it logs one enter and one exit.
        foreach (var point in new[] { new Vector2(150, 0), Vector2.Zero, new Vector2(150, 0), new Vector2(450, 0) })
        {
            scene.Host.MovePointer(scene.Pixel(point));
            scene.Host.Step();
        }

        Assert.Equal(["panel:enter", "child:enter", "child:exit", "panel:exit"], lines);
    }

    [Fact]
    public void The_pointer_hits_the_topmost_widget_that_takes_hits()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        Button(scene, "below", Vector2.Zero, lines);
        var (above, _) = Button(scene, "above", Vector2.Zero, lines);

        scene.Click(Vector2.Zero);
        Assert.Contains("above:click", lines);
        Assert.DoesNotContain("below:click", lines);

        lines.Clear();
        // A group that does not block hits takes its object out of hit testing, so the pointer
        // falls through to the button below.
        above.AddComponent<WidgetGroup>().BlocksHits = false;
        // Waiting 60 frames ends the click series. Without the pause the second click could be
        // logged as click2, and the exact match on below:click would fail.
        scene.Host.Step(60);
        scene.Click(Vector2.Zero);
        Assert.Contains("below:click", lines);
        Assert.DoesNotContain("above:click", lines);
    }

    [Fact]
    public void A_clip_rectangle_keeps_hits_off_what_it_hides_and_a_higher_canvas_wins()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var window = scene.Add("window", Vector2.Zero, new Vector2(100, 100));
        window.AddComponent<ClipRect>();
        var (inside, _) = Button(scene, "hidden", Vector2.Zero, lines);
        inside.Transform.SetParent(window.Transform);
        // The position is set after the change of parent, so it is relative to the window. The
        // button then spans y = 80 to 120, fully outside the window, which ends at 50.
        inside.RectTransform!.AnchoredPosition = new Vector2(0, 100);

        scene.Click(new Vector2(0, 100));
        Assert.DoesNotContain(lines, l => l.EndsWith("click", StringComparison.Ordinal));

        var overlay = SceneObject.CreateUi("overlay");
        overlay.RectTransform!.SizeDelta = new Vector2(1000, 1000);
        overlay.AddComponent<Canvas>().SortingOrder = 5;
        var top = SceneObject.CreateUi("top", overlay.Transform);
        top.AddComponent<HitArea>();
        top.AddComponent<EventLog>().Lines = lines;
        Button(scene, "plain", Vector2.Zero, lines);
        // The overlay was created first in the tree but sorts above the main canvas.
        overlay.Transform.SiblingIndex = 0;

        // Tree order alone would now favour the plain button, since the overlay comes first. Only
        // the overlay's sorting order of 5 can put its child on top.
        scene.Click(Vector2.Zero);
        Assert.Contains("top:click", lines);
        Assert.DoesNotContain("plain:click", lines);
    }

    [Fact]
    public void Hits_follow_the_drawing_sorting_first_then_the_tree()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var low = new SceneObject("low");
        low.AddComponent<HitCircle>().Radius = 50;
        low.AddComponent<EventLog>().Lines = lines;
        // A renderer on the object gives the shape its order.
        low.AddComponent<HitArea>().SortingOrder = 1;
        var high = new SceneObject("high");
        high.Transform.LocalPosition = new Vector3(30, 0, 0);
        high.AddComponent<HitBox>().Size = new Vector2(60, 60);
        high.AddComponent<EventLog>().Lines = lines;
        // Along y = 0 the circle covers x = -50 to 50, the box 0 to 60 and the menu 20 to 120. The
        // probe at 20 therefore lies on all three, and the one at 55 on the box and the menu only.
        Button(scene, "menu", new Vector2(70, 0), lines);

        Vector2[] probes = [new(20, 0), new(55, 0)];
        // Clears the log and waits out the click series first, so that each probe logs a plain
        // click. A click2 line would not pass the filter.
        string Clicked(Vector2 at)
        {
            lines.Clear();
            scene.Host.Step(60);
            scene.Click(at);
            return string.Join(' ', lines.Where(l => l.EndsWith(":click", StringComparison.Ordinal)));
        }

        // The circle sorts above; the box and the menu sort alike, and the box comes later in the tree.
        Assert.Equal(["low:click", "high:click"], probes.Select(Clicked));
        // Moving the interface root to the end of the tree puts the menu after the box, so it wins
        // at 55. The circle still wins at 20 because sorting is compared before tree order.
        scene.Root.Transform.SetAsLastSibling();
        Assert.Equal(["low:click", "menu:click"], probes.Select(Clicked));

        var hits = new List<HitShape>();
        // The menu also covers x = 40 but is missing from the result, as this query collects hit
        // shapes and not interface widgets. The shapes come topmost first.
        EventRouter.HitShapesAt(new Vector2(40, 0), hits);
        Assert.Equal(["low", "high"], hits.Select(h => h.Name));
    }

    [Fact]
    public void Disabled_and_destroyed_shapes_are_not_hit_and_one_enabled_again_is_hit_once()
    {
        using var scene = new UiScene();
        var shapes = new[] { "a", "b", "c" }
            .Select(name =>
            {
                var shape = new SceneObject(name).AddComponent<HitCircle>();
                shape.Radius = 10;
                return shape;
            })
            .ToArray();
        var hits = new List<HitShape>();
        // The same list is passed each time without being cleared, so the query must replace its
        // contents. Names are sorted because the order of equal shapes is not what is tested.
        string Hit()
        {
            EventRouter.HitShapesAt(Vector2.Zero, hits);
            return string.Join(' ', hits.Select(h => h.Name).Order());
        }
        Assert.Equal("a b c", Hit());

        shapes[1].Enabled = false;
        shapes[2].SceneObject.Destroy();
        // The step lets the destruction take effect before the next query.
        scene.Host.Step();
        Assert.Equal("a", Hit());

        // Switching a shape off and on within one frame must not register it twice, which would
        // give "a a b". The destroyed shape stays gone.
        shapes[0].Enabled = false;
        shapes[0].Enabled = true;
        shapes[1].Enabled = true;
        Assert.Equal("a b", Hit());
    }

    [Fact]
    public void A_piece_on_an_interface_background_is_hit_before_the_background()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        var (background, _) = Button(scene, "background", Vector2.Zero, lines);
        background.RectTransform!.SizeDelta = new Vector2(800, 800);
        // The piece is a plain scene object placed under an interface object, so world shapes and
        // widgets have to be ordered together. As a child it comes after its background in the
        // tree and is hit first.
        var piece = new SceneObject("piece", background.Transform);
        piece.AddComponent<HitCircle>().Radius = 20;
        piece.AddComponent<EventLog>().Lines = lines;

        scene.Click(Vector2.Zero);

        Assert.Contains("piece:click", lines);
        Assert.DoesNotContain("background:click", lines);
    }

    [Fact]
    public void Quick_presses_in_one_place_count_as_a_double_click()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        Button(scene, "button", Vector2.Zero, lines);

        scene.Click(Vector2.Zero);
        scene.Click(Vector2.Zero);
        // The first two clicks follow each other closely and count as one series. The 60 idle
        // frames end it, so the third click is logged as a single one.
        scene.Host.Step(60);
        scene.Click(Vector2.Zero);

        Assert.Equal(
            ["button:click", "button:click2", "button:click"],
            lines.Where(l => l.Contains("click", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Fingers_press_and_click_on_their_own_and_the_mouse_id_stands_for_the_first()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        Button(scene, "left", new Vector2(-200, 0), lines);
        Button(scene, "right", new Vector2(200, 0), lines);

        scene.Host.Touch(InputEventKind.TouchBegan, 7, scene.Pixel(new Vector2(-200, 0)));
        scene.Host.Step();
        scene.Host.Touch(InputEventKind.TouchBegan, 9, scene.Pixel(new Vector2(200, 0)));
        scene.Host.Step();
        // While fingers are down, asking for the mouse id gives the record of the finger that came
        // first, here 7, even though 9 is down as well.
        Assert.Equal(7, scene.Router.GetPointer(PointerRecord.MOUSE_ID).Id);
        scene.Host.Touch(InputEventKind.TouchEnded, 9, scene.Pixel(new Vector2(200, 0)));
        scene.Host.Touch(InputEventKind.TouchEnded, 7, scene.Pixel(new Vector2(-200, 0)));
        scene.Host.Step();
        // A tap within one frame still presses and clicks.
        scene.Host.Touch(InputEventKind.TouchBegan, 3, scene.Pixel(new Vector2(200, 0)));
        scene.Host.Touch(InputEventKind.TouchEnded, 3, scene.Pixel(new Vector2(200, 0)));
        scene.Host.Step();

        // One click comes from finger 9 and one from the tap by finger 3. The tap lands in the
        // same place a frame later and is still logged as a plain click, so a series is not
        // carried from one finger to the next.
        Assert.Equal(2, lines.Count(l => l == "right:click"));
        Assert.Equal(1, lines.Count(l => l == "left:click"));
        // With no finger left down, the mouse id leads to the mouse's own record again.
        Assert.Equal(PointerRecord.MOUSE_ID, scene.Router.GetPointer(PointerRecord.MOUSE_ID).Id);
    }

    [Fact]
    public void A_synthetic_pointer_and_a_forced_hover_stand_in_for_the_mouse()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        Button(scene, "a", new Vector2(-200, 0), lines);
        var (b, _) = Button(scene, "b", new Vector2(200, 0), lines);
        // The position is in scene units and is not passed through Pixel, unlike positions sent to
        // the host.
        var fake = new FakePointer { Position = new Vector2(-200, 0) };
        scene.Router.PointerOverride = fake;

        scene.Host.Step();
        // The source reports only whether it is down. The router finds the press and the release
        // by comparing frames, so each change of IsDown needs a step of its own.
        fake.IsDown = true;
        scene.Host.Step();
        fake.IsDown = false;
        scene.Host.Step();
        Assert.Equal(["a:enter", "a:press", "a:release", "a:click"], lines);

        scene.Router.PointerOverride = null;
        scene.Router.ForcedHover = b;
        // The mouse is placed away from both buttons, so the hover on b can come only from
        // ForcedHover.
        scene.Host.MovePointer(scene.Pixel(new Vector2(0, 300)));
        scene.Host.Step();
        Assert.Same(b, scene.Router.GetPointer(PointerRecord.MOUSE_ID).Hovered);
    }

    [Fact]
    public void The_cursor_follows_what_the_hovered_objects_ask_for()
    {
        using var scene = new UiScene();
        var field = scene.Add("field", Vector2.Zero, new Vector2(200, 40));
        field.AddComponent<HitArea>();
        field.AddComponent<CursorAsker>();

        scene.Host.MovePointer(scene.Pixel(Vector2.Zero));
        scene.Host.Step();
        Assert.Equal(CursorShape.Text, scene.Host.Platform.Window.Cursor);
        scene.Host.MovePointer(scene.Pixel(new Vector2(0, 300)));
        scene.Host.Step();
        Assert.Equal(CursorShape.Arrow, scene.Host.Platform.Window.Cursor);
        // The pointer is over nothing at this point, where the cursor would be the arrow, so the
        // override must win without any hovered object.
        scene.Router.CursorOverride = CursorShape.Move;
        scene.Host.Step();
        Assert.Equal(CursorShape.Move, scene.Host.Platform.Window.Cursor);
    }

    [Fact]
    public void Hovering_and_idle_frames_allocate_nothing()
    {
        using var scene = new UiScene();
        var lines = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            // Centres are 45 units apart and buttons 40 high, so neighbours do not overlap. The
            // pointer rests on the first one, at y = -400, which keeps a hover active during the
            // measurement.
            var (button, _) = Button(scene, $"b{i}", new Vector2(0, i * 45 - 400), lines);
            scene.Add("label", Vector2.Zero, new Vector2(50, 20), button).AddComponent<HitArea>();
        }
        scene.Host.MovePointer(scene.Pixel(new Vector2(0, -400)));
        // Enter events and first-time work happen in these frames, before measuring starts.
        scene.Host.Step(5);
        var drawn = scene.Host.Loop.DrawnFrames;

        // The frames run hit tests on a hovered scene where nothing changes. They must neither
        // allocate nor be drawn, so the count of drawn frames stays put too.
        var allocated = Allocations.Of(() => scene.Host.Step(200));

        Assert.Equal(0, allocated);
        Assert.Equal(drawn, scene.Host.Loop.DrawnFrames);
    }

    private sealed class FakePointer : IPointerSource
    {
        public Vector2 Position { get; set; }

        public bool IsDown { get; set; }
    }

    private sealed class CursorAsker : Behaviour, ICursorSource
    {
        public CursorShape? Cursor => CursorShape.Text;
    }
}
