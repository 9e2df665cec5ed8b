/*
 * Pairs an identifier with English wording for the captions and tooltips around a selection. The
 * keys in brackets are plain text with no link to SelectionKeys, which reads most of them, so a
 * key changed there has to be changed in the wording here as well.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Selection;

/// <summary>The texts of the selection's controls; every tooltip names its key.</summary>
public static class SelectionWords
{
    public static readonly LocalizableString UNDO_TIP = new("selection.undoTip", "Undo (Ctrl+Z)");
    public static readonly LocalizableString REDO_TIP = new("selection.redoTip", "Redo (Ctrl+Y)");
    public static readonly LocalizableString AXIS_LOCK = new("selection.axisLock", "Axis lock");
    public static readonly LocalizableString AXIS_LOCK_TIP = new(
        "selection.axisLockTip",
        "Drags follow the unit's facing and flanks (X)"
    );
    /// <summary>
    /// The pick switch has two captions but one tooltip, so the tooltip describes the choice rather
    /// than the current state.
    /// </summary>
    public static readonly LocalizableString PICK_BASE = new("selection.pickBase", "Pick base");
    public static readonly LocalizableString PICK_MODEL = new("selection.pickModel", "Pick model");
    public static readonly LocalizableString PICK_TIP = new(
        "selection.pickTip",
        "Choose whether a click on a unit's model takes the model or its whole unit (B)"
    );
    public static readonly LocalizableString ROTATE_TIP = new(
        "selection.rotateTip",
        "Turn: drag up or down (Shift: 45° steps)"
    );
    public static readonly LocalizableString PIVOT_TIP = new(
        "selection.pivotTip",
        "Turn about the centre, the front left or the front right corner (P)"
    );
    public static readonly LocalizableString DRAW_ABOVE_TIP = new(
        "selection.drawAboveTip",
        "Draw above other scenery (Page Up)"
    );
    public static readonly LocalizableString DRAW_BELOW_TIP = new(
        "selection.drawBelowTip",
        "Draw below other scenery (Page Down)"
    );
    /// <summary>
    /// Linking and unlinking share the L key, because SelectionKeys calls one LinkUnlink for both;
    /// the two tips must keep naming the same key.
    /// </summary>
    public static readonly LocalizableString LINK_TIP = new(
        "selection.linkTip",
        "Link to one of your units, then click the unit (L)"
    );
    public static readonly LocalizableString UNLINK_TIP = new("selection.unlinkTip", "Take out of its unit (L)");
    public static readonly LocalizableString MAGNET_TIP = new("selection.magnetTip", "Snap into the unit's places (M)");
    public static readonly LocalizableString CLONE_TIP = new("selection.cloneTip", "Clone (Ctrl+D)");
    /// <summary>
    /// Backspace deletes too, through the same branch in SelectionKeys; the tip names only Delete.
    /// </summary>
    public static readonly LocalizableString TRASH_TIP = new("selection.trashTip", "Delete (Delete)");
    public static readonly LocalizableString INFO_TIP = new("selection.infoTip", "Name and information (I)");
    public static readonly LocalizableString ROTATION = new("selection.rotation", "Rotation");
    /// <summary>
    /// The {0} is the place for the number, so a translation has to keep it.
    /// </summary>
    public static readonly LocalizableString SELECTED_COUNT = new("selection.selectedCount", "{0} selected");
}
