using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>The platform of the headless host: every seam in memory, with a stepped clock.</summary>
public sealed class HeadlessPlatform : IPlatform, IDisposable
{
    internal HeadlessPlatform(int width, int height, IStoragePaths paths)
    {
        HeadlessWindow = new HeadlessWindow(width, height);
        Paths = paths;
    }

    /// <inheritdoc />
    public string Name => "Headless";

    /// <summary>The raster window.</summary>
    public HeadlessWindow HeadlessWindow { get; }

    /// <inheritdoc />
    public IWindow Window => HeadlessWindow;

    /// <summary>The in-memory clipboard.</summary>
    public HeadlessClipboard HeadlessClipboard { get; } = new();

    /// <inheritdoc />
    public IClipboard Clipboard => HeadlessClipboard;

    /// <summary>The dialogs the test answers.</summary>
    public HeadlessFileDialogs Dialogs { get; } = new();

    /// <inheritdoc />
    public IFileDialogs FileDialogs => Dialogs;

    /// <summary>The audio device the test pulls from.</summary>
    public HeadlessAudio HeadlessAudio { get; } = new();

    /// <inheritdoc />
    public IAudioOutput Audio => HeadlessAudio;

    /// <summary>The recorder of opened addresses.</summary>
    public HeadlessUrlOpener UrlOpener { get; } = new();

    /// <inheritdoc />
    public IUrlOpener Urls => UrlOpener;

    /// <summary>The stepped clock.</summary>
    public SteppedClock SteppedClock { get; } = new();

    /// <inheritdoc />
    public IClock Clock => SteppedClock;

    /// <inheritdoc />
    public IStoragePaths Paths { get; }

    /// <inheritdoc />
    public void Dispose() => HeadlessWindow.Dispose();
}
