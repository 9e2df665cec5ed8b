using Vornhalix.Framework.Assets;

namespace Vornhalix.Game.Online;

/// <summary>The addresses of the screens and popups of the start and of signing in.</summary>
public static class StartScreens
{
    public const string SCREENS_BUNDLE = "screens";
    public const string POPUPS_BUNDLE = "popups";

    public const string LOGIN = "login";
    public const string REGISTER = "register";
    public const string LOBBY = "lobby";
    public const string FORGOT_PASSWORD = "forgotpassword";
    public const string DEPRECATION = "deprecationpopup";

    public static AssetSource Login { get; } = new(LOGIN, SCREENS_BUNDLE);

    public static AssetSource Register { get; } = new(REGISTER, SCREENS_BUNDLE);

    /// <summary>The lobby, whose blueprint the lobby feature registers.</summary>
    public static AssetSource Lobby { get; } = new(LOBBY, SCREENS_BUNDLE);

    public static AssetSource ForgotPassword { get; } = new(FORGOT_PASSWORD, POPUPS_BUNDLE);

    /// <summary>Where the settings' address list points the outdated-version popup.</summary>
    public static AssetSource Deprecation { get; } = new(DEPRECATION, POPUPS_BUNDLE);

    /// <summary>True for the screens on which the player is not yet signed in.</summary>
    public static bool IsSigningInScreen(AssetSource? screen) => Login.Equals(screen) || Register.Equals(screen);

    /// <summary>Replaces the shown screen, when the application's screen host runs.</summary>
    public static void Show(AssetSource screen) => InitialLoaderComplete.Current?.ShowScreen(screen);
}
