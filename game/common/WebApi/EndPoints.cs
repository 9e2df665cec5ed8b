namespace Vornhalix.Common.WebApi;

/// <summary>Names of the web API's end points and of the fields that every request may carry.</summary>
public static class EndPoints
{
    public const string LoadGameData = "LoadGameData.php";
    public const string LoadUser = "LoadUser.php";
    public const string RegisterEndPoint = "Register.php";
    public const string ForgotPassword = "ForgotPassword.php";
    public const string Army = "Army.php";
    public const string Model = "Model.php";
    public const string Match = "Match.php";
    public const string Map = "Map.php";

    public const string USER_ID_FIELD = "userId";
    public const string TOKEN_FIELD = "hashedPassword";
    public const string EVENT_FIELD = "event";

    /// <summary>The owner of the game's own armies and maps, asked for by the Basic lists.</summary>
    public const int BASIC_CONTENT_USER_ID = 1;
}
