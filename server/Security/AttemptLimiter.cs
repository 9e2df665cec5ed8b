using System.Collections.Concurrent;

namespace Vornhalix.Server.Security;

/// <summary>Counts attempts per key in fixed windows and blocks a key that used up its attempts until its window ends.</summary>
/// <remarks>One instance serves one purpose (failed sign-ins, reset mails, wrong room passwords).</remarks>
public sealed class AttemptLimiter(int maxAttempts, TimeSpan window, TimeProvider clock)
{
    // Past this many keys, ended windows are dropped, so a flood of new keys cannot grow the table for ever.
    private const int PRUNE_THRESHOLD = 10_000;

    private readonly ConcurrentDictionary<string, Counter> _counters = new(StringComparer.Ordinal);

    /// <summary>Whether the key has no attempts left in its current window.</summary>
    public bool IsBlocked(string key) =>
        _counters.TryGetValue(key, out var counter) && counter.IsFull(clock.GetUtcNow(), maxAttempts);

    /// <summary>Counts one attempt; false when the key had none left, and then nothing is counted.</summary>
    public bool TryAttempt(string key)
    {
        var now = clock.GetUtcNow();
        if (_counters.Count > PRUNE_THRESHOLD)
        {
            Prune(now);
        }
        var counter = _counters.GetOrAdd(key, _ => new Counter());
        return counter.TryAdd(now, window, maxAttempts);
    }

    /// <summary>Forgets a key's attempts, as after a success.</summary>
    public void Reset(string key) => _counters.TryRemove(key, out _);

    private void Prune(DateTimeOffset now)
    {
        foreach (var (key, counter) in _counters)
        {
            if (counter.HasEnded(now))
            {
                _counters.TryRemove(key, out _);
            }
        }
    }

    private sealed class Counter
    {
        private readonly Lock _lock = new();
        private DateTimeOffset _windowEnd;
        private int _count;

        public bool IsFull(DateTimeOffset now, int max)
        {
            lock (_lock)
            {
                return now < _windowEnd && _count >= max;
            }
        }

        public bool HasEnded(DateTimeOffset now)
        {
            lock (_lock)
            {
                return now >= _windowEnd;
            }
        }

        public bool TryAdd(DateTimeOffset now, TimeSpan window, int max)
        {
            lock (_lock)
            {
                if (now >= _windowEnd)
                {
                    _windowEnd = now + window;
                    _count = 0;
                }
                if (_count >= max)
                {
                    return false;
                }
                _count++;
                return true;
            }
        }
    }
}
