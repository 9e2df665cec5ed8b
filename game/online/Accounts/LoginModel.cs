using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Game.Online;

/// <summary>The sign-in state: the remembered user name and password, whether the last try failed, and the lobby link.</summary>
public sealed class LoginModel : ObservableModel
{
    /// <summary>Reads the remembered user name, and the password from the protected store.</summary>
    public LoginModel()
    {
        MoveOldPassword();
        Username = KeyValueStoreProxy.GetString(AccountKeys.USERNAME, "");
        Password = ProtectedStore.Get(AccountKeys.PASSWORD) ?? "";
    }

    public string Username { get; set; } = "";

    public string Password { get; set; } = "";

    /// <summary>True when the last sign-in failed or was cancelled.</summary>
    public bool DidError { get; set; }

    /// <summary>True once the lobby room is joined.</summary>
    public bool Connected { get; set; }

    // Earlier installations kept the password among the preferences, which are plain text on disk.
    private static void MoveOldPassword()
    {
        if (!Preferences.HasKey(AccountKeys.PASSWORD))
        {
            return;
        }
        var old = Preferences.GetString(AccountKeys.PASSWORD, "");
        if (old.Length > 0)
        {
            ProtectedStore.Set(AccountKeys.PASSWORD, old);
        }
        KeyValueStoreProxy.DeleteKey(AccountKeys.PASSWORD);
    }
}
