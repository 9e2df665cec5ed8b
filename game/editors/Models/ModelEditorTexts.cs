/*
 * Gives the model editor's texts one shared place for their localisation keys, so that code refers
 * to a field instead of repeating a key string. Each field wraps its key in a LocalizableString
 * once, when the class is initialised, and the same instance then serves all readers. No wording
 * stands here: the string is only a key, so it must match the key under which the wording is kept.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The keys of the model editor's own texts and of its clone and name popups.</summary>
public static class ModelEditorTexts
{
    /// <summary>
    /// Up to Guest, a key is MODEL_EDITOR_ plus the field's name in upper case with underscores:
    /// PiecesOwnOnly gives MODEL_EDITOR_PIECES_OWN_ONLY. The string is written out, so renaming a
    /// field leaves its key as it was, while editing the string asks for another text.
    /// </summary>
    public static readonly LocalizableString Title = new("MODEL_EDITOR_TITLE");
    public static readonly LocalizableString Pieces = new("MODEL_EDITOR_PIECES");
    public static readonly LocalizableString PiecesLoading = new("MODEL_EDITOR_PIECES_LOADING");
    public static readonly LocalizableString NoPieces = new("MODEL_EDITOR_NO_PIECES");
    public static readonly LocalizableString PiecesOwnOnly = new("MODEL_EDITOR_PIECES_OWN_ONLY");
    /// <summary>
    /// The editor screen sets EditModel.Category.Warriors when it starts, so that category is the
    /// first one in force.
    /// </summary>
    public static readonly LocalizableString Warriors = new("MODEL_EDITOR_WARRIORS");
    public static readonly LocalizableString Animals = new("MODEL_EDITOR_ANIMALS");
    public static readonly LocalizableString Monsters = new("MODEL_EDITOR_MONSTERS");
    public static readonly LocalizableString Weapons = new("MODEL_EDITOR_WEAPONS");
    public static readonly LocalizableString Siege = new("MODEL_EDITOR_SIEGE");
    public static readonly LocalizableString Scenics = new("MODEL_EDITOR_SCENICS");
    public static readonly LocalizableString Various = new("MODEL_EDITOR_VARIOUS");
    public static readonly LocalizableString Delete = new("MODEL_EDITOR_DELETE");
    /// <summary>
    /// ModelEditorScreen allows cloning only with an account and a stored model, one whose id is
    /// above 0.
    /// </summary>
    public static readonly LocalizableString Clone = new("MODEL_EDITOR_CLONE");
    public static readonly LocalizableString Save = new("MODEL_EDITOR_SAVE");
    public static readonly LocalizableString Close = new("MODEL_EDITOR_CLOSE");
    /// <summary>
    /// The screen also undoes on Control or Command with Z, and redoes on Y or Shift with Z, while
    /// the model is editable and nobody is typing.
    /// </summary>
    public static readonly LocalizableString Undo = new("MODEL_EDITOR_UNDO");
    public static readonly LocalizableString Redo = new("MODEL_EDITOR_REDO");
    public static readonly LocalizableString Zoom = new("MODEL_EDITOR_ZOOM");
    public static readonly LocalizableString Mirror = new("MODEL_EDITOR_MIRROR");
    public static readonly LocalizableString Duplicate = new("MODEL_EDITOR_DUPLICATE");
    public static readonly LocalizableString Forward = new("MODEL_EDITOR_FORWARD");
    public static readonly LocalizableString Backward = new("MODEL_EDITOR_BACKWARD");
    public static readonly LocalizableString Turn = new("MODEL_EDITOR_TURN");
    public static readonly LocalizableString Scale = new("MODEL_EDITOR_SCALE");
    public static readonly LocalizableString Remove = new("MODEL_EDITOR_REMOVE");
    public static readonly LocalizableString NameAndKind = new("MODEL_EDITOR_NAME_AND_KIND");
    public static readonly LocalizableString NameHint = new("MODEL_EDITOR_NAME_HINT");
    public static readonly LocalizableString Info = new("MODEL_EDITOR_INFO");
    public static readonly LocalizableString KindModel = new("MODEL_EDITOR_KIND_MODEL");
    public static readonly LocalizableString KindMap = new("MODEL_EDITOR_KIND_MAP");
    public static readonly LocalizableString KindContainer = new("MODEL_EDITOR_KIND_CONTAINER");
    public static readonly LocalizableString KindTool = new("MODEL_EDITOR_KIND_TOOL");
    public static readonly LocalizableString Base = new("MODEL_EDITOR_BASE");
    public static readonly LocalizableString Shape = new("MODEL_EDITOR_SHAPE");
    /// <summary>
    /// ModelBaseDataModel.SQUARE has separate width and length, so a base of 20 by 30 still has
    /// this shape.
    /// </summary>
    public static readonly LocalizableString Square = new("MODEL_EDITOR_SQUARE");
    public static readonly LocalizableString Round = new("MODEL_EDITOR_ROUND");
    public static readonly LocalizableString Colour = new("MODEL_EDITOR_COLOUR");
    public static readonly LocalizableString ColourGroup = new("MODEL_EDITOR_COLOUR_GROUP");
    public static readonly LocalizableString Reset = new("MODEL_EDITOR_RESET");
    public static readonly LocalizableString Hue = new("MODEL_EDITOR_HUE");
    public static readonly LocalizableString Saturation = new("MODEL_EDITOR_SATURATION");
    /// <summary>
    /// This is the V of HSV, beside Hue and Saturation, not a value in general.
    /// </summary>
    public static readonly LocalizableString Value = new("MODEL_EDITOR_VALUE");
    public static readonly LocalizableString Variants = new("MODEL_EDITOR_VARIANTS");
    public static readonly LocalizableString PickAPiece = new("MODEL_EDITOR_PICK_A_PIECE");
    /// <summary>
    /// Refresh keeps the view-only and guest states apart: without an account a player counts as a
    /// guest, even when the model is not editable.
    /// </summary>
    public static readonly LocalizableString ViewOnly = new("MODEL_EDITOR_VIEW_ONLY");
    public static readonly LocalizableString Guest = new("MODEL_EDITOR_GUEST");
    /// <summary>
    /// From here the keys drop the MODEL_EDITOR_ prefix, and the popup's name in the field supplies
    /// the start of the key.
    /// </summary>
    public static readonly LocalizableString ClonePopupTitle = new("CLONE_POPUP_TITLE");
    public static readonly LocalizableString ClonePopupHint = new("CLONE_POPUP_HINT");
    public static readonly LocalizableString ClonePopupLoading = new("CLONE_POPUP_LOADING");
    public static readonly LocalizableString ClonePopupNoArmies = new("CLONE_POPUP_NO_ARMIES");
    public static readonly LocalizableString NamePopupTitle = new("NAME_POPUP_TITLE");
    public static readonly LocalizableString NamePopupOk = new("NAME_POPUP_OK");
}
