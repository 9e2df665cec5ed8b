using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Online;

/// <summary>
/// The game's start: the game data, the asset manifest, the server's start message, the version check and the
/// automatic sign-in, then the choice of the login or the lobby screen.
/// </summary>
public sealed class CustomInitialLoaderService : InitialLoaderService
{
    /// <summary>The screen that the start ends on.</summary>
    public enum BlueprintToLoad
    {
        Login = 0,
        Lobby = 1,
    }

    public const int STEP_GAME_DATA = 1;
    public const int STEP_ASSET_MANIFEST = 2;
    public const int STEP_START_CHECKS = 3;
    public const int STEP_DONE = 4;

    private readonly IDataService _dataService;
    private bool _autoLogin;
    private RemoteCall? _gameDataCall;
    private LoginService? _signingIn;

    public CustomInitialLoaderService()
        : this(Locator.Get<IDataService>()) { }

    public CustomInitialLoaderService(IDataService dataService)
    {
        _dataService = dataService;
        _autoLogin = KeyValueStoreProxy.GetInt(AccountKeys.AUTO_LOGIN, 0) == 1;
    }

    /// <summary>The screen chosen at the end of the start.</summary>
    public BlueprintToLoad ScreenToLoad { get; private set; } = BlueprintToLoad.Login;

    /// <summary>Starts anew from the game data; the retry of the loading screen calls it too.</summary>
    public override void Load()
    {
        ClearError();
        _gameDataCall?.Dispose();
        SetStepId(STEP_GAME_DATA);
        _gameDataCall = Locator
            .Get<IRemoteCaller>()
            .Call<GameDataModel>(EndPoints.LoadGameData, GameRequests.GetLoadGameDataRequest(), OnGameData);
    }

    /// <summary>Puts the loader into its error state, as a screen that failed to load does.</summary>
    public void Fail() => SetIsError();

    private void OnGameData(GameDataModel? gameData)
    {
        _gameDataCall = null;
        if (gameData?.game_configs is null)
        {
            Log.Warning("GameData Error!");
            SetIsError();
            return;
        }
        SetStepId(STEP_ASSET_MANIFEST);
        _dataService.GameData = gameData;
        LoadManifest();
    }

    protected override void OnAssetManifestLoaded(bool success)
    {
        if (!success)
        {
            Log.Warning("Asset Manifest Not Loaded!");
            SetIsError();
            return;
        }
        TryToSignin();
    }

    /// <summary>The start checks, then the automatic sign-in when it is on and a password is kept.</summary>
    public void TryToSignin()
    {
        SetStepId(STEP_START_CHECKS);
        var configs = _dataService.GameData!.game_configs;
        var blocks = ShowStartMessage(configs.initial_message);
        if (
            !TryReadVersion(configs.version_code_deprecated, out var deprecated)
            || !TryReadVersion(configs.version_code_soft_deprecated, out var softDeprecated)
        )
        {
            Log.Warning("GameData Error! The version thresholds are not numbers.");
            SetIsError();
            return;
        }
        var versionCode = Locator.Get<Settings>().Version.VersionCode;
        if (deprecated >= versionCode)
        {
            OpenDeprecation(configs.hard_deprecation_message, disableClose: true);
            Log.Warning("LoadUserData Error!");
            SetIsError();
            return;
        }
        if (softDeprecated >= versionCode)
        {
            OpenDeprecation(configs.soft_deprecation_message, disableClose: false);
        }
        if (blocks)
        {
            Log.Warning("LoadUserData Error!");
            SetIsError();
            return;
        }
        var login = Locator.Get<LoginService>();
        if (!_autoLogin || login.Model.Username.Length == 0 || login.Model.Password.Length == 0)
        {
            LoadLoginPage();
            return;
        }
        _signingIn = login;
        login.SignIn(login.Model.Username, login.Model.Password);
        TickerController.AddFunctionRoutine(DidItSignIn);
    }

    /// <summary>Polled every frame while the automatic sign-in runs; true once it ended either way.</summary>
    public bool DidItSignIn()
    {
        // Asked again after the answer, it has nothing more to do.
        if (_signingIn is not { } login)
        {
            return true;
        }
        if (login.Model.Connected)
        {
            Finish(BlueprintToLoad.Lobby);
            return true;
        }
        if (login.IsSigningIn || !login.Model.DidError)
        {
            return false;
        }
        Log.Warning("OnSignIn Error!");
        KeyValueStoreProxy.SetInt(AccountKeys.AUTO_LOGIN, 0);
        _autoLogin = false;
        Finish(BlueprintToLoad.Login);
        return true;
    }

    public void LoadLoginPage() => Finish(BlueprintToLoad.Login);

    private void Finish(BlueprintToLoad screen)
    {
        _signingIn = null;
        ScreenToLoad = screen;
        SetStepId(STEP_DONE);
        SetIsDone();
    }

    /// <summary>Shows an active start message; true when it blocks the start.</summary>
    private static bool ShowStartMessage(string? json)
    {
        if (string.IsNullOrEmpty(json) || JSONParser.FromJsonString<InitialMessageDataModel>(json) is not { } message)
        {
            return false;
        }
        if (message.active != 1)
        {
            return false;
        }
        var blocks = message.block == 1;
        Locator
            .Get<MessagePromptDeliveryService>()
            .Deliver(new MessagePromptModel(message.title, message.message, blocks, MessagePromptModel.Decisions.None));
        return blocks;
    }

    private static void OpenDeprecation(string message, bool disableClose)
    {
        if (DefaultAssetRepoNames.DeprecationPopup is not { } address)
        {
            Log.Error("[Start] The settings name no address for the outdated-version popup.");
            return;
        }
        Locator.Get<IPopupsStackService>().AddPopup(address, new DeprecationModel(message, disableClose));
    }

    /// <summary>A version threshold: a decimal whole number, as the server writes it.</summary>
    public static bool TryReadVersion(string? text, out int version) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out version);
}
