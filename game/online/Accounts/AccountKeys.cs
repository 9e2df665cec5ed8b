namespace Vornhalix.Game.Online;

/// <summary>Where the device keeps what signing in needs: preference names and the protected store's key.</summary>
public static class AccountKeys
{
    /// <summary>The last user name signed in or registered.</summary>
    public const string USERNAME = "username";

    /// <summary>The protected store's key of the password used for automatic sign-in.</summary>
    public const string PASSWORD = "password";

    /// <summary>1 after an account sign-in, 0 after a guest sign-in or a failed automatic one.</summary>
    public const string AUTO_LOGIN = "autoLogin";

    public const string GUEST_USERNAME = "guestUsername";

    public const string GUEST_ID = "guestId";

    public const string DEFAULT_ARMY_ID = "defaultArmyId";

    /// <summary>The default army of a guest who never chose one.</summary>
    public const int FIRST_DEFAULT_ARMY_ID = 17;
}
