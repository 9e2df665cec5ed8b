using System.Numerics;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Popups;

/// <summary>The default frame of a popup: a shade over the screen and a titled panel in its middle holding the content.</summary>
public static class PopupFrameBlueprint
{
    /// <summary>The panel's width when the content asks for none.</summary>
    public const float DEFAULT_WIDTH = 420f * Theme.UNITS_PER_PIXEL;

    // The shade darkens what lies under the blurred backdrop just enough for the panel to stand out.
    private const float SHADE_ALPHA = 0.35f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateDetached("Popup", ui: true);
        Stretch(root.RectTransform!, 0f, 0f);
        // Unseen until the opening starts, also in a still of the screen taken meanwhile.
        var group = root.AddComponent<WidgetGroup>(g => g.Alpha = 0f);
        var vm = root.AddComponent<PopupVM>();

        var shade = SceneObject.CreateDetached("Shade", ui: true);
        Stretch(shade.RectTransform!, 0f, 0f);
        shade.AddComponent<Surface>(s => s.Color = Theme.Background with { A = SHADE_ALPHA });
        shade.Transform.SetParent(root.Transform);

        var title = Title("");
        title.AddComponent<BoundValue>().Watch<string>(vm.Observe("_title"), static (o, t) => SetText(o, t));
        var container = Column(Theme.GAP);
        container.Name = "Container";
        var window = Panel(DEFAULT_WIDTH, title, container);
        window.Name = "Window";
        var rect = window.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        window.Transform.SetParent(root.Transform);

        vm.Container = container.Transform;
        vm.Group = group;
        vm.Window = rect;
        return root;
    }

    private static void SetText(SceneObject line, string? text)
    {
        var label = line.GetComponent<ThemedText>()!;
        label.Text = text ?? "";
        line.SetActive(!string.IsNullOrEmpty(text));
    }
}
