namespace Vornhalix.Framework.Frame;

/// <summary>
/// Where the developer console plugs into the frame's start-up; left empty, no console is created.
/// </summary>
public static class FrameRegistrations
{
    /// <summary>Creates the developer console under the frame when the settings turn it on.</summary>
    public static Action<IMain>? GameConsole { get; set; }
}
