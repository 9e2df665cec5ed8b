namespace Vornhalix.Engine;

/// <summary>Something that places its children once per frame when asked, in the layout phase after late update.</summary>
public interface ILayoutTarget
{
    /// <summary>Applies the layout; called at most once per request.</summary>
    void ApplyLayout();
}
