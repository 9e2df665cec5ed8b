using System.Numerics;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Spinner;

/// <summary>The busy indicator: a small panel over everything saying that work is under way, with a cancel button.</summary>
public static class LoadingSpinnerBlueprint
{
    /// <summary>Drawn above the popups, whose contents it may be loading.</summary>
    public const int SORTING_ORDER = 200;

    private const float WIDTH = 260f * Theme.UNITS_PER_PIXEL;

    public static SceneObject Build()
    {
        var layer = OverlayCanvas.Create("LoadingSpinner", SORTING_ORDER);
        var spinner = layer.AddComponent<LoadingSpinner>();

        var cancel = SecondaryButton("Cancel", spinner.Action("_cancel"));
        cancel.Name = "Cancel";
        var panel = Panel(WIDTH, Text("Loading…"), MutedText(spinner.Observe("_elapsedText")), cancel);
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        ActiveWhen(panel, spinner.Observe("_active"));
        panel.Transform.SetParent(layer.Transform);
        return layer;
    }
}
