using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Game.Tests.Online;

/// <summary>The real server on a free loopback port, an engine stepped by the test, and players that sign in to it.</summary>
internal sealed class LoopbackRooms : IAsyncDisposable
{
    public static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    private readonly string _folder;
    private readonly List<string> _log = [];
    private readonly Action<LogEntry> _listener;
    private ServerHost? _server;

    private LoopbackRooms(string folder, ServerHost server, HeadlessHost host)
    {
        _folder = folder;
        _server = server;
        Host = host;
        Address = server.Addresses[0];
        _listener = entry =>
        {
            lock (_log)
            {
                _log.Add(entry.Message);
            }
        };
        Log.Subscribe(_listener);
    }

    public HeadlessHost Host { get; }

    public Uri Address { get; }

    public Uri RoomsUri => new(Address, RoomWire.PATH);

    public static async Task<LoopbackRooms> Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-rooms-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var server = await ServerHost.StartAsync([
            "--urls",
            "http://127.0.0.1:0",
            "--data",
            folder,
            "--content",
            Path.Combine(folder, "no-content"),
        ]);
        return new LoopbackRooms(folder, server, new HeadlessHost(64, 64));
    }

    /// <summary>A player whose own data service holds a guest record.</summary>
    public TestClient Guest(int id, string name) => new(this, new UserDataModel { id = id, username = name });

    /// <summary>A player with an account registered and signed in through the web API.</summary>
    public async Task<TestClient> Account(string name)
    {
        using var http = new HttpClient { BaseAddress = Address };
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("password")));
        using var registered = await http.PostAsJsonAsync(
            "api/Register.php",
            new
            {
                username = name,
                password = digest,
                email = name + "@example.org",
            }
        );
        registered.EnsureSuccessStatusCode();
        using var signedIn = await http.PostAsJsonAsync("api/LoadUser.php", new { u = name, p = digest });
        signedIn.EnsureSuccessStatusCode();
        var user = await signedIn.Content.ReadFromJsonAsync<UserDataModel>();
        return new TestClient(this, user!);
    }

    /// <summary>Steps the engine until the condition holds or the wait runs out.</summary>
    public async Task Until(Func<bool> condition, string what)
    {
        Assert.True(await Host.Until(condition, WAIT), what);
    }

    public bool Logged(string part)
    {
        lock (_log)
        {
            return _log.Exists(line => line.Contains(part, StringComparison.Ordinal));
        }
    }

    /// <summary>Stops the server, which ends every connection to it.</summary>
    public async Task StopServer()
    {
        if (_server is { } server)
        {
            _server = null;
            await server.DisposeAsync();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Log.Unsubscribe(_listener);
        await StopServer();
        Host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temporary folder is left to the system.
        }
    }
}
