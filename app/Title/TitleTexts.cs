/*
 * Holds the title screen's wording as compile-time constants, with the paragraphs of its notes in
 * one shared array; nothing here computes or formats text.
 */
namespace Vornhalix.App.Title;

/// <summary>The words of the title screen.</summary>
internal static class TitleTexts
{
    public const string GAME_NAME = "VORNHALIX";
    public const string TAGLINE = "Miniatures battles on one shared table.";
    public const string NAME_LABEL = "Name";
    public const string NAME_PLACEHOLDER = "Your name at the table";
    public const string NOTES_LABEL = "Before you play";

    /// <summary>
    /// The field can't be pointed at another array, but its entries can still be overwritten, and a
    /// write would reach each later reader for the rest of the run. Treat it as read-only and
    /// change the wording here.
    /// </summary>
    public static readonly string[] Notes =
    [
        "Meet other players in the lobby, then open a room or join one. A room can ask for a password.",
        "Everyone in a room shares one table: the ground, its scenery and every unit on it.",
        "You watch as a spectator until a player lets you play.",
        "Drag a unit to move it, turn it by its handle, and reform it into new ranks.",
        "Measure in inches or centimetres, and check what a unit can see.",
        "Roll ordinary or directional dice; the room keeps the history of every roll.",
        "Keep wound counts and markers on units, and put texts and timers on the table.",
        "Every edit of your own can be undone and redone, and everyone sees it at once.",
        "Build models from coloured pieces in the model editor, and gather them into armies.",
        "Save a whole match to the server or to a file, and load it again later.",
        "Chat with the room, mute a player, or send a message to one player alone.",
    ];
}
