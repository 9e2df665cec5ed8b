using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vornhalix.Rooms;
using Vornhalix.Server.Rooms;

namespace Vornhalix.Benchmarks;

/// <summary>A host on a free loopback port that serves one hub, stopped when disposed.</summary>
internal sealed class RoomsHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private RoomsHost(WebApplication app, Uri uri)
    {
        _app = app;
        Uri = uri;
    }

    /// <summary>The hub's address.</summary>
    public Uri Uri { get; }

    /// <summary>The game's own room service, with every user let in under the id they give.</summary>
    public static Task<RoomsHost> StartRoomServiceAsync() =>
        StartAsync(
            services =>
            {
                services.AddSingleton<IRoomAuthenticator, AnyUser>();
                services.AddRoomService();
            },
            app => app.MapRoomService()
        );

    /// <summary>A hub that does nothing but pass each message to the other members of its room.</summary>
    public static Task<RoomsHost> StartRelayAsync() =>
        StartAsync(
            services =>
                services
                    .AddSignalR(hub => hub.MaximumReceiveMessageSize = RoomWire.MAX_MESSAGE_BYTES)
                    .AddMessagePackProtocol(protocol => protocol.SerializerOptions = RoomWire.SerializerOptions),
            app =>
            {
                app.UseWebSockets();
                app.MapHub<RelayHub>(RoomWire.PATH, options => options.Transports = HttpTransportType.WebSockets);
            }
        );

    private static async Task<RoomsHost> StartAsync(Action<IServiceCollection> services, Action<WebApplication> map)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        builder.Logging.ClearProviders();
        services(builder.Services);
        var app = builder.Build();
        map(app);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
        return new RoomsHost(app, new Uri(new Uri(address.Addresses.First()), RoomWire.PATH));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>Lets in whoever names a user id; who may play is not what is measured.</summary>
    private sealed class AnyUser : IRoomAuthenticator
    {
        public ValueTask<RoomUser?> AuthenticateAsync(
            IReadOnlyDictionary<string, string> arguments,
            CancellationToken cancellationToken
        )
        {
            var id = int.Parse(arguments["userId"], CultureInfo.InvariantCulture);
            return ValueTask.FromResult<RoomUser?>(new RoomUser(id, "player" + id, 1));
        }
    }
}

/// <summary>The yardstick's hub: a member joins a room by name, and what it sends goes to the room's others.</summary>
internal sealed class RelayHub : Hub
{
    private const string ROOM_KEY = "room";

    public async Task Join(string room)
    {
        Context.Items[ROOM_KEY] = room;
        await Groups.AddToGroupAsync(Context.ConnectionId, room);
    }

    public Task Send(string type, RoomEntry[] entries) =>
        Clients.OthersInGroup((string)Context.Items[ROOM_KEY]!).SendAsync(RoomWire.MESSAGE, type, entries);
}
