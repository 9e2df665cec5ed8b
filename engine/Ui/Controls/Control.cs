namespace Vornhalix.Engine.Ui.Controls;

/// <summary>Base of the widgets people operate: they take input only while interactable, enabled and let through by their groups.</summary>
public abstract class Control : Behaviour
{
    private bool _interactable = true;

    /// <summary>Whether the control takes input; when not, it stays as it is and ignores the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => Set(ref _interactable, value);
    }

    /// <summary>Whether the control takes input now, its groups included.</summary>
    public bool CanInteract => _interactable && IsActiveAndEnabled && WidgetGroup.AllowsInput(SceneObject);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _interactable = ((Control)template)._interactable;
    }
}
