using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Vornhalix.Rooms;

/// <summary>A client's connection to one room: it sends messages in order and hands on what the room sends.</summary>
public sealed class RoomConnection : IAsyncDisposable
{
    /// <summary>How long leaving waits for queued messages to go out before it closes anyway.</summary>
    private static readonly TimeSpan FLUSH_TIMEOUT = TimeSpan.FromSeconds(5);

    /// <summary>How long a closed connection waits for the service's word on why, which may still be on its way.</summary>
    private static readonly TimeSpan REASON_WAIT = TimeSpan.FromMilliseconds(500);

    private readonly HubConnection _hub;
    private readonly RoomClientOptions _options;
    private readonly Channel<RoomMessage> _outgoing = Channel.CreateUnbounded<RoomMessage>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly Lock _gate = new();
    private readonly List<RoomMessage> _early = [];
    private readonly Task _sender;
    private Action<RoomConnection, RoomMessage>[] _handlers = [];
    private Action<string>[] _disconnectHandlers = [];
    private readonly TaskCompletionSource<string> _closingReason = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private bool _leaving;

    internal RoomConnection(HubConnection hub, RoomClientOptions options)
    {
        _hub = hub;
        _options = options;
        _hub.On<string, RoomEntry[]>(RoomWire.MESSAGE, (type, entries) => Receive(new RoomMessage(type, entries)));
        _hub.On<string, string>(
            RoomWire.REFUSED,
            (type, reason) => _options.Deliver(() => Refused?.Invoke(type, reason))
        );
        _hub.On<string>(RoomWire.CLOSING, reason => _closingReason.TrySetResult(reason));
        _hub.Closed += OnClosed;
        _sender = Task.Run(SendLoopAsync);
    }

    /// <summary>The id of the room, given by the service when the room was created.</summary>
    public string RoomId { get; private set; } = string.Empty;

    /// <summary>The room refused a message that this client sent: its type and the reason.</summary>
    public event Action<string, string>? Refused;

    public bool IsConnected => _hub.State == HubConnectionState.Connected && !_leaving;

    /// <summary>Adds a handler; the first one also receives what arrived before any handler was there.</summary>
    public void AddMessageHandler(Action<RoomConnection, RoomMessage> handler)
    {
        // Delivery happens under the lock so that what arrived early is handed on before anything later.
        lock (_gate)
        {
            _handlers = [.. _handlers, handler];
            foreach (var message in _early)
            {
                _options.Deliver(() => handler(this, message));
            }
            _early.Clear();
        }
    }

    public void RemoveMessageHandler(Action<RoomConnection, RoomMessage> handler)
    {
        lock (_gate)
        {
            _handlers = Array.FindAll(_handlers, h => h != handler);
        }
    }

    /// <summary>Adds a handler told the reason when the service ends the connection; leaving by choice tells nobody.</summary>
    public void AddDisconnectHandler(Action<string> handler)
    {
        lock (_gate)
        {
            _disconnectHandlers = [.. _disconnectHandlers, handler];
        }
    }

    public void RemoveDisconnectHandler(Action<string> handler)
    {
        lock (_gate)
        {
            _disconnectHandlers = Array.FindAll(_disconnectHandlers, h => h != handler);
        }
    }

    /// <summary>Queues a message for the room; messages leave in the order they were queued.</summary>
    public void Send(RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        _outgoing.Writer.TryWrite(message);
    }

    public void Send(string type, params RoomEntry[] entries) => Send(new RoomMessage(type, entries));

    /// <summary>Leaves the room; what was queued before is sent first.</summary>
    public async Task DisconnectAsync()
    {
        _outgoing.Writer.TryComplete();
        await Task.WhenAny(_sender, Task.Delay(FLUSH_TIMEOUT)).ConfigureAwait(false);
        _leaving = true;
        await _hub.DisposeAsync().ConfigureAwait(false);
    }

    public ValueTask DisposeAsync() => new(DisconnectAsync());

    internal void Joined(string roomId) => RoomId = roomId;

    private void Receive(RoomMessage message)
    {
        lock (_gate)
        {
            var handlers = _handlers;
            if (handlers.Length == 0)
            {
                _early.Add(message);
                return;
            }
            _options.Deliver(() =>
            {
                foreach (var handler in handlers)
                {
                    handler(this, message);
                }
            });
        }
    }

    private async Task SendLoopAsync()
    {
        await foreach (var message in _outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            if (_hub.State != HubConnectionState.Connected)
            {
                continue;
            }
            try
            {
                await _hub.SendAsync(RoomWire.SEND, message.Type, message.Entries).ConfigureAwait(false);
            }
            catch (Exception e) when (e is InvalidOperationException or IOException or OperationCanceledException)
            {
                // The connection is gone; its closing tells the handlers, and nothing more can be sent.
            }
        }
    }

    private async Task OnClosed(Exception? error)
    {
        _outgoing.Writer.TryComplete();
        if (_leaving)
        {
            return;
        }
        // The service's reason and its last messages are handed on apart from the closing, and may come just after it.
        var told = await Task.WhenAny(_closingReason.Task, Task.Delay(REASON_WAIT)).ConfigureAwait(false);
        var reason =
            told == _closingReason.Task
                ? await _closingReason.Task.ConfigureAwait(false)
                : error?.Message ?? "The room service closed the connection.";
        Action<string>[] handlers;
        lock (_gate)
        {
            handlers = _disconnectHandlers;
        }
        _options.Deliver(() =>
        {
            foreach (var handler in handlers)
            {
                handler(reason);
            }
        });
    }
}
