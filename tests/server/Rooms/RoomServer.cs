/*
 * Hosts the room service in a real Kestrel server, so tests talk to it through actual sockets.
 * StartAsync builds and starts the app, then reads the bound address back to form the Uri that a
 * TestPlayer connects to. PlayerAsync signs players in against that address, and DisposeAsync
 * stops the app before disposing it.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vornhalix.Rooms;
using Vornhalix.Server.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>The room service on a loopback port of its own, for one test.</summary>
internal sealed class RoomServer : IAsyncDisposable
{
    public const string GAME_ID = "test-game";

    private readonly WebApplication _app;

    private RoomServer(WebApplication app, Uri uri)
    {
        _app = app;
        Uri = uri;
    }

    public Uri Uri { get; }

    public static async Task<RoomServer> StartAsync(Action<RoomServiceOptions>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so servers of several tests can run side by
        // side.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<IRoomAuthenticator, TestAuthenticator>();
        builder.Services.AddRoomService(options =>
        {
            options.GameId = GAME_ID;
            // Runs after GameId is set, so a test can override that too.
            configure?.Invoke(options);
        });
        var app = builder.Build();
        app.MapRoomService();
        await app.StartAsync();
        // The chosen port is known only once the app has started, so this must follow StartAsync.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
        return new RoomServer(app, new Uri(new Uri(address.Addresses.First()), RoomWire.PATH));
    }

    public Task<TestPlayer> PlayerAsync(int id, string name = "", int rank = 1) =>
        TestPlayer.AuthenticateAsync(this, id, name.Length == 0 ? "player" + id : name, rank);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
