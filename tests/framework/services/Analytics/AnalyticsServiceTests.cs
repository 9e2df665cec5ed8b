/*
 * Exercises AnalyticsService from outside, with RecordingProvider objects as back ends and
 * LogLines catching what the service logs. Each provider writes to a journal before it runs its
 * hook, and two providers can share one journal, so the list shows the order of calls across back
 * ends and not just within one. A call goes through the providers in the order they were added,
 * and the service's own log line follows. The purchase tests also follow the registered parameters
 * from the service into one event and out of the service again.
 */
using Vornhalix.Framework.Analytics;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>The fan-out of events to back ends, and the context carried by one purchase.</summary>
public sealed class AnalyticsServiceTests
{
    private const string TAG = "[Analytics] ";

    /// <summary>
    /// The cents feed the key metric, while the price text is fixed, so a log line shows "1,99 €"
    /// whatever cents are passed.
    /// </summary>
    private static PurchaseEvent Purchase(int cents = 199) => new("item", "sword", "EUR", "t-1", cents, "1,99 €", 1);

    [Fact]
    public void Without_back_ends_nothing_is_reported_or_registered()
    {
        using var log = new LogLines();
        var service = new AnalyticsService();

        service.LogEvent(new BaseEvent(Domain.BUTTON, "tap"));
        service.LogProgression(new ProgressionEvent(ProgressionStatus.Start, 1, 1));
        service.LogError(new ErrorEvent(ErrorEvent.ErrorSeverity.Error, "x"));
        service.RegisterPurchaseParams(true, new() { ["a"] = "1" });
        service.LogPurchase(Purchase());

        Assert.Empty(log.Tagged(TAG));
        Assert.Empty(service.PurchaseParams);
    }

    [Fact]
    public void Every_back_end_gets_the_same_event_in_the_order_added_then_one_line_is_logged()
    {
        using var log = new LogLines();
        var journal = new List<string>();
        // The hook runs for all four kinds of report, so the cast relies on progression, error and
        // purchase events being BaseEvents too.
        var first = new RecordingProvider("first", journal) { OnEvent = e => ((BaseEvent)e).AddParam("seen", "1") };
        var second = new RecordingProvider("second", journal);
        var service = new AnalyticsService();
        service.AddProvider(first).AddProvider(second).Initialize();
        var e = new BaseEvent(Domain.POPUP, "shop");
        e.SetKeyMetric("gold", 1.5f);

        service.LogEvent(e);
        service.LogProgression(new ProgressionEvent(ProgressionStatus.Complete, 1, 3));
        service.LogError(new ErrorEvent(ErrorEvent.ErrorSeverity.Warning, "late"));
        service.LogPurchase(Purchase());

        Assert.Equal(
            [
                "first init",
                "second init",
                "first event",
                "second event",
                "first progression",
                "second progression",
                "first error",
                "second error",
                "first purchase",
                "second purchase",
            ],
            journal
        );
        // Both back ends hold one instance, not copies, so the "seen" parameter added by the first
        // is visible to the second.
        Assert.Same(first.Seen[0], second.Seen[0]);
        Assert.Equal("1", ((BaseEvent)second.Seen[0]).Params["seen"]);
        Assert.Equal(
            [
                TAG + "Event: shop, KeyMetrics: [gold, 1.5]",
                TAG + "Progression: Complete, Name: progression",
                TAG + "Error: late, Warning",
                TAG + "Purchase: sword, amount: 1,99 €",
            ],
            log.Tagged(TAG)
        );
    }

    [Fact]
    public void A_failing_back_end_stops_the_report_and_the_caller_hears_of_it()
    {
        using var log = new LogLines();
        var journal = new List<string>();
        var service = new AnalyticsService();
        service
            .AddProvider(new RecordingProvider("bad", journal) { OnEvent = _ => throw new InvalidOperationException() })
            .AddProvider(new RecordingProvider("good", journal));

        // The bad provider notes the event before its hook throws, hence "bad event" in the
        // journal. The exception ends the loop before "good" is reached and before the service
        // writes its log line.
        Assert.Throws<InvalidOperationException>(() => service.LogEvent(new BaseEvent(Domain.GAME, "x")));

        Assert.Equal(["bad event"], journal);
        Assert.Empty(log.Tagged(TAG));
    }

    [Fact]
    public void Registered_purchase_parameters_travel_with_the_next_purchase_only()
    {
        var provider = new RecordingProvider("p", []);
        var service = new AnalyticsService();
        service.AddProvider(provider);
        var origin = new Dictionary<string, string> { ["a"] = "0", ["b"] = "2" };

        // With true the given dictionary itself becomes the registered set. With false the new
        // entries are written into that set, so "a" turns from "0" to "1" in origin as well.
        service.RegisterPurchaseParams(true, origin);
        service.RegisterPurchaseParams(false, new() { ["a"] = "1" });
        var first = Purchase();
        // A registered value wins over the event's own under the same key: "b" ends as "2".
        first.AddParam("b", "event's own");
        service.LogPurchase(first);
        var second = Purchase();
        service.LogPurchase(second);

        Assert.Equal(new Dictionary<string, object> { ["a"] = "1", ["b"] = "2" }, first.Params);
        // The first purchase used up the registered set, so the second one carries nothing.
        Assert.Empty(second.Params);
        Assert.Empty(service.PurchaseParams);
        // The caller's dictionary is the registered set until the purchase, and is left as it was merged.
        Assert.Equal("1", origin["a"]);
    }

    [Fact]
    public void Events_hold_their_parameters_and_key_metrics()
    {
        // A repeated key overwrites the earlier value instead of throwing, so 2 replaces 1.
        var e = new BaseEvent(Domain.BUTTON, "tap").AddParam("k", 1).AddParam("k", 2);
        var rate = new RateUsEvent(RateUsEvent.ACCEPT);

        Assert.Equal(new Dictionary<string, object> { ["k"] = 2 }, e.Params);
        Assert.Equal(new Dictionary<string, object> { ["action"] = "accept" }, rate.GetParams());
        Assert.Equal((Domain.POPUP, "rate_us"), (rate.GetDomain(), rate.GetName()));
        Assert.False(BaseEvent.HasKeyMetric(e));
        // Cents are divided by 100: 199 gives 1.99. A price of zero still yields a metric, with
        // the value 0.
        Assert.Equal(new KeyValuePair<string, float>("price_usd", 1.99f), Purchase(199).GetKeyMetric());
        Assert.Equal(new KeyValuePair<string, float>("price_usd", 0f), Purchase(0).GetKeyMetric());
    }
}
