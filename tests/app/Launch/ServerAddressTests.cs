using Vornhalix.App.Launch;

namespace Vornhalix.App.Tests.Launch;

public sealed class ServerAddressTests
{
    [Theory]
    [InlineData("http://192.168.1.20:5170", "http://192.168.1.20:5170/")]
    [InlineData(" https://play.example.org/vx ", "https://play.example.org/vx/")]
    [InlineData("http://127.0.0.1:5170/", "http://127.0.0.1:5170/")]
    public void An_http_address_ends_in_a_slash_so_that_paths_append(string typed, string expected) =>
        Assert.Equal(new Uri(expected), ServerAddress.TryParse(typed));

    [Theory]
    [InlineData("")]
    [InlineData("192.168.1.20:5170")]
    [InlineData("ftp://example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://user:secret@example.org/")]
    [InlineData("http://example.org/?x=1")]
    [InlineData("/relative/path")]
    public void Anything_but_a_plain_http_address_is_refused(string typed) =>
        Assert.Null(ServerAddress.TryParse(typed));

    [Fact]
    public void The_server_option_is_read_and_a_wrong_one_refused()
    {
        var start = Assert.IsType<LaunchRequest.Start>(
            LaunchOptionsParser.Parse(["--server", "http://10.0.0.5:5170"], "/tmp/vx")
        );
        Assert.Equal(new Uri("http://10.0.0.5:5170/"), start.Options.Server);

        var refuse = Assert.IsType<LaunchRequest.Refuse>(
            LaunchOptionsParser.Parse(["--server", "nonsense"], "/tmp/vx")
        );
        Assert.Contains("--server", refuse.Message);
    }
}
