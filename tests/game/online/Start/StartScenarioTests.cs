/*
 * Runs the whole start as a player meets it, from the loading screen to the lobby, on a
 * StartedGame with its own device folder and port. The tests cover a guest, a new account across
 * restarts, a cancelled automatic sign-in, and a server that is down or answers nonsense. Launch
 * begins a fresh install, while Restart keeps the device folder, so what a later run knows must
 * have been stored by the earlier one. Waiting goes through Until and UntilShown, which fail with
 * a description of the game's state when the time runs out.
 */
using System.Net;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Loads;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class StartScenarioTests
{
    private const string PASSWORD = "hunter22";

    [Fact]
    public async Task A_guest_passes_the_loading_screen_and_the_sign_in_to_reach_the_lobby()
    {
        await using var game = await StartedGame.Create();
        game.Launch();
        await game.UntilShown("Step1");
        game.Host.Step(2);
        game.Screenshot("loading");

        await game.UntilShown(StartScreens.LOGIN);
        // The loading screen must be gone, not just hidden behind the sign-in.
        Assert.Null(game.Host.Find("Loading"));
        game.Host.Step(2);
        game.Screenshot("login");
        game.Host.Click("PlayAsGuest");

        await game.UntilShown(StartedGame.LOBBY);
        var user = Locator.Get<IDataService>().UserData!;
        Assert.Equal(PlayerRank.Guest, user.Rank);
        // InRange includes both ends while GUEST_ID_END is the first id past the guests, hence the
        // minus one.
        Assert.InRange(user.id, LoginService.FIRST_GUEST_ID, LoginService.GUEST_ID_END - 1);
        // Two capitalised words and a number from 100 to 999, as in "BraveFox123".
        Assert.Matches("^[A-Z][a-z]+[A-Z][a-z]+[1-9][0-9]{2}$", user.username);
        // A guest has no account to return to, so 0 must be stored; -1 would mean that nothing was
        // written.
        Assert.Equal(0, KeyValueStoreProxy.GetInt(AccountKeys.AUTO_LOGIN, -1));
        Assert.True(Locator.Get<IMultiplayerServerService>().HasConnection());
    }

    [Fact]
    public async Task A_new_account_signs_in_then_a_restart_signs_in_by_itself_until_the_player_signs_out()
    {
        await using var game = await StartedGame.Create();
        game.Launch();
        await game.UntilShown(StartScreens.LOGIN);
        game.Host.Click("Register");
        await game.UntilShown(StartScreens.REGISTER);
        // The spaces around the name must be gone by the time the sign-in form shows it.
        game.Fill("Username", " Maelis ");
        game.Fill("Password", PASSWORD);
        game.Fill("Email", "maelis@example.org");
        game.Screenshot("register");
        game.Host.TapKey(Key.Enter);

        await game.UntilShown(StartScreens.LOGIN);
        // Registering fills in the sign-in form but does not sign in, so the player still has to
        // press the button.
        Assert.Equal(
            ("Maelis", PASSWORD, false),
            (StartedGame.Login.Username, StartedGame.Login.Password, StartedGame.Login.Connected)
        );
        game.Host.Click("SignIn");
        await game.UntilShown(StartedGame.LOBBY);
        Assert.Equal(1, KeyValueStoreProxy.GetInt(AccountKeys.AUTO_LOGIN, -1));

        // Remembered to show after the restart that the id belongs to the device and is not made
        // anew at each start.
        var analyticsId = KeyValueStoreProxy.GetString(GameCustomServices.ANALYTICS_USER_ID, "");
        Assert.True(Guid.TryParse(analyticsId, out _));

        Assert.Equal(1, KeyValueStoreProxy.GetInt(GameLoadsCounterService.TIMES_LOADED, -1));

        game.Restart();
        await game.UntilShown(StartedGame.LOBBY);
        Assert.True(game.Logged("Try to SignIn Username: Maelis"));
        // The fresh install counted 1 and the restart adds one, so the counter survives on the
        // device.
        Assert.Equal(2, KeyValueStoreProxy.GetInt(GameLoadsCounterService.TIMES_LOADED, -1));
        Assert.Equal(analyticsId, KeyValueStoreProxy.GetString(GameCustomServices.ANALYTICS_USER_ID, ""));
        Assert.Equal(2, Assert.IsType<AnalyticsService>(Locator.Get<IAnalyticsService>()).Providers.Count);
        Assert.False(game.Logged(PASSWORD));
        // Checked while automatic sign-in is on, when the device has to keep what it needs to sign
        // in again. The password must not appear as plain text in any of its files, nor in the
        // log.
        Assert.DoesNotContain(
            Directory.EnumerateFiles(game.Device, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(PASSWORD, StringComparison.Ordinal)
        );

        // The top bar places the sign-out button after the player's name, once the name is known.
        game.Host.Step(10);
        game.Host.Click("SignOut");
        await game.UntilShown(StartScreens.LOGIN);
        game.Host.Step(2);
        Assert.Equal("", game.Host.Find("Password")!.GetComponentInChildren<TextField>()!.Text);
        // The user's data object outlives the sign-out, but its token must not.
        Assert.Null(Locator.Get<IDataService>().UserData!.hashedPassword);

        game.Restart();
        await game.UntilShown(StartScreens.LOGIN);
        // Signing out keeps the name for the form, and the start must not use it to sign in.
        Assert.Equal("Maelis", StartedGame.Login.Username);
        Assert.False(Locator.Get<LoginService>().IsSigningIn);
    }

    [Fact]
    public async Task Cancelling_the_automatic_sign_in_leaves_the_player_on_the_sign_in_screen()
    {
        await using var game = await StartedGame.Create();
        game.Launch();
        await game.UntilShown(StartScreens.LOGIN);
        // No such account exists, so the attempt fails and leaves the device without a successful
        // sign-in.
        Locator.Get<LoginService>().SignIn("Tovik", PASSWORD);
        await game.Until(() => StartedGame.Login.DidError, "An unknown account was let in.");

        // Set by hand, because only a successful sign-in with an account would have turned it on.
        KeyValueStoreProxy.SetInt(AccountKeys.AUTO_LOGIN, 1);
        game.Restart();
        // The cancel has to arrive while the request is under way; after the answer there would be
        // nothing left to cancel.
        await game.Until(() => Locator.Get<LoginService>().IsSigningIn, "The automatic sign-in never started.");
        Locator.Get<LoadingSpinnerService>().KillAllProcesses();

        await game.UntilShown(StartScreens.LOGIN);
        // Cancelling turns automatic sign-in off as a failure does, so the next start will not try
        // again.
        Assert.Equal(0, KeyValueStoreProxy.GetInt(AccountKeys.AUTO_LOGIN, -1));
        Assert.True(game.Host.Find("ErrorText")!.GetComponent<Framework.Presentation.Kit.ThemedText>()!.Enabled);
        game.Screenshot("login-error");
    }

    [Fact]
    public async Task With_the_server_down_the_loading_screen_says_so_and_its_retry_starts_the_game()
    {
        await using var game = await StartedGame.Create(serverUp: false);
        game.Launch();
        await game.Until(() => StartedGame.StartFailed, "The start never failed.");
        await game.UntilShown("Retry");
        game.Host.Step(2);
        game.Screenshot("loading-error");
        Assert.Equal(
            "The game server did not answer, or its answer could not be read. Check the connection and try again.",
            game.Host.Find("Error")!.GetComponent<Framework.Presentation.Kit.ThemedText>()!.Text
        );
        // A spinner left running after the failure would show that its process was never ended.
        Assert.False(Locator.Get<LoadingSpinnerService>().IsAnyProcessAlive());

        // The server comes up on the port the game was launched with, so the retry reaches it
        // without a new launch.
        await game.StartServer();
        game.Host.Click("Retry");
        await game.UntilShown(StartScreens.LOGIN);
    }

    [Fact]
    public async Task A_server_answering_rubbish_stops_the_start_with_the_same_clear_message()
    {
        await using var game = await StartedGame.Create(serverUp: false);
        using var rubbish = new HttpListener();
        // Takes the address the game will call, which is free because no real server was started.
        rubbish.Prefixes.Add(game.Address.AbsoluteUri);
        rubbish.Start();
        // Runs beside the test without being awaited and ends when the listener is disposed, which
        // happens before the game is, as using declarations unwind in reverse order.
        _ = AnswerRubbish(rubbish);
        game.Launch();

        await game.Until(() => StartedGame.StartFailed, "The start never failed.");
        await game.UntilShown("Retry");
        Assert.True(game.Logged("GameData Error!"));
        // The step shows that the start failed on reading the game data, not at a later point.
        Assert.Equal(CustomInitialLoaderService.STEP_GAME_DATA, StartedGame.Loader.StepId);
        Assert.False(Locator.Get<LoadingSpinnerService>().IsAnyProcessAlive());
    }

    /// <summary>
    /// Gives each request, whatever its path, the same HTML page until the listener stops.
    /// </summary>
    private static async Task AnswerRubbish(HttpListener listener)
    {
        try
        {
            while (listener.IsListening)
            {
                var context = await listener.GetContextAsync();
                var bytes = "<html>not what you asked for</html>"u8.ToArray();
                // The status claims success, so the game can detect the trouble only from the
                // body, unlike in the test where no server answers.
                context.Response.StatusCode = (int)HttpStatusCode.OK;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The listener was stopped with the test.
        }
    }
}
