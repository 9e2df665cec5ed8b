/*
 * Runs the server as a process of its own, saves one of each kind of record, kills the process and
 * starts a second one on the same folder. Everything read afterwards can therefore come only from
 * what the first process left on disk. The folder is declared first and so is disposed last, after
 * both processes.
 */
using System.Net;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class DurabilityTests
{
    [Fact]
    public async Task What_the_server_acknowledged_survives_a_kill_and_a_restart()
    {
        using var folder = new TemporaryFolder();
        // Declared outside the block because the ids and the account are needed after the first
        // process and its client are gone.
        Player ann;
        int army,
            model,
            match,
            map;
        var picture = TestPictures.Png(5, 7, shade: 33);
        using (var first = await ServerProcess.Start(folder.Path))
        {
            using var client = new ApiClient(first.Address);
            ann = await client.SignUp("Ann");
            army = await ann.NewArmy("Survivors");
            model = (await ann.SaveModel(army, name: "Phoenix", png: picture))["id"]!.GetValue<int>();
            match = (
                await ann.Post(
                    "Match.php",
                    "save",
                    new
                    {
                        id = 0,
                        name = "Long game",
                        ground_id = 2,
                        code = "H4sIcode",
                    }
                )
            ).Ok().Json!["id"]!.GetValue<int>();
            map = (
                await ann.Post(
                    "Map.php",
                    "save",
                    new
                    {
                        ground_id = 1,
                        name = "Ann",
                        code = "",
                        image = Convert.ToBase64String(picture),
                    }
                )
            ).Ok().Json!["id"]!.GetValue<int>();
            // The kill comes before the block ends, so disposing the process cannot give it an
            // orderly shutdown first.
            await first.Kill();
        }

        using var second = await ServerProcess.Start(folder.Path);
        using var again = new ApiClient(second.Address);
        // The token issued before the kill still proves the account.
        var restored = ann with
        {
            Server = again,
        };

        var opened = (await restored.Post("Army.php", "getModels", new { id = army })).Ok().Json!;
        Assert.Equal("Survivors", opened["name"]!.GetValue<string>());
        Assert.Equal("Phoenix", Assert.Single(opened["models"]!.AsArray())!["name"]!.GetValue<string>());
        var slot = (await restored.Post("Match.php", "loadFull", new { id = match })).Ok().Json!;
        Assert.Equal("H4sIcode", slot["code"]!.GetValue<string>());
        // Assert.Single also shows that the restart neither lost nor doubled the map.
        Assert.Equal(
            map,
            Assert.Single(
                (await restored.Post("Map.php", "getMaps", new { mapsOwnerUserId = ann.Id })).Ok().Json!.AsArray()
            )!["id"]!.GetValue<int>()
        );
        // Pictures are fetched by a plain GET and compared byte for byte, so a truncated file
        // would fail here even if the model's record survived.
        using var stored = await again.Http.GetAsync($"assets/models/{model}.png?v=1");
        Assert.Equal(HttpStatusCode.OK, stored.StatusCode);
        Assert.Equal(picture, await stored.Content.ReadAsByteArrayAsync());
        // The calls above used the old token; this one signs in anew and so shows that the
        // password survived too.
        await again.SignIn("Ann");
    }
}
