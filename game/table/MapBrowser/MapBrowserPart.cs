using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Game.Table.Windows;

namespace Vornhalix.Game.Table.MapBrowser;

/// <summary>Puts the map browser's button on the rail, in the place kept for maps under the scenery.</summary>
public static class MapBrowserPart
{
    private const string MAPS_ICON = "\uf558";

    /// <summary>The maps tool's place on the rail, counted from its top: after units and scenery.</summary>
    private const int RAIL_PLACE = 2;

    public static void Register()
    {
        MapBrowserBlueprint.Register();
        TableScreenBlueprint.AddPart(Attach);
    }

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var opener = parts.Root.AddComponent<MapBrowserOpener>();
        var button = TableWindowsPart.RailButton(
            "Maps",
            MAPS_ICON,
            MapBrowserWords.RAIL.Localize(),
            opener.Action("_open")
        );
        button.AddComponent<HoverTip>(t => t.Text = MapBrowserWords.RAIL_TIP.Localize());
        Dice.DicePart.PlaceOnRail(parts, button, RAIL_PLACE);
    }

    /// <summary>Opens the browser on the popup stack.</summary>
    private sealed class MapBrowserOpener : ObservableBehaviour
    {
        public MapBrowserOpener() =>
            SetAction("_open", () => Locator.Get<IPopupsStackService>().AddPopup(MapBrowserBlueprint.Address, null));
    }
}
