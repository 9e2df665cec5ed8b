namespace Vornhalix.Framework.Utilities;

/// <summary>The facts of the device the build runs on, fixed for the whole run.</summary>
public sealed class DeviceService
{
    public bool IsMobile() => IsAndroid() || IsIOS();

    public bool IsAndroid() => OperatingSystem.IsAndroid();

    public bool IsIOS() => OperatingSystem.IsIOS();

    public bool IsWebGL() => OperatingSystem.IsBrowser();
}
