using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Widget groups as the targets of a binder.</summary>
public sealed class MultiTargetCanvasGroup(params WidgetGroup?[]? targets) : MultiTarget<WidgetGroup>(targets)
{
    public MultiTargetCanvasGroup CopyFor(CloneContext clone) => new(MapTargets(clone));
}

/// <summary>Sets the opacity and input flags of its widget groups per case.</summary>
public sealed class CanvasGroupStatesBinder : StatesBinder<CanvasGroupStatesBinder.Properties>
{
    /// <summary>The groups set; the object's own when none are given.</summary>
    public MultiTargetCanvasGroup? Target { get; set; }

    /// <summary>A case: the group settings it gives, each only when exposed.</summary>
    public sealed class Properties : PropertiesBase
    {
        public float AlphaTrue { get; set; } = 1;

        public bool Interactable { get; set; } = true;

        public bool BlocksRaycasts { get; set; } = true;

        public bool IgnoreParentGroups { get; set; }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties c)
    {
        var targets = Target?.Targets;
        if (targets is null || targets.Length == 0)
            targets = [SceneObject.GetComponent<WidgetGroup>()];
        foreach (var group in targets)
        {
            if (!group.IsAlive())
                continue;
            if (IsExposed(nameof(c.AlphaTrue)))
                group.Alpha = c.AlphaTrue;
            if (IsExposed(nameof(c.Interactable)))
                group.Interactable = c.Interactable;
            if (IsExposed(nameof(c.BlocksRaycasts)))
                group.BlocksHits = c.BlocksRaycasts;
            if (IsExposed(nameof(c.IgnoreParentGroups)))
                group.IgnoreParentGroups = c.IgnoreParentGroups;
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Target = ((CanvasGroupStatesBinder)template).Target?.CopyFor(clone);
    }
}
