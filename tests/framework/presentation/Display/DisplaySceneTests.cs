/*
 * Exercises display helpers and components against a small engine scene, checking colours, sizes
 * and bounds after the code has run. Tests that need objects open a TweenScene first and dispose
 * of it at the end, while the splash calculation needs no scene. The view model test also goes
 * through the static state of ScreenSizeHelper, so it resets that state before and after use.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class DisplaySceneTests
{
    [Fact]
    public void A_colour_tween_fades_a_whole_panel_and_its_drawing()
    {
        using var scene = new TweenScene();
        var camera = new SceneObject("camera").AddComponent<Camera>(c => c.OrthographicSize = 100);
        camera.ClearColor = Color.Black;
        var panel = SceneObject.CreateUi("panel").AddComponent<Image>();
        panel.Rect.SizeDelta = new Vector2(100, 100);
        var badge = SceneObject.CreateUi("badge", panel.Transform).AddComponent<Image>();
        badge.Rect.SizeDelta = new Vector2(20, 20);
        panel.SceneObject.AddComponent<ColorMultiplier>();
        var tween = new TweenerManager(panel.Transform);
        // The manager is not added as a component, so it is handed to the ticker here to be
        // advanced by the scene steps below.
        TickerController.AddUpdateable(tween);

        TweenerExtensionMisc.ColorTo(tween, new Color(0, 0, 1, 1));
        tween.SetEquation(EquationEnum.Linear).Tween(1f, 0f);
        scene.Step(30, 1 / 60.0);
        // With the 30 steps before, 70 steps of 1/60 s make about 1.17 s, just past the 1 given to
        // Tween, so the end colour is read.
        scene.Step(40, 1 / 60.0);

        // The tween was given the panel's transform, so the badge can turn blue only through the
        // panel's ColorMultiplier.
        Assert.Equal(new Color(0, 0, 1, 1), badge.Color);
        Assert.Equal(new Color(0, 0, 1, 1), scene.Host.PixelAt(100, 100));
        Assert.Equal(new Color(0, 0, 1, 1), scene.Host.PixelAt(60, 60));
    }

    [Fact]
    public void A_splash_picture_covers_twice_the_view_along_its_long_side()
    {
        // A half height of 5 gives a view 10 high and, at 2000 by 1000, 20 wide; the long side
        // doubles to 40.
        Assert.Equal(new Vector2(40, 10), SplashScreenResize.Size(5, 2000, 1000, 1000));
        Assert.Equal(new Vector2(6, 25), SplashScreenResize.Size(5, 450, 1000, 1000));
    }

    [Fact]
    public void Bounds_take_the_opaque_part_of_the_sprite_around_its_pivot()
    {
        using var scene = new TweenScene();
        using var bitmap = new SkiaSharp.SKBitmap(
            new SkiaSharp.SKImageInfo(40, 20, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul)
        );
        bitmap.Erase(SkiaSharp.SKColors.Transparent);
        // Bitmap rows run downwards, so rows 10 to 19 and columns 0 to 9 are the lower left
        // square.
        for (int y = 10; y < 20; y++)
        for (int x = 0; x < 10; x++)
            bitmap.SetPixel(x, y, SkiaSharp.SKColors.White);
        var texture = new Texture(SkiaSharp.SKImage.FromBitmap(bitmap), readable: true);
        var image = SceneObject
            .CreateUi("piece")
            .AddComponent<Image>(i => i.Sprite = new Sprite(texture, pixelsPerUnit: 10));
        var bounds = image.SceneObject.AddComponent<BoundsOverride>();

        bounds.Reset();

        // At 10 pixels a unit the sprite is 4 by 2 units around a central pivot, so its lower left
        // is (-2, -1) and the 10 pixel square measures 1 by 1.
        Assert.Equal(new Rect(-2, -1, 1, 1), bounds.rect);
    }

    [Fact]
    public void The_screen_view_model_publishes_the_size_class_and_actions()
    {
        using var scene = new TweenScene();
        ScreenSizeHelper.Reset();
        ScreenSizeHelper.Init(new SceneObject("camera").AddComponent<Camera>());
        var vm = new SceneObject("vm").AddComponent<ScreenSizeHelperVM>();

        Assert.Equal(ScreenSizeHelper.DeviceSize, vm.Get<ScreenSizeHelper.DeviceSizeEnum>("_deviceSize"));
        // Reading the mode first lets the test check a toggle without assuming how the window
        // started.
        bool before = Screen.FullScreen;
        ((Vornhalix.Data.ObservableAction)vm.Observables["_toggleFullscreen"]).Invoke();
        Assert.Equal(!before, Screen.FullScreen);
        ScreenSizeHelper.Reset();
    }
}
