using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>
/// The engine without a screen: a raster surface, a stepped clock, injected pointer, wheel, keys and text,
/// and PNG screenshots. Tests of the whole stack run on it.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>The length of a frame when a test does not say otherwise: 60 frames a second.</summary>
    public const double FRAME_SECONDS = 1.0 / 60.0;

    private readonly string? _ownedFolder;
    private bool _disposed;

    /// <summary>
    /// Starts an engine on a <paramref name="width"/> × <paramref name="height"/> surface. Without a data
    /// folder a fresh temporary one is made, and removed again on dispose.
    /// </summary>
    public HeadlessHost(int width = 1600, int height = 900, string? dataFolder = null, string? contentFolder = null)
    {
        if (dataFolder is null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "vornhalix-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedFolder);
            dataFolder = _ownedFolder;
        }
        Platform = new HeadlessPlatform(width, height, new HeadlessPaths(dataFolder, contentFolder ?? dataFolder));
        Loop = new EngineLoop(Platform);
    }

    /// <summary>The headless platform with its devices.</summary>
    public HeadlessPlatform Platform { get; }

    /// <summary>The engine loop.</summary>
    public EngineLoop Loop { get; }

    /// <summary>
    /// Where a wait that runs out saves a screenshot of its last frame; null saves none. By default a
    /// folder under the system's temporary folder.
    /// </summary>
    public string? FailureScreenshotFolder { get; set; } = Path.Combine(Path.GetTempPath(), "vornhalix-failures");

    /// <summary>Runs one frame of the given length in seconds (<c>Step(1.0)</c>; <c>Step(1)</c> is one frame).</summary>
    public void Step(double seconds = FRAME_SECONDS)
    {
        Platform.SteppedClock.Advance(seconds);
        Loop.Step();
    }

    /// <summary>Runs a whole number of frames, each of the given length in seconds.</summary>
    public void Step(int frames, double seconds = FRAME_SECONDS)
    {
        for (var i = 0; i < frames; i++)
            Step(seconds);
    }

    /// <summary>
    /// Steps frames until the condition holds, for at most <paramref name="maxSeconds"/> of stepped time.
    /// Returns whether it held.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10, double frameSeconds = FRAME_SECONDS)
    {
        for (double t = 0; t <= maxSeconds; t += frameSeconds)
        {
            if (condition())
                return true;
            Step(frameSeconds);
        }
        return condition() || Failed();
    }

    /// <summary>
    /// Steps frames until the condition holds, letting work on other threads (network, dialogs) run between
    /// them, for at most <paramref name="realTimeout"/> of real time. Returns whether it held.
    /// </summary>
    public async Task<bool> Until(Func<bool> condition, TimeSpan realTimeout, double frameSeconds = FRAME_SECONDS)
    {
        var deadline = DateTime.UtcNow + realTimeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            Step(frameSeconds);
            await Task.Yield();
            await Task.Delay(1).ConfigureAwait(true);
        }
        return condition() || Failed();
    }

    private bool Failed()
    {
        if (FailureScreenshotFolder is null)
            return false;
        Directory.CreateDirectory(FailureScreenshotFolder);
        var path = Path.Combine(FailureScreenshotFolder, $"failure-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.png");
        SaveScreenshot(path);
        Log.Warning("[Headless] A wait ran out; its last frame is in " + path);
        return false;
    }

    /// <summary>The last drawn frame as PNG bytes.</summary>
    public byte[] Screenshot()
    {
        using var image = Platform.HeadlessWindow.Surface.Snapshot();
        return Png.Encode(image);
    }

    /// <summary>Writes the last drawn frame as a PNG file.</summary>
    public void SaveScreenshot(string path) => File.WriteAllBytes(path, Screenshot());

    /// <summary>The colour of one pixel of the last drawn frame.</summary>
    public Color PixelAt(int x, int y)
    {
        using var image = Platform.HeadlessWindow.Surface.Snapshot();
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        var c = bitmap.GetPixel(x, y);
        return Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
    }

    /// <summary>Changes the surface's size, as a window resize would.</summary>
    public void Resize(int width, int height) => Platform.HeadlessWindow.Resize(width, height);

    /// <summary>Quits as the application would: quit notices, then the scene is torn down.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Loop.Dispose();
        Platform.Dispose();
        if (_ownedFolder is not null && Directory.Exists(_ownedFolder))
            Directory.Delete(_ownedFolder, recursive: true);
    }
}
