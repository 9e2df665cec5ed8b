using System.Net.WebSockets;
using System.Text;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Gateway;

/// <summary>
/// One WebSocket connection to a message gateway: connects, sends text messages and keeps every text message that
/// arrives. The socket works off the main thread; the model changes only on it.
/// </summary>
public sealed class WSClientService : IDisposable
{
    /// <summary>The size of one receive, in bytes; a longer message arrives in several.</summary>
    public const int RECEIVE_BUFFER_BYTES = 4096;

    // The socket allows one send at a time, and callers do not wait for theirs.
    private readonly SemaphoreSlim _sending = new(1, 1);
    private ClientWebSocket? _ws;

    public WSClientModel Model { get; } = new();

    /// <summary>
    /// Connects to the address and receives until the other side closes. A failure is logged and leaves the
    /// status None; the task itself always ends normally.
    /// </summary>
    public async Task Connect(string uri)
    {
        Log.Info("Websocket Connecting!");
        SetStatus(WSClientModel.ConnectionStatuses.Connecting);
        var ws = new ClientWebSocket();
        var previous = Interlocked.Exchange(ref _ws, ws);
        previous?.Dispose();
        try
        {
            await ws.ConnectAsync(new Uri(uri), CancellationToken.None).ConfigureAwait(false);
            var state = ws.State;
            OnMain(() => Log.Info("Websocket " + state));
            if (state != WebSocketState.Open)
            {
                OnMain(() => Log.Info("Error!"));
                Lost(ws);
                return;
            }
            SetStatus(WSClientModel.ConnectionStatuses.Connected);
            await Receive().ConfigureAwait(false);
        }
        catch (Exception e)
            when (e
                    is WebSocketException
                        or UriFormatException
                        or ArgumentException
                        or IOException
                        or ObjectDisposedException
                        or InvalidOperationException
            )
        {
            var message = e.Message;
            OnMain(() => Log.Info(message));
            Lost(ws);
        }
    }

    /// <summary>Sends the text as one text message; without an open socket it is logged and dropped.</summary>
    public async Task Send(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Log.Info("Websocket Sending: " + message);
        var ws = _ws;
        await _sending.WaitAsync().ConfigureAwait(false);
        try
        {
            if (ws is not { State: WebSocketState.Open })
                throw new InvalidOperationException("The WebSocket is not open.");
            await ws.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, CancellationToken.None)
                .ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is WebSocketException or InvalidOperationException or ObjectDisposedException or IOException)
        {
            var text = e.Message;
            OnMain(() => Log.Info("Websocket Send failed: " + text));
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>Receives until the other side closes; started by <see cref="Connect"/>.</summary>
    public async Task Receive()
    {
        var ws = _ws;
        if (ws is null)
            return;
        var buffer = new byte[RECEIVE_BUFFER_BYTES];
        while (ws.State == WebSocketState.Open)
        {
            using var message = new MemoryStream();
            WebSocketReceiveResult result;
            do
            {
                result = await ws.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
                message.Write(buffer, 0, result.Count);
            } while (!result.EndOfMessage);

            switch (result.MessageType)
            {
                case WebSocketMessageType.Text:
                    var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                    if (text.Length > 0)
                        OnMain(() => Received(text));
                    break;
                case WebSocketMessageType.Close:
                    // After our own close only the answer was missing; otherwise the other side's close is answered.
                    if (ws.State == WebSocketState.CloseReceived)
                        await ws.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None)
                            .ConfigureAwait(false);
                    Lost(ws);
                    OnMain(() => Log.Info("WebSocket Close."));
                    return;
            }
        }
        // The socket ended without a close: it is gone all the same.
        Lost(ws);
    }

    /// <summary>Starts closing the sending side of the socket; the status changes once the close comes back.</summary>
    public void Disconnect()
    {
        if (_ws is not { State: WebSocketState.Open } ws)
            return;
        _ = CloseQuietly(ws);
    }

    public void Dispose()
    {
        Interlocked.Exchange(ref _ws, null)?.Dispose();
        _sending.Dispose();
    }

    private static async Task CloseQuietly(ClientWebSocket ws)
    {
        try
        {
            await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None)
                .ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            var text = e.Message;
            OnMain(() => Log.Info("Websocket Close failed: " + text));
        }
    }

    private void Received(string text)
    {
        Model.Messages.Add(text);
        Model.RaiseChange();
        Log.Info(text);
    }

    // A socket that is gone leaves the status None, unless a newer connection has taken its place.
    private void Lost(ClientWebSocket ws)
    {
        if (Interlocked.CompareExchange(ref _ws, null, ws) != ws)
            return;
        ws.Dispose();
        SetStatus(WSClientModel.ConnectionStatuses.None);
    }

    private void SetStatus(WSClientModel.ConnectionStatuses status) =>
        OnMain(() =>
        {
            Model.ConnectionStatus = status;
            Model.RaiseChange();
        });

    private static void OnMain(Action action)
    {
        if (MainThread.IsCurrent)
            action();
        else
            MainThread.Post(action);
    }
}
