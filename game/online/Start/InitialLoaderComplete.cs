using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Game.Online;

/// <summary>
/// Shows the game's screens under the application's root: the login or lobby screen once the start is done, then
/// whichever screen the player moves to. Signing in leaves the login screens for the lobby, and losing the lobby
/// ("Connected" false) goes back to signing in.
/// </summary>
public sealed class InitialLoaderComplete : AssetSourceBinderBase<SceneObject>
{
    private Main? _main;
    private InitialLoaderModel? _loader;
    private LoginModel? _login;
    private bool _loadStarted;
    private bool _wasConnected;

    /// <summary>The screen hosting the running application; null before its start.</summary>
    public static InitialLoaderComplete? Current { get; private set; }

    public AssetSource LoginAssetSource { get; set; } = StartScreens.Login;

    public AssetSource LobbyAssetSource { get; set; } = StartScreens.Lobby;

    /// <summary>The loading screen, hidden while a screen is shown and shown again when the start fails.</summary>
    public SceneObject? LoadingScreen { get; set; }

    /// <summary>The address of the screen shown or being loaded; null before the first.</summary>
    public AssetSource? CurrentScreen { get; private set; }

    /// <summary>Replaces the shown screen with the one at the address.</summary>
    public void ShowScreen(AssetSource address)
    {
        ArgumentNullException.ThrowIfNull(address);
        CurrentScreen = address;
        Load(address);
    }

    protected override Transform? GetParentTransform() => _main?.Transform ?? Transform;

    protected override void OnWake()
    {
        Current = this;
        _main = GetComponent<Main>();
        _main?.Ready.AddListener(OnReady);
        DidError.AddListener(OnScreenError);
        IsLoaded.AddListener(OnScreenLoaded);
    }

    protected override void OnDestroyed()
    {
        if (Current == this)
        {
            Current = null;
        }
        _main?.Ready.RemoveListener(OnReady);
        if (_loader is not null)
        {
            _loader.OnChange -= OnLoaderChange;
        }
        if (_login is not null)
        {
            _login.OnChange -= OnLoginChange;
        }
        base.OnDestroyed();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (InitialLoaderComplete)template;
        LoginAssetSource = source.LoginAssetSource;
        LobbyAssetSource = source.LobbyAssetSource;
        LoadingScreen = clone.Map(source.LoadingScreen);
    }

    private void OnReady(bool ready)
    {
        if (!ready || _loader is not null)
        {
            return;
        }
        _loader = Locator.Get<IInitialLoaderService>().Model;
        _loader.OnChange += OnLoaderChange;
        _login = Locator.Get<LoginService>().Model;
        _wasConnected = _login.Connected;
        _login.OnChange += OnLoginChange;
        OnLoaderChange();
    }

    private void OnLoaderChange()
    {
        if (_loader is not { IsDone: true } || _loadStarted)
        {
            return;
        }
        _loadStarted = true;
        var lobby =
            Locator.Get<IInitialLoaderService>() is CustomInitialLoaderService custom
            && custom.ScreenToLoad == CustomInitialLoaderService.BlueprintToLoad.Lobby;
        ShowScreen(lobby ? LobbyAssetSource : LoginAssetSource);
    }

    private void OnLoginChange()
    {
        var connected = _login!.Connected;
        if (connected == _wasConnected)
        {
            return;
        }
        _wasConnected = connected;
        if (!_loadStarted)
        {
            return;
        }
        if (connected && StartScreens.IsSigningInScreen(CurrentScreen))
        {
            ShowScreen(LobbyAssetSource);
        }
        else if (!connected && !StartScreens.IsSigningInScreen(CurrentScreen))
        {
            ShowScreen(LoginAssetSource);
        }
    }

    // The flag stays up until a later load succeeds; it is taken down here so that a retry starts clean.
    private void OnScreenError(bool failed)
    {
        if (!failed)
        {
            return;
        }
        Log.Warning("[Start] The screen " + CurrentScreen + " could not be shown.");
        _loadStarted = false;
        DidError.Value = false;
        LoadingScreen?.SetActive(true);
        if (
            Locator.Exists<IInitialLoaderService>()
            && Locator.Get<IInitialLoaderService>() is CustomInitialLoaderService c
        )
        {
            c.Fail();
        }
    }

    private void OnScreenLoaded(bool loaded)
    {
        if (loaded)
        {
            LoadingScreen?.SetActive(false);
        }
    }
}
