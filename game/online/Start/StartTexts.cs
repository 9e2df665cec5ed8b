/*
 * Holds the start's texts as shared read-only objects, created once for the whole program. Each
 * entry takes two strings, a key and the English words, where the entries of Words take a key
 * alone. When wording changes, the key has to stay as it is, because it is what ties the entry to
 * its translations.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>
/// The texts of the loading screen and the outdated-version popup. The loading screen shows before the language
/// is loaded, so each key carries its English words too.
/// </summary>
internal static class StartTexts
{
    public static readonly LocalizableString GameName = new("START_GAME_NAME", "VORNHALIX");
    public static readonly LocalizableString Starting = new("START_STARTING", "Getting the table ready");
    public static readonly LocalizableString StepGameData = new("START_STEP_GAME_DATA", "Game data from the server");
    public static readonly LocalizableString StepContent = new("START_STEP_CONTENT", "Game content");
    public static readonly LocalizableString StepSignIn = new("START_STEP_SIGN_IN", "News, version and signing in");
    /// <summary>
    /// One wording covers both no answer and an unreadable one, so the player cannot tell from it
    /// which of the two happened.
    /// </summary>
    public static readonly LocalizableString ErrorGameData = new(
        "START_ERROR_GAME_DATA",
        "The game server did not answer, or its answer could not be read. Check the connection and try again."
    );
    public static readonly LocalizableString ErrorContent = new(
        "START_ERROR_CONTENT",
        "The game's content could not be loaded. Check the connection and try again."
    );
    /// <summary>
    /// Points the player to a message that it does not contain, so it makes sense only with that
    /// message in view.
    /// </summary>
    public static readonly LocalizableString ErrorStopped = new(
        "START_ERROR_STOPPED",
        "The game cannot start right now. Read the message, then try again."
    );
    public static readonly LocalizableString ErrorScreen = new(
        "START_ERROR_SCREEN",
        "The next screen could not be opened. Try again."
    );
    public static readonly LocalizableString Retry = new("START_RETRY", "Try again");
    public static readonly LocalizableString UpdateTitle = new("START_UPDATE_TITLE", "A new version is out");
    public static readonly LocalizableString Download = new("START_DOWNLOAD", "Download");
    public static readonly LocalizableString Later = new("START_LATER", "Later");
}
