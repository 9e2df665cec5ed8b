using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>Keeps its object out of the layout on its parent, so that it keeps its own position and size.</summary>
public sealed class RectTransformLayoutIgnore : Behaviour
{
    /// <inheritdoc />
    protected override void OnWake()
    {
        if (SceneObject.Parent is { } parent && parent.IsAlive())
        {
            parent.GetComponent<RectTransformLayout>()?.AddToIgnoreList(SceneObject);
        }
    }
}
