using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The model editor screen's measures and small placing helpers.</summary>
internal static class ModelEditorLayout
{
    public const float PX = Theme.UNITS_PER_PIXEL;
    public const float TOP_BAR_HEIGHT = 52f * PX;
    public const float RAIL_WIDTH = 88f * PX;
    public const float PALETTE_WIDTH = 296f * PX;
    public const float SIDE_PANEL_WIDTH = 344f * PX;
    public const float SECTION_TITLE_HEIGHT = 20f * PX;

    /// <summary>A new interface object, not yet in the scene.</summary>
    public static SceneObject Ui(string name) => SceneObject.CreateDetached(name, ui: true);

    /// <summary>A region of a parent between anchors, offset from them.</summary>
    public static SceneObject Region(
        SceneObject parent,
        string name,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 offsetMin,
        Vector2 offsetMax
    )
    {
        var region = SceneObject.CreateUi(name, parent.Transform);
        var rect = region.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return region;
    }

    /// <summary>A flat panel surface with a hairline.</summary>
    public static void PanelSurface(SceneObject target, Color color)
    {
        target.AddComponent<Surface>(s =>
        {
            s.Color = color;
            s.BorderColor = Theme.Hairline;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
    }

    /// <summary>Sets a control's width, keeping its height.</summary>
    public static SceneObject Wide(SceneObject target, float width)
    {
        var rect = target.RectTransform!;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y <= 0f ? Theme.CONTROL_HEIGHT : rect.SizeDelta.Y);
        return target;
    }
}
