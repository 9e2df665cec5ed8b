using System.Net.Http.Json;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Engine.Headless;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Game.Tests.Table;

/// <summary>The real server on loopback with the built content, and a headless engine the size of a desktop window.</summary>
internal sealed class TableServer : IAsyncDisposable
{
    public static readonly TimeSpan WAIT = TimeSpan.FromSeconds(30);

    private readonly string? _folder;
    private readonly ServerHost? _server;

    private TableServer(string? folder, ServerHost? server, Uri address)
    {
        _folder = folder;
        _server = server;
        Address = address;
        Host = new HeadlessHost(TableScene.WIDTH_PIXELS, TableScene.HEIGHT_PIXELS);
    }

    public Uri Address { get; }

    public HeadlessHost Host { get; }

    public static async Task<TableServer> Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-table-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var server = await ServerHost.StartAsync(["--urls", "http://127.0.0.1:0", "--data", folder]);
        return new TableServer(folder, server, server.Addresses[0]);
    }

    /// <summary>An engine of its own for a player of a server that runs elsewhere.</summary>
    public static Task<TableServer> Attach(Uri address) => Task.FromResult(new TableServer(null, null, address));

    /// <summary>A multiplayer client of its own for a guest.</summary>
    public MultiplayerServerService Client(UserDataModel user)
    {
        var data = new DataService { UserData = user };
        return new MultiplayerServerService(new Uri(Address, RoomWire.PATH), () => data);
    }

    /// <summary>The starter content's records as the server ships them.</summary>
    public async Task<Seed> LoadSeed()
    {
        using var http = new HttpClient { BaseAddress = Address };
        return (await http.GetFromJsonAsync<Seed>("assets/seed.json"))!;
    }

    public async Task Until(Func<bool> condition, string what) => Assert.True(await Host.Until(condition, WAIT), what);

    public async Task<bool> Answer(Action<Action<bool>> call)
    {
        bool? answer = null;
        call(ok => answer = ok);
        await Until(() => answer is not null, "No answer came.");
        return answer!.Value;
    }

    public async Task<string> CreateRoom(MultiplayerServerService client, UserDataModel user, string name)
    {
        Assert.True(await Answer(done => client.Authenticate(RoomServiceHelper.RoomserviceGameId, done)));
        Assert.True(
            await Answer(done =>
                client.JoinRoom(
                    null,
                    RoomDataTypes.RoomType,
                    RoomServiceHelper.GetRoomData(name, "", false, user),
                    RoomServiceHelper.GetJoinData(user),
                    done
                )
            )
        );
        RoomInfo[]? rooms = null;
        client.ListRooms(RoomDataTypes.RoomType, found => rooms = found, error => Assert.Fail(error));
        await Until(() => rooms is not null, "The rooms were never listed.");
        return rooms!.Single(r => r.Data[RoomDataTypes.Name] == name).Id;
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        if (_server is null || _folder is null)
        {
            return;
        }
        await _server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temporary folder is left to the system.
        }
    }

    /// <summary>The parts of the starter records that the table's tests read.</summary>
    public sealed class Seed
    {
        public ModelDataModel[] unit_symbols { get; set; } = [];

        public ArmyDataModel[] armies { get; set; } = [];

        public ModelDataModel Model(int id) => armies.SelectMany(a => a.models ?? []).First(m => m.id == id);
    }
}
