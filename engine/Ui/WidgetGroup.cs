namespace Vornhalix.Engine.Ui;

/// <summary>Fades, disables or lets the pointer through a whole subtree of widgets at once.</summary>
public sealed class WidgetGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>The opacity multiplied into every widget below, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => Set(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the controls below take input; a control in a group that does not is shown disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the widgets below can be hit by the pointer; when not, the pointer goes through them.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Whether groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the enabled groups on an object and above it.</summary>
    public static float AlphaOf(SceneObject target)
    {
        var alpha = 1f;
        for (var current = target; current.IsAlive(); current = current.Parent)
        {
            if (current.GetComponent<WidgetGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group._alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return alpha;
    }

    /// <summary>Whether the enabled groups on an object and above it let its controls take input.</summary>
    public static bool AllowsInput(SceneObject target) => Allows(target, static g => g.Interactable);

    /// <summary>Whether the enabled groups on an object and above it let the pointer hit it.</summary>
    public static bool AllowsHits(SceneObject target) => Allows(target, static g => g.BlocksHits);

    private static bool Allows(SceneObject target, Func<WidgetGroup, bool> flag)
    {
        for (var current = target; current.IsAlive(); current = current.Parent)
        {
            if (current.GetComponent<WidgetGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!flag(group))
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => MarkChanged();

    /// <inheritdoc />
    protected override void OnDisabled() => MarkChanged();

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (WidgetGroup)template;
        _alpha = source._alpha;
        Interactable = source.Interactable;
        BlocksHits = source.BlocksHits;
        IgnoreParentGroups = source.IgnoreParentGroups;
    }
}
