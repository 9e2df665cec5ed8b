/*
 * Builds and starts a SignalR connection that speaks MessagePack, and wraps calls made over it.
 * OpenAsync hands back a connection only once it has started; CallAsync then runs a call and turns
 * a refusal or a lost connection into RoomServiceException, with Reason cutting the refusal down
 * to the service's words.
 */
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
                    // SignalR allows negotiation to be skipped only when WebSockets is the sole
                    // transport, so these two settings must change together.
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
            // The caller never receives a connection that failed to start, so it has to be
            // released here.
            await connection.DisposeAsync().ConfigureAwait(false);
            throw new RoomServiceException("The room service cannot be reached: " + e.Message, e);
        }
        return connection;
    }

    // The service's refusal arrives after the framework's own words and the exception's name.
    private const string REASON_MARKER = "HubException: ";

    /// <summary>The service's own words in a refusal.</summary>
    public static string Reason(string message)
    {
        // "Failed. HubException: Room is full" becomes "Room is full"; a message without the
        // marker is returned whole.
        var at = message.IndexOf(REASON_MARKER, StringComparison.Ordinal);
        return at < 0 ? message : message[(at + REASON_MARKER.Length)..];
    }

    /// <summary>
    /// Exceptions other than those caught here, cancellation among them, reach the caller
    /// unchanged. The SignalR client throws InvalidOperationException when a call is made while the
    /// connection is not active, which is why it counts as a loss.
    /// </summary>
    public static async Task<T> CallAsync<T>(Func<Task<T>> call)
    {
        try
        {
            return await call().ConfigureAwait(false);
        }
        catch (HubException e)
        {
            throw new RoomServiceException(Reason(e.Message), e);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            throw new RoomServiceException("The connection to the room service was lost.", e);
        }
    }
}
