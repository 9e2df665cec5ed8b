/*
 * Lists the text keys that AddUnitsBlueprint imports with a static using, which is why it can
 * write them without a class name. Every key repeats its field's name, but they are separate
 * strings, so renaming a field leaves the lookup unchanged.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.AddUnits;

/// <summary>The keys of the add-units window's texts; the words come from the texts files.</summary>
internal static class AddUnitsWords
{
    public static readonly LocalizableString ADD_UNITS_TITLE = new("ADD_UNITS_TITLE");
    public static readonly LocalizableString ADD_UNITS_ARMY = new("ADD_UNITS_ARMY");
    public static readonly LocalizableString ADD_UNITS_LOADING = new("ADD_UNITS_LOADING");
    public static readonly LocalizableString ADD_UNITS_EMPTY = new("ADD_UNITS_EMPTY");
    /// <summary>
    /// Shown for more than a failed request: ChangeArmy also sets the failed state when no player
    /// is signed in or no army editor is set, so the words should suit those cases.
    /// </summary>
    public static readonly LocalizableString ADD_UNITS_FAILED = new("ADD_UNITS_FAILED");
    public static readonly LocalizableString ADD_UNITS_NAME = new("ADD_UNITS_NAME");
    public static readonly LocalizableString ADD_UNITS_INFO = new("ADD_UNITS_INFO");
    public static readonly LocalizableString ADD_UNITS_COLUMNS = new("ADD_UNITS_COLUMNS");
    public static readonly LocalizableString ADD_UNITS_ROWS = new("ADD_UNITS_ROWS");
    /// <summary>
    /// Both steppers use this text and the next, so neither may mention columns or rows alone.
    /// </summary>
    public static readonly LocalizableString ADD_UNITS_FEWER = new("ADD_UNITS_FEWER");
    public static readonly LocalizableString ADD_UNITS_MORE = new("ADD_UNITS_MORE");
    public static readonly LocalizableString ADD_UNITS_FORMATION = new("ADD_UNITS_FORMATION");
    public static readonly LocalizableString ADD_UNITS_CLOSED = new("ADD_UNITS_CLOSED");
    public static readonly LocalizableString ADD_UNITS_OPEN = new("ADD_UNITS_OPEN");
    public static readonly LocalizableString ADD_UNITS_FACING = new("ADD_UNITS_FACING");
    public static readonly LocalizableString ADD_UNITS_SYMBOLS = new("ADD_UNITS_SYMBOLS");
    public static readonly LocalizableString ADD_UNITS_SYMBOL_1 = new("ADD_UNITS_SYMBOL_1");
    public static readonly LocalizableString ADD_UNITS_SYMBOL_2 = new("ADD_UNITS_SYMBOL_2");
    public static readonly LocalizableString ADD_UNITS_SYMBOL_3 = new("ADD_UNITS_SYMBOL_3");
    public static readonly LocalizableString ADD_UNITS_ADD = new("ADD_UNITS_ADD");
    /// <summary>
    /// These two label the window frame's own buttons, not the add-units content, and their keys
    /// lack the ADD_UNITS prefix.
    /// </summary>
    public static readonly LocalizableString WINDOW_PIN = new("WINDOW_PIN");
    public static readonly LocalizableString WINDOW_CLOSE = new("WINDOW_CLOSE");
}
