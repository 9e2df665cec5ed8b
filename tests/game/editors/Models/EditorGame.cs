/*
 * Gives editor tests a running server and game that share one copy of the content in a temporary
 * folder. Start makes the folder and starts the server; then SignIn or PlayAsGuest launches the
 * game and brings it to the lobby, which OpenEditor needs. The waiting helpers step the headless
 * host until a condition holds or WAIT runs out, and fail with recent log lines. Stored and
 * Picture ask the server directly, so a test can compare what was saved with what the editor
 * shows. DisposeAsync takes it all down.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Game.Tests.Editors.Models;

/// <summary>
/// The whole game on the headless host with the content the game ships, against the real server on loopback
/// serving the same content; a player with an account and an army signs in through the login screen.
/// </summary>
internal sealed class EditorGame : IAsyncDisposable
{
    public const string PASSWORD = "password";
    /// <summary>
    /// The limit for a single wait, not for a whole test.
    /// </summary>
    public static readonly TimeSpan WAIT = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Holds the content copy, the server's data and the game's device folder, and is deleted on
    /// disposal.
    /// </summary>
    private readonly string _folder;
    /// <summary>
    /// Guarded by a lock on itself, as the listener may be called from other threads while LastLog
    /// reads.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly Action<LogEntry> _listener;
    private ServerHost? _server;

    /// <summary>
    /// The content is copied before the server starts, since Start passes this folder on the
    /// command line.
    /// </summary>
    private EditorGame(string folder)
    {
        _folder = folder;
        Content = Path.Combine(folder, "content");
        CopyFolder(BuiltContent(), Content);
        Port = FreePort();
        _listener = entry =>
        {
            lock (_log)
                _log.Add(entry.Level + " " + entry.Message + (entry.Exception is { } e ? " " + e.StackTrace : ""));
        };
        Log.Subscribe(_listener);
    }

    public string Content { get; }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/");

    /// <summary>
    /// Null until Launch, which is why DisposeAsync allows for a test that never started the game.
    /// </summary>
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>
    /// Set by SignIn alone; after PlayAsGuest it's still null and ArmyId is 0.
    /// </summary>
    public UserDataModel User { get; private set; } = null!;

    public int ArmyId { get; private set; }

    public static EditModelModel Editor => Locator.Get<EditModelService>().Model;

    /// <summary>
    /// Looked up at each read, so it follows an editor that was opened again. It can be used only
    /// while the editor is open.
    /// </summary>
    public ModelContainerBinder Canvas =>
        Host.Find(ModelEditorOpening.ASSET_NAME)!.GetComponent<ModelContainerBinder>()!;

    public static async Task<EditorGame> Start()
    {
        var game = new EditorGame(Path.Combine(Path.GetTempPath(), "vornhalix-editor-" + Guid.NewGuid().ToString("N")));
        game._server = await ServerHost.StartAsync([
            "--urls",
            game.Address.AbsoluteUri.TrimEnd('/'),
            "--data",
            Path.Combine(game._folder, "server"),
            "--content",
            game.Content,
        ]);
        return game;
    }

    /// <summary>Registers an account with an army, starts the game and signs in through the login screen.</summary>
    public async Task SignIn(string name)
    {
        using var http = new HttpClient { BaseAddress = Address };
        // The API is given the MD5 digest in lower-case hex, while the login screen below gets the
        // plain password. Signing in works only if the game derives the same digest.
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(PASSWORD)));
        (
            await http.PostAsJsonAsync(
                "api/Register.php",
                new
                {
                    username = name,
                    password = digest,
                    email = name + "@example.org",
                }
            )
        ).EnsureSuccessStatusCode();
        using var signedIn = await http.PostAsJsonAsync("api/LoadUser.php", new { u = name, p = digest });
        // The id and hashedPassword in this answer are what the army request below sends to
        // identify the user.
        User = (await signedIn.Content.ReadFromJsonAsync<UserDataModel>())!;
        using var army = await http.PostAsJsonAsync(
            "api/Army.php",
            new Dictionary<string, object?>
            {
                ["userId"] = User.id,
                ["hashedPassword"] = User.hashedPassword,
                ["event"] = "new",
                ["name"] = "Harrow Guard",
            }
        );
        ArmyId = (await army.Content.ReadFromJsonAsync<ArmyDataModel>())!.id;

        // The account and the army are made over HTTP before the game starts, so both exist when
        // the player signs in.
        Launch();
        await UntilShown("SignIn");
        Fill("Username", name);
        Fill("Password", PASSWORD);
        Host.Click("SignIn");
        await UntilShown(LobbyBlueprints.LOBBY);
    }

    /// <summary>Starts the game as a guest, who lands in the lobby.</summary>
    public async Task PlayAsGuest()
    {
        Launch();
        await UntilShown("PlayAsGuest");
        Host.Click("PlayAsGuest");
        await UntilShown(LobbyBlueprints.LOBBY);
    }

    /// <summary>Opens the editor on a record in place of the lobby and waits for it.</summary>
    public async Task OpenEditor(ModelDataModel record)
    {
        // Needs the lobby on screen, so SignIn or PlayAsGuest must have finished.
        ModelEditorOpening.Open(record, Host.Find(LobbyBlueprints.LOBBY)!);
        // The editor's object can be there before its record is set, so the wait asks for both;
        // the five frames after it let the view settle.
        await Until(
            () => Host.Find(ModelEditorOpening.ASSET_NAME) is not null && Editor.EditingModel is not null,
            "The editor never opened."
        );
        Host.Step(5);
    }

    /// <summary>The stored record of a model, as the web API lists it.</summary>
    public async Task<ModelDataModel?> Stored(int id)
    {
        using var http = new HttpClient { BaseAddress = Address };
        using var answer = await http.PostAsJsonAsync(
            "api/Model.php",
            new { @event = "getListOfModelsBasedOnIDs", ids = new[] { id } }
        );
        // Null if the server lists no model with this id.
        return (await answer.Content.ReadFromJsonAsync<ModelDataModel[]>())?.FirstOrDefault();
    }

    /// <summary>The bytes of a stored model's picture.</summary>
    public async Task<byte[]> Picture(int id, int version)
    {
        using var http = new HttpClient { BaseAddress = Address };
        // Throws on an error status, so a missing picture fails the test here instead of giving
        // empty bytes.
        return await http.GetByteArrayAsync($"assets/models/{id}.png?v={version}");
    }

    public async Task Until(Func<bool> condition, string what)
    {
        Log.Filter = LogLevel.Info;
        var met = await Host.Until(condition, WAIT);
        // Taken before the assertion below throws, while the screen still shows the state that
        // failed.
        if (!met)
            Screenshot("editor-failure");
        Assert.True(met, what + " Last log lines: " + string.Join(" | ", LastLog()));
    }

    private string[] LastLog()
    {
        // The remote call entries are dropped before the last 30 are counted, so they can't crowd
        // out the others. The result is a copy made under the lock.
        lock (_log)
            return [.. _log.Where(l => !l.Contains("[RemoteCall]", StringComparison.Ordinal)).TakeLast(30)];
    }

    public async Task UntilShown(string name)
    {
        await Until(() => Host.Find(name) is not null, name + " was never shown.");
        // Three more frames after the object is first found, before the caller acts on it.
        Host.Step(3);
    }

    public void Fill(string field, string text)
    {
        // Type names no field and writes to whichever has the focus, so the click needs a frame to
        // take effect first.
        Host.Click(Host.Find(field)!);
        Host.Step();
        Host.Type(text);
        Host.Step();
    }

    public void Screenshot(string name)
    {
        // Lies outside the game's own folder, so the pictures outlast DisposeAsync. A later
        // picture of the same name goes to the same path.
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-screens");
        Directory.CreateDirectory(folder);
        Host.SaveScreenshot(Path.Combine(folder, name + ".png"));
    }

    /// <summary>
    /// The game goes first, as it still talks to the server when it quits, then the server, and
    /// last the folder that both use. The log listener is removed before that, so shutdown entries
    /// aren't collected.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Log.Unsubscribe(_listener);
        // Quitting signs out of the room service, which needs the services still registered.
        Host?.Dispose();
        Online.Accounts.SignInBench.ForgetServices();
        if (_server is { } server)
            await server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temporary folder is left to the system.
        }
    }

    private void Launch()
    {
        Host = new HeadlessHost(1600, 900, Path.Combine(_folder, "device"), Content) { FailureScreenshotFolder = null };
        // Clears stored values before the game is built, so nothing kept from an earlier run, such
        // as a sign-in, affects the first screen.
        KeyValueStoreProxy.DeleteAll();
        GameBlueprints.RegisterAll();
        GameApplicationBlueprint.Build(
            GameSettings.Create(Address, new GameVersion { GameName = "Vornhalix", VersionCode = 10 })
        );
        Host.Step();
    }

    /// <summary>
    /// The path is written into the server assembly's metadata at build time; First throws if the
    /// key is absent.
    /// </summary>
    private static string BuiltContent() =>
        typeof(ServerHost)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "BuiltContentFolder")
            .Value!;

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps the folder structure. File.Copy refuses to
            // overwrite, so the target has to be new, as the GUID in the folder name ensures.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, which can be read only after Start. The
        // listener is closed on return, so that the server can bind to that port.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
