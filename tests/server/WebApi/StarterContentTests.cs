using System.Text.Json.Nodes;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class StarterContentTests
{
    [Fact]
    public async Task Starter_content_grows_in_a_later_version_without_touching_users_records()
    {
        using var data = new TemporaryFolder();
        using var seed = new TemporaryFolder();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Seed")))
        {
            File.Copy(file, Path.Combine(seed.Path, Path.GetFileName(file)));
        }
        string before;
        int army;
        await using (var first = await Start(data, seed))
        {
            var ann = await first.SignUp("Ann");
            army = await ann.NewArmy("Ann's");
            await ann.SaveModel(army);
            (await ann.Post("Army.php", "favourite", new { id = 17 })).Ok();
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
        await using var second = await Start(data, seed);

        var basic = (await second.Post("Army.php", new { userId = 1, @event = "getArmies" })).Ok().Json!.AsArray();
        Assert.Equal([17, 20], basic.Select(a => a!["id"]!.GetValue<int>()));
        Assert.Equal(before, StoredState.OfUsers(second));
        var ann2 = await second.SignIn("Ann");
        // Users' records go on numbering where they were, above the starter content.
        Assert.Equal(army + 1, await ann2.NewArmy());
    }

    private static Task<ApiServer> Start(TemporaryFolder data, TemporaryFolder seed) =>
        ApiServer.StartIn(data, "--seed", seed.Path);
}
