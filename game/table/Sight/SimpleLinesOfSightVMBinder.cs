using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// A line-of-sight overlay: turns its settings into what its renderer draws around the base, and shows the wheeling
/// arcs of a rectangular base before its front. It hides itself while nothing of it is asked for.
/// </summary>
public sealed class SimpleLinesOfSightVMBinder : ViewModel<SimpleLinesOfSightModel>
{
    /// <summary>The overlay's renderer, set by its template.</summary>
    public SightRenderer Renderer { get; set; } = null!;

    /// <summary>The overlay's wheeling arcs, a child set by its template.</summary>
    public WheelingCurves WheelingCurves { get; set; } = null!;

    /// <summary>What the overlay draws now.</summary>
    public SightParameters Parameters => Renderer.Parameters;

    /// <summary>A hidden overlay, drawn at the given order, to be cloned under a base or placed on the table.</summary>
    public static SceneObject Template(int sortingOrder)
    {
        var overlay = SceneObject.CreateDetached("LineOfSight");
        var renderer = overlay.AddComponent<SightRenderer>(r => r.SortingOrder = sortingOrder);
        var curves = WheelingCurves.Template(sortingOrder);
        curves.Transform.SetParent(overlay.Transform);
        overlay.AddComponent<SimpleLinesOfSightVMBinder>(b =>
        {
            b.Renderer = renderer;
            b.WheelingCurves = curves.GetComponent<WheelingCurves>()!;
        });
        return overlay;
    }

    protected override void OnModelChange()
    {
        var m = Model;
        if (!m.AnyShown)
        {
            if (SceneObject.ActiveSelf)
            {
                SceneObject.SetActive(false);
            }
            return;
        }
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
        Renderer.Parameters = SightParameters.Of(m);
        var curves = WheelingCurves.SceneObject;
        if (m.HasWheels && !m.IsRoundBase)
        {
            if (!curves.ActiveSelf)
            {
                curves.SetActive(true);
            }
            WheelingCurves.Assemble(m);
        }
        else if (curves.ActiveSelf)
        {
            curves.SetActive(false);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SimpleLinesOfSightVMBinder)template;
        Renderer = clone.Map(source.Renderer)!;
        WheelingCurves = clone.Map(source.WheelingCurves)!;
    }
}
