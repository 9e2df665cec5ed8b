using Vornhalix.Engine;

namespace Vornhalix.App.Title;

/// <summary>Keeps a root canvas as large as the main camera's view, so that its children anchor to the window's edges.</summary>
internal sealed class CanvasFit : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || SceneObject.RectTransform is not { } rect)
            return;
        var view = camera.ViewSize;
        if (rect.SizeDelta != view)
            rect.SizeDelta = view;
    }
}
