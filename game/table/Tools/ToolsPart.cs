using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Dice;
using Vornhalix.Game.Table.Notes;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Game.Table.Tools.ToolsWords;

namespace Vornhalix.Game.Table.Tools;

/// <summary>Puts the tools window over the table with its tool on the rail, and teaches the table to show notes and timers.</summary>
public static class ToolsPart
{
    private const string TOOLS_ICON = "\uf7d9";

    /// <summary>The tools' place on the rail, counted from its top: after units, scenery and maps.</summary>
    private const int RAIL_PLACE = 3;

    /// <summary>Where the window first stands: its top-left corner, from the table area's centre.</summary>
    private static readonly Vector2 PLACE = new(-600f * Theme.UNITS_PER_PIXEL, 300f * Theme.UNITS_PER_PIXEL);

    /// <summary>Makes every table screen built from now on carry the tools.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var templates = parts.Components.TableContent.ToolTemplates;
        templates[LocalConstants.TEXT_ON_TABLE_ID] = TextOnTable.Template();
        templates[LocalConstants.TIMER_ON_TABLE_ID] = TimerOnTable.Template();

        var window = ToolsBlueprint.Build(PLACE);
        window.Transform.SetParent(parts.Windows.Transform);
        var draggable = window.GetComponentInChildren<DraggableWindow>(includeInactive: true)!;
        var button = TableWindowsPart.RailButton(
            ToolsBlueprint.RAIL_BUTTON,
            TOOLS_ICON,
            RAIL_TOOLS.Localize(),
            draggable.Action("_toggleOpenClose")
        );
        button.AddComponent<HoverTip>(t => t.Text = TOOLS_TITLE.Localize());
        TableWindowBlueprint.LightWhen(button, () => window.IsAlive() && window.ActiveSelf);
        DicePart.PlaceOnRail(parts, button, RAIL_PLACE);
        window.SetActive(false);
    }
}
