using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Game.Table.Dice.DiceWords;

namespace Vornhalix.Game.Table.Dice;

/// <summary>Puts the dice window and the statistics over the table, each with its tool on the rail.</summary>
public static class DicePart
{
    private const string DICE_ICON = "\uf522";
    private const string STATS_ICON = "\uf080";

    /// <summary>The rail's places of the two tools, counted from its top; units, scenery, maps and tools come first.</summary>
    private const int DICE_RAIL_PLACE = 4;
    private const int STATS_RAIL_PLACE = 5;

    private const float RAIL_BUTTON_HEIGHT = 56f * Theme.UNITS_PER_PIXEL;

    private static readonly Vector2 DICE_PLACE = new(-600f * Theme.UNITS_PER_PIXEL, 120f * Theme.UNITS_PER_PIXEL);
    private static readonly Vector2 STATS_PLACE = new(-280f * Theme.UNITS_PER_PIXEL, 340f * Theme.UNITS_PER_PIXEL);

    /// <summary>Makes the windows known by their asset names and every table screen built from now on carry them.</summary>
    public static void Register()
    {
        Blueprints.Register(DiceBlueprint.ASSET_NAME, DiceBlueprint.Build);
        Blueprints.Register(DiceStatsBlueprint.ASSET_NAME, DiceStatsBlueprint.Build);
        TableScreenBlueprint.AddPart(Attach);
    }

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        AddTool(parts, DiceBlueprint.Build(DICE_PLACE), "Dice", DICE_ICON, RAIL_DICE.Localize(), DICE_RAIL_PLACE);
        AddTool(
            parts,
            DiceStatsBlueprint.Build(STATS_PLACE),
            "Stats",
            STATS_ICON,
            RAIL_STATS.Localize(),
            STATS_RAIL_PLACE
        );
    }

    private static void AddTool(
        TableScreenParts parts,
        SceneObject window,
        string name,
        string icon,
        string word,
        int place
    )
    {
        window.Transform.SetParent(parts.Windows.Transform);
        var draggable = window.GetComponentInChildren<DraggableWindow>(includeInactive: true)!;
        var button = TableWindowsPart.RailButton(name, icon, word, draggable.Action("_toggleOpenClose"));
        TableWindowBlueprint.LightWhen(button, () => window.IsAlive() && window.ActiveSelf);
        PlaceOnRail(parts, button, place);
        window.SetActive(false);
    }

    /// <summary>Puts a tool on the rail at its place, counted from the top.</summary>
    internal static void PlaceOnRail(TableScreenParts parts, SceneObject button, int place)
    {
        button.RectTransform!.AnchoredPosition = new Vector2(0f, -2 * Theme.GAP_STEP - place * RAIL_BUTTON_HEIGHT);
        button.Transform.SetParent(parts.LeftRail.Transform);
    }
}
