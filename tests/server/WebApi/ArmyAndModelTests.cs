/*
 * Exercises armies and models through the web API, where the event field of a post to Army.php or
 * Model.php chooses the action. Each test starts its own server and signs up the players it needs.
 * Posts through a Player carry that account's id and token, while posts through the server carry
 * only what the body names, which shows what can be read without signing in. The effect of a
 * change is checked in the answers to requests, not in the database.
 */
using System.Net;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class ArmyAndModelTests
{
    [Fact]
    public async Task The_Basic_list_and_the_catalogues_hold_the_starter_content()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");

        // The Basic list puts the game's id in place of the player's, with the player's token still beside it.
        var basic = (
            await server.Post(
                "Army.php",
                new
                {
                    userId = 1,
                    hashedPassword = ann.Token,
                    @event = "getArmies",
                }
            )
        ).Ok();
        // Sent with user id 0 and no token: opening a starter army needs no account. The next
        // request leaves out the user id as well.
        var walls = (
            await server.Post(
                "Army.php",
                new
                {
                    userId = 0,
                    @event = "getModels",
                    id = 1,
                }
            )
        ).Ok().Json!;
        var symbols = (await server.Post("Army.php", new { @event = "getModels", id = 19 })).Ok().Json!;

        // Also makes sure that the list is not empty, since the Assert.All below would pass on an
        // empty one.
        Assert.Contains(basic.Json!.AsArray(), a => a!["id"]!.GetValue<int>() == 17);
        Assert.All(basic.Json!.AsArray(), a => Assert.Equal(1, a!["user_id"]!.GetValue<int>()));
        Assert.Equal("Walls", walls["name"]!.GetValue<string>());
        // The test server runs without a content folder, and the army still has to answer with an
        // empty list rather than none at all.
        Assert.Equal("[]", walls["models"]!.ToJsonString());
        Assert.Equal("Symbols", symbols["name"]!.GetValue<string>());
    }

    [Fact]
    public async Task An_owner_creates_renames_stars_and_deletes_an_army()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");

        // The id is sent below both as text and as a number, and both forms have to work. The new
        // name is sent with spaces around it and is expected back trimmed.
        var army = await ann.NewArmy("First");
        (await ann.Post("Army.php", "changeName", new { id = $"{army}", name = "  Second  " })).Ok();
        (await ann.Post("Army.php", "favourite", new { id = army })).Ok();
        (await ann.Post("Army.php", "setDefault", new { id = army })).Ok();

        // Without the favourite field the list holds the caller's own armies only; Assert.Single
        // would fail if the starter armies were in it.
        var mine = (await ann.Post("Army.php", "getArmies")).Ok().Json!.AsArray();
        var favourites = (await ann.Post("Army.php", "getArmies", new { favourite = 1 })).Ok().Json!.AsArray();
        // The default army is read from the answer to a sign-in, so Ann signs in again to see the
        // change.
        var user = (await server.Post("LoadUser.php", new { u = "Ann", p = ApiClient.Digest("password") })).Ok().Json!;
        Assert.Equal("Second", Assert.Single(mine)!["name"]!.GetValue<string>());
        Assert.True(Assert.Single(favourites)!["favourite"]!.GetValue<bool>());
        Assert.Equal(army, user["defaultArmyId"]!.GetValue<int>());

        (await ann.Post("Army.php", "favourite", new { id = army })).Ok();
        // The favourite event is a switch: sent a second time for the same army, it takes the star
        // off again.
        Assert.Equal("[]", (await ann.Post("Army.php", "getArmies", new { favourite = 1 })).Ok().Text);
        (await ann.Post("Army.php", "delete", new { id = $"{army}" })).Ok();
        Assert.Equal("[]", (await ann.Post("Army.php", "getArmies")).Ok().Text);
    }

    [Fact]
    public async Task The_limits_of_the_game_data_hold_for_armies_and_models()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");

        // Twenty armies, and below sixty models in one army, are the most that fit. NewArmy and
        // SaveModel throw on any status but 200, so the loops also prove that the last allowed one
        // still succeeds.
        for (var i = 0; i < 20; i++)
        {
            await ann.NewArmy();
        }
        var army = (await ann.Post("Army.php", "getArmies")).Ok().Json!.AsArray()[0]!["id"]!.GetValue<int>();
        for (var i = 0; i < 60; i++)
        {
            await ann.SaveModel(army);
        }

        // The 21st army, and after it the 61st model, get 409.
        Assert.Equal(
            HttpStatusCode.Conflict,
            (await ann.Post("Army.php", "new", new { name = "One too many" })).Status
        );
        Assert.Equal(HttpStatusCode.Conflict, (await ann.Post("Model.php", "save", Player.ModelFields(army))).Status);
        // The army is already full, yet the answer is 400 and not 409, so the size of the picture
        // is judged before the number of models.
        var big = Player.ModelFields(army, png: TestPictures.Png(1025, 1));
        Assert.Equal(HttpStatusCode.BadRequest, (await ann.Post("Model.php", "save", big)).Status);
    }

    [Fact]
    public async Task Saving_raises_the_version_and_keeps_the_army_order()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var army = await ann.NewArmy();

        var first = await ann.SaveModel(army, name: "Spearman", png: TestPictures.Png(4, 2));
        var second = await ann.SaveModel(army, name: "Archer");
        var firstId = first["id"]!.GetValue<int>();
        // An id without cloneInArmyId saves over the model, which keeps its id and goes from
        // version 1 to 2.
        var resaved = await ann.SaveModel(army, id: firstId, name: "Pikeman");
        (
            await ann.Post(
                "Model.php",
                "positionOrder",
                new { positions = new[] { second["id"]!.GetValue<int>(), firstId } }
            )
        ).Ok();

        Assert.Equal(1, first["version"]!.GetValue<int>());
        // The posted fields claim a texture width of 1, so the 4 can only come from the picture
        // itself.
        Assert.Equal(4, first["texture_width"]!.GetValue<int>());
        Assert.Equal(2, resaved["version"]!.GetValue<int>());
        Assert.Equal("Ann", resaved["username"]!.GetValue<string>());
        var opened = (await ann.Post("Army.php", "getModels", new { id = army })).Ok().Json!["models"]!.AsArray();
        // The positions sent above name the second model first, the reverse of the order in which
        // the two were made. "Pikeman" in place of "Spearman" shows that the resave took effect.
        Assert.Equal(["Archer", "Pikeman"], opened.Select(m => m!["name"]!.GetValue<string>()));
        var latest = (await server.Post("Model.php", new { @event = "getLatestModels" })).Ok().Json!.AsArray();
        // Three saves but two models, because a resave adds no entry.
        Assert.Equal(2, latest.Count);
    }

    [Fact]
    public async Task A_clone_lands_in_the_callers_army_and_leaves_its_source_alone()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var bob = await server.SignUp("Bob");
        var source = await ann.SaveModel(await ann.NewArmy(), name: "Ogre");
        var bobsArmy = await bob.NewArmy();

        // The army id is 0 because a clone names its target in cloneInArmyId. The source is Ann's,
        // so copying a model does not require owning it.
        var clone = await bob.SaveModel(0, id: source["id"]!.GetValue<int>(), cloneInArmyId: bobsArmy, name: "My ogre");

        Assert.NotEqual(source["id"]!.GetValue<int>(), clone["id"]!.GetValue<int>());
        Assert.Equal(bob.Id, clone["user_id"]!.GetValue<int>());
        Assert.Equal(bobsArmy, clone["army_id"]!.GetValue<int>());
        var stored = (
            await server.Post(
                "Model.php",
                new { @event = "getListOfModelsBasedOnIDs", ids = new[] { source["id"]!.GetValue<int>() } }
            )
        )
            .Ok()
            .Json!.AsArray();
        Assert.Equal("Ogre", Assert.Single(stored)!["name"]!.GetValue<string>());
        // Still version 1, so the clone was not also saved over its source.
        Assert.Equal(1, stored[0]!["version"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_list_by_ids_keeps_the_order_asked_for_and_omits_unknown_ids()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var army = await ann.NewArmy();
        var a = (await ann.SaveModel(army, name: "A"))["id"]!.GetValue<int>();
        var b = (await ann.SaveModel(army, name: "B"))["id"]!.GetValue<int>();

        // Ids 27 and 424242 match no model and are skipped, and the repeated b counts once, at its
        // first place, which leaves B and then A.
        var found = (
            await server.Post(
                "Model.php",
                new { @event = "getListOfModelsBasedOnIDs", ids = new[] { b, 27, 424242, a, b } }
            )
        )
            .Ok()
            .Json!.AsArray();
        // With nothing but unknown ids the answer is an empty list, not a refusal.
        var none = await server.Post("Model.php", new { @event = "getListOfModelsBasedOnIDs", ids = new[] { 28 } });

        Assert.Equal(["B", "A"], found.Select(m => m!["name"]!.GetValue<string>()));
        Assert.Equal("[]", none.Ok().Text);
    }

    /// <summary>
    /// The prefix "u:" looks for an owner and "a:" for an army id; other text is matched against
    /// words, and case is ignored. Percent sign and underscore are wildcards in SQL's LIKE, so
    /// those rows find nothing only if the characters are taken literally. The row with the quote
    /// has to be treated as plain text in the same way. An id that is not a number, as in "a:x",
    /// gives an empty list and no error.
    /// </summary>
    [Theory]
    [InlineData("u:ann", new[] { "Ann one", "Ann two" })]
    [InlineData("two", new[] { "Ann two" })]
    [InlineData("BOB", new[] { "Bob's" })]
    [InlineData("100%", new string[0])]
    [InlineData("_", new string[0])]
    [InlineData("%", new string[0])]
    [InlineData("' OR 1=1 --", new string[0])]
    [InlineData("u:nobody", new string[0])]
    [InlineData("a:x", new string[0])]
    public async Task A_search_finds_by_owner_id_or_words(string search, string[] expected)
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var bob = await server.SignUp("Bob");
        await ann.NewArmy("Ann one");
        await ann.NewArmy("Ann two");
        await bob.NewArmy("Bob's");

        var found = (
            await server.Post(
                "Army.php",
                new
                {
                    @event = "getArmies",
                    search,
                    page = 0,
                }
            )
        ).Ok().Json!.AsArray();

        // Both sides are sorted, so the order of the results is left out of this check.
        Assert.Equal(expected.Order(), found.Select(a => a!["name"]!.GetValue<string>()).Order());
    }

    [Fact]
    public async Task A_search_by_army_id_and_its_pages()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var bob = await server.SignUp("Bob");
        var ids = new List<int>();
        // One account can hold only 20 armies, so the last three go to Bob. The 23 matches are
        // enough to spill onto a second page.
        for (var i = 0; i < 20 + 3; i++)
        {
            ids.Add(await (i < 20 ? ann : bob).NewArmy($"Legion {i}"));
        }

        // The ids were added in the order of creation, so ids[5] belongs to "Legion 5".
        var byId = (
            await server.Post(
                "Army.php",
                new
                {
                    @event = "getArmies",
                    search = $"a:{ids[5]}",
                    page = 0,
                }
            )
        ).Ok().Json!;
        var first = (
            await server.Post(
                "Army.php",
                new
                {
                    @event = "getArmies",
                    search = "legion",
                    page = 0,
                }
            )
        ).Ok().Json!;
        var second = (
            await server.Post(
                "Army.php",
                new
                {
                    @event = "getArmies",
                    search = "legion",
                    page = 1,
                }
            )
        ).Ok().Json!;
        var third = (
            await server.Post(
                "Army.php",
                new
                {
                    @event = "getArmies",
                    search = "legion",
                    page = 2,
                }
            )
        ).Ok();

        Assert.Equal("Legion 5", Assert.Single(byId.AsArray())!["name"]!.GetValue<string>());
        // Pages count from 0 and hold 20 armies: page 0 is full, page 1 has the remaining 3, and
        // page 2, past the end, is an empty list rather than an error.
        Assert.Equal(20, first.AsArray().Count);
        Assert.Equal(3, second.AsArray().Count);
        Assert.Equal("[]", third.Text);
    }
}
