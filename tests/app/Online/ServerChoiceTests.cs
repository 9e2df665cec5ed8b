/*
 * Exercises the choice of a game server over real loopback sockets. Without a named server,
 * ChooseAsync starts an embedded one at the local address or joins the one already answering
 * there; if something else answers, it returns no choice and a problem text. A named server takes
 * precedence over the local address. Each test keeps its server data in a temporary folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vornhalix.App.Online;

namespace Vornhalix.App.Tests.Online;

public sealed class ServerChoiceTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("vx-choice-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    private static Uri FreeLocalAddress()
    {
        // Port 0 lets the system pick a free port. The probe closes on return, so the port is free
        // at that moment but not reserved.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
    }

    [Fact]
    public async Task The_first_window_starts_a_server_and_the_second_plays_on_it()
    {
        // A port found free may be taken by another test's server before ours binds it; then try another one.
        Uri local;
        ServerChoice? first;
        var attempts = 0;
        while (true)
        {
            local = FreeLocalAddress();
            (first, var problem) = await ServerChoice.ChooseAsync(null, _data, local);
            Assert.Null(problem);
            // A choice that is not embedded joined a server already on that port, so it is
            // disposed and another port tried. The fifth attempt leaves the loop whatever it got,
            // and the assertion below then decides.
            if (first!.IsEmbedded || ++attempts == 5)
                break;
            await first.DisposeAsync();
        }
        await using (first)
        {
            Assert.True(first!.IsEmbedded);
            Assert.True(Directory.Exists(Path.Combine(_data, ServerChoice.SERVER_DATA_FOLDER)));

            // The second choice has a different data folder, so it finds the first server by its
            // address and not through shared files.
            var (second, _) = await ServerChoice.ChooseAsync(null, Path.Combine(_data, "other"), local);
            Assert.NotNull(second);
            Assert.False(second!.IsEmbedded);
            Assert.Equal(local, second.Address);
        }
    }

    [Fact]
    public async Task Another_program_on_the_port_is_named_and_a_named_server_is_taken_as_given()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var local = new Uri($"http://127.0.0.1:{((IPEndPoint)stranger.LocalEndpoint).Port}/");
        var answering = Task.Run(async () =>
        {
            using var client = await stranger.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // The request is read to its blank line so that the answer meets a waiting client.
            using var reader = new StreamReader(stream, leaveOpen: true);
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            // This is a valid 200 answer with a foreign body, so a successful status alone must
            // not pass for a game server.
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello")
            );
        });

        var (choice, problem) = await ServerChoice.ChooseAsync(null, _data, local);
        await answering;
        Assert.Null(choice);
        Assert.Contains(local.Authority, problem);

        var elsewhere = new Uri("http://192.0.2.7:5170/");
        var (named, _) = await ServerChoice.ChooseAsync(elsewhere, _data, local);
        Assert.Equal(elsewhere, named!.Address);
        Assert.False(named.IsEmbedded);
    }
}
