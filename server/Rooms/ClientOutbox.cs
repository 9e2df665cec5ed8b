using Microsoft.AspNetCore.SignalR;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>What the service has still to write to one connection, in order; a reader that falls too far behind is cut off.</summary>
/// <remarks>
/// While the connection keeps up, whoever gives an idle outbox a message writes it on its own thread, with no
/// hand-over to another; only when a write has to wait for the reader do later messages queue, and the waiting
/// write goes on with them in the background.
/// </remarks>
internal sealed class ClientOutbox
{
    private readonly HubConnectionContext _connection;
    private readonly HubCallerContext _context;
    private readonly RoomServiceOptions _options;

    // A connection told to close gets this long to read what was left for it.
    private static readonly TimeSpan CLOSE_GRACE = TimeSpan.FromSeconds(10);

    private readonly Lock _gate = new();
    private readonly Queue<OutboxItem> _queue = new();
    private bool _writing;
    private bool _completed;
    private long _pendingBytes;
    private int _pendingMessages;
    private string? _closingReason;
    private int _closed;

    public ClientOutbox(HubConnectionContext connection, HubCallerContext context, RoomServiceOptions options)
    {
        _connection = connection;
        _context = context;
        _options = options;
    }

    public string ConnectionId => _context.ConnectionId;

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>Queues a room message for this client alone and writes it.</summary>
    public void Post(RoomMessage message) => Post(OutboxItem.Of(message));

    /// <summary>Queues a call and writes it, or leaves it to the writing already under way.</summary>
    public void Post(OutboxItem item)
    {
        if (Enqueue(item))
        {
            Write();
        }
    }

    /// <summary>
    /// Queues a call, perhaps one that other outboxes share; a client that has too much unread is disconnected
    /// instead. True when nothing was being written: the caller then calls <see cref="Write"/>, which it may do once
    /// it has let go of its own lock, since the outbox takes nothing out of order meanwhile.
    /// </summary>
    public bool Enqueue(OutboxItem item)
    {
        if (IsClosed)
        {
            return false;
        }
        bool overLimit;
        lock (_gate)
        {
            if (_completed)
            {
                return false;
            }
            _pendingBytes += item.Weight;
            _pendingMessages++;
            overLimit = _pendingBytes > _options.OutboxMaxBytes || _pendingMessages > _options.OutboxMaxMessages;
            if (!overLimit)
            {
                _queue.Enqueue(item);
                if (_writing)
                {
                    return false;
                }
                _writing = true;
            }
        }
        if (overLimit)
        {
            Abort();
            return false;
        }
        return true;
    }

    /// <summary>Writes what is queued, on this thread until a write has to wait for the reader.</summary>
    public void Write() => _ = WriteAsync();

    /// <summary>Writes what is queued, then tells the reason and closes the connection.</summary>
    public void Close(string reason)
    {
        if (Interlocked.CompareExchange(ref _closingReason, reason, null) is not null)
        {
            return;
        }
        bool idle;
        lock (_gate)
        {
            _completed = true;
            idle = !_writing;
            _writing = true;
        }
        _ = Task.Delay(CLOSE_GRACE).ContinueWith(_ => Abort(), TaskScheduler.Default);
        if (idle)
        {
            _ = WriteAsync();
        }
    }

    /// <summary>Closes the connection at once, dropping what it has not read.</summary>
    public void Abort()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 0)
        {
            Complete();
            _context.Abort();
        }
    }

    /// <summary>Stops writing once the connection is gone.</summary>
    public void Finish()
    {
        Volatile.Write(ref _closed, 1);
        Complete();
    }

    private void Complete()
    {
        lock (_gate)
        {
            _completed = true;
            _queue.Clear();
        }
    }

    // Runs on the poster's thread until a write has to wait; only one runs at a time, which keeps the order.
    private async Task WriteAsync()
    {
        try
        {
            while (true)
            {
                OutboxItem item;
                lock (_gate)
                {
                    if (!_queue.TryDequeue(out item))
                    {
                        // A closing outbox takes no more, so this writer stays the last one and says goodbye.
                        if (!_completed || _closingReason is null)
                        {
                            _writing = false;
                            return;
                        }
                        break;
                    }
                }
                if (IsClosed)
                {
                    return;
                }
                var write = _connection.WriteAsync(item.Call);
                if (!write.IsCompletedSuccessfully)
                {
                    await write.ConfigureAwait(false);
                }
                lock (_gate)
                {
                    _pendingBytes -= item.Weight;
                    _pendingMessages--;
                }
            }
            if (!IsClosed)
            {
                await _connection
                    .WriteAsync(OutboxItem.Invoking(RoomWire.CLOSING, [_closingReason], 0).Call)
                    .ConfigureAwait(false);
                Abort();
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or OperationCanceledException)
        {
            Abort();
        }
    }
}
