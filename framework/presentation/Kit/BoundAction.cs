using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Calls an observed action when the button on its object is activated.</summary>
public sealed class BoundAction : Behaviour
{
    private Pressable? _button;

    /// <summary>The action, found by name on every press.</summary>
    public ActionObserver? Action { get; set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _button = GetComponent<Pressable>();
        if (_button is not null)
        {
            _button.Clicked += Call;
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_button.IsAlive())
        {
            _button.Clicked -= Call;
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Action = ((BoundAction)template).Action?.CopyFor(clone);
    }

    private void Call() => Action?.Invoke();
}
