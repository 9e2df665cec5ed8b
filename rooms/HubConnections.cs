using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Vornhalix.Rooms;

/// <summary>Opens connections to the room service and turns its refusals into one exception type.</summary>
internal static class HubConnections
{
    public static async Task<HubConnection> OpenAsync(RoomClientOptions options, CancellationToken cancellationToken)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(
                options.ServiceUri,
                http =>
                {
                    http.Transports = HttpTransportType.WebSockets;
                    http.SkipNegotiation = true;
                }
            )
            .AddMessagePackProtocol(protocol => protocol.SerializerOptions = RoomWire.SerializerOptions)
            .Build();
        try
        {
            await connection.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            throw new RoomServiceException("The room service cannot be reached: " + e.Message, e);
        }
        return connection;
    }

    public static async Task<T> CallAsync<T>(Func<Task<T>> call)
    {
        try
        {
            return await call().ConfigureAwait(false);
        }
        catch (HubException e)
        {
            throw new RoomServiceException(e.Message, e);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            throw new RoomServiceException("The connection to the room service was lost.", e);
        }
    }
}
