/*
 * Drives MapsService, the model behind the map browser, against a scripted web API and a fake
 * room. A test asks for a list, finds the call by endpoint and event, answers it by its index and
 * then reads maps.Model. Because answers come only when a test gives them, it can answer late, out
 * of order or with null, which counts as a refusal. The last tests put a selected map on the table
 * and check what is sent to the room.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.MapBrowser;
using Vornhalix.Game.Table.Matches;
using Vornhalix.Game.Tests.Table.Matches;
using static Vornhalix.Game.Tests.Table.Matches.MatchTable;

namespace Vornhalix.Game.Tests.Table.MapBrowser;

public sealed class MapBrowserTests
{
    /// <summary>
    /// An empty code makes a bare ground, of which only ground_id matters on the table; a code with
    /// elements makes a map with scenery. The username follows from whether the owner is ME.
    /// </summary>
    private static RawDBMatchDataModel Map(int id, int owner, string code = "", string name = "Ford") =>
        new()
        {
            id = id,
            user_id = owner,
            name = name,
            ground_id = 5,
            code = code,
            username = owner == ME ? "Maelis" : "Terrain",
        };

    /// <summary>
    /// The service goes into the Locator so that a view model created later works on the same
    /// instance the test holds. The caller owns the table and must dispose of it.
    /// </summary>
    private static (MatchTable Table, MapsService Maps) Browser(bool spectator = false)
    {
        var t = new MatchTable(spectator);
        var maps = new MapsService();
        Locator.Register(maps);
        return (t, maps);
    }

    /// <summary>
    /// The call number is an index into Api.Calls, the same number that t.Call returns and Answer
    /// takes.
    /// </summary>
    private static Dictionary<string, object?> Body(MatchTable t, int call) => t.Api.Calls[call].Body;

    [Fact]
    public async Task The_basic_maps_come_first_and_a_picture_that_cannot_be_had_ends_the_loading()
    {
        var (t, maps) = Browser();
        using var _ = t;
        maps.LoadMaps();
        var basic = t.Call(EndPoints.Map, MapsService.GET_MAPS_EVENT);
        Assert.Equal(EndPoints.BASIC_CONTENT_USER_ID, Body(t, basic)[MapsService.OWNER_FIELD]);
        t.Api.Answer(basic, new[] { Map(1, 1), Map(2, 1) });

        // The first map of an answered list is loaded by itself, and Loading stays true because
        // its picture is still awaited.
        Assert.Equal(1, maps.Model.LoadedMap!.id);
        Assert.True(maps.Model.Loading);
        // The picture attempt ends in its own time, so frames are run until Loading drops, for at
        // most 20 seconds. Failure must clear Loading too, or the browser would wait forever.
        Assert.True(await t.Scene.Host.Until(() => !maps.Model.Loading, TimeSpan.FromSeconds(20)));
        Assert.True(maps.Model.PreviewFailed);
        Assert.Null(maps.Model.Texture);
    }

    [Fact]
    public void The_browser_opens_again_on_the_list_it_showed_last()
    {
        var (t, maps) = Browser();
        using var _ = t;
        maps.SetCategory(MapsModel.Category.Mine);
        t.Api.Answer(t.Call(EndPoints.Map, MapsService.GET_MAPS_EVENT), new[] { Map(7, ME) });
        // The count before the popup opens is also the index of the next call, which is how the
        // owner of the new request is read below.
        var calls = t.Api.Calls.Count;

        var popup = new Engine.SceneObject("Maps").AddComponent<MapsVM>();
        t.Scene.Host.Step(2);

        Assert.Equal(MapsModel.Category.Mine, maps.Model.Shown);
        // Opening lists again, and it is the player's own list that it asks for.
        Assert.Equal(calls + 1, t.Api.Calls.Count);
        Assert.Equal(ME, Body(t, calls)[MapsService.OWNER_FIELD]);
        popup.SceneObject.DestroyNow();
    }

    [Fact]
    public void A_late_list_never_replaces_the_list_chosen_after_it()
    {
        var (t, maps) = Browser();
        using var _ = t;
        maps.LoadMaps();
        var basic = t.Call(EndPoints.Map, MapsService.GET_MAPS_EVENT);
        maps.SetCategory(MapsModel.Category.Mine);
        var mine = t.Call(EndPoints.Map, MapsService.GET_MAPS_EVENT);
        Assert.Equal(ME, Body(t, mine)[MapsService.OWNER_FIELD]);

        // The newer request is answered first, with no maps, and the older one after it. If the
        // late answer were taken, map 1 would appear under the player's own list.
        t.Api.Answer(mine, Array.Empty<RawDBMatchDataModel>());
        t.Api.Answer(basic, new[] { Map(1, 1) });

        Assert.Empty(maps.Model.Maps!);
        Assert.Null(maps.Model.LoadedMap);
        Assert.False(maps.Model.Loading);
    }

    [Fact]
    public void A_search_starts_on_its_first_page_and_an_owner_s_maps_while_searching_only_change_the_filter()
    {
        var (t, maps) = Browser();
        using var _ = t;
        // Page 3 is set first so that the filter has something to reset: the request must carry
        // page 0.
        maps.SetSearchPage(3);
        maps.SetSearchFilter("ford");
        var search = t.Call(EndPoints.Map, MapsService.GET_MAPS_EVENT);
        Assert.Equal(("ford", 0), ((string)Body(t, search)["search"]!, (int)Body(t, search)["page"]!));
        Assert.Equal(MapsModel.Category.Search, maps.Model.Shown);

        var asked = t.Calls(EndPoints.Map);
        // While the search list is shown, an owner's name only becomes the filter text "u:Ann";
        // the number of map calls stays the same until the player searches.
        maps.ListAllUserMaps("Ann");
        Assert.Equal(("u:Ann", asked), (maps.Model.SearchFilter, t.Calls(EndPoints.Map)));
    }

    [Fact]
    public void A_refused_rename_or_delete_is_taken_back_and_said_and_an_empty_or_same_name_sends_nothing()
    {
        var (t, maps) = Browser();
        using var _ = t;
        maps.SetCategory(MapsModel.Category.Mine);
        t.Api.Answer(t.Call(EndPoints.Map, MapsService.GET_MAPS_EVENT), new[] { Map(8, ME), Map(9, ME, name: "Hill") });
        Assert.True(maps.Model.IsLoadedMapPersonal);
        var asked = t.Calls(EndPoints.Map);

        // Names are trimmed before they are compared: the first becomes empty and the second
        // equals the current "Ford", so neither makes a call.
        maps.SaveLoadedMapName("  ");
        maps.SaveLoadedMapName(" Ford ");
        Assert.Equal(asked, t.Calls(EndPoints.Map));

        maps.SaveLoadedMapName(" <b>Crossing</b> ");
        // The new name shows at once, before the API has answered, with its angle brackets kept as
        // typed. The null answer below then brings "Ford" back.
        Assert.Equal("<b>Crossing</b>", maps.Model.LoadedMap!.name);
        var rename = t.Call(EndPoints.Map, MapsService.CHANGE_NAME_EVENT);
        Assert.Equal(("8", "<b>Crossing</b>"), ((string)Body(t, rename)["id"]!, (string)Body(t, rename)["name"]!));
        t.Api.Answer(rename, null);
        Assert.Equal("Ford", maps.Model.LoadedMap!.name);

        maps.DeleteLoadedMap();
        // Deleting waits for the yes of a prompt, then drops map 8 without waiting for the API.
        // After the refusal the map returns to its old place, giving 8, 9 and not 9, 8.
        t.Prompts.Last().OnYes!();
        Assert.Equal([9], maps.Model.Maps!.Select(m => m.id));
        Assert.Null(maps.Model.LoadedMap);
        t.Api.Answer(t.Call(EndPoints.Map, MapsService.DELETE_EVENT), null);
        Assert.Equal([8, 9], maps.Model.Maps!.Select(m => m.id));
        // The delete question is recorded along with the two refusals, in the order the player saw
        // them.
        Assert.Equal(
            [
                Text(MapBrowserWords.NOT_RENAMED),
                EnglishTexts.English[Words.sureMapDelete.LocalizationKey],
                Text(MapBrowserWords.NOT_DELETED),
            ],
            t.Problems
        );
    }

    [Fact]
    public void A_bare_ground_changes_only_the_picture_and_a_map_s_scenery_is_added_once_the_catalogue_answered()
    {
        var (t, maps) = Browser();
        using var _ = t;
        var code =
            """{"groundId":6,"groundWidth":30,"groundHeight":20,"elements":[{"id":3001,"x":5,"y":6,"t":1,"r":45}]}""";
        maps.SelectMap(Map(1, 1));
        // True lets the browser close, so the player sees the map arrive.
        Assert.True(maps.LoadMapOnTable());
        var bare = Assert.Single(t.Scene.Fake.SentOf(MessageTypeNames.SetGround));
        // Ground 5 comes from the map's ground_id; the size of 48 by 24 is the table's, since a
        // bare ground brings none.
        Assert.Equal((5, 48, 24), (bare.GetInt(0), bare.GetInt(1), bare.GetInt(2)));

        maps.SelectMap(Map(2, 1, code));
        Assert.True(maps.LoadMapOnTable());
        // Still the single message from the bare ground: a map with scenery changes nothing until
        // the catalogue has described its models.
        Assert.Single(t.Scene.Fake.SentOf(MessageTypeNames.SetGround));
        t.Api.Answer(
            t.Call(EndPoints.Model, TableLoad.MODELS_EVENT),
            new[]
            {
                new ModelDataModel
                {
                    id = 3001,
                    name = "Stone wall",
                    width = 120,
                    length = 20,
                },
            }
        );

        Assert.Equal((6, 30, 20), (t.Scene.Map.GroundId, t.Scene.Map.Width, t.Scene.Map.Height));
        var wall = Assert.Single(t.SentElements());
        // Width and name come from the catalogue's answer and the rotation of 45 from "r" in the
        // map's code. The user id is 0, so the wall belongs to no player.
        Assert.Equal(
            (ElementType.Scenic, 120f, "Stone wall", 45f, 0),
            (wall.ElementType, wall.width, wall.name, wall.rotation, wall.userId)
        );
    }

    [Fact]
    public void A_spectator_loads_no_map()
    {
        var (t, maps) = Browser(spectator: true);
        using var _ = t;
        maps.SelectMap(Map(1, 1));
        // False keeps the browser open, and the spectator is told why while the room hears
        // nothing.
        Assert.False(maps.LoadMapOnTable());
        Assert.Equal([Text(MatchWords.LOAD_SPECTATOR)], t.Problems);
        Assert.Empty(t.Scene.Fake.Sent);
    }
}
