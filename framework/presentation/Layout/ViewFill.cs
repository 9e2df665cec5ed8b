using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>Keeps a root rectangle as large as the main camera's view, so a screen follows the window's shape.</summary>
public sealed class ViewFill : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnabled() => Fit();

    /// <inheritdoc />
    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (SceneObject.RectTransform is { } rect && Camera.Main is { } camera)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = camera.ViewSize;
        }
    }
}
