/*
 * Builds a headless game around the lobby and connects it to a server on loopback. The constructor
 * fills the shared locator, writes small bundles to a temporary folder and registers the
 * blueprints they name; Ready then waits for the manifest before a test gets the screen. A test
 * with players calls SignIn and then ShowLobby, and waits for results through Until. The locator
 * is shared by the whole process, so DisposeAsync must take the registrations out again.
 */
using System.IO.Compression;
using System.Reflection;
using System.Text.Json;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Server.Hosting;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Tests.Online.Lobby;

/// <summary>
/// The lobby's screens at 1600 x 900 over the real server on loopback: the game's texts, the popup layer, and
/// screen bundles that also name stand-ins for the table and the sign-in, which come from elsewhere.
/// </summary>
internal sealed class LobbyScreen : IAsyncDisposable
{
    public const int WIDTH = 1600;
    public const int HEIGHT = 900;

    /// <summary>
    /// A folder of this screen's own for its bundles and asset cache; DisposeAsync deletes it.
    /// </summary>
    private readonly string _content;
    /// <summary>
    /// Start sets the rooms and StartWithContent sets the server, so one of the two is null. Which
    /// one is set decides what DisposeAsync shuts down.
    /// </summary>
    private readonly LoopbackRooms? _rooms;
    private readonly ServerHost? _server;

    private LobbyScreen(HeadlessHost host, Uri address, LoopbackRooms? rooms, ServerHost? server)
    {
        Host = host;
        _rooms = rooms;
        _server = server;
        _content = Path.Combine(Path.GetTempPath(), "vornhalix-lobby-" + Guid.NewGuid().ToString("N"));
        // The asset service below gets this folder as its shipped assets, so the bundles are
        // written first.
        WriteBundles(_content);
        Host.Resize(WIDTH, HEIGHT);
        Locator.Register(new Settings { Environment = new EnvironmentSO { ApiUrl = address + "api/" } });
        Locator.Register<IRemoteCaller>(new RemoteCaller());
        var texts = new LocalizationService(new LocalizationFiles(Path.Combine(BuiltContent(), "texts")));
        texts.SetLocalizationFromResources("en");
        Locator.Register<ILocalizationService>(texts);
        Locator.Register<IPopupsStackService>(Popups);
        Locator.Register(Prompts);
        Locator.Register(new BackButtonService());
        Locator.Register(new LoadingSpinnerService());
        // Made before the asset service, which takes it as the runner of its routines.
        var routines = new SceneObject("Routines").AddComponent<Pump>();
        Locator.Register<IMain>(routines);
        Assets = new AssetService(
            routines,
            new AssetServiceOptions
            {
                AssetsUrl = address + "assets/",
                ShippedFolder = _content,
                CacheFolder = Path.Combine(_content, "cache"),
                AllInShippedAssets = true,
            }
        );
        Locator.Register<IAssetService>(Assets);
        MessagePromptBlueprint.Register();
        LobbyBlueprints.Register();
        Game.Editors.Armies.ArmyEditorBlueprints.Register();
        // The bundles hold only blueprint names; what is built for a name comes from these
        // registrations. An empty screen is enough to show that the table or the sign-in was
        // reached.
        Blueprints.Register(LobbyBlueprints.TABLE, () => Screen("Table"));
        Blueprints.Register(LobbyBlueprints.LOGIN, () => Screen("SignIn"));
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<EventRouter>();
        new SceneObject("keys").AddComponent<BackButtonInputModule>();
        PopupLayerBlueprint.Build().Transform.SetParent(null);
    }

    /// <summary>The server with its rooms; absent on a screen over the starter content with rooms made up.</summary>
    public LoopbackRooms Rooms => _rooms ?? throw new InvalidOperationException("This screen has no rooms.");

    public HeadlessHost Host { get; }

    public AssetService Assets { get; }

    public PopupsStackService Popups { get; } = new();

    public MessagePromptDeliveryService Prompts { get; } = new();

    public static async Task<LobbyScreen> Start()
    {
        var rooms = await LoopbackRooms.Start();
        return await Ready(new LobbyScreen(rooms.Host, rooms.Address, rooms, null));
    }

    /// <summary>A screen over a server that holds the starter content, whose models the feed shows.</summary>
    public static async Task<LobbyScreen> StartWithContent(string data)
    {
        // Port 0 lets the system pick a free port, so the real address has to be read from the
        // server once it has started.
        var server = await ServerHost.StartAsync("http://127.0.0.1:0", data, "--content", BuiltContent());
        return await Ready(
            new LobbyScreen(
                new HeadlessHost(WIDTH, HEIGHT, Path.Combine(data, "game")),
                server.Addresses[0],
                null,
                server
            )
        );
    }

    private static async Task<LobbyScreen> Ready(LobbyScreen screen)
    {
        var loaded = false;
        // The callback may report a failure as false. The wait then runs out and fails with the
        // message below, so no test starts without a manifest.
        screen.Assets.LoadManifest(ok => loaded = ok);
        await screen.Until(() => loaded, "The bundles' manifest did not load.");
        return screen;
    }

    /// <summary>The player's client becomes the game's, signs in with the room service and joins the lobby room.</summary>
    public async Task SignIn(TestClient player)
    {
        // The lobby's services keep their lists between visits; each player starts from a fresh run of them.
        Locator.Register(new ActiveRoomsService());
        Locator.Register(new LatestModelsActivityService());
        Locator.Register(new LobbyService());
        Locator.Register(new LoginService());
        // From here the game acts as this player. A second call replaces the registrations, which
        // is how one screen serves two players in turn.
        Locator.Register<IDataService>(new DataService { UserData = player.User });
        Locator.Register<IMultiplayerServerService>(player.Service);
        // Passes the room service's messages on to the popup layer, where a test can see and close
        // them.
        player.Service.PromptRequested += (title, text) => Prompts.Deliver(title, text);
        // The order matters: the player is known to the service before joining the lobby room, and
        // the game is marked as connected only after both have succeeded.
        Assert.True(await player.Authenticate());
        Assert.True(await player.Join(RoomDataTypes.LOBBY_ROOM_ID, RoomDataTypes.LOBBY_NAME, ""));
        Locator.Get<LoginService>().Model.Connected = true;
    }

    /// <summary>Opens the lobby screen as the application does, from its bundle.</summary>
    public async Task<SceneObject> ShowLobby()
    {
        SceneObject? lobby = null;
        // The lobby is handed over through a callback, possibly some frames later, so the wait
        // below keeps the host running until it comes.
        Assets.CreateAssetAsync<SceneObject>(LobbyBlueprints.LobbyAddress, made => lobby = made, null);
        await Until(() => lobby is not null, "The lobby was not made.");
        lobby!.Transform.SetParent(null);
        Host.Step(2);
        return lobby;
    }

    /// <summary>
    /// Waits until the condition holds or LoopbackRooms.WAIT runs out. On a timeout it fails with
    /// the given text and the names of the root objects, for example "The lobby was not made.
    /// Screens: camera, events, keys".
    /// </summary>
    public async Task Until(Func<bool> condition, string what, string? screenshot = null)
    {
        if (!await Host.Until(condition, LoopbackRooms.WAIT))
        {
            // Saved before the failure is raised, because Assert.Fail throws and nothing after it
            // would run.
            Save(screenshot ?? "failed");
            Assert.Fail(
                what
                    + " Screens: "
                    + string.Join(
                        ", ",
                        Host.Loop.Roots.Select(r => r.Name + (r.ActiveInHierarchy ? "" : " (inactive)"))
                    )
            );
        }
    }

    /// <summary>Saves what the screen shows, for a person to look at.</summary>
    public string Save(string name)
    {
        // This folder is shared between runs and is not deleted with the screen, so the pictures
        // remain after the tests. The same name gives the same path.
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-lobby-shots");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        Host.SaveScreenshot(path);
        return path;
    }

    /// <summary>
    /// The last popup in the list is the top one; an empty list gives null.
    /// </summary>
    public PopupModel? TopPopup() => Popups.Model.Popups is [.., var top] ? top : null;

    public async ValueTask DisposeAsync()
    {
        // The locator outlives this screen; what it was given here must not reach the next test's scene.
        Forget.Service<IMain>();
        Forget.Service<IAssetService>();
        Forget.Service<IRemoteCaller>();
        Forget.Service<Settings>();
        Forget.Service<ILocalizationService>();
        Forget.Service<IPopupsStackService>();
        Forget.Service<MessagePromptDeliveryService>();
        Forget.Service<BackButtonService>();
        Forget.Service<LoadingSpinnerService>();
        Forget.Service<IMultiplayerServerService>();
        Forget.Service<IDataService>();
        // The host came from the rooms in this case, so it is not disposed of separately. With a
        // plain server the host was made here and is disposed of below, after the server.
        if (_rooms is not null)
        {
            await _rooms.DisposeAsync();
        }
        if (_server is not null)
        {
            await _server.DisposeAsync();
            Host.Dispose();
        }
        try
        {
            Directory.Delete(_content, recursive: true);
        }
        catch (IOException)
        {
            // A bundle may still be open; the temporary folder is left to the system.
        }
    }

    /// <summary>
    /// Reads the folder from a metadata attribute on the server's assembly. First throws if the
    /// assembly does not carry that key.
    /// </summary>
    private static string BuiltContent() =>
        typeof(ServerHost)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "BuiltContentFolder")
            .Value!;

    // The shipped screens bundle, with the screens that the lobby leads to beside the lobby itself.
    private static void WriteBundles(string folder)
    {
        var bundles = Path.Combine(folder, "AssetBundles");
        Directory.CreateDirectory(bundles);
        // Maps each bundle to the assets inside it. An asset missing here is not in a bundle, even
        // if its blueprint is registered.
        var contents = new Dictionary<string, string[]>
        {
            [LobbyBlueprints.SCREENS_BUNDLE] =
            [
                LobbyBlueprints.LOBBY,
                LobbyBlueprints.TABLE,
                LobbyBlueprints.LOGIN,
                Game.Editors.Models.ModelEditorOpening.ASSET_NAME,
            ],
            [LobbyBlueprints.POPUPS_BUNDLE] =
            [
                LobbyBlueprints.ROOM_CREATION,
                LobbyBlueprints.ROOM_PASSWORD,
                Game.Editors.Armies.ArmyEditorBlueprints.ARMY_EDITOR,
            ],
        };
        foreach (var (bundle, names) in contents)
        {
            // Create mode refuses a file that already exists, which the fresh folder rules out.
            // The archive is closed at the end of each round, so it is complete before the
            // manifest is written.
            using var zip = ZipFile.Open(Path.Combine(bundles, bundle), ZipArchiveMode.Create);
            foreach (var name in names)
            {
                // A zip being created allows one open entry at a time, so each is closed before
                // the next begins. Its content is a single pair, with "blueprint" as the key and
                // the asset's name as the value.
                using var entry = zip.CreateEntry(name).Open();
                JsonSerializer.Serialize(entry, new Dictionary<string, string> { ["blueprint"] = name });
            }
        }
        File.WriteAllText(
            Path.Combine(bundles, "manifest.json"),
            JsonSerializer.Serialize(
                new
                {
                    bundles = contents.Keys.Select(name => new
                    {
                        name,
                        hash = "",
                        dependencies = Array.Empty<string>(),
                    }),
                }
            )
        );
    }

    /// <summary>Stands for the application frame: it runs the services' routines and the ticker.</summary>
    private sealed class Pump : Behaviour, IMain
    {
        public SceneObject sceneObject => SceneObject;

        public Transform transform => Transform;

        public Behaviour Behaviour => this;

        /// <summary>
        /// Advances the ticker once for each update of the scene. Without it, whatever waits for
        /// the ticker would stand still while the host steps.
        /// </summary>
        protected override void OnUpdate() => TickerController.Update();
    }
}
