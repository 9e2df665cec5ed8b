/*
 * Checks how the window's size and density determine the camera's view, the physical size class
 * and the rectangles that follow the screen. ScreenSizeHelper keeps static state, so the shared
 * Started method resets it and registers a fresh camera, and the scene tests reset it again at the
 * end. A test sets the window up before Started when it wants the first fit, or resizes afterwards
 * and steps the scene to check a refit. Expected sizes are in world units unless they are named as
 * pixels or inches.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.ScreenSizeHelper;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class ScreenSizeHelperTests
{
    private const float DEFAULT_SIZE = 500f;
    private const float CAMERA_DEPTH = -1000f;

    /// <summary>
    /// The camera gets its size and depth before Init, because later fits scale from these
    /// defaults. The step lets the first fit run before a test reads any values.
    /// </summary>
    private static Camera Started(TweenScene scene)
    {
        ScreenSizeHelper.Reset();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = DEFAULT_SIZE;
        camera.Transform.LocalPosition = new Vector3(0, 0, CAMERA_DEPTH);
        Init(camera);
        scene.Step();
        return camera;
    }

    [Fact]
    public void A_resized_window_refits_the_camera_within_the_frame_and_calls_each_callback_once()
    {
        using var scene = new TweenScene();
        var camera = Started(scene);
        int calls = 0;
        void Count() => calls++;
        SetResizeDelegate(Count, true);
        // The same callback is registered twice on purpose; the count of 1 below shows that it is
        // stored once.
        SetResizeDelegate(Count, true);
        Assert.Equal((1000f, 1000f, false), (Width, Height, IsLandscape));

        scene.Host.Resize(450, 1000);
        scene.Step();

        Assert.Equal(1, calls);
        // The view may not become narrower than 562.5, 9/16 of the default 1000. At 450 by 1000
        // this needs a height of 562.5 / 0.45 = 1250, so the half height is 625.
        Assert.Equal(625f, camera.OrthographicSize, 3);
        Assert.Equal(1250f, Height, 3);
        // 562.5 is reported as a whole number, rounded up.
        Assert.Equal(563f, Width);
        // The depth grows by the same 1.25 as the view.
        Assert.Equal(CAMERA_DEPTH * 1.25f, camera.Transform.LocalPosition.Z, 2);
        // More steps at an unchanged size must not call the callback again.
        scene.Step(3);
        Assert.Equal(1, calls);
        ScreenSizeHelper.Reset();
    }

    [Fact]
    public void A_landscape_window_keeps_the_default_view_height_and_a_whole_width()
    {
        using var scene = new TweenScene();
        scene.Host.Resize(1500, 800);
        var camera = Started(scene);

        Assert.True(IsLandscape);
        Assert.Equal(DEFAULT_SIZE, camera.OrthographicSize);
        // The height stays at 1000, so the width is 1000 * 1500 / 800 = 1875.
        Assert.Equal(1875f, Width);
        Assert.Equal(1000f, ScreenSizeHelper.SafeArea.Height);
        ScreenSizeHelper.Reset();
    }

    /// <summary>
    /// At 450 dpi the 1080 pixels count as 1620, and 1620 / 450 = 3.6 inches. At 200 dpi the count
    /// stays 1080, and 1080 / 200 = 5.4.
    /// </summary>
    [Theory]
    [InlineData(450f, 1620, 3.6f, DeviceSizeEnum.Medium)]
    [InlineData(200f, 1080, 5.4f, DeviceSizeEnum.Large)]
    public void Dense_screens_count_their_pixels_at_the_target_density(
        float dpi,
        int realWidth,
        float inches,
        DeviceSizeEnum size
    )
    {
        using var scene = new TweenScene();
        scene.Host.Platform.HeadlessWindow.Dpi = dpi;
        scene.Host.Resize(1080, 1920);
        Started(scene);

        Assert.Equal(realWidth, RealWidthPixels);
        Assert.Equal(inches, RealWidthInches, 4);
        Assert.Equal(size, DeviceSize);
        ScreenSizeHelper.Reset();
    }

    [Fact]
    public void An_unknown_density_gives_no_physical_size_and_a_large_device()
    {
        using var scene = new TweenScene();
        scene.Host.Platform.HeadlessWindow.Dpi = 0;
        Started(scene);

        Assert.Equal((0, 0), (RealWidthPixels, RealHeightPixels));
        // Zero pixels over zero density is NaN, which fails any comparison with an upper bound, so
        // the device ends up in the largest class.
        Assert.True(float.IsNaN(RealWidthInches));
        Assert.Equal(DeviceSizeEnum.Large, DeviceSize);
        ScreenSizeHelper.Reset();
    }

    /// <summary>
    /// 4.3 itself is still Medium and 4.31 is not; 3.0 likewise still belongs to Small.
    /// </summary>
    [Theory]
    [InlineData(3.0f, DeviceSizeEnum.Small)]
    [InlineData(4.3f, DeviceSizeEnum.Medium)]
    [InlineData(4.31f, DeviceSizeEnum.Large)]
    public void Size_classes_include_their_upper_bound(float inches, DeviceSizeEnum size) =>
        Assert.Equal(size, SizeClass(inches));

    [Fact]
    public void Screen_rectangles_follow_the_safe_area_or_the_whole_view()
    {
        using var scene = new TweenScene();
        scene.Host.Resize(1000, 400);
        Started(scene);
        var canvas = SceneObject.CreateUi("canvas");
        var full = SceneObject.CreateUi("full", canvas.Transform);
        full.AddComponent<RectTransformScreenResize>(r => r.IgnoreSafeArea = true);
        var safe = SceneObject.CreateUi("safe", canvas.Transform);
        var resize = safe.AddComponent<RectTransformScreenResize>(r => r.IgnoreHeight = true);
        var backdrop = SceneObject.CreateUi("backdrop", canvas.Transform);
        backdrop.AddComponent<SafeAreaExtender>(e => e.ExtendLeft = true);

        // 1000 by 400 pixels at the default height of 1000 makes the view 2500 wide.
        Assert.Equal(new Vector2(2500, 1000), full.RectTransform!.SizeDelta);
        // The wide screen keeps 2% off each side: 20 pixels, 50 units at 2.5 units a pixel.
        Assert.Equal(2400, safe.RectTransform!.SizeDelta.X);
        Assert.Equal(Vector3.Zero, safe.RectTransform.LocalPosition);
        Assert.Equal(new Vector2(-50, -50), backdrop.RectTransform!.OffsetMin);
        Assert.Equal(new Vector2(50, 50), backdrop.RectTransform.OffsetMax);

        // Once its resize component is gone, the safe rectangle must keep 2400 through the next
        // resize.
        resize.DestroyNow();
        scene.Host.Resize(400, 1000);
        scene.Step();
        // At 400 by 1000 the least width of 562.5 needs a height of 562.5 / 0.4 = 1406.25; the
        // width is rounded up.
        Assert.Equal(new Vector2(563, 1406.25f), full.RectTransform.SizeDelta);
        Assert.Equal(2400, safe.RectTransform.SizeDelta.X);
        // A portrait screen has no side margin here, so the extended left edge returns to 0, while
        // y stays as it was.
        Assert.Equal(new Vector2(0, -50), backdrop.RectTransform.OffsetMin);
        ScreenSizeHelper.Reset();
    }
}
