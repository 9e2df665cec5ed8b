using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Publishes "_isPressed": whether the screen is touched, a key or button held, or replayed input holds a press.</summary>
public sealed class TouchAnywhereBinder : ObservableBehaviour
{
    private Observable<bool> _isPressed = null!;

    /// <inheritdoc />
    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_isPressed", ref _isPressed, false);
    }

    /// <inheritdoc />
    protected override void OnUpdate() =>
        _isPressed.Value =
            Input.Touches.Count > 0 || Input.AnyHeld || ExtendedInputModule.Instance is { PointerDown: true };
}
