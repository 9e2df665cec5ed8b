using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.MapPanel.MapPanelWords;

namespace Vornhalix.Game.Table.MapPanel;

/// <summary>Puts the map panel over the table, with its button on the left rail under the units tool.</summary>
public static class MapPanelPart
{
    private const string MAP_ICON = "\uf279";

    /// <summary>The map tool's place on the rail, counted from its top: right under the units tool.</summary>
    private const int RAIL_PLACE = 1;

    /// <summary>Where the panel first stands: its top-left corner, from the table area's centre.</summary>
    private static readonly Vector2 PLACE = new(-560f * Theme.UNITS_PER_PIXEL, 360f * Theme.UNITS_PER_PIXEL);

    /// <summary>Makes every table screen built from now on carry the map panel.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var map = parts.Root.GetComponent<TableMapVM>()!;
        var window = MapPanelBlueprint.Build(PLACE, map);
        window.Transform.SetParent(parts.Windows.Transform);
        var draggable = window.GetComponentInChildren<DraggableWindow>(includeInactive: true)!;
        var button = TableWindowsPart.RailButton(
            "Map",
            MAP_ICON,
            RAIL_MAP.Localize(),
            draggable.Action("_toggleOpenClose")
        );
        button.AddComponent<HoverTip>(t => t.Text = MAP_PANEL_TITLE.Localize());
        TableWindowBlueprint.LightWhen(button, () => window.IsAlive() && window.ActiveSelf);
        Dice.DicePart.PlaceOnRail(parts, button, RAIL_PLACE);
        window.SetActive(false);
    }
}
