/*
 * Builds the popup layer as one detached canvas object with two stretched children. The backdrop
 * is attached first and the popup frames second, so the frames come later in sibling order.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Spinner;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Popups;

/// <summary>The application's popup layer: the blurred backdrop and the popups above every screen.</summary>
public static class PopupLayerBlueprint
{
    /// <summary>Drawn above every screen.</summary>
    public const int SORTING_ORDER = 100;

    public static SceneObject Build()
    {
        var layer = OverlayCanvas.Create("PopupLayer", SORTING_ORDER);
        layer.AddComponent<PopupsStackVM>();

        var backdrop = SceneObject.CreateDetached("Backdrop", ui: true);
        Stretch(backdrop.RectTransform!, 0f, 0f);
        backdrop.AddComponent<TextureImage>(i =>
        {
            i.Enabled = false;
            i.HitTarget = false;
        });
        backdrop.AddComponent<PopupBackdrop>();
        backdrop.Transform.SetParent(layer.Transform);

        var frames = SceneObject.CreateDetached("Popups", ui: true);
        Stretch(frames.RectTransform!, 0f, 0f);
        // The binder parents each frame to this object and sets sibling indexes from the stack's
        // order, so the backdrop is kept outside it, where it cannot shift those indexes.
        frames.AddComponent<PopupsStackBinder>();
        frames.AddComponent<MessagePromptOpener>();
        frames.Transform.SetParent(layer.Transform);
        return layer;
    }
}
