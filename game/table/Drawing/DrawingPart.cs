using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Table.Dice;
using Vornhalix.Game.Table.Windows;

namespace Vornhalix.Game.Table.Drawing;

/// <summary>Puts the pen on the table: the drawn lines over the pieces, and the draw and wipe tools on the rail.</summary>
public static class DrawingPart
{
    private const string DRAW_ICON = "\uf303";
    private const string WIPE_ICON = "\uf12d";

    /// <summary>The rail's places of the two tools, counted from its top, after units, scenery, maps, tools, dice and stats.</summary>
    private const int DRAW_RAIL_PLACE = 6;
    private const int WIPE_RAIL_PLACE = 7;

    /// <summary>A drawn line's width on the table, in millimetres.</summary>
    private const float LINE_WIDTH_MM = 3f;

    /// <summary>Lines lie over every piece and tool; the pen's catch lies over them while it is out.</summary>
    private const int LINES_ORDER = TableLayers.OVERLAY - 2;
    private const int PEN_ORDER = TableLayers.OVERLAY - 1;

    private static readonly LocalizableString RAIL_DRAW = new("RAIL_DRAW");
    private static readonly LocalizableString RAIL_WIPE = new("RAIL_WIPE");

    /// <summary>Makes every table screen built from now on carry the pen.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var tc = parts.Components;
        var lines = new SceneObject("Drawings");
        lines.Transform.SetParent(tc.TableRoot);
        var template = new SceneObject("LineClonable");
        template.Transform.SetParent(lines.Transform);
        var line = template.AddComponent<LineRenderer>(l =>
        {
            l.Width = LINE_WIDTH_MM;
            l.RoundEnds = true;
            l.Color = Theme.Accent;
            l.SortingOrder = LINES_ORDER;
        });
        template.SetActive(false);

        var pen = new SceneObject("Pen");
        pen.Transform.SetParent(tc.Ground.Transform);
        pen.Layer = TableContent.MAP_SCENE_LAYER;
        // An empty line gives the catch its place among the hits without drawing anything.
        pen.AddComponent<LineRenderer>(l => l.SortingOrder = PEN_ORDER);
        pen.AddComponent<HitBox>();
        pen.AddComponent<TouchManager>(t => t.DisablePointerExitHandler = true);
        pen.SetActive(false);

        var drawing = parts.Root.AddComponent<TableDrawing>(d =>
        {
            d.LineClonable = line;
            d.Pen = pen;
            d.Ground = tc.Ground.Transform;
        });

        var draw = TableWindowsPart.RailButton(
            "Draw",
            DRAW_ICON,
            RAIL_DRAW.Localize(),
            drawing.Action("_toggleDrawing")
        );
        TableWindowBlueprint.LightWhen(draw, () => drawing.IsAlive() && drawing.IsDrawing);
        DicePart.PlaceOnRail(parts, draw, DRAW_RAIL_PLACE);
        var wipe = TableWindowsPart.RailButton(
            "Wipe",
            WIPE_ICON,
            RAIL_WIPE.Localize(),
            drawing.Action("_removeDrawing")
        );
        DicePart.PlaceOnRail(parts, wipe, WIPE_RAIL_PLACE);
    }
}
