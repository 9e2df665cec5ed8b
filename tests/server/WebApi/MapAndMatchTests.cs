/*
 * Takes maps and match slots through their whole life over HTTP: save, list, change, delete, and
 * the limit on how many one account may hold. Each test starts its own server, so counts and
 * limits begin at zero and the tests do not affect each other. Refused requests are followed by a
 * count or a listing where it matters that nothing was stored.
 */
using System.Net;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class MapAndMatchTests
{
    /// <summary>
    /// Sent as text and later compared character for character, so the server must hand it back
    /// unchanged, including the order of its keys and the number 10.12.
    /// </summary>
    private const string MAP_CODE =
        """{"v":1,"groundId":3,"groundWidth":48,"groundHeight":24,"elements":[{"id":5,"x":10.12,"y":2,"t":1}]}""";

    /// <summary>
    /// Builds a complete map that the server accepts. The picture must come out the same on every
    /// call to TestPictures.Png(8, 4), because the first test compares the served bytes with a
    /// second call.
    /// </summary>
    private static object MapFields(string name = "Ann") =>
        new
        {
            ground_id = 3,
            name,
            code = MAP_CODE,
            image = Convert.ToBase64String(TestPictures.Png(8, 4)),
        };

    [Fact]
    public async Task Maps_are_counted_listed_renamed_and_deleted_with_their_code_and_picture()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var bob = await server.SignUp("Bob");

        var saved = (await ann.Post("Map.php", "save", MapFields())).Ok().Json!;
        // Read as a number but sent back as text in the rename and the delete, so both events must
        // accept an id in quotes. The match tests send theirs as a number.
        var id = saved["id"]!.GetValue<int>();
        (await bob.Post("Map.php", "save", MapFields("Bob"))).Ok();
        (await ann.Post("Map.php", "changeName", new { id = $"{id}", name = "Ford" })).Ok();

        // Bob has saved a map as well, so 1 rather than 2 shows that the count covers only the
        // caller's own maps.
        Assert.Equal(1, (await ann.Post("Map.php", "count")).Ok().Json!["maps_count"]!.GetValue<int>());
        var mine = (await ann.Post("Map.php", "getMaps", new { mapsOwnerUserId = ann.Id })).Ok().Json!.AsArray();
        Assert.Equal("Ford", Assert.Single(mine)!["name"]!.GetValue<string>());
        Assert.Equal(MAP_CODE, mine[0]!["code"]!.GetValue<string>());
        Assert.Equal(3, mine[0]!["ground_id"]!.GetValue<int>());
        // Without an owner the list holds everyone's maps, newest first. Ann's map was renamed
        // after Bob saved his and still comes second, so a rename does not move a map up.
        var newest = (await server.Post("Map.php", new { @event = "getMaps" })).Ok().Json!.AsArray();
        Assert.Equal(["Bob", "Ford"], newest.Select(m => m!["name"]!.GetValue<string>()));
        // The "u:" prefix searches by user name and ignores case, since "u:bob" finds Bob. Page 0
        // is the first page.
        var found = (
            await server.Post(
                "Map.php",
                new
                {
                    @event = "getMaps",
                    search = "u:bob",
                    page = 0,
                }
            )
        ).Ok().Json!.AsArray();
        Assert.Equal("Bob", Assert.Single(found)!["username"]!.GetValue<string>());
        // An owner without maps gets an empty list, not a refusal.
        Assert.Equal("[]", (await server.Post("Map.php", new { @event = "getMaps", mapsOwnerUserId = 1 })).Ok().Text);
        using (var picture = await server.Http.GetAsync($"assets/maps/{id}.png?t=12"))
        {
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
            Assert.Equal(TestPictures.Png(8, 4), await picture.Content.ReadAsByteArrayAsync());
        }

        (await ann.Post("Map.php", "delete", new { id = $"{id}" })).Ok();
        Assert.Equal(0, (await ann.Post("Map.php", "count")).Ok().Json!["maps_count"]!.GetValue<int>());
        // Deleting the map must take its picture along, unlike model pictures, which stay
        // available after a delete.
        using var gone = await server.Http.GetAsync($"assets/maps/{id}.png");
        Assert.Equal(HttpStatusCode.NotFound, gone.StatusCode);
    }

    [Fact]
    public async Task A_map_must_carry_a_map_and_a_picture_and_keep_to_the_limit()
    {
        await using var server = await ApiServer.Start();
        // The two refused saves that follow each spoil one field and keep the rest valid: first
        // the code, which is sound JSON but has a number as its elements, then the picture.
        var ann = await server.SignUp("Ann");

        (
            await ann.Post(
                "Map.php",
                "save",
                new
                {
                    ground_id = 3,
                    name = "Ann",
                    code = "{\"elements\":5}",
                    image = Convert.ToBase64String(TestPictures.Png(8, 4)),
                }
            )
        ).Refused();
        (
            await ann.Post(
                "Map.php",
                "save",
                new
                {
                    ground_id = 3,
                    name = "Ann",
                    code = MAP_CODE,
                    image = "iVBORw0KGgo=",
                }
            )
        ).Refused();
        // Ten maps fill the limit. All ten must succeed, which also shows that the two refused
        // saves took no place.
        for (var i = 0; i < 10; i++)
        {
            (await ann.Post("Map.php", "save", MapFields())).Ok();
        }

        // The eleventh gets 409, and the count below stays at 10, so it was turned down rather
        // than replacing an older map.
        Assert.Equal(HttpStatusCode.Conflict, (await ann.Post("Map.php", "save", MapFields())).Status);
        Assert.Equal(10, (await ann.Post("Map.php", "count")).Ok().Json!["maps_count"]!.GetValue<int>());
    }

    [Fact]
    public async Task Match_slots_are_saved_over_loaded_listed_without_code_and_deleted()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");

        // An id of 0 asks for a new slot, and a blank name is accepted. The second save sends the
        // returned id and must overwrite that slot instead of adding one.
        var id = (
            await ann.Post(
                "Match.php",
                "save",
                new
                {
                    id = 0,
                    name = " ",
                    ground_id = 2,
                    code = "first",
                }
            )
        ).Ok().Json!["id"]!.GetValue<int>();
        (
            await ann.Post(
                "Match.php",
                "save",
                new
                {
                    id,
                    name = "Siege",
                    ground_id = 4,
                    code = "second",
                }
            )
        ).Ok();

        var slots = (await ann.Post("Match.php", "loadDates")).Ok().Json!.AsArray();
        // The single entry proves the overwrite. The indexer gives null both for a missing key and
        // for a JSON null, so either form of leaving out the code passes.
        Assert.Null(Assert.Single(slots)!["code"]);
        Assert.Equal("Siege", slots[0]!["name"]!.GetValue<string>());
        var full = (await ann.Post("Match.php", "loadFull", new { id })).Ok().Json!;
        Assert.Equal("second", full["code"]!.GetValue<string>());
        Assert.Equal(4, full["ground_id"]!.GetValue<int>());

        // The delete answers with the id it removed. Afterwards the list is empty, and loading the
        // slot is refused rather than answered with an empty result.
        Assert.Equal(id, (await ann.Post("Match.php", "delete", new { id })).Ok().Json!["id"]!.GetValue<int>());
        Assert.Equal("[]", (await ann.Post("Match.php", "loadDates")).Ok().Text);
        (await ann.Post("Match.php", "loadFull", new { id })).Refused();
    }

    [Fact]
    public async Task Match_slots_keep_to_the_limit_of_the_game_data()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        // Five new slots, numbered 0 to 4, fill the limit; each sends id 0 so that none overwrites
        // another.
        for (var i = 0; i < 5; i++)
        {
            (
                await ann.Post(
                    "Match.php",
                    "save",
                    new
                    {
                        id = 0,
                        name = $"Slot {i}",
                        ground_id = 1,
                        code = "x",
                    }
                )
            ).Ok();
        }

        var sixth = await ann.Post(
            "Match.php",
            "save",
            new
            {
                id = 0,
                name = "Slot 5",
                ground_id = 1,
                code = "x",
            }
        );

        // The sixth is a conflict, and the listing still holds five, so no existing slot was
        // dropped to make room.
        Assert.Equal(HttpStatusCode.Conflict, sixth.Status);
        Assert.Equal(5, (await ann.Post("Match.php", "loadDates")).Ok().Json!.AsArray().Count);
    }
}
