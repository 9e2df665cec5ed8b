using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Frame;

/// <summary>
/// The places where the services that other parts of the framework supply plug into the frame's start-up.
/// A slot left empty registers nothing, and a request for that service then fails at its first use.
/// </summary>
public static class FrameRegistrations
{
    /// <summary>Registers the audio service; runs after the asset service.</summary>
    public static Action<Settings, IMain>? AudioService { get; set; }

    /// <summary>Registers the localisation service; runs after the audio service.</summary>
    public static Action<Settings, IMain>? LocalizationService { get; set; }

    /// <summary>Registers the popup stack; runs last.</summary>
    public static Action<Settings, IMain>? PopupsStackService { get; set; }

    /// <summary>Creates the developer console under the frame when the settings turn it on.</summary>
    public static Action<IMain>? GameConsole { get; set; }

    /// <summary>Hands a running process to the busy indicator, which shows while any is not disposed.</summary>
    public static Action<Disposable>? LoadingSpinner { get; set; }

    /// <summary>Starts the screen model when the frame wakes.</summary>
    public static Action<IMain>? ScreenModel { get; set; }
}
