/*
 * Pairs identifiers with English wording for the sight switches, their tooltips and the reach
 * buttons, which SightPart localizes while it builds the screen.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Sight;

/// <summary>The texts of the table's measuring tools: lines of sight, wheeling arcs and their menu.</summary>
public static class MeasureWords
{
    public static readonly LocalizableString LINE_OF_SIGHT = new("measure.lineOfSight", "Line of sight");
    /// <summary>
    /// The 24'' is fixed wording and does not follow any distance set elsewhere.
    /// </summary>
    public static readonly LocalizableString LINE_OF_SIGHT_TIP = new(
        "measure.lineOfSightTip",
        "Show the selected unit's 24'' zone, corner lines and wheeling arcs"
    );
    public static readonly LocalizableString ELEMENT_SIGHT_TIP = new(
        "measure.elementSightTip",
        "Show a zone, corner lines and wheeling arcs around this unit (Alt over another unit: the gap between them)"
    );
    public static readonly LocalizableString ZONE = new("measure.zone", "Zone");
    public static readonly LocalizableString CORNERS = new("measure.corners", "Corner lines");
    public static readonly LocalizableString WHEELS = new("measure.wheels", "Wheeling arcs");
    /// <summary>
    /// This and the next text label the buttons that SightPart steps by one inch, so they must
    /// change together with that step.
    /// </summary>
    public static readonly LocalizableString SHORTER = new("measure.shorter", "One inch less");
    public static readonly LocalizableString LONGER = new("measure.longer", "One inch more");
}
