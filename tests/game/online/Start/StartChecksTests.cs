/*
 * Drives CustomInitialLoaderService through its start-up decisions without a real server. Start
 * puts a made-up configuration into the data service and calls TryToSignin, after which the tests
 * read the loader's state, the popups and prompts opened, and the web calls recorded by
 * SignInBench. The table covers version thresholds and server messages, while the other tests
 * cover automatic sign-in, whose request stays pending until the test answers it. Services and
 * preferences are reached through static classes, so each test gets a new bench and disposes it.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;
using Vornhalix.Game.Tests.Online.Accounts;
using Screen = Vornhalix.Game.Online.CustomInitialLoaderService.BlueprintToLoad;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class StartChecksTests : IDisposable
{
    private const string NONE = "";
    private const string NEWS = """{"title":"News","message":"New maps are out.","block":0,"active":1}""";
    private const string CLOSED = """{"title":"Closed","message":"Back tonight.","block":1,"active":1}""";
    /// <summary>
    /// Differs from CLOSED only in active, which is 0: the message still asks to block, yet it must
    /// neither stop the start nor be shown.
    /// </summary>
    private const string OLD_CLOSED = """{"title":"Closed","message":"Back tonight.","block":1,"active":0}""";

    private readonly SignInBench _bench = new();
    private readonly CustomInitialLoaderService _loader;

    /// <summary>
    /// Field initialisers run before this body, so the bench already exists when NewLoader asks the
    /// locator for the data service.
    /// </summary>
    public StartChecksTests() => _loader = NewLoader();

    public void Dispose() => _bench.Dispose();

    // The build's version code is 10: a threshold of 10 or more concerns it.
    [Theory]
    [InlineData("10", "0", NONE, true, "hard", null)]
    [InlineData("9", "0", NONE, false, null, null)]
    [InlineData("9", "10", NONE, false, "soft", null)]
    [InlineData("0", "0", NEWS, false, null, "New maps are out.")]
    [InlineData("0", "0", CLOSED, true, null, "Back tonight.")]
    [InlineData("0", "0", OLD_CLOSED, false, null, null)]
    [InlineData("ten", "0", NONE, true, null, null)]
    [InlineData("0", "", NONE, true, null, null)]
    public void The_start_checks_stop_an_old_build_or_a_closed_server_and_let_everything_else_through(
        string deprecated,
        string softDeprecated,
        string message,
        bool stops,
        string? popup,
        string? prompt
    )
    {
        // With "9" and "10", build 10 is above the hard threshold and may run, but it reaches the
        // soft one, so a popup that can be closed opens and the loader finishes. A threshold that
        // is not a number, such as "ten", stops the start without any popup.
        Start(deprecated, softDeprecated, message);

        // Comparing the pair also rules out a loader that is both failed and done, or neither.
        Assert.Equal((stops, !stops), (_loader.Model.IsError, _loader.Model.IsDone));
        // The cast makes a popup with any other kind of model fail the test.
        var opened = _bench.Popups.Model.Popups.Select(p => (DeprecationModel)p.ContentModel!).ToArray();
        Assert.Equal(popup is null ? [] : [popup == "hard"], opened.Select(p => p.DisableClose));
        Assert.Equal(
            popup switch
            {
                "hard" => ["Too old."],
                "soft" => ["Update soon."],
                _ => Array.Empty<string>(),
            },
            opened.Select(p => p.Message)
        );
        Assert.Equal(prompt is null ? [] : [prompt], _bench.Prompts.Select(p => p.Message));
        // A message that blocks the start must not be closable, and one that only informs must be.
        // Without a prompt this line checks nothing; the line above covers that case.
        Assert.All(_bench.Prompts, p => Assert.Equal(stops, p.DisableDefaultClose));
        Assert.Empty(_bench.Web.Calls);
    }

    [Fact]
    public void Automatic_sign_in_without_a_kept_password_goes_to_the_login_screen_without_asking()
    {
        var loader = NewLoaderWithAutomaticSignIn(password: "");

        Start(loader);

        Assert.Equal(Screen.Login, loader.ScreenToLoad);
        Assert.True(loader.Model.IsDone);
        Assert.Empty(_bench.Web.Calls);
    }

    [Fact]
    public void A_failed_automatic_sign_in_turns_it_off_and_the_start_ends_on_the_login_screen()
    {
        var loader = NewLoaderWithAutomaticSignIn("secret");

        Start(loader);
        // The request is left unanswered at this point, which is why the sign-in does not yet
        // count as finished.
        Assert.Equal(EndPoints.LoadUser, Assert.Single(_bench.Web.Calls).EndPoint);
        Assert.False(loader.DidItSignIn());
        _bench.Web.Answer<UserDataModel>(null);

        // DidItSignIn tells that the attempt is over, not that it succeeded: it is true here after
        // a null answer, and ScreenToLoad carries the outcome.
        Assert.True(loader.DidItSignIn());
        Assert.Equal(Screen.Login, loader.ScreenToLoad);
        // The default of -1 tells a stored 0 from a preference that was never written.
        Assert.Equal(0, KeyValueStoreProxy.GetInt(AccountKeys.AUTO_LOGIN, -1));
        Assert.Equal(Screen.Login, NewLoaderAfterRestart().ScreenToLoad);
    }

    [Fact]
    public void A_successful_automatic_sign_in_ends_the_start_on_the_lobby()
    {
        var loader = NewLoaderWithAutomaticSignIn("secret");

        Start(loader);
        _bench.Web.Answer(
            new UserDataModel
            {
                id = 1001,
                username = "Ann",
                hashedPassword = "token",
            }
        );

        Assert.True(loader.DidItSignIn());
        Assert.Equal(Screen.Lobby, loader.ScreenToLoad);
        Assert.True(loader.Model.IsDone);
    }

    private static CustomInitialLoaderService NewLoader() => new(Locator.Get<IDataService>());

    // The last sign-in was Ann's, with automatic sign-in on; the device read afresh, as at a start.
    private static CustomInitialLoaderService NewLoaderWithAutomaticSignIn(string password)
    {
        // The preferences are written before the service and the loader are created, so neither
        // can pick up older values.
        KeyValueStoreProxy.SetInt(AccountKeys.AUTO_LOGIN, 1);
        KeyValueStoreProxy.SetString(AccountKeys.USERNAME, "Ann");
        ProtectedStore.Set(AccountKeys.PASSWORD, password);
        Locator.Register(new LoginService());
        return NewLoader();
    }

    // A second start reads the same preferences; with automatic sign-in off it asks nothing.
    private CustomInitialLoaderService NewLoaderAfterRestart()
    {
        // Only the loader is new; the login service and the stored preferences are those the first
        // start left behind.
        var loader = NewLoader();
        Start(loader);
        return loader;
    }

    private void Start(string deprecated, string softDeprecated, string message) =>
        Start(_loader, deprecated, softDeprecated, message);

    /// <summary>
    /// The default thresholds of "0" lie below the build's version code, so callers that leave them
    /// out test the sign-in alone.
    /// </summary>
    private static void Start(
        CustomInitialLoaderService loader,
        string deprecated = "0",
        string softDeprecated = "0",
        string message = NONE
    )
    {
        // The configuration has to be in place before TryToSignin, which runs the checks on it.
        Locator.Get<IDataService>().GameData = new GameDataModel
        {
            game_configs = new GameConfigsDataModel
            {
                version_code_deprecated = deprecated,
                version_code_soft_deprecated = softDeprecated,
                initial_message = message,
                hard_deprecation_message = "Too old.",
                soft_deprecation_message = "Update soon.",
            },
        };
        loader.TryToSignin();
    }
}
