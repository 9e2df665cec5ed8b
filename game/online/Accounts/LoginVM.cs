using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>
/// The sign-in as screens see it: "Username", "Password", "DidError" and "Connected", and the actions "SignIn",
/// "SignInAsGuest" and "SignOut". A screen moves on when "Connected" becomes true.
/// </summary>
public sealed class LoginVM : ViewModelService<LoginModel, LoginService>
{
    public const string USERNAME = "Username";
    public const string PASSWORD = "Password";
    public const string DID_ERROR = "DidError";
    public const string CONNECTED = "Connected";
    public const string SIGN_IN = "SignIn";
    public const string SIGN_IN_AS_GUEST = "SignInAsGuest";
    public const string SIGN_OUT = "SignOut";

    protected override void OnServiceInitialized()
    {
        SetAction(SIGN_IN, () => S.SignIn(Get<string>(USERNAME) ?? "", Get<string>(PASSWORD) ?? ""));
        SetAction(SIGN_IN_AS_GUEST, () => S.SignInAsGuest());
        SetAction(SIGN_OUT, () => S.SignOut());
    }

    protected override void OnModelChange()
    {
        Set(USERNAME, M?.Username ?? "");
        Set(PASSWORD, M?.Password ?? "");
        Set(DID_ERROR, M?.DidError ?? false);
        Set(CONNECTED, M?.Connected ?? false);
    }
}
