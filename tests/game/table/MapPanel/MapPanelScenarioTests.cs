/*
 * Plays one session over loopback rooms with two accounts: Ann has a whole table scene with its
 * map panel, while Ben is a plain client that collects what the room sends him. The web API is a
 * fake, so the test itself answers each request for grounds and scenery. Clicks in Ann's panel
 * place a hill and change the ground, and the test waits until both have reached Ben. Steps that
 * cross the room are waited for with Until; those inside the panel need only a few frames.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.MapPanel;
using Vornhalix.Game.Table.Windows;
using Vornhalix.Game.Tests.Online;
using Vornhalix.Game.Tests.Table.AddUnits;
using Vornhalix.Game.Tests.Table.Chat;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table.MapPanel;

public sealed class MapPanelScenarioTests
{
    [Fact]
    public async Task A_hill_and_a_new_ground_from_the_panel_reach_the_other_player()
    {
        await using var rooms = await LoopbackRooms.Start();
        EnglishTexts.Use();
        var ann = await rooms.Account("Ann");
        var ben = await rooms.Account("Ben");
        Assert.True(await ann.Authenticate());
        Assert.True(await ben.Authenticate());
        // Joining with no id opens the room, which Ben then finds by name in the list; he needs
        // its id to join the same one.
        Assert.True(await ann.Join(null, "Ridge", ""));
        var ridge = Assert.Single(await ben.ListRooms(), r => r.Data[RoomDataTypes.Name] == "Ridge").Id;
        Assert.True(await ben.Join(ridge, "Ridge", ""));
        // Ben starts collecting before Ann's scene opens, so nothing she does later can be missed.
        ben.Listen();

        using var scene = new TableScene(ann.User, ann.Service, rooms.Host);
        rooms.Host.Resize(TableScene.WIDTH_PIXELS, TableScene.HEIGHT_PIXELS);
        var api = new FakeArmyApi();
        // The web caller, popups, chat and panel parts are all registered before the scene opens,
        // so they are in place when the table is built.
        Locator.Register<IRemoteCaller>(api);
        Locator.Register<IPopupsStackService>(new PopupsStackService());
        Locator.Register(new ChatService());
        TableWindowsPart.Register();
        MapPanelPart.Register();
        scene.Open();
        // Ann's role arrives over the room, and the panel offers a spectator no editing, so
        // clicking earlier would find no controls.
        await rooms.Until(() => !scene.IsSpectator, "Ann never became the table's player.");

        rooms.Host.Click("Map");
        rooms.Host.Step(3);
        Answer(api, EndPoints.Map, MapPanelTests.Grounds());
        var panel = rooms.Host.Find("MapPanel")!.GetComponentInChildren<Game.Table.MapPanel.MapPanel>(true)!;
        // Three maps were answered, but "Crossroads farm" has scenery in its code and is left out
        // of the grounds.
        Assert.Equal(["Grass", "Desert"], panel.Grounds.Select(g => g.name));
        Answer(api, EndPoints.Army, new ArmyDataModel { id = 1, models = [Piece(901, "Low wall")] });
        rooms.Host.Click("CategoryHills");
        rooms.Host.Step(3);
        // Hills are asked for as category 2, and only after the click; the answer for category 1
        // above belongs to the list the panel opened with.
        Assert.Contains("\"id\":2", api.Calls[^1].Body, StringComparison.Ordinal);
        Answer(
            api,
            EndPoints.Army,
            new ArmyDataModel { id = 2, models = [Piece(911, "Round hill"), Piece(912, "Ridge")] }
        );
        rooms.Host.Step(3);
        // A narrow tile cuts a long name; its tip names the piece in full before saying what a press does.
        var tip = rooms.Host.Find("SceneryTile (0)")!.GetComponent<Framework.Presentation.Kit.HoverTip>()!.Text;
        Assert.StartsWith("Round hill\n", tip, StringComparison.Ordinal);
        rooms.Host.Click("SceneryTile (0)");
        // Size first, ground last: a message that names ground 3 therefore already carries the
        // changed width and height.
        rooms.Host.Click("GroundWidthMore");
        rooms.Host.Click("GroundWidthMore");
        rooms.Host.Click("GroundHeightLess");
        rooms.Host.Click("NextGround");
        rooms.Host.Step(3);
        TableScreen.Shoot(rooms.Host, "map-panel");

        await rooms.Until(() => scene.Tc.Scenics.Elements.Count == 1, "Ann's table never showed the hill.");
        await rooms.Until(
            () => ben.Received.Any(m => m.Type == MessageTypeNames.AddElementsList),
            "Ben never heard of the hill."
        );
        // The elements travel as bytes, so they are decoded here as a receiving client would, and
        // the hill is checked by model id 911, the first tile.
        var theirs = BinaryDataConverterGeneratedParsers
            .CreateRegistry()
            .GetObject<ElementsListBinaryData>(
                ben.Received.Last(m => m.Type == MessageTypeNames.AddElementsList).GetBytes(0)
            )
            .elements;
        var hill = Assert.Single(theirs);
        Assert.Equal((911, (byte)ElementType.Scenic), (hill.modelId, hill.elementType));
        // The size presses may be announced with the old ground, so the wait looks for ground 3
        // and not just for any SetGround.
        await rooms.Until(
            () => ben.Received.Any(m => m.Type == MessageTypeNames.SetGround && m.GetInt(0) == 3),
            "Ben never heard of the new ground."
        );
        var ground = ben.Received.Last(m => m.Type == MessageTypeNames.SetGround);
        Assert.Equal((3, 74, 47), (ground.GetInt(0), ground.GetInt(1), ground.GetInt(2)));
        Assert.Equal("Desert", panel.Get<string>("_groundName"));
    }

    /// <summary>
    /// Answers the latest call to the endpoint, so the click that asks must come first; with no
    /// such call Last throws. T must fit the type the caller asked for, or the cast throws.
    /// </summary>
    private static void Answer<T>(FakeArmyApi api, string endPoint, T answer)
        where T : class => ((Action<T?>)api.Calls.Last(c => c.EndPoint == endPoint).Answer!)(answer);

    /// <summary>
    /// A piece of scenery as the catalogue describes it, with its pivot in the middle: 50 and 40
    /// are half of 100 and 80.
    /// </summary>
    private static ModelDataModel Piece(int id, string name) =>
        new()
        {
            id = id,
            name = name,
            ismap = (int)ModelType.Map,
            width = 100,
            length = 80,
            pivot_x = 50f,
            pivot_y = 40f,
            texture_width = 100,
            texture_height = 80,
            image_scale = 1,
        };
}
