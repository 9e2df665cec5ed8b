/*
 * Pins down the life of a press in TouchManager: its states, moves, holds, double clicks and the
 * ways it can be cancelled. Tests usually ask TouchScene for a manager with a TouchLog attached,
 * drive it with mouse or finger input, and compare the logged lines or the manager's properties.
 * Mouse helpers step frames themselves, while finger events need an explicit step. The positions
 * test instead works in raw window pixels and reads the static queries.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Platform;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

public sealed class TouchManagerTests
{
    [Fact]
    public void A_tap_goes_down_then_clicks_and_tells_one_down_and_one_up()
    {
        using var scene = new TouchScene();
        var (manager, log) = scene.Manager();

        scene.Tap(Vector2.Zero);

        // The order is part of the contract: the state observable speaks before the matching down
        // or up delegate, and Click comes after the up and before Idle.
        Assert.Equal(["state Down", "down", "state Up", "up", "state Click", "state Idle"], log.Lines);
        Assert.False(manager.IsMoving);
    }

    [Fact]
    public void A_press_moves_only_past_the_threshold_and_its_first_moving_frame_reports_nothing()
    {
        using var scene = new TouchScene();
        var (manager, log) = scene.Manager();
        scene.Press(Vector2.Zero);

        // Half a unit stays below the default threshold and 1.5 units pass it.
        scene.MoveMouse(new Vector2(0.5f, 0));
        Assert.False(manager.IsMoving);

        scene.MoveMouse(new Vector2(1.5f, 0));
        Assert.True(manager.IsMoving);
        Assert.Equal(Vector2.Zero, manager.DeltaMovementPosition);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("move", StringComparison.Ordinal));

        // The delta counts from the previous frame, 5.5 - 1.5 = 4, while the travel vector counts
        // from the press and is 5.5.
        scene.MoveMouse(new Vector2(5.5f, 0));
        Assert.Equal("move 4", log.Lines[^1]);
        Assert.Equal(5.5f, manager.TravelVector.X, 0.001f);

        scene.Release(new Vector2(5.5f, 0));
        Assert.False(manager.IsMoving);
        Assert.Equal(1, log.Count("up"));
    }

    [Theory]
    // Gap in seconds and distance in units between taps; which of three taps are double clicks.
    [InlineData(0.3, 10f, false, true, false)]
    [InlineData(0.3, 40f, false, false, false)]
    [InlineData(0.6, 10f, false, false, false)]
    public void Double_clicks_need_two_valid_releases_close_in_time_and_place(
        double gapSeconds,
        float apart,
        bool first,
        bool second,
        bool third
    )
    {
        using var scene = new TouchScene();
        var (manager, _) = scene.Manager(setup: m => m.MovingSensibility = 100f);
        var doubles = new List<bool>();
        // IsDoubleClick is read inside the up callback, at the moment of the release, and each
        // valid release adds one entry.
        manager.SetTouchUpDelegate(() => doubles.Add(manager.IsDoubleClick));
        // The taps alternate around the centre, so each neighbouring pair is exactly the given
        // distance apart: 10 gives -5, 5, -5. The third tap is as close as the second yet is no
        // double click, because the second has already used up the pair.
        var points = new[] { new Vector2(-apart / 2, 0), new Vector2(apart / 2, 0), new Vector2(-apart / 2, 0) };

        foreach (var point in points)
        {
            scene.Tap(point);
            // Each tap takes three frames of its own; the rest of the gap passes before the next.
            scene.Host.Step(gapSeconds - 3 * Engine.Headless.HeadlessHost.FRAME_SECONDS);
        }

        Assert.Equal([first, second, third], doubles);
    }

    [Fact]
    public void Hold_fires_once_when_its_time_is_reached()
    {
        using var scene = new TouchScene();
        var (manager, log) = scene.Manager(setup: m => m.TriggerHoldEventAfterSeconds = 0.5f);
        scene.Press(Vector2.Zero);

        Assert.True(scene.Host.StepUntil(() => log.Count("hold") == 1, maxSeconds: 1));
        Assert.True(manager.TimeHolding >= 0.5f);
        // The press is still down for these 60 frames, so a repeating hold would show up as a
        // second line.
        scene.Host.Step(60);

        Assert.Equal(1, log.Count("hold"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_off_the_object_cancels_the_press_unless_exits_are_ignored(bool ignoreExit)
    {
        using var scene = new TouchScene();
        var (manager, log) = scene.Manager(setup: m => m.DisablePointerExitHandler = ignoreExit);
        scene.Press(Vector2.Zero);
        // The object ends 50 units from its centre, so the pointer leaves it during the sixth step
        // and is released far outside. Ignoring exits keeps the press alive and yields an up and a
        // click; otherwise neither is told. Both cases end in Idle.
        for (var x = 10; x <= 120; x += 10)
        {
            scene.MoveMouse(new Vector2(x, 0));
        }
        scene.Release(new Vector2(120, 0));

        Assert.Equal(ignoreExit ? 1 : 0, log.Count("up"));
        Assert.Equal(ignoreExit ? 1 : 0, log.Count("state Click"));
        Assert.Equal(TouchManager.States.Idle, manager.State);
    }

    [Fact]
    public void A_drag_handler_that_takes_the_press_makes_its_release_no_click()
    {
        using var scene = new TouchScene();
        var list = scene.Add("list", Vector2.Zero, new Vector2(600, 600));
        var drags = list.AddComponent<DragCounter>();
        // The manager sits inside the draggable list, so the drag goes to its parent. Exits are
        // ignored here, which leaves the drag as the reason for the lost click.
        var (_, log) = scene.Manager(parent: list, setup: m => m.DisablePointerExitHandler = true);

        scene.Press(Vector2.Zero);
        scene.MoveMouse(new Vector2(30, 0));
        scene.Release(new Vector2(30, 0));

        Assert.Equal(1, drags.Started);
        Assert.Equal(0, log.Count("up"));
        Assert.Equal("state Idle", log.Lines[^1]);
    }

    [Fact]
    public void A_pressed_manager_that_is_disabled_cancels_its_press()
    {
        using var scene = new TouchScene();
        var (manager, log) = scene.Manager();
        scene.Press(Vector2.Zero);

        // Disabling in the middle of a press must return the manager to Idle without an up; the
        // later release then finds nothing to finish.
        manager.Enabled = false;
        scene.Release(Vector2.Zero);

        Assert.Equal(0, log.Count("up"));
        Assert.Equal(TouchManager.States.Idle, manager.State);
    }

    [Fact]
    public void A_touch_that_the_system_takes_away_is_no_click()
    {
        using var scene = new TouchScene();
        var (_, log) = scene.Manager();
        scene.Finger(InputEventKind.TouchBegan, 3, Vector2.Zero);
        scene.Host.Step();
        // The finger was already down, so the manager has told its down; a cancelled touch ends
        // the press without the matching up.
        scene.Finger(InputEventKind.TouchCanceled, 3, Vector2.Zero);
        scene.Host.Step();

        Assert.Equal(1, log.Count("down"));
        Assert.Equal(0, log.Count("up"));
    }

    [Fact]
    public void A_second_finger_takes_over_the_press_and_a_pinch_moves_with_it()
    {
        using var scene = new TouchScene();
        var (manager, log) = scene.Manager("ground", setup: m => m.DisablePointerExitHandler = true);
        scene.Finger(InputEventKind.TouchBegan, 4, new Vector2(-20, 0));
        scene.Host.Step();
        // With -1 as the id, the query answers for the first finger here, and goes on doing so
        // after the second one lands.
        Assert.Equal(new Vector2(-20, 0), TouchManager.GetTouchPosition(-1));
        scene.Finger(InputEventKind.TouchBegan, 9, new Vector2(20, 0));
        scene.Host.Step();

        for (var x = 25; x <= 45; x += 5)
        {
            // Both fingers move before the step, so each frame sees one symmetrical pinch.
            scene.Finger(InputEventKind.TouchMoved, 9, new Vector2(x, 0));
            scene.Finger(InputEventKind.TouchMoved, 4, new Vector2(-x, 0));
            scene.Host.Step();
        }

        // The second finger takes over without a new down, and the manager then follows finger 9
        // to 45 while finger 4 ends at -45.
        Assert.Equal(1, log.Count("down"));
        Assert.Equal(new Vector2(45, 0), manager.CurrentWorldTouchPosition);
        Assert.Equal(new Vector2(-45, 0), TouchManager.GetTouchPosition(4));
        Assert.Equal(new Vector2(-45, 0), TouchManager.GetTouchPosition(-1));
        Assert.Equal(2, Input.Touches.Count);
        // Finger 9 goes from 20 to 45 in five steps of 5, and every step is told. Unlike a press
        // with one pointer, the first moving frame is not absorbed.
        Assert.Equal(["move 5", "move 5", "move 5", "move 5", "move 5"], log.Lines.Where(l => l.StartsWith('m')));
    }

    [Fact]
    public void Positions_are_world_units_with_the_origin_at_the_centre_and_y_up()
    {
        using var scene = new TouchScene();
        // Window pixels start at the top left with y down. In a window of 1000, pixel (750, 250)
        // becomes (750 - 500, 500 - 250) = (250, 250), and moving by (10, -10) pixels gives a
        // delta of (10, 10).
        scene.Host.MovePointer(new Vector2(0, 0));
        scene.Host.Step();
        Assert.Equal(new Vector2(-500, 500), TouchManager.GetTouchPosition(-1));

        scene.Host.PressPointer(new Vector2(750, 250));
        scene.Host.Step();
        scene.Host.MovePointer(new Vector2(760, 240));
        scene.Host.Step();
        Assert.Equal(new Vector2(250, 250), TouchManager.GetTouchPressPosition(-1));
        Assert.Equal(new Vector2(10, 10), TouchManager.GetTouchDeltaPosition(-1));
        Assert.False(TouchManager.MouseUpTrigger());

        scene.Host.ReleasePointer(new Vector2(760, 240));
        scene.Host.Step();
        Assert.True(TouchManager.MouseUpTrigger());
    }

    [Fact]
    public void A_hand_shows_while_a_manager_that_asks_for_it_is_hovered()
    {
        using var scene = new TouchScene();
        var (outer, _) = scene.Manager("outer", setup: m => m.ChangeHoveringCursor = true);
        var window = scene.Host.Platform.HeadlessWindow;

        scene.MoveMouse(Vector2.Zero);
        scene.Host.Step();
        Assert.True(outer.IsHovering);
        Assert.Equal(CursorShape.Hand, window.Cursor);

        // The object reaches only 50 units from its centre, so this ends the hover and the arrow
        // must come back.
        scene.MoveMouse(new Vector2(300, 0));
        scene.Host.Step();
        Assert.False(outer.IsHovering);
        Assert.Equal(CursorShape.Arrow, window.Cursor);
    }

    [Fact]
    public void A_propagating_press_and_release_reach_the_manager_of_the_parent()
    {
        using var scene = new TouchScene();
        var (parent, parentLog) = scene.Manager("parent");
        // The child covers its parent exactly and takes the tap first. Only because it propagates
        // does the parent see the full sequence of a tap of its own.
        var (_, childLog) = scene.Manager(
            "child",
            parent: parent.SceneObject,
            setup: m => m.PropagateTouchEvent = true
        );

        scene.Tap(Vector2.Zero);

        Assert.Equal(1, childLog.Count("up"));
        Assert.Equal(["state Down", "down", "state Up", "up", "state Click", "state Idle"], parentLog.Lines);
    }

    /// <summary>
    /// Implementing the drag interface is what lets the parent object claim the press; only starts
    /// are counted.
    /// </summary>
    private sealed class DragCounter : Behaviour, IDragHandler
    {
        public int Started { get; private set; }

        public void OnDragStart(PointerRecord pointer) => Started++;

        public void OnDrag(PointerRecord pointer) { }

        public void OnDragEnd(PointerRecord pointer) { }
    }
}
