/*
 * Tests remote calls from the request to the handler, with the frames stepped by the test itself.
 * Where the real answer matters, a server is started on a free port with its own data folder;
 * where the answer must be odd or missing, a CannedServer takes its place. A call is made through
 * the registered caller, Until steps frames until a condition holds, and then the handler's
 * answers, the state of the call and the log lines are checked.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Framework.Tests.Frame;
using Vornhalix.Framework.Web;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Framework.Tests.Web;

public sealed class RemoteCallTests
{
    /// <summary>
    /// An upper limit for each wait; reaching it makes Until return false and fails the assertion.
    /// </summary>
    private static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_call_to_the_server_hands_the_parsed_answer_to_the_handler_in_a_later_frame()
    {
        await using var server = await StartServer();
        using var scene = new FrameScene(FrameScene.SettingsFor(server.Addresses[0] + "api/")).Ready();
        var answers = new List<GameDataModel?>();

        var call = Vornhalix
            .Data.Locator.Get<IRemoteCaller>()
            .Call<GameDataModel>("LoadGameData.php", new GameDataRequest("en", 1, "Linux"), answers.Add);

        // A relative name is appended to the api address from the settings.
        Assert.Equal(server.Addresses[0] + "api/LoadGameData.php", call.EndPoint);
        // No frame has been stepped since the call, so the handler cannot have run yet.
        Assert.Empty(answers);
        Assert.True(await scene.Host.Until(() => answers.Count > 0, WAIT));
        Assert.NotNull(Assert.Single(answers));
        Assert.True(call.IsDisposed);
    }

    /// <summary>
    /// The first row asks a server with a fresh data folder for a user it does not hold, the second
    /// names an end point it does not have; both must end in the same way for the handler.
    /// </summary>
    [Theory]
    [InlineData("LoadUser.php")]
    [InlineData("NoSuchEndPoint.php")]
    public async Task A_refused_call_hands_null_to_the_handler_exactly_once(string endPoint)
    {
        await using var server = await StartServer();
        using var scene = new FrameScene(FrameScene.SettingsFor(server.Addresses[0] + "api/")).Ready();
        var answers = new List<UserDataModel?>();

        var call = Vornhalix
            .Data.Locator.Get<IRemoteCaller>()
            .Call<UserDataModel>(endPoint, new SignIn("ann", "0cc175b9c0f1b6a831c399e269772661"), answers.Add);

        Assert.True(await scene.Host.Until(() => call.IsDisposed, WAIT));
        // A few frames more give a second handler call the chance to show up before the list is
        // compared.
        scene.Host.Step(5);
        Assert.Equal([null], answers);
        Assert.Contains(
            scene.Messages(LogLevel.Warning),
            m => m.StartsWith("[RemoteCall] Error: ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task The_logged_bodies_show_the_user_name_but_no_credential()
    {
        await using var server = await StartServer();
        using var scene = new FrameScene(FrameScene.SettingsFor(server.Addresses[0] + "api/")).Ready();
        const string digest = "0cc175b9c0f1b6a831c399e269772661";

        var call = Vornhalix
            .Data.Locator.Get<IRemoteCaller>()
            .Call<UserDataModel>("LoadUser.php", new SignIn("ann", digest), null);
        Assert.True(await scene.Host.Until(() => call.IsDisposed, WAIT));

        var calling = Assert.Single(
            scene.Messages(LogLevel.Info),
            m => m.StartsWith("[RemoteCall] Calling: ", StringComparison.Ordinal)
        );
        Assert.Contains("\"u\":\"ann\"", calling, StringComparison.Ordinal);
        Assert.Contains(
            scene.Messages(LogLevel.Info),
            m => m.StartsWith("[RemoteCall] Receiving from ", StringComparison.Ordinal)
        );
        // This searches the lines of all levels, so the digest may not slip out through a warning
        // either.
        Assert.DoesNotContain(scene.Lines, l => l.Message.Contains(digest, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("not json")]
    public async Task An_empty_or_unreadable_answer_hands_null_to_the_handler(string body)
    {
        using var canned = CannedServer.Answering(body);
        using var scene = new FrameScene(FrameScene.SettingsFor()).Ready();
        var answers = new List<UserDataModel?>();

        // A full address is used as it stands instead of being appended to the one in the
        // settings.
        var call = Vornhalix.Data.Locator.Get<IRemoteCaller>().Call<UserDataModel>(canned.Url + "x", null, answers.Add);

        Assert.Equal(canned.Url + "x", call.EndPoint);
        // A null request gives an empty body text, not the word null.
        Assert.Equal("", call.JsonDataUp);
        Assert.True(await scene.Host.Until(() => answers.Count > 0, WAIT));
        Assert.Equal([null], answers);
    }

    [Fact]
    public async Task A_call_that_gets_no_answer_in_time_hands_null_to_the_handler()
    {
        using var silent = CannedServer.Silent();
        using var scene = new FrameScene(FrameScene.SettingsFor(silent.Url)).Ready();
        var answers = new List<UserDataModel?>();
        // The call is built directly so that its timeout can be set to 300 ms, far below WAIT; the
        // null then comes from the call's own timeout and not from the end of the waiting.
        var call = new RemoteCall(silent.Url + "slow", null, null, false) { Timeout = TimeSpan.FromMilliseconds(300) };

        call.Load<UserDataModel>(answers.Add);

        Assert.True(await scene.Host.Until(() => answers.Count > 0, WAIT));
        Assert.Equal([null], answers);
        Assert.Contains(
            scene.Messages(LogLevel.Warning),
            m => m.Contains("timeout", StringComparison.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public async Task A_cancelled_call_never_calls_its_handler_and_warns_once()
    {
        using var silent = CannedServer.Silent();
        using var scene = new FrameScene(FrameScene.SettingsFor(silent.Url)).Ready();
        var calls = 0;

        var call = Vornhalix.Data.Locator.Get<IRemoteCaller>().Call<UserDataModel>("slow", null, _ => calls++);
        // One frame passes before the cancel, and three after it leave room for a late handler
        // call or a second warning.
        scene.Host.Step();
        call.Dispose();
        scene.Host.Step(3);
        await Task.Yield();

        Assert.Equal(0, calls);
        // The part after "Error: " is empty because the cancelled call no longer has an end point
        // when the warning is written.
        Assert.Equal(
            ["[RemoteCall] Error: , WebRequest is NULL!!!"],
            scene.Messages(LogLevel.Warning).Where(m => m.StartsWith("[RemoteCall]", StringComparison.Ordinal))
        );
    }

    [Fact]
    public async Task A_throwing_handler_still_ends_the_call()
    {
        using var canned = CannedServer.Answering("{\"id\":5}");
        using var scene = new FrameScene(FrameScene.SettingsFor(canned.Url)).Ready();

        var call = Vornhalix
            .Data.Locator.Get<IRemoteCaller>()
            .Call<UserDataModel>("x", null, _ => throw new InvalidOperationException("handler failed"));

        // Disposal is the only sign of the end here, since the handler throws instead of recording
        // an answer.
        Assert.True(await scene.Host.Until(() => call.IsDisposed, WAIT));
        // An ended call has its end point cleared, so code that needs the address must read it
        // earlier.
        Assert.Equal("", call.EndPoint);
    }

    /// <summary>
    /// Port 0 asks for any free port, and the random folder name keeps servers running side by side
    /// apart. The content option points to a folder that is not created here.
    /// </summary>
    private static async Task<TestServer> StartServer()
    {
        var data = Path.Combine(Path.GetTempPath(), "vornhalix-api-" + Guid.NewGuid().ToString("N"));
        var host = await ServerHost.StartAsync("http://127.0.0.1:0", data, "--content", Path.Combine(data, "none"));
        return new TestServer(host, data);
    }

    // The real server on a free loopback port, with a data folder of its own that goes with it.
    private sealed class TestServer(ServerHost host, string folder) : IAsyncDisposable
    {
        public IReadOnlyList<Uri> Addresses => host.Addresses;

        public async ValueTask DisposeAsync()
        {
            // The host goes down first, so that it no longer uses the folder when that is deleted.
            await host.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The parameter names become the keys of the JSON body, so renaming one changes what the
    /// server receives.
    /// </summary>
    private sealed record GameDataRequest(string language, int gameVersionCode, string platform);

    /// <summary>
    /// The same holds here, and the log masking goes by the key as well: under another name the
    /// digest might show up in the logged body.
    /// </summary>
    private sealed record SignIn(string u, string p);
}
