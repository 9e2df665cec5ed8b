using Vornhalix.Framework.Assets;

namespace Vornhalix.Game.Online;

/// <summary>The addresses of the screens and popups of the start and of signing in.</summary>
public static class StartScreens
{
    public const string SCREENS_BUNDLE = LobbyBlueprints.SCREENS_BUNDLE;
    public const string POPUPS_BUNDLE = LobbyBlueprints.POPUPS_BUNDLE;

    public const string LOGIN = LobbyBlueprints.LOGIN;
    public const string REGISTER = "register";
    public const string LOBBY = LobbyBlueprints.LOBBY;
    public const string FORGOT_PASSWORD = "forgotpassword";
    public const string DEPRECATION = "deprecationpopup";

    public static AssetSource Login => LobbyBlueprints.LoginAddress;

    public static AssetSource Register { get; } = new(REGISTER, SCREENS_BUNDLE);

    /// <summary>The lobby, whose blueprint the lobby feature registers.</summary>
    public static AssetSource Lobby => LobbyBlueprints.LobbyAddress;

    public static AssetSource ForgotPassword { get; } = new(FORGOT_PASSWORD, POPUPS_BUNDLE);

    /// <summary>Where the settings' address list points the outdated-version popup.</summary>
    public static AssetSource Deprecation { get; } = new(DEPRECATION, POPUPS_BUNDLE);
}
