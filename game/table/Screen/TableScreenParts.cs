using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>
/// The places of the table screen that features fill: the bars, the rail, the side panel and the bottom tool bar,
/// with the table's controllers, for a feature's part to find what it works on.
/// </summary>
/// <param name="Root">The screen's root object, carrying the table's controllers.</param>
/// <param name="Ui">The screen's canvas over the table.</param>
/// <param name="TopBarLeft">The top bar's row from the left: leave, the room's name.</param>
/// <param name="TopBarRight">The top bar's row from the right: view switches and zoom.</param>
/// <param name="LeftRail">The tool rail on the left.</param>
/// <param name="RightPanel">The panel on the right, for chat and players.</param>
/// <param name="BottomBar">The tool bar at the bottom of the table, for the selection's tools.</param>
/// <param name="Windows">The layer over the table where floating windows go.</param>
/// <param name="Components">The table's registry.</param>
public sealed record TableScreenParts(
    SceneObject Root,
    SceneObject Ui,
    SceneObject TopBarLeft,
    SceneObject TopBarRight,
    SceneObject LeftRail,
    SceneObject RightPanel,
    SceneObject BottomBar,
    SceneObject Windows,
    TableComponents Components
);
