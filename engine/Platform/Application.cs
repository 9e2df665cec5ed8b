using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine;

/// <summary>Facts and requests about the running application: platform, folders, links, quitting.</summary>
public static class Application
{
    private static readonly string[] AllowedSchemes = ["https", "http", "mailto"];

    /// <summary>The platform of the running engine.</summary>
    public static IPlatform Platform => EngineLoop.Require().Platform;

    /// <summary>The platform's name.</summary>
    public static string PlatformName => Platform.Name;

    /// <summary>The folder of the user's persistent data.</summary>
    public static string DataFolder => Platform.Paths.DataFolder;

    /// <summary>The folder of files that ship with the application.</summary>
    public static string ContentFolder => Platform.Paths.ContentFolder;

    /// <summary>True while the window has the input focus.</summary>
    public static bool IsFocused => EngineLoop.Require().IsFocused;

    /// <summary>True once a quit was requested; the host ends the loop after the current frame.</summary>
    public static bool IsQuitRequested => EngineLoop.Current?.IsQuitRequested ?? false;

    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate
    {
        get => Platform.Window.TargetFrameRate;
        set => Platform.Window.TargetFrameRate = value;
    }

    /// <summary>Asks the host to quit after this frame.</summary>
    public static void Quit() => EngineLoop.Require().RequestQuit();

    /// <summary>
    /// Opens a web or mail address in the user's browser. Only absolute http, https and mailto addresses
    /// are passed on; anything else is refused and logged. Returns whether the address was opened.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (
            !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || !AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)
        )
        {
            Log.Warning("[Application] Refused to open an address that is not a web or mail address.");
            return false;
        }
        return Platform.Urls.Open(uri);
    }
}
