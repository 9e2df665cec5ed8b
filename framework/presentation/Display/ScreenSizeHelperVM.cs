/*
 * Registers a device-size value and two screen actions under string names. SetObservables creates
 * them, and OnWake then replaces the NotSet starting value with the size read from
 * ScreenSizeHelper.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Publishes the device size class and the screen actions by name for scene bindings.</summary>
public sealed class ScreenSizeHelperVM : ObservableBehaviour
{
    private Observable<ScreenSizeHelper.DeviceSizeEnum>? _deviceSize;
    private ObservableAction? _checkIfScreenResized;
    private ObservableAction? _toggleFullscreen;

    /// <inheritdoc />
    protected override void SetObservables()
    {
        AddObservable("_deviceSize", ref _deviceSize, ScreenSizeHelper.DeviceSizeEnum.NotSet);
        AddObservable("_checkIfScreenResized", ref _checkIfScreenResized).Value = ScreenSizeHelper.CheckIfScreenResized;
        AddObservable("_toggleFullscreen", ref _toggleFullscreen).Value = ScreenSizeHelper.ToggleFullscreen;
    }

    /// <inheritdoc />
    protected override void OnWake()
    {
        base.OnWake();
        // Copied once per wake, so this class passes on no later change of the size.
        // SetObservables must have filled the field by now.
        _deviceSize!.Value = ScreenSizeHelper.DeviceSize;
    }
}
