/*
 * Holds the army editor's text keys in one place, so the panes, the popup's title and the opening
 * buttons refer to a field and call Localize on it while they are being built. The string is what
 * the lookup goes by; a field can be renamed freely, but a changed string needs the same change in
 * the texts files.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The keys of the army editor's texts; the words come from the texts files.</summary>
public static class ArmyEditorTexts
{
    public static readonly LocalizableString Title = new("ARMIES_TITLE");
    public static readonly LocalizableString Open = new("ARMIES_OPEN");
    public static readonly LocalizableString Change = new("ARMIES_CHANGE");
    /// <summary>
    /// Basic, Mine, Favourite and Search label the tabs, which stand in the order of
    /// EditArmy.Category.
    /// </summary>
    public static readonly LocalizableString Basic = new("ARMIES_BASIC");
    public static readonly LocalizableString Mine = new("ARMIES_MINE");
    public static readonly LocalizableString Favourite = new("ARMIES_FAVOURITE");
    public static readonly LocalizableString Search = new("ARMIES_SEARCH");
    public static readonly LocalizableString SearchHint = new("ARMIES_SEARCH_HINT");
    public static readonly LocalizableString Find = new("ARMIES_FIND");
    public static readonly LocalizableString New = new("ARMIES_NEW");
    /// <summary>
    /// Loading, NoArmies and ListFailed go to the army list together as its ListTexts, in this
    /// order.
    /// </summary>
    public static readonly LocalizableString Loading = new("ARMIES_LOADING");
    public static readonly LocalizableString NoArmies = new("ARMIES_NONE");
    public static readonly LocalizableString ListFailed = new("ARMIES_FAILED");
    public static readonly LocalizableString ModelsLoading = new("ARMIES_MODELS_LOADING");
    public static readonly LocalizableString NoModels = new("ARMIES_NO_MODELS");
    public static readonly LocalizableString NoArmyOpen = new("ARMIES_NO_ARMY_OPEN");
    public static readonly LocalizableString By = new("ARMIES_BY");
    public static readonly LocalizableString Star = new("ARMIES_STAR");
    /// <summary>
    /// Used twice: as the hover tip of a list row's mark and as a label among the open army's
    /// tools. The wording has to suit both.
    /// </summary>
    public static readonly LocalizableString IsDefault = new("ARMIES_IS_DEFAULT");
    public static readonly LocalizableString MakeDefault = new("ARMIES_MAKE_DEFAULT");
    public static readonly LocalizableString Rename = new("ARMIES_RENAME");
    public static readonly LocalizableString Delete = new("ARMIES_DELETE");
    public static readonly LocalizableString Position = new("ARMIES_POSITION");
    public static readonly LocalizableString Done = new("ARMIES_DONE");
    public static readonly LocalizableString OpenModel = new("ARMIES_OPEN_MODEL");
    public static readonly LocalizableString NewModel = new("ARMIES_NEW_MODEL");
    /// <summary>
    /// The tools line measures this text to size its label, so a longer translation takes room from
    /// that line.
    /// </summary>
    public static readonly LocalizableString MoveHint = new("ARMIES_MOVE_HINT");
    public static readonly LocalizableString Close = new("ARMIES_CLOSE");
    public static readonly LocalizableString Page = new("ARMIES_PAGE");
    public static readonly LocalizableString NotMade = new("ARMIES_NOT_MADE");
    public static readonly LocalizableString NotRenamed = new("ARMIES_NOT_RENAMED");
    public static readonly LocalizableString NotDeleted = new("ARMIES_NOT_DELETED");
    public static readonly LocalizableString NotStarred = new("ARMIES_NOT_STARRED");
    public static readonly LocalizableString NotDefault = new("ARMIES_NOT_DEFAULT");
    public static readonly LocalizableString NotOrdered = new("ARMIES_NOT_ORDERED");
}
