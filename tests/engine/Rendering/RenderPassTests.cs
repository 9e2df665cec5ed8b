/*
 * Checks what cameras and renderers put on screen and when the loop draws at all, using a headless
 * host whose pixels can be read back. Tests create the host first, build a scene through
 * MakeCamera and Box, call Step, and then compare pixels or the loop's DrawnFrames counter. The
 * pixel tests rely on the grey clear colour to tell empty background from red or blue boxes. The
 * redraw tests let the scene settle for a few steps before they take a baseline.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Rendering;

public sealed class RenderPassTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Grey = Color.FromArgb(0xFF202020);

    [Fact]
    public void The_camera_shows_1000_units_high_centred_on_its_position_with_y_up()
    {
        using var host = new HeadlessHost(200, 100);
        var camera = MakeCamera();
        var box = Box("box", Red, new Vector3(0, 250, 0), size: 100);

        host.Step();

        // The window is 100 pixels high for 1000 units, which gives 0.1 pixels per unit and 200 /
        // 0.1 = 2000 units across. World y 250 lies 25 pixels above the centre row 50, hence row
        // 25.
        Assert.Equal(0.1f, camera.PixelsPerUnit);
        Assert.Equal(new Vector2(2000, 1000), camera.ViewSize);
        Assert.Equal(new Vector2(100, 25), camera.WorldToPixel(new Vector3(0, 250, 0)));
        Assert.Equal(new Vector2(0, 250), camera.PixelToWorld(new Vector2(100, 25)));
        Assert.Equal(Red, host.PixelAt(100, 25));
        // Row 75 mirrors row 25 about the centre, so a flipped y axis would show red here instead
        // of the clear colour.
        Assert.Equal(Grey, host.PixelAt(100, 75));
        Assert.Same(box, box.GetComponent<BoxRenderer>()!.SceneObject);
    }

    [Fact]
    public void Renderers_sort_by_layer_then_order_then_tree_order_and_masks_hide_layers()
    {
        using var host = new HeadlessHost(100, 100);
        var camera = MakeCamera();
        var first = Box("first", Red, default).GetComponent<BoxRenderer>()!;
        var second = Box("second", Blue, default).GetComponent<BoxRenderer>()!;
        host.Step();
        // Both boxes share layer and order, so the one created later is drawn on top.
        Assert.Equal(Blue, host.PixelAt(50, 50));

        first.SortingOrder = 1;
        host.Step();
        Assert.Equal(Red, host.PixelAt(50, 50));

        // The first box still has the higher order, 1 against 0, so blue can only win if the
        // sorting layer is compared before the order.
        second.SortingLayer = 1;
        host.Step();
        Assert.Equal(Blue, host.PixelAt(50, 50));

        second.SceneObject.Layer = 3;
        // Clearing bit 3 hides object layer 3 from this camera. The blue box would otherwise still
        // cover the red one, because its sorting layer is unchanged.
        camera.LayerMask = ~(1u << 3);
        host.Step();
        Assert.Equal(Red, host.PixelAt(50, 50));
    }

    [Fact]
    public void A_camera_with_a_target_draws_off_screen_and_its_pixels_read_back_as_png()
    {
        using var host = new HeadlessHost(100, 100);
        MakeCamera();
        using var target = new RenderTarget(20, 20);
        var offscreen = new SceneObject("offscreen").AddComponent<Camera>();
        offscreen.Target = target;
        offscreen.ClearColor = Blue;
        Box("box", Red, default, size: 500);

        host.Step();
        using var pixels = target.ReadPixels();
        using var decoded = Png.Decode(target.EncodePng());

        Assert.NotSame(offscreen, Camera.Main);
        // The 20 pixel target shows 1000 units, so the 500 unit box is 10 pixels wide and covers 5
        // to 15. Pixel 10,10 falls inside it, and 1,1 keeps the blue clear colour.
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0), pixels.GetPixel(10, 10));
        Assert.Equal(new SkiaSharp.SKColor(0, 0, 255), pixels.GetPixel(1, 1));
        Assert.Equal(20, decoded!.Width);
        Assert.Null(Png.Decode([1, 2, 3]));
    }

    [Fact]
    public void A_camera_whose_target_was_disposed_is_skipped_and_the_window_is_still_drawn()
    {
        using var host = new HeadlessHost(100, 100);
        MakeCamera();
        var target = new RenderTarget(8, 8);
        var broken = new SceneObject("broken").AddComponent<Camera>();
        broken.Target = target;
        Box("box", Red, default);
        target.Dispose();

        host.Step();
        // Rendering directly as well as through the loop shows that the disposed target is
        // tolerated on both paths without an exception.
        broken.Render();

        Assert.Equal(Red, host.PixelAt(50, 50));
    }

    [Fact]
    public void An_unchanged_scene_is_not_drawn_again_and_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost(160, 90);
        MakeCamera();
        for (var i = 0; i < 50; i++)
            Box($"b{i}", Red, new Vector3(i * 10, 0, 0));
        var ui = SceneObject.CreateUi("panel");
        var idle = new SceneObject("idle", ui.Transform).AddComponent<IdleBehaviour>();
        // One routine polls a condition that stays false and the other resumes every frame, so the
        // zero allocation result also covers routine scheduling and update calls, not just an
        // empty loop.
        idle.StartRoutine(Waiting());
        idle.StartRoutine(Forever());
        // These steps draw the new scene before the baseline is taken, which keeps first-frame
        // work out of the measurement.
        host.Step(3);
        var drawn = host.Loop.DrawnFrames;

        var allocated = Allocations.Of(() => host.Step(1000));

        Assert.Equal(0, allocated);
        Assert.Equal(drawn, host.Loop.DrawnFrames);
    }

    [Fact]
    public void A_frame_redrawn_after_a_move_allocates_nothing_in_the_engine()
    {
        using var host = new HeadlessHost(160, 90);
        MakeCamera();
        for (var i = 0; i < 50; i++)
            Box($"b{i}", Red, new Vector3(i * 10, 0, 0));
        var moving = Box("moving", Blue, default).Transform;
        host.Step(3);
        var drawn = 0;

        var allocated = Allocations.Of(() =>
        {
            var start = host.Loop.DrawnFrames;
            for (var i = 0; i < 100; i++)
            {
                // The offset starts at 1 because the box already stands at 0. Starting at 0 would
                // make the first pass no change, and fewer than 100 frames would be drawn.
                moving.LocalPosition = new Vector3(i + 1, 0, 0);
                host.Step();
            }
            drawn = host.Loop.DrawnFrames - start;
        });

        Assert.Equal(100, drawn);
        Assert.Equal(0, allocated);
    }

    public static TheoryData<string> Changes =>
        ["move", "activate", "layer", "order", "camera", "resize", "destroy", "rect", "enable"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_visible_change_draws_exactly_one_more_frame(string change)
    {
        using var host = new HeadlessHost(100, 100);
        var camera = MakeCamera();
        var box = Box("box", Red, default);
        var hidden = Box("hidden", Blue, default);
        // Deactivated before the baseline so that the "activate" case has a real change to make.
        hidden.SetActive(false);
        var rect = SceneObject.CreateUi("rect").RectTransform!;
        host.Step(2);
        var drawn = host.Loop.DrawnFrames;

        // The default arm serves "enable". A name added to Changes needs its own arm, or it would
        // silently run that case again.
        Action act = change switch
        {
            "move" => () => box.Transform.LocalPosition = new Vector3(5, 0, 0),
            "activate" => () => hidden.SetActive(true),
            "layer" => () => box.Layer = 2,
            "order" => () => box.GetComponent<BoxRenderer>()!.SortingOrder = 4,
            "camera" => () => camera.OrthographicSize = 100,
            "resize" => () => host.Resize(120, 100),
            "destroy" => () => box.Destroy(),
            "rect" => () => rect.SizeDelta = new Vector2(3, 3),
            _ => () => box.GetComponent<BoxRenderer>()!.Enabled = false,
        };
        act();
        // Three steps follow a single change: a missed change would add no frame, and one that
        // stays marked as changed would add more than one.
        host.Step(3);

        Assert.Equal(drawn + 1, host.Loop.DrawnFrames);
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearColor = Grey;
        return camera;
    }

    private static SceneObject Box(string name, Color fill, Vector3 position, float size = 100)
    {
        // The object stays inactive until position, colour and size are set, so the renderer
        // becomes active with its final settings.
        var box = new SceneObject(name, active: false);
        box.Transform.LocalPosition = position;
        var renderer = box.AddComponent<BoxRenderer>();
        renderer.Fill = fill;
        renderer.Size = size;
        box.SetActive(true);
        return box;
    }

    private static IEnumerator<object?> Waiting()
    {
        yield return Wait.Until(static () => false);
    }

    private static IEnumerator<object?> Forever()
    {
        while (true)
            yield return null;
    }

    private sealed class IdleBehaviour : Behaviour
    {
        private int _frames;

        /// <summary>
        /// The late update takes back this increment, so the behaviour does work in both phases
        /// while its count returns to zero each frame.
        /// </summary>
        protected internal override void OnUpdate() => _frames++;

        protected internal override void OnLateUpdate() => _frames--;
    }
}
