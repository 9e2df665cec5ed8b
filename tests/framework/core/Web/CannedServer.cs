/*
 * Gives web tests an HTTP peer without a real server behind it. The constructor starts listening
 * and launches the accept loop, which hands each connection to its own Answer task. A null body
 * means silence: the connection stays open and the caller is left waiting. Dispose stops the loop
 * and closes the connections collected so far.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vornhalix.Framework.Tests.Web;

/// <summary>A loopback listener that answers every request with one fixed body, or never answers at all.</summary>
internal sealed class CannedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string? _body;
    private readonly List<TcpClient> _clients = [];

    private CannedServer(string? body)
    {
        _body = body;
        _listener.Start();
        _ = Serve();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public static CannedServer Answering(string body) => new(body);

    public static CannedServer Silent() => new(null);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        // The accept loop adds to this list from other threads, so both sides take the lock.
        lock (_clients)
        {
            _clients.ForEach(c => c.Dispose());
        }
    }

    private async Task Serve()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                lock (_clients)
                {
                    _clients.Add(client);
                }
                // Not awaited, so one slow connection does not hold up the next.
                _ = Answer(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The listener was stopped.
        }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[8192];
            var read = await stream.ReadAsync(buffer, _stop.Token);
            // Returning leaves the client undisposed, so a silent server looks like a slow one and
            // not like a closed connection.
            if (read == 0 || _body is null)
            {
                return;
            }
            var body = Encoding.UTF8.GetBytes(_body);
            // The length is counted in UTF-8 bytes, not characters, so a body with non-ASCII text
            // is still read to its end.
            var head = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"
            );
            await stream.WriteAsync(head, _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // The test ended first.
        }
    }
}
