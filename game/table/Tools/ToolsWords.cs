/*
 * Holds the text keys as shared constants, so that views name a field instead of repeating a
 * string. Each key is spelled like its field, and the text is looked up only when a caller uses
 * Localize.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Tools;

/// <summary>The keys of the tools window's and the unit marks' texts; the words come from the texts files.</summary>
internal static class ToolsWords
{
    public static readonly LocalizableString TOOLS_TITLE = new("TOOLS_TITLE");
    public static readonly LocalizableString RAIL_TOOLS = new("RAIL_TOOLS");
    public static readonly LocalizableString TOOLS_METERS = new("TOOLS_METERS");
    public static readonly LocalizableString TOOLS_SYMBOLS = new("TOOLS_SYMBOLS");
    public static readonly LocalizableString TOOLS_CATEGORY_TIP = new("TOOLS_CATEGORY_TIP");
    public static readonly LocalizableString TOOLS_TILE_TIP = new("TOOLS_TILE_TIP");
    public static readonly LocalizableString TOOLS_LOADING = new("TOOLS_LOADING");
    public static readonly LocalizableString TOOLS_EMPTY = new("TOOLS_EMPTY");
    /// <summary>
    /// Shown only if no list has arrived yet; after an earlier success, a failed fetch keeps the
    /// old entries and reports Ready.
    /// </summary>
    public static readonly LocalizableString TOOLS_FAILED = new("TOOLS_FAILED");
    public static readonly LocalizableString TOOLS_SPECTATOR = new("TOOLS_SPECTATOR");
    public static readonly LocalizableString TOOLS_TAPE = new("TOOLS_TAPE");
    public static readonly LocalizableString TOOLS_TIMER = new("TOOLS_TIMER");
    /// <summary>
    /// Takes the place of the entry's own name, "Note", on the tile, since NameOf goes by id first.
    /// </summary>
    public static readonly LocalizableString TOOLS_NOTE = new("TOOLS_NOTE");
    public static readonly LocalizableString RAIL_MARKERS = new("RAIL_MARKERS");
    public static readonly LocalizableString MARKERS_TIP = new("MARKERS_TIP");
    public static readonly LocalizableString MARKER_TIP = new("MARKER_TIP");
}
