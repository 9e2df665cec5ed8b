using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>Adds the room service to a host and maps it under its path.</summary>
public static class RoomServiceSetup
{
    /// <summary>Registers the rooms, their limits and the binary protocol; clients prove themselves against the accounts unless another <see cref="IRoomAuthenticator"/> was registered first.</summary>
    public static IServiceCollection AddRoomService(
        this IServiceCollection services,
        Action<RoomServiceOptions>? configure = null
    )
    {
        services.AddOptions<RoomServiceOptions>().Configure(o => configure?.Invoke(o));
        services.TryAddSingleton(TimeProvider.System);
        services.TryAddSingleton<IRoomAuthenticator, AccountRoomAuthenticator>();
        services.AddSingleton<RoomRegistry>();
        services.AddSingleton<RoomTickets>();
        services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = RoomWire.MAX_MESSAGE_BYTES;
            hub.EnableDetailedErrors = false;
            hub.SupportedProtocols = [new StrictHubProtocol().Name];
        });
        services.TryAddEnumerable(ServiceDescriptor.Singleton<IHubProtocol, StrictHubProtocol>());
        // The framework's own tracking of the hub's connections, which also hands each outbox its connection.
        services.AddSingleton<RoomConnections>();
        services.AddSingleton<HubLifetimeManager<RoomsHub>>(s => s.GetRequiredService<RoomConnections>());
        return services;
    }

    /// <summary>Maps the service under its path, with the WebSockets it runs on.</summary>
    public static IEndpointConventionBuilder MapRoomService(this WebApplication app)
    {
        app.UseWebSockets();
        return app.MapHub<RoomsHub>(
            RoomWire.PATH,
            options =>
            {
                options.Transports = HttpTransportType.WebSockets;
                // A whole room arrives as one frame, and the reading side must hold it whole to parse it. What is
                // written out stays the framework's default, so a client that stops reading shows in its outbox soon.
                options.ApplicationMaxBufferSize = RoomWire.MAX_MESSAGE_BYTES;
            }
        );
    }
}
