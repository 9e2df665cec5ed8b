/*
 * Gives code a named field for each text key, so that callers never write the raw key themselves.
 * The entries carry no words of their own, so a key that is absent from the localisation files has
 * no fallback here. Two styles of key live side by side: numbers written as strings, and
 * upper-case names equal to their field. All fields are static and read-only, so every caller
 * shares the same objects.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>The keys of the game's own texts; the localisation files hold their words in each language.</summary>
public static class Words
{
    /// <summary>
    /// The number is a key in string form, not a position, so gaps and the order of the fields mean
    /// nothing. Renaming the field leaves the text alone, while changing the string points it at
    /// another entry.
    /// </summary>
    public static readonly LocalizableString exit = new("8");

    public static readonly LocalizableString rolled = new("10");

    public static readonly LocalizableString left = new("11");

    public static readonly LocalizableString joined = new("12");

    public static readonly LocalizableString name = new("26");

    public static readonly LocalizableString length = new("31");

    public static readonly LocalizableString width = new("32");

    public static readonly LocalizableString areYouSureDeleteModel = new("45");

    public static readonly LocalizableString areYouSureDeleteArmy = new("46");

    public static readonly LocalizableString usernameAndPassWrong = new("47");

    public static readonly LocalizableString playField = new("101");

    public static readonly LocalizableString gaveFullPermissionsToPlay = new("112");

    public static readonly LocalizableString army = new("165");

    public static readonly LocalizableString randomDirectionIs = new("259");

    public static readonly LocalizableString andHit = new("260");

    public static readonly LocalizableString sureMapDelete = new("279");

    /// <summary>
    /// A taken username and a taken email have separate keys, so the player can be told which of
    /// the two to change.
    /// </summary>
    public static readonly LocalizableString usernameAlreadyUsed = new("303");

    public static readonly LocalizableString emailAlreadyUsed = new("304");

    public static readonly LocalizableString register = new("305");

    public static readonly LocalizableString fillAllRegistrationFields = new("357");

    public static readonly LocalizableString unexpectedServerError = new("369");

    public static readonly LocalizableString warnRemoveSelectedPieces = new("379");

    public static readonly LocalizableString pleaseEnterAName = new("383");

    public static readonly LocalizableString pleaseAddModelPieces = new("384");

    public static readonly LocalizableString useProperEmail = new("387");

    public static readonly LocalizableString error = new("399");

    public static readonly LocalizableString amount = new("412");

    public static readonly LocalizableString all = new("415");

    public static readonly LocalizableString saveOnSlot = new("427");

    public static readonly LocalizableString loadSlot = new("428");

    public static readonly LocalizableString mapsSlotsFilled = new("432");

    public static readonly LocalizableString wouldYouLikeToExit = new("444");

    public static readonly LocalizableString sureResetMap = new("450");

    /// <summary>
    /// From here on the key repeats the field's name. The two are still separate: a rename of the
    /// field does not rename the key, which must go on matching the localisation files.
    /// </summary>
    public static readonly LocalizableString MULTIPLAYER_ERROR_AUTH = new("MULTIPLAYER_ERROR_AUTH");

    public static readonly LocalizableString MULTIPLAYER_ERROR_JOIN = new("MULTIPLAYER_ERROR_JOIN");

    public static readonly LocalizableString MOVE = new("MOVE");

    public static readonly LocalizableString ROTATION = new("ROTATION");

    public static readonly LocalizableString UNDO = new("UNDO");

    public static readonly LocalizableString INVITE = new("INVITE");

    public static readonly LocalizableString GRANT_PERMISSION = new("GRANT_PERMISSION");

    public static readonly LocalizableString MODELS_NOT_SYNC = new("MODELS_NOT_SYNC");

    public static readonly LocalizableString SURE_DELETE_MATCH = new("SURE_DELETE_MATCH");

    public static readonly LocalizableString TOO_MANY_ARMIES = new("TOO_MANY_ARMIES");

    public static readonly LocalizableString TOO_MANY_MODELS = new("TOO_MANY_MODELS");
}
