/*
 * Plays the adding of a unit end to end: Ann has a full table scene, Ben only a listening client,
 * and both sit in one loopback room. The army comes from FakeArmyApi when the test answers, while
 * the unit itself travels through the room. The test compares the elements on Ann's table with the
 * list Ben received, then adds a second unit with the window pinned. The steps depend on each
 * other, since later counts build on the elements already placed.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.AddUnits;
using Vornhalix.Game.Table.Windows;
using Vornhalix.Game.Tests.Online;
using Vornhalix.Game.Tests.Table.Chat;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table.AddUnits;

public sealed class AddUnitsScenarioTests
{
    [Fact]
    public async Task A_unit_added_from_the_window_stands_on_the_table_of_its_player_and_of_the_other()
    {
        await using var rooms = await LoopbackRooms.Start();
        var logged = new List<string>();
        Engine.Log.Subscribe(e => logged.Add(e.Message));
        EnglishTexts.Use();
        var ann = await rooms.Account("Ann");
        var ben = await rooms.Account("Ben");
        Assert.True(await ann.Authenticate());
        Assert.True(await ben.Authenticate());
        // Ann opens the room with a null id, so Ben has to look up its id by name before he can
        // join.
        Assert.True(await ann.Join(null, "Ford", ""));
        var ford = Assert.Single(await ben.ListRooms(), r => r.Data[RoomDataTypes.Name] == "Ford").Id;
        Assert.True(await ben.Join(ford, "Ford", ""));
        // Ben listens before any unit is added, so the AddElementsList message lands in his
        // Received list.
        ben.Listen();

        using var scene = new TableScene(ann.User, ann.Service, rooms.Host);
        rooms.Host.Resize(TableScene.WIDTH_PIXELS, TableScene.HEIGHT_PIXELS);
        // The symbol has to be in the game data by the time the window offers it: _toggleSymbol1
        // later sends this id, 112.
        Locator.Get<IDataService>().GameData = new GameDataModel
        {
            unit_symbols =
            [
                new ModelDataModel
                {
                    id = 112,
                    name = "Champion",
                    ismap = 3,
                    width = 20,
                    length = 20,
                    base_shape = 1,
                },
            ],
        };
        var api = new FakeArmyApi();
        // The fake takes the remote caller's place before the scene opens, so the army request is
        // held until the test answers it.
        Locator.Register<IRemoteCaller>(api);
        Locator.Register<IPopupsStackService>(new PopupsStackService());
        Locator.Register(new ChatService());
        TableWindowsPart.Register();
        scene.Open();
        await rooms.Until(() => !scene.IsSpectator, "Ann never became the table's player.");

        rooms.Host.Click("Units");
        // The frames let the window open and send its request; Answer replies to the latest call
        // and would fail if there were none.
        rooms.Host.Step(3);
        api.Answer(
            new ArmyDataModel
            {
                id = ann.User.defaultArmyId,
                name = "Harrow Levy",
                models =
                [
                    Soldier(601, "Guard"),
                    Soldier(602, "Spearman"),
                    Soldier(603, "Bowman"),
                    Soldier(604, "Lancer"),
                ],
            }
        );
        rooms.Host.Step(3);
        TableScreen.Shoot(rooms.Host, "add-units-listed");
        // Tile (1) is the second model, Spearman, as the symbol's name \"Champion Spearman\"
        // confirms further down.
        rooms.Host.Click("Tile (1)");
        var window = rooms.Host.Find("AddUnits")!.GetComponentInChildren<AddUnitsWindow>(includeInactive: true)!;
        // Five columns by four rows make 20 models; with one container and one symbol the table
        // must hold 22 elements.
        window.SetColumns(5);
        window.SetRows(4);
        rooms.Host.Click("_toggleSymbol1");
        rooms.Host.Step(3);
        TableScreen.Shoot(rooms.Host, "add-units");
        Assert.True(window.Get<bool>("_symbol1Enabled"));
        rooms.Host.Click("Add");

        await rooms.Until(
            () => scene.Content.AllElementsOnTable.Count == 22,
            "Ann's table never showed the unit: "
                + string.Join(
                    " / ",
                    logged.Where(l =>
                        l.Contains("Refus", StringComparison.Ordinal)
                        || l.Contains("AddModel", StringComparison.Ordinal)
                    )
                )
        );
        // Ben's copy arrives separately from Ann's, so a full table on her side does not yet mean
        // that he has the message.
        await rooms.Until(
            () => ben.Received.Any(m => m.Type == MessageTypeNames.AddElementsList),
            "Ben never heard of the unit."
        );
        var theirs = BinaryDataConverterGeneratedParsers
            .CreateRegistry()
            .GetObject<ElementsListBinaryData>(
                ben.Received.Last(m => m.Type == MessageTypeNames.AddElementsList).GetBytes(0)
            )
            .elements;
        // Both sides must use the same unique ids; they are sorted because only the set matters,
        // not the order of arrival.
        Assert.Equal(scene.Content.AllElementsOnTable.Keys.Order(), theirs.Select(e => e.uniqueId).Order());
        Assert.Equal(1, theirs.Count(e => e.elementType == (byte)ElementType.Container));
        Assert.Contains(theirs, e => e.modelId == 112 && e.name == "Champion Spearman");

        // Unpinned, the window went away with its work done; pinned, it stays for the next unit.
        Assert.Null(rooms.Host.Find("AddUnits"));
        // No tile is picked and no grid set this time, yet 22 more elements must come (44 in all),
        // so the choice, grid and symbol outlast the closed window.
        rooms.Host.Click("Units");
        rooms.Host.Step(3);
        rooms.Host.Click("Pin");
        rooms.Host.Click("Add");
        await rooms.Until(() => scene.Content.AllElementsOnTable.Count == 44, "The second unit never came.");
        Assert.NotNull(rooms.Host.Find("AddUnits"));
        rooms.Host.Click("NameTags");
        rooms.Host.Step(10);
        var tag = rooms.Host.Find("NameTag(Clone)") ?? rooms.Host.Find("NameTag");
        Assert.NotNull(tag);
        TableScreen.Shoot(rooms.Host, "add-units-added");
    }

    /// <summary>
    /// The picture figures match the base: 100 pixels at scale 4 give 25 mm, and a pivot of 12.5 is
    /// the middle of that.
    /// </summary>
    private static ModelDataModel Soldier(int id, string name) =>
        new()
        {
            id = id,
            name = name,
            width = 25,
            length = 25,
            pivot_x = 12.5f,
            pivot_y = 12.5f,
            texture_width = 100,
            texture_height = 100,
            image_scale = 4,
            base_shape = 1,
        };
}
