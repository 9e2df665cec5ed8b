/*
 * Applies the sorting of the case handed to OnProperties to one canvas, leaving each setting that
 * is not exposed at what the canvas already has.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Sets a canvas's sorting per case.</summary>
public sealed class CanvasStatesBinder : StatesBinder<CanvasStatesBinder.Properties>
{
    /// <summary>The canvas set; the object's own when unset.</summary>
    public Canvas? Target { get; set; }

    /// <summary>A case: the sorting it gives, each only when exposed.</summary>
    public sealed class Properties : PropertiesBase
    {
        public bool OverrideSorting { get; set; }

        public string SortingLayerName { get; set; } = "";

        public int SortingOrder { get; set; }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties c)
    {
        // The canvas found is stored in Target, so later cases skip the search until it is no
        // longer alive. With no canvas on the object the case is dropped, and the next one
        // searches again.
        if (!Target.IsAlive())
            Target = SceneObject.GetComponent<Canvas>();
        if (!Target.IsAlive())
            return;
        if (IsExposed(nameof(c.OverrideSorting)))
            Target.OverrideSorting = c.OverrideSorting;
        if (IsExposed(nameof(c.SortingLayerName)))
            Target.SortingLayerName = c.SortingLayerName;
        if (IsExposed(nameof(c.SortingOrder)))
            Target.SortingOrder = c.SortingOrder;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        // This also maps a canvas that OnProperties found by itself, as it is kept in the same
        // property.
        Target = clone.Map(((CanvasStatesBinder)template).Target);
    }
}
