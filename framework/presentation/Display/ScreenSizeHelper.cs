using System.Globalization;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>
/// The process-wide model of the display: fits the main camera to the screen and publishes the view size in
/// world units, the safe-area margins, the physical size and a device size class, recomputed on every resize.
/// </summary>
public static class ScreenSizeHelper
{
    /// <summary>The highest density, in dots per inch, that the rendering resolution reflects.</summary>
    public const float TARGET_DPI = 300f;

    private const int TARGET_FRAME_RATE = 60;

    // Portrait screens narrower than this keep the view width of a 9:16 screen and grow in height instead.
    private const float NARROW_PORTRAIT_ASPECT = 0.5607477f;
    private const float REFERENCE_PORTRAIT_ASPECT = 0.5625f;
    private const float SMALL_DEVICE_INCHES = 3.0f;
    private const float MEDIUM_DEVICE_INCHES = 4.3f;

    private static readonly List<Action> _onResize = [];
    private static ResizeWatch? _watch;
    private static float _defaultOrthographicSize;
    private static float _defaultProspectiveSize;

    /// <summary>The size class of the device, from the shorter side of the screen in inches.</summary>
    public enum DeviceSizeEnum
    {
        NotSet = 0,
        Small = 1,
        Medium = 2,
        Large = 3,
    }

    public static float Width { get; private set; }

    public static float Height { get; private set; }

    public static float AspectRatio { get; private set; }

    public static bool IsLandscape { get; private set; }

    public static SafeArea SafeArea { get; private set; }

    public static int RealWidthPixels { get; private set; }

    public static int RealHeightPixels { get; private set; }

    public static float RealWidthInches { get; private set; }

    public static float RealHeightInches { get; private set; }

    public static DeviceSizeEnum DeviceSize { get; private set; }

    public static Camera? MainCamera { get; private set; }

    public static int ScreenWidth { get; private set; }

    public static int ScreenHeight { get; private set; }

    public static int SafeAreaWidth { get; private set; }

    public static int SafeAreaHeight { get; private set; }

    /// <summary>Fits the main camera for the first time and starts watching the screen on every ticker pass.</summary>
    public static void Init(Camera mainCamera)
    {
        Application.Platform.Window.TargetFrameRate = TARGET_FRAME_RATE;
        MainCamera = mainCamera;
        _defaultOrthographicSize = mainCamera.OrthographicSize;
        _defaultProspectiveSize = mainCamera.Transform.LocalPosition.Z;
        CheckIfScreenResized();
        DebugConsole.GameConsole.AddCallback("Device", "Resolution", PrintResolution, "Show resolution parameters");
        if (_watch is null)
        {
            // A window is resized by dragging, so the model follows within the frame instead of on a slow poll;
            // the check compares four integers and does nothing else while they stay equal.
            _watch = new ResizeWatch();
            TickerController.AddUpdateable(_watch);
        }
    }

    /// <summary>Recomputes the model when the screen or its safe area changed since the last computation.</summary>
    public static void CheckIfScreenResized()
    {
        if (MainCamera is not { } camera || !camera.IsAlive())
            return;
        int screenWidth = Screen.Width,
            screenHeight = Screen.Height;
        var platformArea = Screen.SafeArea;
        if (
            screenWidth == ScreenWidth
            && screenHeight == ScreenHeight
            && platformArea.Width == SafeAreaWidth
            && platformArea.Height == SafeAreaHeight
        )
            return;
        if (screenWidth <= 0 || screenHeight <= 0 || platformArea.Height <= 0)
            return; // a minimised window has no size to fit; keep the last model
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        SafeAreaWidth = platformArea.Width;
        SafeAreaHeight = platformArea.Height;
        Recompute(camera, platformArea);
        for (int i = 0; i < _onResize.Count; i++)
            _onResize[i]();
        PrintResolution();
    }

    /// <summary>Registers a resize callback at most once (add), or removes it; an equal callback counts as the same.</summary>
    public static void SetResizeDelegate(Action method, bool add)
    {
        _onResize.Remove(method);
        if (add)
            _onResize.Add(method);
    }

    /// <summary>Switches the window between full screen and windowed.</summary>
    public static void ToggleFullscreen() => Screen.FullScreen = !Screen.FullScreen;

    // The model is process-wide; tests start each case from the state before the first Init.
    internal static void Reset()
    {
        _onResize.Clear();
        if (_watch is not null)
            TickerController.RemoveUpdateable(_watch);
        _watch = null;
        MainCamera = null;
        _defaultOrthographicSize = _defaultProspectiveSize = 0;
        Width = Height = AspectRatio = RealWidthInches = RealHeightInches = 0;
        RealWidthPixels = RealHeightPixels = ScreenWidth = ScreenHeight = SafeAreaWidth = SafeAreaHeight = 0;
        IsLandscape = false;
        SafeArea = default;
        DeviceSize = DeviceSizeEnum.NotSet;
    }

    private static void Recompute(Camera camera, SkiaSharp.SKRectI platformArea)
    {
        IsLandscape = ScreenWidth > ScreenHeight;
        AspectRatio = ScreenWidth / (float)ScreenHeight;
        camera.OrthographicSize = FittedOrthographicSize(
            _defaultOrthographicSize,
            ScreenWidth,
            ScreenHeight,
            platformArea.Height
        );
        var position = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = position with
        {
            Z = camera.OrthographicSize / (_defaultOrthographicSize / _defaultProspectiveSize),
        };
        Height = 2f * camera.OrthographicSize;
        Width = MathF.Ceiling(Height * AspectRatio);
        // The platform measures from the top-left corner; the safe area from the bottom-left.
        var fromBottom = new Rect(
            platformArea.Left,
            ScreenHeight - platformArea.Bottom,
            platformArea.Width,
            platformArea.Height
        );
        SafeArea = new SafeArea(fromBottom, Height / ScreenHeight, ScreenWidth, ScreenHeight);
        float dpi = Screen.Dpi;
        float ratio = Math.Min(dpi, TARGET_DPI) / dpi;
        RealWidthPixels = PhysicalPixels(ScreenWidth, ratio);
        RealHeightPixels = PhysicalPixels(ScreenHeight, ratio);
        RealWidthInches = RealWidthPixels / dpi;
        RealHeightInches = RealHeightPixels / dpi;
        DeviceSize = SizeClass(Math.Min(RealWidthInches, RealHeightInches));
    }

    /// <summary>
    /// Half the view height that fits a screen: a portrait screen narrower than 9:16 keeps a 9:16 screen's view
    /// width and grows in height; every other screen shows the default height inside its safe area.
    /// </summary>
    internal static float FittedOrthographicSize(float defaultSize, int screenWidth, int screenHeight, int safeHeight)
    {
        float aspect = screenWidth / (float)screenHeight;
        return screenHeight >= screenWidth && aspect < NARROW_PORTRAIT_ASPECT
            ? defaultSize * 2f * REFERENCE_PORTRAIT_ASPECT / aspect * 0.5f
            : screenHeight / (float)safeHeight * defaultSize;
    }

    private static int PhysicalPixels(int pixels, float ratio)
    {
        float value = pixels / ratio;
        return float.IsFinite(value) ? (int)MathF.Round(value, MidpointRounding.ToEven) : 0;
    }

    internal static DeviceSizeEnum SizeClass(float shorterInches) =>
        shorterInches <= SMALL_DEVICE_INCHES ? DeviceSizeEnum.Small
        : shorterInches <= MEDIUM_DEVICE_INCHES ? DeviceSizeEnum.Medium
        : DeviceSizeEnum.Large;

    private static void PrintResolution() =>
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"[Resolution] Width: {Width}, Height: {Height}, RealWidthPixels: {RealWidthPixels}, RealHeightPixels: {RealHeightPixels}, RealWidthInches: {RealWidthInches}, RealHeightInches: {RealHeightInches}, Screen.dpi: {Screen.Dpi}, AspectRatio: {AspectRatio}, SafeArea: {SafeArea}, DeviceSize: {DeviceSize}, ScaledTargetDPI: {TARGET_DPI}, Screen.width: {ScreenWidth}, Screen.height: {ScreenHeight}, Screen.safeArea: {Screen.SafeArea}"
            )
        );

    private sealed class ResizeWatch : IUpdate
    {
        public void Update() => CheckIfScreenResized();
    }
}
