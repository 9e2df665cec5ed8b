/*
 * Keeps the text keys of the match code in one place, each wrapped once in a LocalizableString.
 * MatchesPart and the popup's blueprint call Localize while they build their controls, whereas
 * MatchText and SaveLoadFilePanel hand keys back unlocalized as the reason for a refusal or
 * failure. A key string changed here must be changed in the texts as well, since the string is
 * what ties the two together.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Matches;

/// <summary>The keys of the save and load texts; the words come from the texts files.</summary>
internal static class MatchWords
{
    public static readonly LocalizableString MENU_SAVE_LOAD = new("MATCH_MENU_SAVE_LOAD");
    public static readonly LocalizableString MENU_SAVE_LOAD_TIP = new("MATCH_MENU_SAVE_LOAD_TIP");
    public static readonly LocalizableString POPUP_TITLE = new("MATCH_POPUP_TITLE");
    public static readonly LocalizableString TAB_SAVE = new("MATCH_TAB_SAVE");
    public static readonly LocalizableString TAB_LOAD = new("MATCH_TAB_LOAD");
    public static readonly LocalizableString STRIP_OWNERS_SAVE = new("MATCH_STRIP_OWNERS_SAVE");
    public static readonly LocalizableString STRIP_OWNERS_LOAD = new("MATCH_STRIP_OWNERS_LOAD");
    public static readonly LocalizableString SLOTS = new("MATCH_SLOTS");
    public static readonly LocalizableString SLOTS_LOADING = new("MATCH_SLOTS_LOADING");
    public static readonly LocalizableString SLOTS_EMPTY = new("MATCH_SLOTS_EMPTY");
    public static readonly LocalizableString SLOTS_FAILED = new("MATCH_SLOTS_FAILED");
    public static readonly LocalizableString SLOTS_FULL = new("MATCH_SLOTS_FULL");
    public static readonly LocalizableString GUEST_NOTE = new("MATCH_GUEST_NOTE");
    /// <summary>
    /// These two stand in the title and date places of the row whose record has id 0.
    /// </summary>
    public static readonly LocalizableString NEW_SLOT = new("MATCH_NEW_SLOT");
    public static readonly LocalizableString NEW_SLOT_HINT = new("MATCH_NEW_SLOT_HINT");
    public static readonly LocalizableString DELETE_SLOT = new("MATCH_DELETE_SLOT");
    public static readonly LocalizableString SAVE_TO_FILE = new("MATCH_SAVE_TO_FILE");
    public static readonly LocalizableString LOAD_FROM_FILE = new("MATCH_LOAD_FROM_FILE");
    public static readonly LocalizableString CLOSE = new("MATCH_CLOSE");
    public static readonly LocalizableString FILE_KIND = new("MATCH_FILE_KIND");
    public static readonly LocalizableString SAVE_FILE_TITLE = new("MATCH_SAVE_FILE_TITLE");
    public static readonly LocalizableString OPEN_FILE_TITLE = new("MATCH_OPEN_FILE_TITLE");
    public static readonly LocalizableString PROBLEM_TITLE = new("MATCH_PROBLEM_TITLE");
    /// <summary>
    /// Reported from the dialog's failure callback; a cancelled dialog gives null instead.
    /// </summary>
    public static readonly LocalizableString NO_FILE_DIALOGS = new("MATCH_NO_FILE_DIALOGS");
    public static readonly LocalizableString SAVED_TO_FILE = new("MATCH_SAVED_TO_FILE");
    /// <summary>
    /// Returned after an I/O, access or path error while writing; the temporary file is then
    /// deleted if that is possible.
    /// </summary>
    public static readonly LocalizableString SAVE_FILE_FAILED = new("MATCH_SAVE_FILE_FAILED");
    public static readonly LocalizableString OPEN_FILE_FAILED = new("MATCH_OPEN_FILE_FAILED");
    public static readonly LocalizableString SAVE_SLOT_FAILED = new("MATCH_SAVE_SLOT_FAILED");
    public static readonly LocalizableString LOAD_SLOT_FAILED = new("MATCH_LOAD_SLOT_FAILED");
    public static readonly LocalizableString DELETE_SLOT_FAILED = new("MATCH_DELETE_SLOT_FAILED");
    public static readonly LocalizableString LOAD_EMPTY = new("MATCH_LOAD_EMPTY");
    /// <summary>
    /// Covers text over 8,388,608 characters, before or after decoding, and a file over 8,388,610
    /// bytes.
    /// </summary>
    public static readonly LocalizableString LOAD_TOO_LARGE = new("MATCH_LOAD_TOO_LARGE");
    /// <summary>
    /// Stands for encoded text that is not valid Base64 or does not unpack as gzip data.
    /// </summary>
    public static readonly LocalizableString LOAD_DAMAGED = new("MATCH_LOAD_DAMAGED");
    /// <summary>
    /// Covers JSON that does not parse into a match, and the literal null, which parses to no
    /// match.
    /// </summary>
    public static readonly LocalizableString LOAD_NOT_A_MATCH = new("MATCH_LOAD_NOT_A_MATCH");
    /// <summary>
    /// Returned for a ground size outside the room's bounds or a negative ground id.
    /// </summary>
    public static readonly LocalizableString LOAD_BAD_GROUND = new("MATCH_LOAD_BAD_GROUND");
    public static readonly LocalizableString LOAD_TOO_MANY = new("MATCH_LOAD_TOO_MANY");
    /// <summary>
    /// One null or out-of-range element refuses the whole match, for example one with a
    /// 256-character name.
    /// </summary>
    public static readonly LocalizableString LOAD_BAD_ELEMENT = new("MATCH_LOAD_BAD_ELEMENT");
    public static readonly LocalizableString LOAD_SPECTATOR = new("MATCH_LOAD_SPECTATOR");
    public static readonly LocalizableString LOAD_NO_MODELS = new("MATCH_LOAD_NO_MODELS");
    public static readonly LocalizableString LOAD_TABLE_GONE = new("MATCH_LOAD_TABLE_GONE");
    public static readonly LocalizableString LOAD_ROOM_FULL = new("MATCH_LOAD_ROOM_FULL");
}
