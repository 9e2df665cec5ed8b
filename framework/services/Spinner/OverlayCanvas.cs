using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Layout;

namespace Vornhalix.Framework.Spinner;

/// <summary>A canvas as large as the view, drawn above the screens, for layers such as the popups and the spinner.</summary>
internal static class OverlayCanvas
{
    public static SceneObject Create(string name, int sortingOrder)
    {
        var layer = SceneObject.CreateDetached(name, ui: true);
        layer.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = sortingOrder;
        });
        layer.AddComponent<ViewFill>();
        return layer;
    }
}
