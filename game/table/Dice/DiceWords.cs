/*
 * Keeps the text keys in one place for the two window blueprints and DicePart, which import them
 * with using static. Each calls Localize() while building, so a window or rail button receives
 * finished strings.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Dice;

/// <summary>The keys of the dice window's and the statistics' texts; the words come from the texts files.</summary>
internal static class DiceWords
{
    public static readonly LocalizableString DICE_TITLE = new("DICE_TITLE");
    public static readonly LocalizableString DICE_FACES = new("DICE_FACES");
    public static readonly LocalizableString DICE_ROLL = new("DICE_ROLL");
    public static readonly LocalizableString DICE_DIRECTION = new("DICE_DIRECTION");
    public static readonly LocalizableString DICE_DIRECTION_ROLL = new("DICE_DIRECTION_ROLL");
    public static readonly LocalizableString DICE_STATS_TITLE = new("DICE_STATS_TITLE");
    public static readonly LocalizableString DICE_STATS_REFRESH = new("DICE_STATS_REFRESH");
    /// <summary>
    /// This text and the next two go to ListTexts in the order loading, empty, failed.
    /// </summary>
    public static readonly LocalizableString DICE_STATS_LOADING = new("DICE_STATS_LOADING");
    public static readonly LocalizableString DICE_STATS_EMPTY = new("DICE_STATS_EMPTY");
    public static readonly LocalizableString DICE_STATS_FAILED = new("DICE_STATS_FAILED");
    /// <summary>
    /// Used as a format string with two arguments, the die's faces and its number of rolled dice.
    /// </summary>
    public static readonly LocalizableString DICE_STATS_DIE = new("DICE_STATS_DIE");
    public static readonly LocalizableString RAIL_DICE = new("RAIL_DICE");
    public static readonly LocalizableString RAIL_STATS = new("RAIL_STATS");
}
