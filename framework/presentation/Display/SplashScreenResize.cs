/*
 * On wake it turns the image white and sets the rectangle from Size, which asks ScreenSizeHelper
 * for the fitted half-height. OnStart then has ScreenSizeHelper check for a resize, but the
 * rectangle is not computed again.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>Sizes a splash picture once, by the screen model's fitting rule, to twice the view along its long side.</summary>
public sealed class SplashScreenResize : Behaviour
{
    /// <summary>The camera whose current size is fitted.</summary>
    public Camera? MainCamera { get; set; }

    /// <inheritdoc />
    protected override void OnWake()
    {
        base.OnWake();
        if (SceneObject.GetComponent<Image>() is { } image)
            image.Color = Color.White;
        if (!MainCamera.IsAlive() || SceneObject.RectTransform is not { } rect)
            return;
        rect.SizeDelta = Size(MainCamera.OrthographicSize, Screen.Width, Screen.Height, Screen.SafeArea.Height);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        ScreenSizeHelper.CheckIfScreenResized();
        Log.Info("[SplashScreen] Started");
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        MainCamera = clone.Map(((SplashScreenResize)template).MainCamera);
    }

    internal static Vector2 Size(float orthographicSize, int screenWidth, int screenHeight, int safeHeight)
    {
        // The cast keeps the fraction; in whole numbers 1080 / 1920 would be 0.
        float aspect = screenWidth / (float)screenHeight;
        float half = ScreenSizeHelper.FittedOrthographicSize(orthographicSize, screenWidth, screenHeight, safeHeight);
        float height = 2 * half;
        float width = MathF.Ceiling(aspect * height);
        // With a fitted half of 5, a 1080 by 1920 screen gives height 10, width 6 (5.625 rounded
        // up) and a result of 6 by 20; 1920 by 1080 gives 36 by 10.
        return aspect < 1 ? new Vector2(width, 2 * height) : new Vector2(2 * width, height);
    }
}
