/*
 * Sets up a complete table in one process and fills it with generated units, so that benchmarks
 * can drive the real screen. Open registers the services in Locator, loads the asset manifest,
 * queues the room's state and the player's arrival, and then builds the screen, which takes that
 * queue in its first frames. Units makes the elements to pass to Open from a model in the built
 * content's seed.json, which ContentFolder locates. Locator is shared by the whole process, so
 * each Open registers its services over the same static state.
 */
using System.Text.Json;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Rooms;

namespace Vornhalix.Benchmarks;

/// <summary>
/// The real table screen on the headless engine, for a player in a <see cref="TableRoom"/>, with the built
/// content's pictures and ground read from disk.
/// </summary>
internal sealed class TableBench : IDisposable
{
    public const int WIDTH_PIXELS = 1600;
    public const int HEIGHT_PIXELS = 900;
    /// <summary>
    /// The same id goes into the local user data, the PlayerJoined message and the default owner in
    /// Units, which is what makes the generated units this player's own.
    /// </summary>
    public const int ME = 7;
    public const int GROUND_ID = 1;
    public const int GROUND_WIDTH_INCHES = 48;
    public const int GROUND_HEIGHT_INCHES = 24;

    // A model of the starter armies, drawn from its catalogue picture.
    private const int MODEL_ID = 2001;
    /// <summary>
    /// A unit is 5 by 3 models and one base, so 16 elements.
    /// </summary>
    private const int UNIT_COLUMNS = 5;
    private const int UNIT_ROWS = 3;
    /// <summary>
    /// Added once to each unit's width and height, which leaves half of it, 5 mm, on every side.
    /// </summary>
    private const float UNIT_SPACING_MM = 10f;

    /// <summary>
    /// The manifest and the pictures each get this long, so Open may wait for up to twice the span.
    /// </summary>
    private static readonly TimeSpan s_loadTimeout = TimeSpan.FromSeconds(60);

    private TableBench(HeadlessHost host, TableRoom room, Camera camera)
    {
        Host = host;
        Room = room;
        Camera = camera;
    }

    public HeadlessHost Host { get; }

    public TableRoom Room { get; }

    public Camera Camera { get; }

    /// <summary>
    /// Null until OpenScreen has run; Tc and Content go through it and cannot be used earlier.
    /// </summary>
    public TableScreenParts Screen { get; private set; } = null!;

    public TableComponents Tc => Screen.Components;

    public TableContent Content => Tc.TableContent;

    /// <summary>The folder of the built content, found above the program.</summary>
    public static string ContentFolder()
    {
        // Climbs from the program's folder to the drive's root and takes the first match. Looking
        // for seed.json rather than the folder passes over a content folder that lacks the file
        // CatalogueModel needs.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "artifacts", "content");
            if (File.Exists(Path.Combine(content, "seed.json")))
                return content;
        }
        throw new InvalidOperationException("The built content was not found; build the solution first.");
    }

    /// <summary>Opens the table on a room that holds the elements and the starter ground, and waits for every picture.</summary>
    public static async Task<TableBench> Open(List<ElementBinaryData> elements, bool waitForPictures = true)
    {
        var host = new HeadlessHost(WIDTH_PIXELS, HEIGHT_PIXELS) { FailureScreenshotFolder = null };
        var room = new TableRoom();
        var user = new UserDataModel { id = ME, username = "Maelis" };
        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Locator.Register<IDataService>(new DataService { UserData = user });
        // The room takes the place of the multiplayer service, so what the table receives is what
        // is queued on it here.
        Locator.Register<IMultiplayerServerService>(room);
        Locator.Register(new TableService());
        Locator.Register(new TableMapService());
        Locator.Register(new MessagePromptDeliveryService());
        GameBlueprints.RegisterAll();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<ExtendedInputModule>();
        var content = ContentFolder();
        // Pictures come from the built content on disk, and the URL is only a loopback one. The
        // cache folder has a fixed name under the temporary folder, so successive runs share it.
        var assets = new AssetService(
            camera,
            new AssetServiceOptions
            {
                AssetsUrl = "http://127.0.0.1:9/",
                ShippedFolder = content,
                CacheFolder = Path.Combine(Path.GetTempPath(), "vornhalix-bench-cache"),
                AllInShippedAssets = true,
                FilesInShippedAssets = true,
            }
        );
        Locator.Register<IAssetService>(assets);
        // Null means no answer yet; the callback's true and false both end the wait below.
        var manifest = (bool?)null;
        assets.LoadManifest(ok => manifest = ok);
        await host.Until(() => manifest is not null, s_loadTimeout);
        var bench = new TableBench(host, room, camera);
        // Both messages are queued before the screen exists, the room's state ahead of the player
        // who joins it, so that the first frames find them in this order.
        room.Queue(Message(MessageTypeNames.RoomCurrentData, Bytes(RoomWith(elements))));
        room.Queue(Message(MessageTypeNames.PlayerJoined, Bytes(new PlayerBasicData { id = ME, isSpectator = false })));
        bench.OpenScreen();
        // A wait that runs out becomes an exception, so no measurement starts on placeholder
        // pictures. With no models on the table only the ground is waited for. A caller that
        // passes false gets the bench at once and can call WaitForPictures itself.
        if (waitForPictures && !await bench.WaitForPictures())
            throw new InvalidOperationException("The table's pictures never arrived.");
        return bench;
    }

    public static RoomData RoomWith(List<ElementBinaryData> elements) =>
        new()
        {
            elements = elements,
            groundId = GROUND_ID,
            groundWidth = GROUND_WIDTH_INCHES,
            groundHeight = GROUND_HEIGHT_INCHES,
        };

    /// <summary>Builds the screen and runs it until its table has taken the room's queue.</summary>
    public void OpenScreen()
    {
        // The time covers the build and the three frames, but not the manifest or the wait for
        // pictures. Another call overwrites both Screen and OpenTime, and Dispose takes down just
        // the root that Screen then holds.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Screen = TableScreenBlueprint.Build();
        Screen.Root.Transform.SetParent(null);
        Host.Step(3);
        OpenTime = System.Diagnostics.Stopwatch.GetElapsedTime(started);
    }

    /// <summary>How long building the screen and its first frames took.</summary>
    public TimeSpan OpenTime { get; private set; }

    /// <summary>Steps until every model shows its picture and the ground is there.</summary>
    public Task<bool> WaitForPictures() =>
        Host.Until(
            () =>
                Tc.Ground.Texture is not null
                && Content
                    .AllElementsOnTable.Values.OfType<ModelOnTable>()
                    .All(m => m.SpriteRenderer.Sprite is { } s && s != PlaceholderPicture.Sprite),
            s_loadTimeout
        );

    public static RoomMessage Message(string type, params RoomEntry[] entries) => new(type, entries);

    public static RoomEntry Bytes<T>(T record) => RoomEntry.Bytes(record.GetBinaryData());

    /// <summary>The starter model the elements are made of, as the catalogue has it.</summary>
    public static ModelDataModel CatalogueModel()
    {
        // Each call reads and parses the file anew. The model is deserialized into an object of
        // its own, so it outlives the document disposed on return.
        using var seed = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder(), "seed.json")));
        foreach (var army in seed.RootElement.GetProperty("armies").EnumerateArray())
        foreach (var model in army.GetProperty("models").EnumerateArray())
            if (model.GetProperty("id").GetInt32() == MODEL_ID)
                return model.Deserialize<ModelDataModel>()!;
        throw new InvalidOperationException("The starter content has no model " + MODEL_ID + ".");
    }

    /// <summary>
    /// Units of this player laid out in rows across the ground, each a base and its models, until they hold at
    /// least <paramref name="count"/> elements; ids start at <paramref name="firstId"/>.
    /// </summary>
    public static List<ElementBinaryData> Units(int count, int firstId = 1, int userId = ME)
    {
        var model = CatalogueModel();
        var logic = new GameMultiplayerServerLogic(Locator.Get<BinaryDataConverterParser>());
        var size = logic.GetContainerSize(model.width, model.length, UNIT_COLUMNS, UNIT_ROWS, 0f);
        // Element positions and sizes are in millimetres, so the 48 by 24 inch ground becomes
        // 1219.2 by 609.6.
        var groundWidth = GROUND_WIDTH_INCHES * 25.4f;
        var groundHeight = GROUND_HEIGHT_INCHES * 25.4f;
        // Only whole units count. If a base measured 125 by 75 mm, 1219.2 / 135 gives 9 across and
        // 609.6 / 85 gives 7 up, 63 places in all. At least one must fit each way, or the
        // remainder below divides by zero.
        var across = (int)(groundWidth / (size.width + UNIT_SPACING_MM));
        var up = (int)(groundHeight / (size.height + UNIT_SPACING_MM));
        // The last unit starts with at most count - 1 elements and adds 16, so count + 15 is the
        // most the list can hold and it need not grow.
        var elements = new List<ElementBinaryData>(count + UNIT_COLUMNS * UNIT_ROWS);
        var id = firstId;
        // Units are added whole, so the result may exceed the count: 100 asks for 7 units and
        // yields 112 elements. A count of zero yields an empty list.
        for (var unit = 0; elements.Count < count; unit++)
        {
            // Past one ground's worth the units lie over the first ones again, still in view.
            var place = unit % (across * up);
            // Places fill a row from the left and then move up, with the table's origin at the
            // ground's centre. With the same 125 by 75 mm base, place 10 is column 1, row 1, at x
            // = -609.6 + 1.5 * 135 = -407.1 and y = -304.8 + 1.5 * 85 = -177.3.
            var x = -groundWidth / 2 + (place % across + 0.5f) * (size.width + UNIT_SPACING_MM);
            var y = -groundHeight / 2 + (place / across + 0.5f) * (size.height + UNIT_SPACING_MM);
            // The base takes the first id and its models the next 15, so from 1 the bases are 1,
            // 17, 33 and so on. Adding a second batch to the same table needs a firstId past the
            // last one used.
            var baseId = id++;
            elements.Add(
                new ElementBinaryData
                {
                    uniqueId = baseId,
                    userId = userId,
                    modelId = model.id,
                    elementType = (byte)ElementType.Container,
                    name = "Harrowmere Guard",
                    x = x,
                    y = y,
                    width = size.width,
                    length = size.height,
                    containerColumns = UNIT_COLUMNS,
                    containerRows = UNIT_ROWS,
                }
            );
            for (var i = 0; i < UNIT_COLUMNS * UNIT_ROWS; i++)
            {
                // Index 7 is column 2, row 1. The cell is relative to the base, so the base's own
                // x and y are added to get a table position.
                var cell = logic.GetModelColumnRowPositionInBase(
                    i % UNIT_COLUMNS,
                    i / UNIT_COLUMNS,
                    model.width,
                    model.length,
                    0f,
                    UNIT_COLUMNS,
                    UNIT_ROWS,
                    0f
                );
                elements.Add(Figure(model, id++, cell.x + x, cell.y + y, userId, baseId));
            }
        }
        return elements;
    }

    /// <summary>
    /// A model is tied to its unit by containerUniqueId alone, which must be the uniqueId of the
    /// base made just before it. Its size, pivot and picture measures are copied from the
    /// catalogue.
    /// </summary>
    private static ElementBinaryData Figure(ModelDataModel model, int id, float x, float y, int userId, int baseId) =>
        new()
        {
            uniqueId = id,
            userId = userId,
            modelId = model.id,
            version = model.version,
            elementType = (byte)ElementType.Model,
            name = "Harrowmere Guard",
            x = x,
            y = y,
            width = model.width,
            length = model.length,
            pivot_x = model.pivot_x,
            pivot_y = model.pivot_y,
            texture_width = model.texture_width,
            texture_height = model.texture_height,
            image_scale = model.image_scale,
            base_shape = model.base_shape,
            containerUniqueId = baseId,
        };

    /// <summary>Where a table point lies on the screen, in pixels.</summary>
    public Vector2 PixelOfTable(Vector2 table)
    {
        // Goes through the table root's transform, so the result follows the table if that is
        // moved or scaled.
        var world = Tc.TableRoot.TransformPoint(new Vector3(table, 0f));
        return Host.PixelOf(new Vector2(world.X, world.Y));
    }

    public void Dispose()
    {
        // The screen may never have been opened, or its root may already be destroyed. It is taken
        // down before the host that runs it, and at once, as no further frame is stepped here.
        if (Screen is not null && Screen.Root.IsAlive())
            Screen.Root.DestroyNow();
        Host.Dispose();
    }
}
