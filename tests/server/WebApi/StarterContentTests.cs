/*
 * Starts servers on temporary folders to check how starter content gets into the data and out
 * through the API. The first test runs two servers in turn on one data folder, with an army added
 * to the seed between them, and compares the users' records. The second builds a small content
 * folder by hand and reads it back through the catalogue requests and the assets path.
 */
using System.Text.Json.Nodes;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class StarterContentTests
{
    [Fact]
    public async Task Starter_content_grows_in_a_later_version_without_touching_users_records()
    {
        using var data = new TemporaryFolder();
        // A private copy of the seed, because the test rewrites armies.json later and must leave
        // the files in the build output alone.
        using var seed = new TemporaryFolder();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Seed")))
        {
            File.Copy(file, Path.Combine(seed.Path, Path.GetFileName(file)));
        }
        string before;
        int army;
        // The block disposes the first server before the second opens the same data folder. The
        // values needed later are declared outside it.
        await using (var first = await Start(data, seed))
        {
            var ann = await first.SignUp("Ann");
            army = await ann.NewArmy("Ann's");
            // Ann ends up with an army, a model and a favourite that points at starter army 17, so
            // the comparison also covers a user's link into the starter content.
            await ann.SaveModel(army);
            (await ann.Post("Army.php", "favourite", new { id = 17 })).Ok();
            // Must come after Ann's last request and while the first server still runs.
            before = StoredState.OfUsers(first);
        }

        var armies = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(seed.Path, "armies.json")))!.AsArray();
        armies.Add(
            new JsonObject
            {
                ["id"] = 20,
                ["user_id"] = 1,
                ["name"] = "Second starter army",
                ["models"] = new JsonArray(),
            }
        );
        await File.WriteAllTextAsync(Path.Combine(seed.Path, "armies.json"), armies.ToJsonString());
        // Declared after both folders, so it is disposed before they are, as using declarations
        // unwind in reverse order.
        await using var second = await Start(data, seed);

        var basic = (await second.Post("Army.php", new { userId = 1, @event = "getArmies" })).Ok().Json!.AsArray();
        // Army 17 comes from the copied seed and 20 from the entry added above; both belong to
        // user 1, whose armies are listed without a password.
        Assert.Equal([17, 20], basic.Select(a => a!["id"]!.GetValue<int>()));
        Assert.Equal(before, StoredState.OfUsers(second));
        var ann2 = await second.SignIn("Ann");
        // Users' records go on numbering where they were, above the starter content.
        Assert.Equal(army + 1, await ann2.NewArmy());
    }

    private static Task<ApiServer> Start(TemporaryFolder data, TemporaryFolder seed) =>
        ApiServer.StartIn(data, "--seed", seed.Path);

    [Fact]
    public async Task The_built_content_seeds_the_catalogues_and_serves_its_pictures_and_files()
    {
        using var content = new TemporaryFolder();
        // One picture serves for all four files, so the loop at the end can compare each download
        // with the same bytes.
        var picture = TestPictures.Png(6, 6, shade: 77);
        // The folders must exist first, since writing a file does not create its directory.
        Directory.CreateDirectory(Path.Combine(content.Path, "models"));
        Directory.CreateDirectory(Path.Combine(content.Path, "maps"));
        Directory.CreateDirectory(Path.Combine(content.Path, "AssetBundles"));
        // The file names are the ids used in seed.json below: 1701 is the Spearman, 27 the
        // measuring tape, 110 the standard and 7 the map. Change them together.
        foreach (var file in new[] { "models/1701.png", "models/27.png", "models/110.png", "maps/7.png" })
        {
            await File.WriteAllBytesAsync(Path.Combine(content.Path, file), picture);
        }
        await File.WriteAllTextAsync(Path.Combine(content.Path, "AssetBundles", "manifest.json"), "{\"bundles\":[]}");
        await File.WriteAllTextAsync(
            Path.Combine(content.Path, "seed.json"),
            """
            {
              "users": [{ "id": 1, "username": "Vornhalix" }, { "id": 3, "username": "Tools" }],
              "model_pieces": [{ "id": 4, "language_id": 5004, "category": "warriors", "filename": "shield" }],
              "unit_symbols": [{ "id": 110, "army_id": 0, "user_id": 3, "name": "Standard", "ismap": 3, "version": 1 }],
              "tools": [{ "id": 27, "army_id": 0, "user_id": 3, "name": "Measuring tape", "ismap": 3, "version": 1 }],
              "armies": [
                { "id": 17, "user_id": 1, "username": "Vornhalix", "name": "Marchland Levy", "models": [
                  { "id": 1701, "army_id": 17, "user_id": 1, "name": "Spearman", "width": 25, "length": 25, "version": 1 }
                ] }
              ],
              "grounds": [{ "id": 1, "name": "Grass" }],
              "maps": [{ "id": 7, "name": "Crossroads Farm", "user_id": 1, "ground_id": 1, "code": "" }]
            }
            """
        );
        using var data = new TemporaryFolder();
        await using var server = await ApiServer.StartIn(data, "--content", content.Path);

        var army = (await server.Post("Army.php", new { @event = "getModels", id = 17 })).Ok().Json!;
        var maps = (await server.Post("Map.php", new { @event = "getMaps", mapsOwnerUserId = 1 })).Ok().Json!.AsArray();
        var game = (await server.Post("LoadGameData.php", new { language = "en" })).Ok().Json!;

        // Assert.Single returns the only element and fails on none or several, so extra starter
        // models would be noticed too.
        Assert.Equal("Spearman", Assert.Single(army["models"]!.AsArray())!["name"]!.GetValue<string>());
        Assert.Equal("Crossroads Farm", Assert.Single(maps)!["name"]!.GetValue<string>());
        Assert.Equal("shield", game["model_pieces"]![0]!["filename"]!.GetValue<string>());
        Assert.Equal("Standard", game["unit_symbols"]![0]!["name"]!.GetValue<string>());
        // This value is not in the seed.json above, so it must be present without being supplied
        // there. It is read as a string, and a JSON number would make GetValue throw.
        Assert.Equal("20", game["game_configs"]!["max_personal_armies"]!.GetValue<string>());
        // A query starts at the first question mark, so in "models/27.png?v=1?t=3" the path is
        // still models/27.png and the second mark is part of the query.
        foreach (
            var path in new[] { "models/1701.png?v=1", "models/27.png?v=1?t=3", "models/110.png?v=1", "maps/7.png" }
        )
        {
            Assert.Equal(picture, await server.Http.GetByteArrayAsync("assets/" + path));
        }
        // The file must come back character for character, with the query ignored.
        Assert.Equal("{\"bundles\":[]}", await server.Http.GetStringAsync("assets/AssetBundles/manifest.json?t=5"));
    }
}
