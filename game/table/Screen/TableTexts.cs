/*
 * Pairs each text's key with its English wording, so that callers name a field and not a literal
 * key. TableScreenBlueprint calls Localize on them while it builds the bars and the spectator
 * notice.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table;

/// <summary>The keys of the table screen's own texts.</summary>
public static class TableTexts
{
    /// <summary>
    /// Captions of the top bar's buttons. Their drawn width counts towards BarButton.FullWidth, so
    /// a longer wording makes the bar fall back to icons sooner.
    /// </summary>
    public static readonly LocalizableString Leave = new("table.leave", "Leave");
    public static readonly LocalizableString Grid = new("table.grid", "Grid");
    public static readonly LocalizableString NameTags = new("table.nameTags", "Name tags");
    public static readonly LocalizableString LockScenery = new("table.lockScenery", "Lock scenery");
    public static readonly LocalizableString TurnView = new("table.turnView", "Turn view");
    /// <summary>
    /// Hover tips for the captions above. Each must make sense alone, because a compact button
    /// hides its caption.
    /// </summary>
    public static readonly LocalizableString LeaveTip = new("table.leaveTip", "Leave the table for the lobby");
    public static readonly LocalizableString GridTip = new("table.gridTip", "Show or hide the inch grid");
    public static readonly LocalizableString NameTagsTip = new(
        "table.nameTagsTip",
        "Show or hide the names of the units"
    );
    public static readonly LocalizableString LockSceneryTip = new(
        "table.lockSceneryTip",
        "Lock the scenery for everybody, so that nobody moves it by mistake"
    );
    public static readonly LocalizableString TurnViewTip = new(
        "table.turnViewTip",
        "Turn your view of the table around; the others keep theirs"
    );
    /// <summary>
    /// These three label buttons that have only an icon, so one text does the work of caption and
    /// tip.
    /// </summary>
    public static readonly LocalizableString ZoomIn = new("table.zoomIn", "Zoom in (wheel up)");
    public static readonly LocalizableString ZoomOut = new("table.zoomOut", "Zoom out (wheel down)");
    public static readonly LocalizableString Fit = new("table.fit", "Show the whole table");
    public static readonly LocalizableString Full = new(
        "table.full",
        "The table has no room for so many more elements. Clear some or ask for fewer."
    );
    /// <summary>
    /// Shown at the top of the table for as long as the view model's IsSpectator holds.
    /// </summary>
    public static readonly LocalizableString Watching = new(
        "table.watching",
        "You are watching this table. A player can let you play."
    );
}
