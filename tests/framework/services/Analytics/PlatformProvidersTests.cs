/*
 * Checks how EngineAnalyticsProvider and InstallTrackerAnalyticsProvider translate the same event
 * types into calls on two small recording back ends. The engine provider sends a dotted name with
 * a dictionary, and leaves out errors and purchases that have no parameters. The tracker provider
 * sends ordered pairs of strings, and does so for completed levels and for purchases. Each test
 * builds its own back end and provider, logs events and then reads the Sent list in call order.
 */
using Vornhalix.Framework.Analytics;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>What the engine-analytics and install-tracker providers hand to their back ends.</summary>
public sealed class PlatformProvidersTests
{
    private sealed class EngineBackEnd : IEngineAnalyticsBackEnd
    {
        public List<(string Name, IDictionary<string, object> Data)> Sent { get; } = [];

        /// <summary>
        /// The dictionary is stored by reference, so the assertions read it as it stands at the end
        /// of the test.
        /// </summary>
        public void SendCustomEvent(string name, IDictionary<string, object> data) => Sent.Add((name, data));
    }

    private sealed class TrackerBackEnd : IInstallTrackerBackEnd
    {
        public List<(string Name, IReadOnlyList<KeyValuePair<string, string>> Values)> Sent { get; } = [];

        public void SendInAppEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> values) =>
            Sent.Add((eventName, values));
    }

    private static PurchaseEvent Purchase(int cents) => new("item", "sword", "USD", "t-9", cents, "$", 2);

    [Fact]
    public void The_engine_gets_domain_dot_name_with_the_parameters_and_a_key_metric_only_when_it_has_a_key()
    {
        var backEnd = new EngineBackEnd();
        var provider = new EngineAnalyticsProvider(backEnd);
        var blank = new BaseEvent(Domain.BUTTON, "tap");
        // A metric with a blank key has no name to be stored under, so its value 4 is left out and
        // the data stays empty.
        blank.SetKeyMetric("", 4f);
        var measured = new BaseEvent(Domain.GAME, "turn").AddParam("side", "red");
        measured.SetKeyMetric("seconds", 12.5f);

        provider.LogEvent(new RateUsEvent(RateUsEvent.ACCEPT));
        provider.LogEvent(blank);
        provider.LogEvent(measured);
        provider.LogError(new ErrorEvent(ErrorEvent.ErrorSeverity.Error, "x"));

        // Three names for four calls: the error sent nothing.
        Assert.Equal(["popup.rate_us", "button.tap", "game.turn"], backEnd.Sent.Select(s => s.Name));
        Assert.Equal(new Dictionary<string, object> { ["action"] = "accept" }, backEnd.Sent[0].Data);
        Assert.Empty(backEnd.Sent[1].Data);
        Assert.Equal(new Dictionary<string, object> { ["side"] = "red", ["seconds"] = 12.5f }, backEnd.Sent[2].Data);
        // The metric went into the data sent but not into the event, which still holds just
        // "side". Writing it to the event would pass it on to whichever provider comes next.
        Assert.Single(measured.Params);
    }

    [Fact]
    public void The_engine_gets_progression_facts_which_stay_on_the_event_and_only_purchases_with_parameters()
    {
        var backEnd = new EngineBackEnd();
        var provider = new EngineAnalyticsProvider(backEnd);
        var progression = new ProgressionEvent(ProgressionStatus.Fail, 2, 7);
        var withParams = Purchase(199);
        withParams.AddParam("from", "shop");

        provider.LogProgression(progression);
        // This purchase has no parameters and sends nothing, so the next one is the second entry
        // in Sent.
        provider.LogPurchase(Purchase(199));
        provider.LogPurchase(withParams);

        Assert.Equal(["game.progression", "purchase.sword"], backEnd.Sent.Select(s => s.Name));
        // Unlike a key metric, these facts are written to the event itself, as strings: the status
        // in lower case and the numbers as text.
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["status"] = "fail",
                ["worldId"] = "2",
                ["levelId"] = "7",
            },
            progression.Params
        );
        Assert.Equal(new Dictionary<string, object> { ["from"] = "shop", ["price_usd"] = 1.99f }, backEnd.Sent[1].Data);
    }

    [Fact]
    public void The_tracker_gets_completed_levels_numbered_by_world()
    {
        var backEnd = new TrackerBackEnd();
        var provider = new InstallTrackerAnalyticsProvider(backEnd);

        // A started level sends nothing, and neither does the plain event below, so a single entry
        // remains.
        provider.LogProgression(new ProgressionEvent(ProgressionStatus.Start, 2, 7));
        provider.LogProgression(new ProgressionEvent(ProgressionStatus.Complete, 2, 7));
        provider.LogEvent(new BaseEvent(Domain.GAME, "x"));

        var (name, values) = Assert.Single(backEnd.Sent);
        Assert.Equal(InstallTrackerAnalyticsProvider.LEVEL_ACHIEVED, name);
        // World 2 and level 7 give "2007": the level fills the last three digits, which keeps
        // equal level numbers of different worlds apart.
        Assert.Equal([new(InstallTrackerAnalyticsProvider.LEVEL, "2007")], values);
    }

    /// <summary>
    /// Zero and negative cents both report "0". Otherwise cents become dollars with a point and no
    /// trailing zeros, so 150 gives "1.5" and 100 gives "1".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "0")]
    [InlineData(199, "1.99")]
    [InlineData(150, "1.5")]
    [InlineData(100, "1")]
    public void The_tracker_gets_every_purchase_with_its_revenue_in_dollars(int cents, string revenue)
    {
        var backEnd = new TrackerBackEnd();
        new InstallTrackerAnalyticsProvider(backEnd).LogPurchase(Purchase(cents));

        // The comparison covers order as well as content. The transaction id "t-9" fills both
        // order_id and receipt_id.
        Assert.Equal(
            [
                "currency=USD",
                $"revenue={revenue}",
                "quantity=2",
                "order_id=t-9",
                "receipt_id=t-9",
                "content_type=item",
                "param_1=sword",
            ],
            Assert.Single(backEnd.Sent).Values.Select(v => v.Key + "=" + v.Value)
        );
    }

    [Fact]
    public void The_tracker_numbers_the_purchase_parameters_after_the_product()
    {
        var backEnd = new TrackerBackEnd();
        var purchase = Purchase(100);
        purchase.AddParam("from", "shop").AddParam("slot", 3);

        new InstallTrackerAnalyticsProvider(backEnd).LogPurchase(purchase);

        // Skipping six passes everything from currency to content_type. The product holds number
        // 1, so the purchase's own parameters start at 2, each written as key, dot and value.
        Assert.Equal(
            ["param_1=sword", "param_2=from.shop", "param_3=slot.3"],
            backEnd.Sent[0].Values.Skip(6).Select(v => v.Key + "=" + v.Value)
        );
    }
}
