/*
 * Checks which folder holds a player's data: the data folder itself for the local server, and a
 * folder of its own under SERVERS_FOLDER for another server, named after its address.
 */
using Vornhalix.App.Online;

namespace Vornhalix.App.Tests.Online;

public sealed class PlayerProfileTests
{
    private const string DATA = "/home/player/.config/Vornhalix";

    [Fact]
    public void The_local_server_keeps_the_data_folder_and_every_other_server_gets_its_own()
    {
        Assert.Equal(DATA, PlayerProfile.Folder(DATA, ServerChoice.LOCAL));

        // Against a, the others change one part each: host, scheme or path. All three must
        // therefore reach the folder name.
        var a = PlayerProfile.Folder(DATA, new Uri("http://10.0.0.5:5170/"));
        var b = PlayerProfile.Folder(DATA, new Uri("http://10.0.0.6:5170/"));
        var c = PlayerProfile.Folder(DATA, new Uri("https://10.0.0.5:5170/"));
        var d = PlayerProfile.Folder(DATA, new Uri("http://10.0.0.5:5170/other/"));
        Assert.Equal(4, new[] { a, b, c, d }.Distinct().Count());
        Assert.All(
            [a, b, c, d],
            f => Assert.Equal(Path.Combine(DATA, PlayerProfile.SERVERS_FOLDER), Path.GetDirectoryName(f))
        );
    }

    /// <summary>
    /// Brackets and colons become underscores, so [::1] gives ___1_. The host is in lower case, and
    /// port 80 is written out though the address leaves it implicit.
    /// </summary>
    [Theory]
    [InlineData("http://[::1]:5170/", "http-___1_-5170")]
    [InlineData("http://Example.ORG/", "http-example.org-80")]
    public void A_name_is_safe_in_any_path(string server, string name) =>
        Assert.Equal(name, PlayerProfile.Name(new Uri(server)));
}
