/*
 * Keeps the text keys of the map browser in one place, so callers share a key and the words are
 * looked up when needed. The rail button and the owner line call Localize themselves, while the
 * maps service hands its problem keys unresolved to the message prompt.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.MapBrowser;

/// <summary>The keys of the map browser's texts; the words come from the texts files.</summary>
internal static class MapBrowserWords
{
    /// <summary>
    /// Heads the prompts sent through the maps service's Tell, so its words must suit a failure
    /// message.
    /// </summary>
    public static readonly LocalizableString TITLE = new("MAPS_TITLE");
    public static readonly LocalizableString RAIL = new("MAPS_RAIL");
    public static readonly LocalizableString RAIL_TIP = new("MAPS_RAIL_TIP");
    public static readonly LocalizableString BASIC = new("MAPS_BASIC");
    public static readonly LocalizableString MINE = new("MAPS_MINE");
    public static readonly LocalizableString FAVOURITE = new("MAPS_FAVOURITE");
    public static readonly LocalizableString SEARCH = new("MAPS_SEARCH");
    public static readonly LocalizableString SEARCH_HINT = new("MAPS_SEARCH_HINT");
    public static readonly LocalizableString LOADING = new("MAPS_LOADING");
    public static readonly LocalizableString EMPTY = new("MAPS_EMPTY");
    public static readonly LocalizableString FAILED = new("MAPS_FAILED");
    public static readonly LocalizableString NONE_CHOSEN = new("MAPS_NONE_CHOSEN");
    public static readonly LocalizableString PREVIEW_LOADING = new("MAPS_PREVIEW_LOADING");
    public static readonly LocalizableString PREVIEW_FAILED = new("MAPS_PREVIEW_FAILED");
    /// <summary>
    /// A format string: the view model passes the map's username as the sole argument, so {0} marks
    /// the owner's place and {1} would throw a FormatException.
    /// </summary>
    public static readonly LocalizableString BY = new("MAPS_BY");
    public static readonly LocalizableString MORE_BY = new("MAPS_MORE_BY");
    public static readonly LocalizableString RENAME = new("MAPS_RENAME");
    public static readonly LocalizableString DELETE = new("MAPS_DELETE");
    public static readonly LocalizableString LOAD = new("MAPS_LOAD");
    public static readonly LocalizableString CLOSE = new("MAPS_CLOSE");
    public static readonly LocalizableString SAVE_TABLE = new("MAPS_SAVE_TABLE");
    public static readonly LocalizableString SAVE_TABLE_TIP = new("MAPS_SAVE_TABLE_TIP");
    /// <summary>
    /// Told once a null answer has put the former name back; skipped if the map's name has changed
    /// again since.
    /// </summary>
    public static readonly LocalizableString NOT_RENAMED = new("MAPS_NOT_RENAMED");
    /// <summary>
    /// Told on a null answer even when a newer list request keeps the map from being put back.
    /// </summary>
    public static readonly LocalizableString NOT_DELETED = new("MAPS_NOT_DELETED");
}
