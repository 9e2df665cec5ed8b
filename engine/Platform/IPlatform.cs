namespace Vornhalix.Engine.Platform;

/// <summary>Everything the engine needs from the machine it runs on; the app and the headless host supply one.</summary>
public interface IPlatform
{
    /// <summary>The platform's name, such as "Linux", "Windows", "macOS" or "Headless".</summary>
    string Name { get; }

    /// <summary>The window and its screen.</summary>
    IWindow Window { get; }

    /// <summary>The clipboard.</summary>
    IClipboard Clipboard { get; }

    /// <summary>Open and save dialogs.</summary>
    IFileDialogs FileDialogs { get; }

    /// <summary>The sound device.</summary>
    IAudioOutput Audio { get; }

    /// <summary>The browser launcher.</summary>
    IUrlOpener Urls { get; }

    /// <summary>The real-time clock.</summary>
    IClock Clock { get; }

    /// <summary>The data and content folders.</summary>
    IStoragePaths Paths { get; }
}
