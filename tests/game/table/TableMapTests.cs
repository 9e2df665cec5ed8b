/*
 * Checks how the table's map is saved and how scenery is fetched by category, both of which go
 * through a web API played here by a scripted caller. The tests call TableMapService, read the
 * request bodies from api.Calls and reply with api.Answer, so a request stays open until the test
 * answers it. Replies are chosen by the index of their call, so the order of requests matters. The
 * Table helper opens a scene whose user has joined as a player and gathers the prompts raised.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableMapTests
{
    private const int ME = 7;

    private static (TableScene Scene, ScriptedWebApi Api, List<string> Prompts) Table(
        params ElementBinaryData[] elements
    )
    {
        var scene = new TableScene();
        var api = new ScriptedWebApi();
        Locator.Register<IRemoteCaller>(api);
        var prompts = new List<string>();
        // The scene's constructor registers a fresh prompt service, so the listener can be
        // attached only once the scene exists.
        var delivery = Locator.Get<MessagePromptDeliveryService>().Model;
        delivery.OnChange += () => prompts.Add(delivery.Message?.Message ?? "");
        scene.Fake.Queue(CurrentData([.. elements], 48, 24));
        scene.Fake.Queue(Joined(ME, spectator: false));
        scene.Open();
        scene.Host.Step(2);
        return (scene, api, prompts);
    }

    [Fact]
    public void A_saved_map_holds_the_ground_in_inches_and_its_scenery_to_two_decimals_with_a_picture_of_it()
    {
        var scenery = Model(1, x: 10.125f, y: -3.335f, rotation: 90.005f, type: ElementType.Scenic);
        var (scene, api, prompts) = Table(scenery, Model(2, x: 40));
        using var _scene = scene;
        Locator.Get<IDataService>().GameData = new GameDataModel { game_configs = { max_personal_maps = "5" } };
        scene.Content.AddToSelectedModels(scene.Content.AllElementsOnTable[1]);
        scene.Content.UpdateSelectionState();

        Locator.Get<TableMapService>().Save();
        Assert.Equal("count", api.Calls[0].Body["event"]);
        // Four maps out of five allowed leave a slot free, so this answer sets off the save
        // request.
        api.Answer(0, new MapsCount { maps_count = 4 });
        // The picture is taken without the selection's tint.
        Assert.Empty(scene.Content.SelectedModels);

        var save = api.Calls[1].Body;
        Assert.Equal(("save", 0, "Maelis"), (save["event"], save["ground_id"], save["name"]));
        var map = JSONParser.FromJsonString<MatchDataModel>((string)save["code"]!)!;
        Assert.Equal((48, 24), (map.groundWidth, map.groundHeight));
        // Only the scenic piece is saved, not the plain model. Its id is the modelId 3 that Model
        // gives, not the uniqueId 1. The expected numbers agree with halves going to the even
        // digit: 10.125 to 10.12, -3.335 to -3.34 and 90.005 to 90.
        var piece = Assert.Single(map.elements);
        Assert.Equal((3, 10.12f, -3.34f, 90f, 1), (piece.id, piece.x, piece.y, piece.r, piece.t));
        var picture = Engine.Drawing.Texture.FromEncoded(Convert.FromBase64String((string)save["image"]!));
        Assert.Equal((800, 400), (picture.Width, picture.Height));
        Assert.False(scene.Tc.RenderCamera!.SceneObject.ActiveSelf);
        Assert.Empty(prompts);
    }

    /// <summary>
    /// A count equal to the limit already fills the slots, and a null answer gives the server error
    /// instead. A limit that is not a number blocks nothing, so that case expects the save request
    /// to follow.
    /// </summary>
    [Theory]
    [InlineData(5, "5", true)]
    [InlineData(null, "5", true)]
    [InlineData(2, "not a number", false)]
    public void A_save_stops_with_a_word_when_every_slot_is_full_or_the_count_fails(int? count, string limit, bool told)
    {
        var (scene, api, prompts) = Table();
        using var _scene = scene;
        Locator.Get<IDataService>().GameData = new GameDataModel { game_configs = { max_personal_maps = limit } };
        Locator.Get<TableMapService>().Save();
        api.Answer(0, count is { } c ? new MapsCount { maps_count = c } : null);

        if (told)
        {
            Assert.Single(api.Calls);
            Assert.Equal(
                count is null ? Words.unexpectedServerError.Localize() : Words.mapsSlotsFilled.Localize(),
                Assert.Single(prompts)
            );
        }
        else
        {
            Assert.Equal(2, api.Calls.Count);
        }
    }

    [Fact]
    public void A_category_is_asked_for_until_it_came_and_then_shown_from_the_cache()
    {
        var (scene, api, _) = Table();
        using var _scene = scene;
        var map = Locator.Get<TableMapService>();
        map.SetCategory(Category.Rocks);
        // No answer has come yet, so nothing is cached and the same category is requested again.
        map.SetCategory(Category.Rocks);
        Assert.Equal([6, 6], api.Calls.Select(c => (int)c.Body["id"]!));
        Assert.True(scene.Map.Loading);

        // The failed answer ends the loading state although the second request is still open.
        api.Answer(0, null);
        Assert.False(scene.Map.Loading);
        Assert.Empty(scene.Map.Models);
        api.Answer(1, new ArmyDataModel { models = [new ModelDataModel { id = 3501 }] });
        map.SetCategory(Category.Walls);
        map.SetCategory(Category.Rocks);

        // Two requests for rocks and one for walls: going back to rocks sent nothing and showed
        // the stored answer.
        Assert.Equal(3, api.Calls.Count);
        Assert.Equal((Category.Rocks, 3501), (scene.Map.Category, Assert.Single(scene.Map.Models).id));
        Assert.Throws<ArgumentOutOfRangeException>(() => TableMapService.GetArmyIdByCategory((Category)8));
    }
}
