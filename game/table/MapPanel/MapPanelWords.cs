/*
 * Holds the text keys that the map panel's builder and its rail button turn into words with
 * Localize. The string in a key is what the lookup goes by, so it has to match the texts files,
 * while the field's name matters to the code alone. CATEGORIES pairs a category with its name, and
 * its order is the order of the buttons: the builder cuts it into lines of four, Walls to Relics
 * first and Water to Buildings below.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.MapPanel;

/// <summary>The keys of the map panel's texts; the words come from the texts files.</summary>
internal static class MapPanelWords
{
    /// <summary>
    /// Serves twice: as the window's title and as the hover tip of the rail button, whose own label
    /// is RAIL_MAP.
    /// </summary>
    public static readonly LocalizableString MAP_PANEL_TITLE = new("MAP_PANEL_TITLE");
    public static readonly LocalizableString RAIL_MAP = new("RAIL_MAP");
    public static readonly LocalizableString MAP_PANEL_SCENERY = new("MAP_PANEL_SCENERY");
    public static readonly LocalizableString MAP_PANEL_CATEGORY_TIP = new("MAP_PANEL_CATEGORY_TIP");
    /// <summary>
    /// This text and the next two are passed to the scenery list by position, as loading, empty and
    /// failed.
    /// </summary>
    public static readonly LocalizableString MAP_PANEL_LOADING = new("MAP_PANEL_LOADING");
    public static readonly LocalizableString MAP_PANEL_EMPTY = new("MAP_PANEL_EMPTY");
    public static readonly LocalizableString MAP_PANEL_FAILED = new("MAP_PANEL_FAILED");
    public static readonly LocalizableString MAP_PANEL_TILE_TIP = new("MAP_PANEL_TILE_TIP");
    public static readonly LocalizableString MAP_PANEL_GROUND = new("MAP_PANEL_GROUND");
    /// <summary>
    /// Shared by the previous and the next arrow, so its wording has to fit both directions.
    /// </summary>
    public static readonly LocalizableString MAP_PANEL_GROUND_TIP = new("MAP_PANEL_GROUND_TIP");
    public static readonly LocalizableString MAP_PANEL_GROUNDS_LOADING = new("MAP_PANEL_GROUNDS_LOADING");
    public static readonly LocalizableString MAP_PANEL_GROUNDS_EMPTY = new("MAP_PANEL_GROUNDS_EMPTY");
    public static readonly LocalizableString MAP_PANEL_GROUNDS_FAILED = new("MAP_PANEL_GROUNDS_FAILED");
    public static readonly LocalizableString MAP_PANEL_WIDTH = new("MAP_PANEL_WIDTH");
    public static readonly LocalizableString MAP_PANEL_HEIGHT = new("MAP_PANEL_HEIGHT");
    /// <summary>
    /// Tip of the button that takes one off the width; MAP_PANEL_WIDER belongs to the one that adds
    /// one.
    /// </summary>
    public static readonly LocalizableString MAP_PANEL_NARROWER = new("MAP_PANEL_NARROWER");
    public static readonly LocalizableString MAP_PANEL_WIDER = new("MAP_PANEL_WIDER");
    public static readonly LocalizableString MAP_PANEL_SHORTER = new("MAP_PANEL_SHORTER");
    public static readonly LocalizableString MAP_PANEL_TALLER = new("MAP_PANEL_TALLER");
    public static readonly LocalizableString MAP_PANEL_LOCK = new("MAP_PANEL_LOCK");
    public static readonly LocalizableString MAP_PANEL_LOCK_TIP = new("MAP_PANEL_LOCK_TIP");
    public static readonly LocalizableString MAP_PANEL_RESET = new("MAP_PANEL_RESET");
    public static readonly LocalizableString MAP_PANEL_RESET_TIP = new("MAP_PANEL_RESET_TIP");
    public static readonly LocalizableString MAP_PANEL_SPECTATOR = new("MAP_PANEL_SPECTATOR");

    /// <summary>The name of each scenery category, in the catalogue's order.</summary>
    public static readonly IReadOnlyList<(Category Category, LocalizableString Name)> CATEGORIES =
    [
        (Category.Walls, new("MAP_PANEL_WALLS")),
        (Category.Hills, new("MAP_PANEL_HILLS")),
        (Category.Plants, new("MAP_PANEL_PLANTS")),
        (Category.Relics, new("MAP_PANEL_RELICS")),
        (Category.Water, new("MAP_PANEL_WATER")),
        (Category.Rocks, new("MAP_PANEL_ROCKS")),
        (Category.Various, new("MAP_PANEL_VARIOUS")),
        (Category.Buildings, new("MAP_PANEL_BUILDINGS")),
    ];
}
