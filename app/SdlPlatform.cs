/*
 * Hands the engine the SDL window it was given together with the devices it creates itself, all
 * through IPlatform. The window passes into its ownership: disposing this object disposes the
 * audio output first and the window after it.
 */
using Vornhalix.App.Devices;
using Vornhalix.App.Window;
using Vornhalix.Engine.Platform;

namespace Vornhalix.App;

/// <summary>The desktop as the engine sees it: the SDL window and devices, the machine's clock and the folders.</summary>
internal sealed unsafe class SdlPlatform(SdlGameWindow window, IStoragePaths paths) : IPlatform, IDisposable
{
    private readonly SdlAudioOutput _audio = new();

    public string Name { get; } =
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : Environment.OSVersion.Platform.ToString();

    public IWindow Window => window;

    public SdlGameWindow GameWindow => window;

    public IClipboard Clipboard { get; } = new SdlClipboard();

    /// <summary>
    /// The dialogs get a delegate, so the window's handle is read when they ask for it and not
    /// while this object is being built.
    /// </summary>
    public IFileDialogs FileDialogs { get; } = new SdlFileDialogs(() => (nint)window.Native.Handle);

    public IAudioOutput Audio => _audio;

    public IUrlOpener Urls { get; } = new SdlUrlOpener();

    public IClock Clock { get; } = new SystemClock();

    public IStoragePaths Paths => paths;

    public void Dispose()
    {
        _audio.Dispose();
        window.Dispose();
    }
}
