using Vornhalix.Data;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Publishes "_isVisible": whether the widget groups on its object and above leave it any opacity.</summary>
public sealed class CanvasGroupChangedObservable : ObservableBehaviour
{
    private Observable<bool>? _isVisible;

    /// <inheritdoc />
    protected override void SetObservables() => AddObservable("_isVisible", ref _isVisible, false);

    /// <inheritdoc />
    protected override void OnWake()
    {
        base.OnWake();
        Evaluate();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Evaluate();

    // Groups announce no changes, so the product is read once a frame; the value is set only when it flips.
    private void Evaluate()
    {
        bool visible = WidgetGroup.AlphaOf(SceneObject) > 0;
        if (_isVisible!.Value != visible)
            _isVisible.Value = visible;
    }
}
