using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Spinner;

namespace Vornhalix.Framework.Automation;

/// <summary>The automator: its behaviour and the ring that shows where the replayed pointer is.</summary>
public static class AutomatorBlueprint
{
    /// <summary>Above every screen and popup, so that the ring shows over what it presses.</summary>
    public const int SORTING_ORDER = 900;

    private const float INDICATOR_SIZE = 28f * Theme.UNITS_PER_PIXEL;
    private const float RING_WIDTH = 3f * Theme.UNITS_PER_PIXEL;

    public static SceneObject Build()
    {
        var root = OverlayCanvas.Create("Automator", SORTING_ORDER);
        root.AddComponent<IgnoreAutomator>();
        var indicator = SceneObject.CreateDetached("TouchIndicator", ui: true);
        var rect = indicator.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(INDICATOR_SIZE, INDICATOR_SIZE);
        indicator.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent with { A = 0.25f };
            s.CornerRadius = INDICATOR_SIZE / 2f;
            s.BorderColor = Theme.Accent;
            s.BorderWidth = RING_WIDTH;
            s.HitTarget = false;
        });
        indicator.SetActive(false);
        indicator.Transform.SetParent(root.Transform);
        root.AddComponent<Automator>(a => a.TouchIndicator = indicator);
        return root;
    }
}
