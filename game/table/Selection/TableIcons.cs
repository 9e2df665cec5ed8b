/*
 * Holds one private-use character per control, which shows as a picture only when drawn in a font
 * with a glyph at that code point, so these strings depend on the icon font in use.
 */
namespace Vornhalix.Game.Table.Selection;

/// <summary>The icon-font glyphs of the table's selection controls.</summary>
public static class TableIcons
{
    public const string UNDO = "\uf0e2";
    public const string REDO = "\uf01e";
    public const string ROTATE = "\uf2f1";
    public const string PIVOT = "\uf05b";
    public const string AXIS_LOCK = "\uf047";
    public const string PICK_BASE = "\uf25a";
    public const string LINK = "\uf0c1";
    public const string UNLINK = "\uf127";
    public const string MAGNET = "\uf076";
    public const string CLONE = "\uf24d";
    public const string TRASH = "\uf1f8";
    public const string ARROW_UP = "\uf062";
    public const string ARROW_DOWN = "\uf063";
    public const string INFO = "\uf05a";
}
