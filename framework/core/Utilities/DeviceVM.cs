using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Utilities;

/// <summary>Publishes "_isMobile": whether the build runs on a mobile device.</summary>
public sealed class DeviceVM : ObservableBehaviour
{
    private Observable<bool> _isMobile = null!;

    protected override void SetObservables() =>
        AddObservable("_isMobile", ref _isMobile, new DeviceService().IsMobile());
}
