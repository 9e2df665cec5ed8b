using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Loads;

namespace Vornhalix.Game.Online;

/// <summary>
/// Shows the first screen under the application's root once the start is done: the lobby after an automatic
/// sign-in, the login screen otherwise. A screen that fails to load puts the start into its error state.
/// </summary>
public sealed class InitialLoaderComplete : AssetSourceBinderBase<SceneObject>
{
    private Main? _main;
    private InitialLoaderModel? _loader;
    private bool _loadStarted;
    private bool _loadCounted;

    public AssetSource LoginAssetSource { get; set; } = StartScreens.Login;

    public AssetSource LobbyAssetSource { get; set; } = StartScreens.Lobby;

    /// <summary>The loading screen, hidden once the first screen shows and shown again when the start fails.</summary>
    public SceneObject? LoadingScreen { get; set; }

    protected override Transform? GetParentTransform() => _main?.Transform ?? Transform;

    protected override void OnWake()
    {
        _main = GetComponent<Main>();
        _main?.Ready.AddListener(OnReady);
        DidError.AddListener(OnScreenError);
        IsLoaded.AddListener(OnScreenLoaded);
    }

    protected override void OnDestroyed()
    {
        _main?.Ready.RemoveListener(OnReady);
        if (_loader is not null)
        {
            _loader.OnChange -= OnLoaderChange;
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
        Load(lobby ? LobbyAssetSource : LoginAssetSource);
    }

    // The flag stays up until a later load succeeds; it is taken down here so that a retry starts clean.
    private void OnScreenError(bool failed)
    {
        if (!failed)
        {
            return;
        }
        Log.Warning("[Start] The first screen could not be shown.");
        _loadStarted = false;
        DidError.Value = false;
        LoadingScreen?.SetActive(true);
        if (Locator.Get<IInitialLoaderService>() is CustomInitialLoaderService custom)
        {
            custom.Fail();
        }
    }

    private void OnScreenLoaded(bool loaded)
    {
        if (!loaded)
        {
            return;
        }
        LoadingScreen?.SetActive(false);
        // One finished load of the application a run, kept in the preferences for rules that ask "TIMES_LOADED".
        if (!_loadCounted)
        {
            _loadCounted = true;
            Locator.Get<GameLoadsCounterService>().SetDone();
        }
    }
}
