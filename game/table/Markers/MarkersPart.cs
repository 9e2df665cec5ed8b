using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Dice;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Game.Table.Tools.ToolsWords;

namespace Vornhalix.Game.Table.Markers;

/// <summary>Puts the unit marks on the table with their tool on the rail, and gives models their wound badges.</summary>
public static class MarkersPart
{
    private const string MARKERS_ICON = "\uf3c5";

    /// <summary>The marks' place on the rail, counted from its top: after the pen's two tools.</summary>
    private const int RAIL_PLACE = 8;

    /// <summary>The hovered unit's frame: the accent, see-through, so the unit shows under it.</summary>
    private const float HIGHLIGHT_ALPHA = 0.35f;

    private const float HIGHLIGHT_CORNER_MM = 2f;

    /// <summary>Makes every table screen built from now on carry the marks and the badges.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var tc = parts.Components;
        tc.WoundsCounter = WoundsCounter.Template();

        var layer = new SceneObject("MarkerSigns");
        layer.Transform.SetParent(tc.TableRoot);
        var highlighter = new SceneObject("Highlighter");
        highlighter.Transform.SetParent(layer.Transform);
        var frame = highlighter.AddComponent<FillRenderer>(f =>
        {
            f.Color = Theme.Accent with { A = HIGHLIGHT_ALPHA };
            f.CornerRadius = HIGHLIGHT_CORNER_MM;
            f.SortingOrder = TableLayers.OVERLAY - 3;
        });
        highlighter.SetActive(false);
        var template = MarkerSign.Template();
        template.Transform.SetParent(layer.Transform);
        template.SetActive(false);
        var manager = parts.Root.AddComponent<UnitMarkersManager>(m =>
        {
            m.ClonableMarker = template;
            m.Highlighter = frame;
        });
        template.GetComponent<MarkerSign>()!.Manager = manager;

        var button = TableWindowsPart.RailButton(
            "Markers",
            MARKERS_ICON,
            RAIL_MARKERS.Localize(),
            manager.Action("_setMarker")
        );
        button.AddComponent<HoverTip>(t => t.Text = MARKERS_TIP.Localize());
        DicePart.PlaceOnRail(parts, button, RAIL_PLACE);
    }
}
