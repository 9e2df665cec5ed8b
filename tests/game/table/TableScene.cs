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

namespace Vornhalix.Game.Tests.Table;

/// <summary>
/// The table screen on a headless engine, for a signed-in player in a room: the room is a <see cref="FakeRoom"/>
/// unless a test hands in the real client.
/// </summary>
internal sealed class TableScene : IDisposable
{
    public const int WIDTH_PIXELS = 1600;
    public const int HEIGHT_PIXELS = 900;

    private readonly bool _ownsHost;

    public TableScene(UserDataModel? user = null, IMultiplayerServerService? room = null, HeadlessHost? host = null)
    {
        _ownsHost = host is null;
        Host = host ?? new HeadlessHost(WIDTH_PIXELS, HEIGHT_PIXELS);
        User = user ?? new UserDataModel { id = 7, username = "Maelis" };
        Room = room ?? new FakeRoom();
        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Locator.Register<IDataService>(new DataService { UserData = User });
        Locator.Register(Room);
        Locator.Register(new TableService());
        Locator.Register(new TableMapService());
        Locator.Register(new MessagePromptDeliveryService());
        // The editor remembers the models saved in a run; a table of one test must not see another test's saves.
        Locator.Register(new Vornhalix.Game.Editors.Models.EditModelService());
        Camera = new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<ExtendedInputModule>();
        // Pictures come from nowhere unless a test serves them; a service of an earlier test ran on its gone engine.
        var nowhere = Path.Combine(Path.GetTempPath(), "vornhalix-no-assets");
        Locator.Register<IAssetService>(
            new AssetService(
                Camera,
                new AssetServiceOptions
                {
                    AssetsUrl = "http://127.0.0.1:9/",
                    ShippedFolder = nowhere,
                    CacheFolder = nowhere,
                    AllInShippedAssets = true,
                }
            )
        );
    }

    public HeadlessHost Host { get; }

    public UserDataModel User { get; }

    public IMultiplayerServerService Room { get; }

    public FakeRoom Fake => (FakeRoom)Room;

    public Camera Camera { get; }

    public TableScreenParts Screen { get; private set; } = null!;

    public TableComponents Tc => Screen.Components;

    public TableContent Content => Tc.TableContent;

    public TableMapModel Map => Locator.Get<TableMapService>().Model;

    public bool IsSpectator => Locator.Get<TableService>().Model.IsSpectator;

    /// <summary>Builds the screen and runs it until its table has taken the room's queue.</summary>
    public TableScene Open()
    {
        Screen = TableScreenBlueprint.Build();
        Screen.Root.Transform.SetParent(null);
        Host.Step(3);
        return this;
    }

    /// <summary>A room message with the bytes of a record in each record entry.</summary>
    public static RoomMessage Message(string type, params RoomEntry[] entries) => new(type, entries);

    public static RoomEntry Bytes<T>(T record) => RoomEntry.Bytes(record.GetBinaryData());

    /// <summary>The room's state on joining, holding the elements and the ground.</summary>
    public static RoomMessage CurrentData(
        List<ElementBinaryData> elements,
        int width = 48,
        int height = 24,
        bool locked = false
    ) =>
        Message(
            MessageTypeNames.RoomCurrentData,
            Bytes(
                new RoomData
                {
                    elements = elements,
                    groundId = 0,
                    groundWidth = width,
                    groundHeight = height,
                    mapLocked = locked,
                }
            )
        );

    public static RoomMessage Joined(int id, bool spectator) =>
        Message(MessageTypeNames.PlayerJoined, Bytes(new PlayerBasicData { id = id, isSpectator = spectator }));

    public static RoomMessage Added(int userId, params ElementBinaryData[] elements) =>
        Message(
            MessageTypeNames.AddElementsList,
            Bytes(new ElementsListBinaryData { elements = [.. elements] }),
            userId
        );

    /// <summary>A unit of models on a base, placed as the room places it.</summary>
    public static List<ElementBinaryData> Unit(
        int baseId,
        int columns,
        int rows,
        float gap = 0f,
        float rotation = 0f,
        int userId = 0,
        string name = "Spearmen",
        float x = 0f,
        float y = 0f
    )
    {
        var logic = new GameMultiplayerServerLogic(Locator.Get<BinaryDataConverterParser>());
        var size = logic.GetContainerSize(25, 25, columns, rows, gap);
        var unit = new List<ElementBinaryData>
        {
            new()
            {
                uniqueId = baseId,
                userId = userId,
                modelId = 3,
                elementType = (byte)ElementType.Container,
                name = name,
                x = x,
                y = y,
                rotation = rotation,
                width = size.width,
                length = size.height,
                containerColumns = columns,
                containerRows = rows,
                containerFormationSpace = gap,
            },
        };
        for (var i = 0; i < columns * rows; i++)
        {
            var cell = logic.GetModelColumnRowPositionInBase(
                i % columns,
                i / columns,
                25,
                25,
                rotation,
                columns,
                rows,
                gap
            );
            unit.Add(Model(baseId + 1 + i, cell.x + x, cell.y + y, rotation, userId, name, baseId));
        }
        return unit;
    }

    public static ElementBinaryData Model(
        int id,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        int userId = 0,
        string name = "Spearmen",
        int baseId = 0,
        ElementType type = ElementType.Model
    ) =>
        new()
        {
            uniqueId = id,
            userId = userId,
            modelId = 3,
            elementType = (byte)type,
            name = name,
            x = x,
            y = y,
            rotation = rotation,
            width = 25,
            length = 25,
            pivot_x = 12.5f,
            pivot_y = 12.5f,
            texture_width = 100,
            texture_height = 100,
            image_scale = 4,
            base_shape = 1,
            containerUniqueId = baseId,
        };

    /// <summary>Where a table point lies on the screen, in pixels.</summary>
    public Vector2 PixelOfTable(Vector2 table) =>
        Host.PixelOf(Vector2Of(Tc.TableRoot.TransformPoint(new Vector3(table, 0f))));

    public static Vector2 Vector2Of(Vector3 v) => new(v.X, v.Y);

    public void Dispose()
    {
        // The table's services outlive it; a screen left standing would still hear their changes in later tests.
        if (Screen is not null && Screen.Root.IsAlive())
        {
            Screen.Root.DestroyNow();
        }
        if (_ownsHost)
        {
            Host.Dispose();
        }
    }
}
