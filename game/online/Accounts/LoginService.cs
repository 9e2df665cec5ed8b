using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Online;

/// <summary>
/// Signs in with an account or as a guest, then with the room service, and joins the lobby room; signs out.
/// Its model says whether the lobby is joined and whether the last try failed.
/// </summary>
public sealed partial class LoginService : ModelService<LoginModel>
{
    public const string USERNAME_FIELD = "u";
    public const string PASSWORD_FIELD = "p";
    public const string LOBBY_ROOM_NAME = "Lobby";

    private bool _guestLogin;

    // Each sign-in gets a number; answers that arrive for an older one are dropped.
    private int _attempt;
    private Disposable? _waiting;

    private static IDataService DataService => Locator.Get<IDataService>();

    /// <summary>True from the start of a sign-in until it reaches the lobby, fails or is cancelled.</summary>
    public bool IsSigningIn { get; private set; }

    /// <summary>Remembers the user name and password, then signs in with them.</summary>
    public void SignIn(string username, string password)
    {
        Model.Username = username ?? "";
        Model.Password = password ?? "";
        Model.RaiseChange();
        SignIn();
    }

    /// <summary>Signs in with the model's user name and password, as typed.</summary>
    public void SignIn()
    {
        var attempt = Begin();
        if (Model.Username.Length == 0 || Model.Password.Length == 0)
        {
            Fail(attempt, Words.usernameAndPassWrong);
            return;
        }
        _guestLogin = false;
        Model.DidError = false;
        Log.Info("Try to SignIn Username: " + Model.Username);
        Remember(Model.Username, Model.Password);
        var body = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [USERNAME_FIELD] = Model.Username,
            [PASSWORD_FIELD] = MiscUtils.MD5String(Model.Password),
        };
        var call = Locator
            .Get<IRemoteCaller>()
            .Call<UserDataModel>(EndPoints.LoadUser, body, user => OnSignInResponse(attempt, user));
        Wait(attempt, call.Dispose);
        Model.RaiseChange();
    }

    /// <summary>Signs in as this device's guest, made on first use and kept.</summary>
    public void SignInAsGuest()
    {
        var attempt = Begin();
        Model.DidError = false;
        Model.RaiseChange();
        var user = new UserDataModel
        {
            id = GuestId(),
            username = GuestName(),
            rank = (int)PlayerRank.Guest,
            defaultArmyId = KeyValueStoreProxy.GetInt(AccountKeys.DEFAULT_ARMY_ID, AccountKeys.FIRST_DEFAULT_ARMY_ID),
        };
        DataService.UserData = user;
        _guestLogin = true;
        ForgetPassword();
        OnSignInResponse(attempt, user);
    }

    /// <summary>
    /// Leaves the room service and forgets the password and the web API's token; the user record stays.
    /// A sign-in still under way is dropped.
    /// </summary>
    public void SignOut()
    {
        _attempt++;
        EndWaiting();
        IsSigningIn = false;
        ForgetPassword();
        if (DataService.UserData is { } user)
        {
            user.hashedPassword = null;
        }
        Model.Connected = false;
        if (Locator.Exists<IMultiplayerServerService>())
        {
            Locator.Get<IMultiplayerServerService>().Logout();
        }
        Model.RaiseChange();
    }

    /// <summary>Remembers a user name and password for the next sign-in, on this device too.</summary>
    public void SetUsernameAndPassword(string username, string password)
    {
        Model.Username = username ?? "";
        Model.Password = password ?? "";
        Remember(Model.Username, Model.Password);
        Model.RaiseChange();
    }

    private int Begin()
    {
        EndWaiting();
        IsSigningIn = true;
        return ++_attempt;
    }

    private void OnSignInResponse(int attempt, UserDataModel? userData)
    {
        if (attempt != _attempt)
        {
            return;
        }
        EndWaiting();
        if (userData is null)
        {
            Fail(attempt, Words.usernameAndPassWrong);
            return;
        }
        KeyValueStoreProxy.SetInt(AccountKeys.AUTO_LOGIN, _guestLogin ? 0 : 1);
        DataService.UserData = userData;
        AuthenticateMultiplayer(attempt);
    }

    private void AuthenticateMultiplayer(int attempt)
    {
        var token = RoomServiceHelper.Authenticate(ok => OnMultiplayerAuthenticated(attempt, ok));
        WatchRoomStep(attempt, token);
    }

    private void OnMultiplayerAuthenticated(int attempt, bool success)
    {
        if (attempt != _attempt)
        {
            return;
        }
        if (!success)
        {
            Fail(attempt, Words.MULTIPLAYER_ERROR_AUTH);
            return;
        }
        ConnectToLobbyRoom(attempt);
    }

    private void ConnectToLobbyRoom(int attempt)
    {
        var token = RoomServiceHelper.JoinRoom(
            RoomDataTypes.LOBBY_ROOM_ID,
            LOBBY_ROOM_NAME,
            "",
            ok => OnRoomJoined(attempt, ok),
            isLobby: true
        );
        WatchRoomStep(attempt, token);
    }

    private void OnRoomJoined(int attempt, bool success)
    {
        if (attempt != _attempt)
        {
            return;
        }
        if (!success)
        {
            Model.Connected = false;
            Fail(attempt, Words.MULTIPLAYER_ERROR_JOIN);
            return;
        }
        Log.Info("Room Joined Successful!");
        IsSigningIn = false;
        Model.Connected = true;
        Model.RaiseChange();
    }

    private void Fail(int attempt, LocalizableString text)
    {
        if (attempt != _attempt)
        {
            return;
        }
        IsSigningIn = false;
        Model.DidError = true;
        Model.RaiseChange();
        Locator.Get<MessagePromptDeliveryService>().Deliver(new MessagePromptModel(Words.error, text));
    }

    private static void Remember(string username, string password)
    {
        KeyValueStoreProxy.SetString(AccountKeys.USERNAME, username);
        ProtectedStore.Set(AccountKeys.PASSWORD, password);
    }

    private void ForgetPassword()
    {
        Model.Password = "";
        ProtectedStore.Set(AccountKeys.PASSWORD, "");
    }
}
