/*
 * Holds the text keys as shared read-only values, which ReformPanel imports statically and turns
 * into words with Localize while it builds a panel.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Reform;

/// <summary>The keys of the reform panel's texts; the words come from the texts files.</summary>
internal static class ReformWords
{
    public static readonly LocalizableString REFORM_OPEN_TIP = new("REFORM_OPEN_TIP");
    public static readonly LocalizableString REFORM_TITLE = new("REFORM_TITLE");
    public static readonly LocalizableString REFORM_COLUMNS = new("REFORM_COLUMNS");
    public static readonly LocalizableString REFORM_ROWS = new("REFORM_ROWS");
    /// <summary>
    /// The columns and rows steppers share this text and the next, so the wording of both has to
    /// suit either one.
    /// </summary>
    public static readonly LocalizableString REFORM_FEWER = new("REFORM_FEWER");
    public static readonly LocalizableString REFORM_MORE = new("REFORM_MORE");
    public static readonly LocalizableString REFORM_OPEN_FORMATION = new("REFORM_OPEN_FORMATION");
    public static readonly LocalizableString REFORM_ONLY_BASE = new("REFORM_ONLY_BASE");
    public static readonly LocalizableString REFORM_APPLY = new("REFORM_APPLY");
}
