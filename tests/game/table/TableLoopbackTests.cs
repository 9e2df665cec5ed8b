/*
 * Runs the table against a real server started inside the test, with a second user on the same
 * room, and checks that both sides hold the same ground, lock and unit positions. One test joins
 * late as a spectator, is granted play and then adds a unit; the other creates the room and
 * compares its table with a complete second table through text snapshots. Since answers come over
 * the network, steps wait with Until for a condition before reading results. Requests go out
 * through the client, and the records the server sends back are the reference for positions.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableLoopbackTests
{
    /// <summary>
    /// The two ids must differ, because ownership and the right to edit are decided by user id.
    /// </summary>
    private static readonly UserDataModel s_ann = new() { id = 11_112_101, username = "Odrun" };
    private static readonly UserDataModel s_me = new() { id = 11_112_102, username = "Maelis" };

    [Fact]
    public async Task A_late_joiner_sees_the_ground_the_lock_and_the_units_and_once_playing_adds_a_unit_both_tables_place_alike()
    {
        await using var server = await TableServer.Start();
        var seed = await server.LoadSeed();
        var ann = server.Client(s_ann);
        var roomId = await server.CreateRoom(ann, s_ann, "Ford at Harrowmere");
        // The list is kept and read again later, growing as messages arrive; this client has no
        // table that would consume them.
        var annHeard = ann.GetQueuedMessages();
        // Registered ahead of the first packing and unpacking of element records, which happens
        // before the TableScene below is built.
        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());

        ann.SendMessage(MessageTypeNames.SetGround, 1, 60, 40);
        ann.SendMessage(MessageTypeNames.LockMap, true);
        SendUnit(ann, seed.Model(2001), s_ann.id, 5, 3);
        // The server assigns ids and positions, so the returned unit is needed before it can be
        // moved.
        await server.Until(
            () => annHeard.Any(m => m.Type == MessageTypeNames.AddElementsList),
            "Ann's unit never came back."
        );
        var annUnit = annHeard
            .First(m => m.Type == MessageTypeNames.AddElementsList)
            .GetBytes(0)
            .GetObject<ElementsListBinaryData>()
            .elements;
        var annBase = annUnit.Single(e => e.elementType == (byte)ElementType.Container);
        // Builds new position records and leaves annUnit as received, so the expected position
        // after the move is the old y plus 330.
        var moved = new ElementsPositionsListBinaryData { elements = [.. MovedBy(annUnit, 0f, 330f)] };
        ann.SendMessage(MessageTypeNames.MoveElements, s_ann.id, moved.GetBinaryData(), 13f, 0f);

        var me = server.Client(s_me);
        using var scene = new TableScene(s_me, me, server.Host);
        Locator.Get<IDataService>().GameData = new GameDataModel { unit_symbols = seed.unit_symbols };
        var assets = new AssetService(
            scene.Camera,
            new AssetServiceOptions
            {
                AssetsUrl = new Uri(server.Address, "assets/").ToString(),
                ShippedFolder = Path.Combine(Path.GetTempPath(), "vornhalix-none"),
                CacheFolder = Path.Combine(Path.GetTempPath(), "vornhalix-cache-" + Guid.NewGuid().ToString("N")),
            }
        );
        Locator.Register<IAssetService>(assets);
        Assert.True(await server.Answer(done => assets.LoadManifest(done)));
        Assert.True(await server.Answer(done => me.Authenticate(RoomServiceHelper.RoomserviceGameId, done)));
        var joined = await server.Answer(done =>
            me.JoinRoom(
                roomId,
                RoomDataTypes.RoomType,
                RoomServiceHelper.GetRoomData("Ford at Harrowmere", "", false, s_me),
                RoomServiceHelper.GetJoinData(s_me),
                done
            )
        );
        Assert.True(joined);
        // The checks right after Open do not wait, so the room state must already be queued when
        // the table opens.
        await server.Until(
            () => me.GetQueuedMessages().Any(m => m.Type == MessageTypeNames.RoomCurrentData),
            "No room state came."
        );
        scene.Open();

        Assert.Equal((1, 60, 40, true), (scene.Map.GroundId, scene.Map.Width, scene.Map.Height, scene.Map.Locked));
        // The late joiner gets the unit only through the room state, and must see every record of
        // it, base included.
        Assert.Equal(annUnit.Count, scene.Content.AllElementsOnTable.Count);
        Assert.True(scene.IsSpectator);
        Assert.True(scene.Screen.Windows.Transform.Find("SpectatorNotice")!.SceneObject.ActiveSelf);
        var annView = scene.Content.AllElementsOnTable[annBase.uniqueId];
        // The unit was moved after it was added, so this proves the room state carries the moved
        // position and not the first one.
        Assert.Equal((annBase.x, annBase.y + 330f), (annView.Model.x, annView.Model.y));

        ann.SendMessage(MessageTypeNames.GrantPermissionToPlay, s_ann.id, s_me.id);
        await server.Until(() => !scene.IsSpectator, "Ann's grant never made me a player.");
        // Marks where the next messages begin; without the Skip below, the first AddElementsList
        // found would be the creator's own unit.
        var heardBefore = annHeard.Count;
        var reaver = seed.Model(1701);
        Assert.True(
            scene.Content.RequestToAddModels(
                reaver,
                ElementType.Model,
                "Harrowmere Guard",
                null,
                s_me.id,
                6,
                4,
                0f,
                180f,
                [112]
            )
        );
        await server.Until(
            () => annHeard.Skip(heardBefore).Any(m => m.Type == MessageTypeNames.AddElementsList),
            "Ann never saw my unit."
        );
        var mine = annHeard.Skip(heardBefore).First(m => m.Type == MessageTypeNames.AddElementsList);
        // The second value of the message names the user who asked for the unit.
        Assert.Equal(s_me.id, mine.GetInt(1));
        var myUnit = mine.GetBytes(0).GetObject<ElementsListBinaryData>().elements;
        // Both clients are told separately, so the unit may reach the other client before this
        // table has it.
        await server.Until(
            () => myUnit.All(e => scene.Content.AllElementsOnTable.ContainsKey(e.uniqueId)),
            "My unit never reached my table."
        );
        // Compares the records the other client received with this table's data exactly, then with
        // the drawn transforms to three decimals, so a layout error on either level shows.
        foreach (var element in myUnit)
        {
            var view = scene.Content.AllElementsOnTable[element.uniqueId];
            Assert.Equal((element.x, element.y, element.rotation), (view.Model.x, view.Model.y, view.Model.rotation));
            Assert.Equal(element.x, view.Transform.LocalPosition.X, 3);
            Assert.Equal(element.y, view.Transform.LocalPosition.Y, 3);
        }
        var myBase = myUnit.Single(e => e.elementType == (byte)ElementType.Container);
        // A unit the local player adds becomes the selection by its base alone, and only the
        // player's own unit can be handled.
        Assert.Equal(myBase.uniqueId, Assert.Single(scene.Content.SelectedModels).UniqueId);
        Assert.True(scene.Content.AllElementsOnTable[myBase.uniqueId].IsInteractable);
        Assert.False(annView.IsInteractable);

        // Pictures load after the elements appear; waiting until no placeholder is left and the
        // ground has its texture keeps the screenshots complete.
        await server.Until(
            () =>
                scene
                    .Content.AllElementsOnTable.Values.OfType<ModelOnTable>()
                    .All(m => m.SpriteRenderer.Sprite != PlaceholderPicture.Sprite)
                && scene.Tc.Ground.Texture is not null,
            "The pictures never arrived."
        );
        // Removes the selection marks and switches the name labels before the picture is taken.
        // The screenshots are for viewing; no assertion reads them.
        scene.Content.UnselectAll();
        scene.Content.UpdateSelectionState();
        scene.Content.ToggleNameLabelsActive();
        server.Host.Step(3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-table.png"));
        // Zooms about table point (0, 165), converted to world space, to picture the unit closely.
        scene.Tc.TableZoom.ZoomIn(2f, scene.Tc.TableRoot.TransformPoint(new Vector3(0f, 165f, 0f)));
        server.Host.Step(3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-table-near.png"));
        // Restores the fitted view so that the turned picture shows the whole table.
        scene.Tc.TableZoom.ResetTableFit();

        Locator.Get<TableMapService>().ToggleRotation();
        server.Host.Step(3);
        Assert.Equal(180f, scene.Tc.TableRoot.LocalEulerAngles.Z, 3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-table-turned.png"));
    }

    [Fact]
    public async Task Two_tables_in_one_room_show_the_ground_the_lock_and_each_unit_at_the_same_place()
    {
        await using var server = await TableServer.Start();
        var seed = await server.LoadSeed();
        var client = server.Client(s_me);
        using var scene = new TableScene(s_me, client, server.Host);
        var roomId = await server.CreateRoom(client, s_me, "Two tables");
        scene.Open();
        // The room's creator becomes a player without a grant, but only once the server's message
        // arrives; edits must wait for it.
        await server.Until(() => !scene.IsSpectator, "The room never made its creator a player.");
        var map = Locator.Get<TableMapService>();
        map.SetWidth(60);
        map.SetHeight(40);
        map.ToggleLock();
        scene.Content.RequestToAddModels(seed.Model(2001), ElementType.Model, null, null, s_me.id, 5, 3, 0f, 0f, null);
        // A 5 by 3 unit makes 15 models and one base, so 16 elements.
        await server.Until(() => scene.Content.AllElementsOnTable.Count == 16, "My first unit never came.");

        // A concurrent queue lets the second table add reports while this test polls and removes
        // them.
        var reports = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var second = SecondPlayer.Start(
            server.Address,
            roomId,
            s_ann.id,
            s_ann.username,
            [16, 16 + 25],
            reports.Enqueue
        );
        // Stopping on completion as well means a failed second table ends the wait at once, and
        // its exception becomes the message of the assertion below.
        await server.Until(() => !reports.IsEmpty || second.IsCompleted, "The second table never opened.");
        Assert.True(reports.TryDequeue(out var seen), second.Exception?.ToString());
        Assert.StartsWith("1 60x40 locked | ", seen);
        // Each element is one space-separated part holding a colon, and the heading has none, so
        // the count gives the number of elements.
        Assert.Equal(16, seen!.Split(' ').Count(p => p.Contains(':')));
        Assert.Equal(SecondPlayer.Snapshot(scene), seen);

        // An uneven position and a 135 degree rotation make rounding or rotation differences
        // between the tables visible.
        scene.Content.RequestToAddModels(
            seed.Model(1701),
            ElementType.Model,
            null,
            null,
            s_me.id,
            6,
            4,
            12.5f,
            135f,
            null
        );
        await server.Until(() => !reports.IsEmpty || second.IsCompleted, "The second table never saw my second unit.");
        // Only the second table's report was awaited, so these frames let this table take in the
        // unit before the snapshots are compared.
        server.Host.Step(30);
        Assert.True(reports.TryDequeue(out seen), second.Exception?.ToString());
        Assert.Equal(SecondPlayer.Snapshot(scene), seen);
        // The second player must finish normally before this client leaves the room.
        Assert.Equal("done", await second);
        client.Logout();
    }

    /// <summary>
    /// Sends the add request straight through a client that has no table. The order of the values
    /// must match what the server reads: record, columns, rows, position, then an empty element
    /// list.
    /// </summary>
    private static void SendUnit(
        MultiplayerServerService client,
        ModelDataModel model,
        int userId,
        int columns,
        int rows
    )
    {
        var record = TableContent.RecordOf(model, ElementType.Model, model.name, model.info, userId);
        client.SendMessage(
            MessageTypeNames.AddModel,
            record.GetBinaryData(),
            columns,
            rows,
            0f,
            0f,
            new ElementsListBinaryData().GetBinaryData()
        );
    }

    /// <summary>
    /// Shifts each element by the same amount and keeps its rotation, so the unit moves as a block;
    /// the source records are only read.
    /// </summary>
    private static IEnumerable<ElementPositionBinaryData> MovedBy(
        List<ElementBinaryData> elements,
        float dx,
        float dy
    ) =>
        elements.Select(e => new ElementPositionBinaryData
        {
            uniqueId = e.uniqueId,
            x = e.x + dx,
            y = e.y + dy,
            rotation = e.rotation,
        });
}
