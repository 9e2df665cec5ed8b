/*
 * Relays bytes between a client and the room service, with two pumps for each accepted connection,
 * one per direction. After Stall the pumps from service to client park on _resume, while those
 * from client to service keep running. DisposeAsync releases the parked pumps, cancels the rest
 * and closes the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>A loopback relay in front of the service that can stop passing on what the service sends, as a client that stops reading does.</summary>
internal sealed class StallingProxy : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Uri _target;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Asynchronous continuations keep parked pumps from running inside the TrySetResult call in
    /// DisposeAsync.
    /// </summary>
    private readonly TaskCompletionSource _resume = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Volatile because the test sets it while pumps read it on other threads.
    /// </summary>
    private volatile bool _stalled;

    public StallingProxy(Uri target)
    {
        _target = target;
        _listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>
    /// Keeps the target's scheme, host and path and swaps only the port, so the client uses it like
    /// the service's own address.
    /// </summary>
    public Uri Uri => new UriBuilder(_target) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;

    /// <summary>From now on nothing from the service reaches the client.</summary>
    public void Stall() => _stalled = true;

    public ValueTask DisposeAsync()
    {
        // Parked pumps wait on _resume without the stop token, so cancelling alone would not end
        // them.
        _resume.TrySetResult();
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var server = new TcpClient();
                await server.ConnectAsync(IPAddress.Loopback, _target.Port, _stop.Token);
                _ = PumpAsync(client.GetStream(), server.GetStream(), stallable: false);
                _ = PumpAsync(server.GetStream(), client.GetStream(), stallable: true);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    private async Task PumpAsync(NetworkStream from, NetworkStream to, bool stallable)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                if (stallable && _stalled)
                {
                    // Not reading is the point: the service's output piles up in the socket
                    // buffers until its own writes can no longer complete.
                    await _resume.Task;
                    return;
                }
                var read = await from.ReadAsync(buffer, _stop.Token);
                if (read == 0)
                {
                    return;
                }
                await to.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // Either side went away.
        }
    }
}
