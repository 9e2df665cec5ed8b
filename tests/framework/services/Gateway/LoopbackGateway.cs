/*
 * Plays the server side of a room gateway for one WebSocket client. The constructor starts
 * listening and launches Accept, which takes the connection, hands the socket over through a
 * completion source and then collects incoming texts until the socket leaves the open state. Send
 * and Close await that same source, so a test may call them before the client has connected.
 * Disposing closes the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Vornhalix.Framework.Tests.Services.Gateway;

/// <summary>A room gateway on loopback that takes one WebSocket client, keeps what it sends and sends it frames.</summary>
internal sealed class LoopbackGateway : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Continuations run asynchronously so that a waiting Send does not run inside SetResult and
    /// hold up the receive loop in Accept.
    /// </summary>
    private readonly TaskCompletionSource<WebSocket> _client = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackGateway()
    {
        var port = FreePort();
        Uri = $"ws://127.0.0.1:{port}/";
        // The listener wants an http prefix although the client dials ws, because a WebSocket
        // starts as an HTTP upgrade request.
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        // Not awaited: it runs beside the test for as long as the connection lasts.
        _ = Accept();
    }

    public string Uri { get; }

    /// <summary>Every text message the client sent, in order.</summary>
    public ConcurrentQueue<string> Received { get; } = new();

    /// <summary>A port that nothing listens on, for a connection that must fail.</summary>
    public static string Refusing() => $"ws://127.0.0.1:{FreePort()}/";

    /// <summary>Sends the text to the client as one message cut into the given number of frames.</summary>
    public async Task Send(string text, int frames = 1)
    {
        var socket = await _client.Task;
        var bytes = Encoding.UTF8.GetBytes(text);
        // Rounds up, so the text never needs more frames than asked for: 10,000 bytes in 7 frames
        // gives 1,429 each, six full ones and a last one of 1,426. The lower bound of 1 covers
        // empty text.
        var size = Math.Max(1, (bytes.Length + frames - 1) / frames);
        var sent = 0;
        // The body runs at least once, so an empty text still goes out as one empty, final frame.
        do
        {
            var count = Math.Min(size, bytes.Length - sent);
            await socket.SendAsync(
                bytes.AsMemory(sent, count),
                WebSocketMessageType.Text,
                sent + count >= bytes.Length,
                default
            );
            sent += count;
        } while (sent < bytes.Length);
    }

    /// <summary>
    /// Sends the close frame without waiting for the answer, since Accept already has a receive
    /// pending on this socket and will read it.
    /// </summary>
    public async Task Close()
    {
        var socket = await _client.Task;
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default);
    }

    public void Dispose() => _listener.Close();

    /// <summary>
    /// Port 0 lets the system pick a free port; the probe is closed on return, so nothing listens
    /// there afterwards.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Accept()
    {
        try
        {
            var context = await _listener.GetContextAsync();
            var socket = (await context.AcceptWebSocketAsync(null)).WebSocket;
            _client.SetResult(socket);
            var buffer = new byte[65536];
            while (socket.State == WebSocketState.Open)
            {
                using var message = new MemoryStream();
                WebSocketReceiveResult result;
                // A message may arrive in several pieces, so they are gathered until the end is
                // marked, and decoded only then; a character split between two pieces stays
                // intact.
                do
                {
                    result = await socket.ReceiveAsync(buffer, default);
                    message.Write(buffer, 0, result.Count);
                } while (!result.EndOfMessage);
                // A close frame also ends the inner loop, but it is not text and must not be
                // queued. It changes the socket's state as well, which ends the outer loop.
                if (result.MessageType == WebSocketMessageType.Text)
                    Received.Enqueue(Encoding.UTF8.GetString(message.ToArray()));
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or WebSocketException)
        {
            // The test has ended.
        }
    }
}
