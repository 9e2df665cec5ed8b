/*
 * Checks that every saved version of a model keeps its own picture, and that the version is read
 * correctly from the query string. The first test goes through the running server; the second
 * calls AssetFiles.VersionOf directly with odd queries that are easier to list than to request.
 */
using System.Net;
using Vornhalix.Server.Assets;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class ModelPictureTests
{
    [Fact]
    public async Task Each_version_of_a_model_keeps_its_picture_after_later_saves_and_a_delete()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var army = await ann.NewArmy();
        // The shades differ so that the two files differ; with equal bytes the test could not tell
        // which version was served.
        var first = TestPictures.Png(3, 3, shade: 10);
        var second = TestPictures.Png(3, 3, shade: 200);
        var id = (await ann.SaveModel(army, png: first))["id"]!.GetValue<int>();
        await ann.SaveModel(army, id: id, png: second);

        Assert.Equal(first, await Get($"assets/models/{id}.png?v=1"));
        // The second question mark is no separator in a URL but part of the query, and version 2
        // must still be found. Without a version, as in the next request, the newest picture is
        // served.
        Assert.Equal(second, await Get($"assets/models/{id}.png?v=2?t=4711"));
        Assert.Equal(second, await Get($"assets/models/{id}.png?t=99"));

        (await ann.Post("Model.php", "delete", new { id })).Ok();
        Assert.Equal(first, await Get($"assets/models/{id}.png?v=1?t=5"));
        using var missing = await server.Http.GetAsync($"assets/models/{id}.png?v=3");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);

        async Task<byte[]> Get(string path)
        {
            using var response = await server.Http.GetAsync(path);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
            return await response.Content.ReadAsByteArrayAsync();
        }
    }

    /// <summary>
    /// The key must be exactly "v", so "?xv=4" gives null. 99999999999 is larger than an int can
    /// hold (2,147,483,647) and gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("?v=3", 3)]
    [InlineData("?v=3?t=0.123", 3)]
    [InlineData("?t=5&v=12", 12)]
    [InlineData("?t=5", null)]
    [InlineData("?v=", null)]
    [InlineData("?xv=4", null)]
    [InlineData("?v=99999999999", null)]
    [InlineData("", null)]
    public void The_version_is_read_from_the_query_the_loader_builds(string query, int? version)
    {
        Assert.Equal(version, AssetFiles.VersionOf(query));
    }
}
