using System.Net;
using System.Net.Sockets;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Game.Tests.Online.Start;

/// <summary>
/// The whole game on the headless host, as the executable starts it, against the real server on a loopback port
/// that stays the same when the server is stopped and started again. A device folder survives restarts.
/// </summary>
internal sealed class StartedGame : IAsyncDisposable
{
    public const int VERSION_CODE = 10;

    public const string WEBSITE = "https://example.org/vornhalix/";

    /// <summary>The lobby screen's name, which the asset service gives it.</summary>
    public const string LOBBY = StartScreens.LOBBY;

    public static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    private readonly string _folder;
    private readonly List<string> _log = [];
    private readonly Action<LogEntry> _listener;
    private ServerHost? _server;

    private StartedGame(string folder)
    {
        _folder = folder;
        Content = Path.Combine(folder, "content");
        Device = Path.Combine(folder, "device");
        Directory.CreateDirectory(Device);
        StartContent.Write(Content);
        Port = FreePort();
        _listener = entry =>
        {
            lock (_log)
            {
                _log.Add(entry.Level + " " + entry.Message);
            }
        };
        Log.Subscribe(_listener);
    }

    public string Content { get; }

    /// <summary>The device's data folder: preferences and the protected store.</summary>
    public string Device { get; }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/");

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>A new device, and the server started unless asked otherwise.</summary>
    public static async Task<StartedGame> Create(bool serverUp = true)
    {
        var game = new StartedGame(Path.Combine(Path.GetTempPath(), "vornhalix-start-" + Guid.NewGuid().ToString("N")));
        if (serverUp)
        {
            await game.StartServer();
        }
        return game;
    }

    public async Task StartServer() =>
        _server = await ServerHost.StartAsync([
            "--urls",
            Address.AbsoluteUri.TrimEnd('/'),
            "--data",
            Path.Combine(_folder, "server"),
            "--content",
            Content,
        ]);

    public async Task StopServer()
    {
        if (_server is { } server)
        {
            _server = null;
            await server.DisposeAsync();
        }
    }

    /// <summary>Starts the game on the device, as a fresh install the first time.</summary>
    public void Launch(
        Uri? server = null,
        bool freshInstall = true,
        int versionCode = VERSION_CODE,
        bool console = false,
        bool offline = false
    )
    {
        Host = new HeadlessHost(1600, 900, Device, Content) { FailureScreenshotFolder = null };
        if (freshInstall)
        {
            KeyValueStoreProxy.DeleteAll();
        }
        GameBlueprints.RegisterAll();
        GameApplicationBlueprint.Build(
            GameSettings.Create(
                server ?? Address,
                new GameVersion { GameName = "Vornhalix", VersionCode = versionCode },
                WEBSITE,
                console: console,
                offlineRooms: offline,
                offlineWebApi: offline
            )
        );
        // The frame keeps only errors from its start on; the test reads warnings and information too.
        Host.Step();
        Log.Filter = LogLevel.Info;
    }

    /// <summary>Quits the game as the application would and starts it again on the same device.</summary>
    public void Restart()
    {
        Host.Dispose();
        Launch(freshInstall: false);
    }

    public static LoginModel Login => Locator.Get<LoginService>().Model;

    public static InitialLoaderModel Loader => Locator.Get<IInitialLoaderService>().Model;

    /// <summary>True once the start-up loader of this run exists and is in its error state.</summary>
    public static bool StartFailed => Locator.Exists<IInitialLoaderService>() && Loader.IsError;

    public static int OpenPopups => Locator.Get<IPopupsStackService>().Model.Popups.Count;

    public async Task Until(Func<bool> condition, string what)
    {
        // The frame keeps only errors from its start on; the test reads warnings and information too.
        Log.Filter = LogLevel.Info;
        Assert.True(
            await Host.Until(condition, WAIT),
            what
                + " Popups: "
                + PopupsNow()
                + " Camera alive: "
                + (Camera.Main?.IsAlive() == true)
                + " Scene: "
                + Tree()
                + " Last log lines: "
                + string.Join(" | ", LastLog())
        );
    }

    /// <summary>True when a logged line holds the text.</summary>
    public bool Logged(string part)
    {
        lock (_log)
        {
            return _log.Exists(line => line.Contains(part, StringComparison.Ordinal));
        }
    }

    private static string PopupsNow() =>
        Locator.Exists<IPopupsStackService>()
            ? string.Join(
                ",",
                Locator
                    .Get<IPopupsStackService>()
                    .Model.Popups.Select(p =>
                        p.ContentAssetSource.AssetName + ":" + (p.ContentModel as MessagePromptModel)?.Message
                    )
            )
            : "none";

    private string Tree() =>
        string.Join(
            ", ",
            Host.Loop.Roots.SelectMany(r =>
                Enumerable
                    .Range(0, r.Transform.ChildCount)
                    .Select(i => r.Transform.GetChild(i).SceneObject)
                    .Select(c => r.Name + "/" + c.Name + (c.ActiveInHierarchy ? "" : "(off)"))
            )
        );

    private string[] LastLog()
    {
        lock (_log)
        {
            return [.. _log.TakeLast(40)];
        }
    }

    /// <summary>Waits for the object, then lets its screen lay itself out.</summary>
    public async Task UntilShown(string name)
    {
        await Until(() => Host.Find(name) is not null, name + " was never shown.");
        Host.Step(2);
    }

    /// <summary>Clicks a field and types into it.</summary>
    public void Fill(string field, string text)
    {
        Host.Click(Host.Find(field)!);
        Host.Step();
        Host.Type(text);
    }

    public void Screenshot(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-screens");
        Directory.CreateDirectory(folder);
        Host.SaveScreenshot(Path.Combine(folder, name + ".png"));
    }

    public async ValueTask DisposeAsync()
    {
        Log.Unsubscribe(_listener);
        Log.Filter = LogLevel.Info;
        // Quitting signs out of the room service, which needs the services still registered.
        Host?.Dispose();
        Accounts.SignInBench.ForgetServices();
        await StopServer();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temporary folder is left to the system.
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
