/*
 * Drives a scroll view with simulated wheel, drag and click input in a headless engine and checks
 * where its content comes to rest. MakeList puts 1000 units of content in a 300-unit view, leaving
 * 700 units of travel. Top runs from 0 at the start to 700 at the end, while the normalized
 * position runs the other way, from 1 to 0. Raw wheel and pointer calls are followed by a Step
 * before a result is read. The last test needs no list and checks how a scroll bar places its
 * handle.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;

namespace Vornhalix.Engine.Tests.Ui.Scrolling;

public sealed class ScrollViewTests
{
    /// <summary>A 300-square view at the origin over a 300 × 1000 list whose top starts at the view's top.</summary>
    private static ScrollView MakeList(UiScene scene, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var view = scene.Add("list", Vector2.Zero, new Vector2(300, 300));
        view.AddComponent<HitArea>();
        view.AddComponent<ClipRect>();
        var content = scene.Add("content", Vector2.Zero, new Vector2(300, 1000), view).RectTransform!;
        // Anchors and pivot share the middle of the top edge, so an anchored Y of 0 aligns both
        // tops and a positive Y is the distance scrolled. The expected offsets depend on this.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Movement = movement;
        scene.Host.Step();
        return scroll;
    }

    private static float Top(ScrollView scroll) => scroll.Content!.AnchoredPosition.Y;

    [Fact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        using var scene = new UiScene();
        var scroll = MakeList(scene);
        var positions = new List<Vector2>();
        scroll.ValueChanged += positions.Add;
        scene.Host.MovePointer(scene.Pixel(Vector2.Zero));

        scene.Host.Wheel(new Vector2(0, -2));
        scene.Host.Step();
        Assert.Equal(2 * ScrollView.WHEEL_STEP_UNITS, Top(scroll), 3);
        Assert.Equal(1 - 100f / 700, scroll.VerticalNormalizedPosition, 3);
        // The listener was added after the frame MakeList runs, and a two-step turn handled in one
        // frame raises a single event.
        Assert.Single(positions);

        // Ten steps back from 100 and a hundred steps on from 0 both overshoot, yet the offset
        // stops at 0 and 700 although the movement is elastic.
        scene.Host.Wheel(new Vector2(0, 10));
        scene.Host.Step();
        Assert.Equal(0, Top(scroll), 3);
        scene.Host.Wheel(new Vector2(0, -100));
        scene.Host.Step();
        Assert.Equal(700, Top(scroll), 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_a_button_inside_is_not_clicked()
    {
        using var scene = new UiScene();
        var scroll = MakeList(scene);
        var lines = new List<string>();
        // The content's top is at world Y 150, so a row 200 below it is centred at -50, where the
        // drag begins.
        var button = scene.Add("row", new Vector2(0, -200), new Vector2(280, 40), scroll.Content!.SceneObject);
        button.RectTransform!.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        button.AddComponent<HitArea>();
        // EventLog takes presses, releases and clicks but no drags, so the row logs the press
        // while the list still scrolls.
        button.AddComponent<EventLog>().Lines = lines;
        // With no coasting, the offset after release equals the pointer's 200 units of travel.
        scroll.Inertia = false;

        scene.Drag(new Vector2(0, -50), new Vector2(0, 150), steps: 20);

        Assert.Equal(200, Top(scroll), 3);
        Assert.Contains("row:press", lines);
        Assert.Contains("row:release(dragging)", lines);
        Assert.DoesNotContain("row:click", lines);
    }

    [Fact]
    public void A_flick_coasts_on_and_comes_to_rest()
    {
        using var scene = new UiScene();
        var scroll = MakeList(scene);

        // The pointer covers 150 units in 5 steps, 30 a step, which is fast enough to leave speed
        // behind at release.
        scene.Drag(new Vector2(0, -100), new Vector2(0, 50), steps: 5);
        var released = Top(scroll);
        Assert.True(scroll.Velocity.Y > 1000, $"speed {scroll.Velocity.Y}");

        Assert.True(scene.Host.StepUntil(() => scroll.Velocity == Vector2.Zero, maxSeconds: 10));
        Assert.True(Top(scroll) > released + 100);
        Assert.InRange(Top(scroll), 0, 700);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulling_past_the_top_gives_a_little_and_springs_back_or_gives_nothing(ScrollMovement movement)
    {
        using var scene = new UiScene();
        var scroll = MakeList(scene, movement);
        scroll.Inertia = false;
        var host = scene.Host;

        host.MovePointer(scene.Pixel(Vector2.Zero));
        host.Step();
        host.PressPointer(scene.Pixel(Vector2.Zero));
        host.Step();
        for (var y = 20; y <= 200; y += 20)
        {
            host.MovePointer(scene.Pixel(new Vector2(0, -y)));
            host.Step();
        }
        // Content pulled below its start has a negative Top, so the sign is flipped. It is read
        // before the release, which lets the content spring back.
        var pulled = -Top(scroll);
        host.ReleasePointer(scene.Pixel(new Vector2(0, -200)));
        host.Step();

        if (movement == ScrollMovement.Clamped)
        {
            Assert.Equal(0, pulled, 3);
            return;
        }
        // Elastic content follows the pointer only in part, so it moves less than the 200 units
        // pulled.
        Assert.InRange(pulled, 20, 199);
        Assert.True(host.StepUntil(() => Math.Abs(Top(scroll)) < ScrollMotion.SETTLED_UNITS, maxSeconds: 2));
        // Once the list has settled, 30 more steps must not draw a single frame.
        var settled = host.Loop.DrawnFrames;
        host.Step(30);
        Assert.Equal(settled, host.Loop.DrawnFrames);
    }

    /// <summary>
    /// The offset is (1 - position) × 700: 0.25 gives 525, and 1.5 gives -350, which clamped
    /// movement brings back to 0.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 1.5f, 0f)]
    [InlineData(ScrollMovement.Unrestricted, 1.5f, -350f)]
    [InlineData(ScrollMovement.Clamped, 0.25f, 525f)]
    public void A_set_position_stays_within_the_ends_unless_movement_is_unrestricted(
        ScrollMovement movement,
        float position,
        float top
    )
    {
        using var scene = new UiScene();
        var scroll = MakeList(scene, movement);
        scroll.VerticalNormalizedPosition = position;
        Assert.Equal(top, Top(scroll), 2);
    }

    [Fact]
    public void A_bar_shows_the_share_in_view_and_moving_it_scrolls()
    {
        using var scene = new UiScene();
        var scroll = MakeList(scene);
        var bar = scene.Add("bar", new Vector2(200, 0), new Vector2(20, 300));
        bar.AddComponent<HitArea>();
        var handle = scene.Add("handle", Vector2.Zero, Vector2.Zero, bar);
        handle.AddComponent<HitArea>();
        var scrollBar = bar.AddComponent<ScrollBar>();
        scrollBar.Vertical = true;
        scrollBar.Handle = handle.RectTransform;
        scroll.VerticalBar = scrollBar;
        // The bar was assigned while the view was already enabled, so enabling is run again with
        // the bar in place.
        scroll.Enabled = false;
        scroll.Enabled = true;
        scroll.VerticalNormalizedPosition = 0.5f;
        scene.Host.Step();

        // 300 of 1000 units are in view, hence 0.3, and half of the 700 units of travel is 350.
        Assert.Equal(0.3f, scrollBar.Size, 3);
        Assert.Equal(0.5f, scrollBar.Value, 3);
        Assert.Equal(350, Top(scroll), 3);

        // Pressing the bottom of the track moves the handle there, which scrolls the list to its end.
        scene.Click(new Vector2(200, -149));
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(700, Top(scroll), 1);
    }

    [Fact]
    public void A_handle_fits_its_share_of_the_track_unless_inset_afterwards()
    {
        using var scene = new UiScene();
        var track = scene.Add("track", new Vector2(100, 0), new Vector2(20, 400));
        var handle = SceneObject.CreateUi("handle", track.Transform).RectTransform!;
        handle.AnchoredPosition = new Vector2(7, 7);
        var bar = track.AddComponent<ScrollBar>();
        bar.Vertical = true;
        bar.Size = 0.25f;
        bar.Handle = handle;
        bar.Value = 1;

        // The track spans Y -200 to 200, so a quarter is 100 units and value 1 puts it at the top,
        // 100 to 200. The earlier offset of 7 is gone.
        Assert.Equal(Rect.FromMinMax(new Vector2(90, 100), new Vector2(110, 200)), handle.WorldRect);

        // A size delta of -4 takes 2 units off each side and survives the move, so the lowest
        // quarter, -200 to -100, becomes -198 to -102.
        handle.SizeDelta = new Vector2(-4, -4);
        bar.Value = 0;
        Assert.Equal(Rect.FromMinMax(new Vector2(92, -198), new Vector2(108, -102)), handle.WorldRect);
    }
}
