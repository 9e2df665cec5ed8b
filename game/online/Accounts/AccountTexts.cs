/*
 * Holds the localization keys of the account screens in one place, so that blueprints refer to a
 * field instead of repeating a key string. A field carries a key, not the finished text:
 * ForgotPasswordBlueprint, for example, calls Localize on it while building its view. Changing a
 * key here therefore means changing it in the translations too.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>The keys of the texts of the sign-in, registration and forgotten-password screens.</summary>
internal static class AccountTexts
{
    public static readonly LocalizableString SignInTitle = new("ACCOUNT_SIGN_IN_TITLE");
    public static readonly LocalizableString SignInIntro = new("ACCOUNT_SIGN_IN_INTRO");
    public static readonly LocalizableString Username = new("ACCOUNT_USERNAME");
    public static readonly LocalizableString Password = new("ACCOUNT_PASSWORD");
    public static readonly LocalizableString Email = new("ACCOUNT_EMAIL");
    public static readonly LocalizableString SignIn = new("ACCOUNT_SIGN_IN");
    public static readonly LocalizableString PlayAsGuest = new("ACCOUNT_PLAY_AS_GUEST");
    public static readonly LocalizableString SignInFailed = new("ACCOUNT_SIGN_IN_FAILED");
    public static readonly LocalizableString ForgotPassword = new("ACCOUNT_FORGOT_PASSWORD");
    public static readonly LocalizableString CreateAccount = new("ACCOUNT_CREATE_ACCOUNT");
    public static readonly LocalizableString RegisterTitle = new("ACCOUNT_REGISTER_TITLE");
    public static readonly LocalizableString RegisterIntro = new("ACCOUNT_REGISTER_INTRO");
    public static readonly LocalizableString RegisterSubmit = new("ACCOUNT_REGISTER_SUBMIT");
    public static readonly LocalizableString BackToSignIn = new("ACCOUNT_BACK_TO_SIGN_IN");
    public static readonly LocalizableString ResetTitle = new("ACCOUNT_RESET_TITLE");
    public static readonly LocalizableString ResetIntro = new("ACCOUNT_RESET_INTRO");
    /// <summary>
    /// Labels the send button, which ForgotPasswordBlueprint hides once the request has gone out.
    /// </summary>
    public static readonly LocalizableString ResetSend = new("ACCOUNT_RESET_SEND");
    /// <summary>
    /// Takes the place of the e-mail field after sending, whatever the server makes of the address.
    /// </summary>
    public static readonly LocalizableString ResetSent = new("ACCOUNT_RESET_SENT");
    /// <summary>
    /// Labels a button that stays visible both before and after sending.
    /// </summary>
    public static readonly LocalizableString Close = new("ACCOUNT_CLOSE");
}
