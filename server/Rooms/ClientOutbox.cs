using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>What the service has still to write to one connection, in order; a reader that falls too far behind is cut off.</summary>
internal sealed class ClientOutbox
{
    private readonly ISingleClientProxy _client;
    private readonly HubCallerContext _context;
    private readonly RoomServiceOptions _options;

    // A connection told to close gets this long to read what was left for it.
    private static readonly TimeSpan CLOSE_GRACE = TimeSpan.FromSeconds(10);

    private readonly Channel<OutboxItem> _queue = Channel.CreateUnbounded<OutboxItem>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private long _pendingBytes;
    private int _pendingMessages;
    private string? _closingReason;
    private int _closed;

    public ClientOutbox(ISingleClientProxy client, HubCallerContext context, RoomServiceOptions options)
    {
        _client = client;
        _context = context;
        _options = options;
        _ = Task.Run(PumpAsync);
    }

    public string ConnectionId => _context.ConnectionId;

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>Queues a room message; a client that has too much unread is disconnected instead.</summary>
    public void Post(RoomMessage message) =>
        Post(new OutboxItem(RoomWire.MESSAGE, [message.Type, message.Entries], message.Weight));

    /// <summary>Queues the refusal of a message that this client sent, in order with the room's messages.</summary>
    public void Refuse(string type, string reason) =>
        Post(new OutboxItem(RoomWire.REFUSED, [type, reason], type.Length + reason.Length));

    private void Post(OutboxItem item)
    {
        if (IsClosed)
        {
            return;
        }
        var bytes = Interlocked.Add(ref _pendingBytes, item.Weight);
        var count = Interlocked.Increment(ref _pendingMessages);
        if (bytes > _options.OutboxMaxBytes || count > _options.OutboxMaxMessages)
        {
            Abort();
            return;
        }
        _queue.Writer.TryWrite(item);
    }

    /// <summary>Writes what is queued, then tells the reason and closes the connection.</summary>
    public void Close(string reason)
    {
        if (Interlocked.CompareExchange(ref _closingReason, reason, null) is null)
        {
            _queue.Writer.TryComplete();
            _ = Task.Delay(CLOSE_GRACE).ContinueWith(_ => Abort(), TaskScheduler.Default);
        }
    }

    /// <summary>Closes the connection at once, dropping what it has not read.</summary>
    public void Abort()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 0)
        {
            _queue.Writer.TryComplete();
            _context.Abort();
        }
    }

    /// <summary>Stops writing once the connection is gone.</summary>
    public void Finish()
    {
        Volatile.Write(ref _closed, 1);
        _queue.Writer.TryComplete();
    }

    private async Task PumpAsync()
    {
        try
        {
            await foreach (var item in _queue.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                if (IsClosed)
                {
                    return;
                }
                await _client.SendCoreAsync(item.Method, item.Arguments).ConfigureAwait(false);
                Interlocked.Add(ref _pendingBytes, -item.Weight);
                Interlocked.Decrement(ref _pendingMessages);
            }
            if (_closingReason is { } reason && !IsClosed)
            {
                await _client.SendAsync(RoomWire.CLOSING, reason).ConfigureAwait(false);
                Abort();
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or OperationCanceledException)
        {
            Abort();
        }
    }
}
