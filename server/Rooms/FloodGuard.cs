/*
 * Admits or refuses each message by drawing on two token buckets, one counting messages and one
 * counting bytes. Both start full at the burst size and regain their per-second amount once a
 * second, so a quiet connection can save up no more than one burst.
 */
using System.Threading.RateLimiting;

namespace Vornhalix.Server.Rooms;

/// <summary>Counts what one connection sends against a burst and a steady rate, of messages and of bytes.</summary>
internal sealed class FloodGuard : IDisposable
{
    private static readonly TimeSpan REFILL_PERIOD = TimeSpan.FromSeconds(1);

    private readonly TokenBucketRateLimiter _messages;
    private readonly TokenBucketRateLimiter _bytes;

    public FloodGuard(RoomServiceOptions options)
    {
        _messages = Bucket(options.FloodBurstMessages, options.FloodMessagesPerSecond);
        // The limiter counts in int, so a larger setting is capped before the cast could wrap it.
        _bytes = Bucket(
            (int)Math.Min(options.FloodBurstBytes, int.MaxValue),
            (int)Math.Min(options.FloodBytesPerSecond, int.MaxValue)
        );
    }

    /// <summary>Whether one more message of this weight stays within the limits.</summary>
    public bool Allow(int weight)
    {
        using var message = _messages.AttemptAcquire(1);
        if (!message.IsAcquired)
        {
            return false;
        }
        var bytes = Math.Clamp(weight, 0, int.MaxValue);
        // Asking a bucket for more than its limit throws, so a message heavier than the whole
        // burst has to be turned away here. Its message token stays spent, since disposing a lease
        // gives nothing back.
        if (bytes > _bytes.GetStatistics()?.CurrentAvailablePermits)
        {
            return false;
        }
        using var lease = _bytes.AttemptAcquire(bytes);
        return lease.IsAcquired;
    }

    public void Dispose()
    {
        _messages.Dispose();
        _bytes.Dispose();
    }

    private static TokenBucketRateLimiter Bucket(int burst, int perSecond) =>
        new(
            new TokenBucketRateLimiterOptions
            {
                TokenLimit = burst,
                TokensPerPeriod = perSecond,
                ReplenishmentPeriod = REFILL_PERIOD,
                AutoReplenishment = true,
                QueueLimit = 0,
            }
        );
}
