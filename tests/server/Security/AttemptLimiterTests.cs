/*
 * Checks that AttemptLimiter counts attempts per key, blocks a key once its limit is used, and
 * frees it through time or a reset. A TestClock stands in for real time, so the ten-minute window
 * passes at once.
 */
using Vornhalix.Server.Security;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.Security;

public sealed class AttemptLimiterTests
{
    [Fact]
    public void A_key_is_blocked_when_its_attempts_are_used_up_until_its_window_ends()
    {
        var clock = new TestClock();
        var limiter = new AttemptLimiter(maxAttempts: 2, TimeSpan.FromMinutes(10), clock);

        Assert.True(limiter.TryAttempt("ann"));
        Assert.False(limiter.IsBlocked("ann"));
        Assert.True(limiter.TryAttempt("ann"));
        Assert.True(limiter.IsBlocked("ann"));
        Assert.False(limiter.TryAttempt("ann"));
        Assert.False(limiter.IsBlocked("bob"));

        clock.Advance(TimeSpan.FromMinutes(9));
        Assert.True(limiter.IsBlocked("ann"));
        // 9 + 1 minutes is exactly the window's length, so the key must be free at that moment,
        // not just after it.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.False(limiter.IsBlocked("ann"));
        Assert.True(limiter.TryAttempt("ann"));
    }

    [Fact]
    public void A_reset_forgets_a_keys_attempts()
    {
        var limiter = new AttemptLimiter(maxAttempts: 1, TimeSpan.FromMinutes(10), new TestClock());
        // With a limit of one, this single attempt uses up the key, so the assertion depends on
        // the reset.
        limiter.TryAttempt("ann");

        limiter.Reset("ann");

        Assert.False(limiter.IsBlocked("ann"));
    }

    [Fact]
    public void Many_keys_at_once_are_counted_apart()
    {
        var limiter = new AttemptLimiter(maxAttempts: 3, TimeSpan.FromMinutes(10), new TestClock());

        var allowed = 0;
        // 4000 calls over 1000 keys make four per key; "key7" comes up for 7, 1007, 2007 and 3007.
        // Three of each four may pass, hence 3000, and a lost update under concurrency would
        // change that total.
        Parallel.For(
            0,
            4000,
            i =>
            {
                if (limiter.TryAttempt("key" + (i % 1000)))
                {
                    // The loop body runs on several threads, so a plain increment could lose
                    // counts.
                    Interlocked.Increment(ref allowed);
                }
            }
        );

        Assert.Equal(3000, allowed);
    }
}
