using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Scrolling;

namespace Vornhalix.Framework.Tests.Core.Lists;

/// <summary>A vertical scroll view whose viewport and content hang from their top edges, as list screens lay them out.</summary>
internal static class ScrollRig
{
    public static ScrollView Create(Vector2 viewSize, Transform? parent = null, bool active = true)
    {
        var viewport = SceneObject.CreateUi("viewport", parent, active);
        viewport.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        viewport.RectTransform.Size = viewSize;
        var content = SceneObject.CreateUi("content", viewport.Transform).RectTransform!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.Horizontal = false;
        scroll.Movement = ScrollMovement.Clamped;
        return scroll;
    }
}
