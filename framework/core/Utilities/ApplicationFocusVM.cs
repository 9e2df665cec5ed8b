using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Utilities;

/// <summary>Publishes "_isActive": false while the application has lost the focus or is paused.</summary>
public sealed class ApplicationFocusVM : ObservableBehaviour
{
    private Observable<bool> _isActive = null!;

    protected override void SetObservables() => AddObservable("_isActive", ref _isActive, true);

    protected override void OnStart() => _isActive.Value = EngineLoop.Current?.IsFocused ?? true;

    protected override void OnFocusChanged(bool focused) => _isActive.Value = focused;

    protected override void OnPauseChanged(bool paused) => _isActive.Value = !paused;
}
