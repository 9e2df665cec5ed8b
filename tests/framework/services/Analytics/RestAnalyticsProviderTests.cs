/*
 * Runs RestAnalyticsProvider inside an AnalyticsRun, which supplies the host, the settings and a
 * web caller that records requests. Initialize sends the init request first, then the user record,
 * and leaves the device records in the queue. Many tests therefore flush once after Initialize to
 * get those out of the way, log what they care about, flush again and read the last request.
 * Replacing the run over the same folder plays the part of a restart, with the stored counters
 * carried over.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vornhalix.Engine;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>The REST provider's records, requests, flush timer and clock, against a recording web caller.</summary>
public sealed class RestAnalyticsProviderTests : IDisposable
{
    private const string TAG = "[RestAnalytics] ";
    private const string MAX_PARTS_WARNING = " reached MAX PARTS (5)";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name gives each test
    /// a folder of its own and counters stored by one do not reach another.
    /// </summary>
    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-analytics-" + Guid.NewGuid().ToString("N")
    );
    /// <summary>
    /// Not readonly, because some tests dispose the run and put another in its place; Dispose ends
    /// whichever is current.
    /// </summary>
    private AnalyticsRun _run;

    public RestAnalyticsProviderTests()
    {
        Directory.CreateDirectory(_folder);
        _run = new AnalyticsRun(_folder);
    }

    public void Dispose()
    {
        // The run ends before the folder it was given is deleted.
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static long UnixNow => AnalyticsRun.Now.ToUnixTimeSeconds();

    [Fact]
    public void A_start_opens_a_session_sends_the_user_at_once_and_queues_the_device()
    {
        // Time moves on before the provider starts, so the timestamp below must show the clock at
        // sending, three seconds on.
        _run.Step(3.0);
        _run.Provider.Initialize();

        var (init, user) = (_run.Caller.Requests[0], _run.Caller.Requests[1]);
        Assert.Equal(AnalyticsRun.BASE_URL + AnalyticsRun.GAME_KEY + "/init", init.Url);
        Assert.Equal(AnalyticsRun.BASE_URL + AnalyticsRun.GAME_KEY + "/events", user.Url);
        Assert.Equal(JsonValueKind.Null, init.Json.GetProperty("category").ValueKind);
        var record = Assert.Single(user.Records);
        Assert.Equal("user", record.GetProperty("category").GetString());
        Assert.Equal(JsonValueKind.Null, record.GetProperty("event_id").ValueKind);
        Assert.Equal("desk pc", record.GetProperty("device").GetString());
        Assert.Equal("1.4.2", record.GetProperty("build").GetString());
        Assert.Equal(AnalyticsRun.USER, record.GetProperty("android_id").GetString());
        Assert.Equal(1, record.GetProperty("session_num").GetInt32());
        Assert.Equal(2, record.GetProperty("v").GetInt32());
        Assert.Matches(
            "^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$",
            record.GetProperty("session_id").GetString()
        );
        // Before the service has told its time, records are dated by the device's clock, not from 1970.
        Assert.Equal(UnixNow + 3, record.GetProperty("client_ts").GetInt64());
        // The user record has already left, so these ten are the device records. That is above
        // QUEUE_FLUSH_THRESHOLD, which is why the fast period applies.
        Assert.Equal(10, _run.Provider.QueueCount);
        Assert.Equal(RestAnalyticsProvider.FAST_FLUSH_SECONDS, _run.Provider.FlushPeriod);
        Assert.Equal(1, KeyValueStoreProxy.GetInt(RestAnalyticsProvider.SESSION_NUM, 0));
    }

    [Fact]
    public void The_session_number_and_the_transaction_number_go_on_across_runs()
    {
        _run.Provider.Initialize();
        _run.Provider.LogPurchase(new PurchaseEvent("item", "sword", "USD", "t1", 150, "$1.50", 1));
        // The first run used transaction number 1 and session number 1. The second run reads both
        // back from the folder, so its purchases are numbered 2 and 3, in session 2.
        _run.Dispose();
        _run = new AnalyticsRun(_folder);
        _run.Provider.Initialize();
        _run.Provider.LogPurchase(new PurchaseEvent("item", "sword", "USD", "t2", 150, "$1.50", 1));
        _run.Provider.LogPurchase(new PurchaseEvent("item", "axe", "USD", "t3", 150, "$1.50", 1));
        _run.Provider.ForceFlushQueue();

        // The device records queued at the start leave in the same request, so the purchases have
        // to be picked out by category.
        var business = _run
            .Caller.Requests[^1]
            .Records.Where(r => r.GetProperty("category").GetString() == "business")
            .ToArray();
        Assert.Equal([2, 3], business.Select(r => r.GetProperty("transaction_num").GetInt32()));
        Assert.All(business, r => Assert.Equal(2, r.GetProperty("session_num").GetInt32()));
        Assert.Equal("item:axe", business[1].GetProperty("event_id").GetString());
        Assert.Equal(150, business[1].GetProperty("amount").GetInt32());
        Assert.Equal("USD", business[1].GetProperty("currency").GetString());
    }

    [Fact]
    public void Every_request_is_signed_over_exactly_the_bytes_of_its_body()
    {
        _run.Provider.Initialize();

        // The expected signature is the Base64 text of an HMAC-SHA256 over the UTF-8 body, keyed
        // with the UTF-8 bytes of the secret. Serializing the body again after signing, with even
        // one byte changed, would break the match.
        using var hmac = new HMACSHA256(Encoding.UTF8.GetBytes(AnalyticsRun.SECRET));
        Assert.All(
            _run.Caller.Requests,
            sent =>
            {
                Assert.Equal(
                    Convert.ToBase64String(hmac.ComputeHash(Encoding.UTF8.GetBytes(sent.Body))),
                    sent.Headers["Authorization"]
                );
                Assert.Single(sent.Headers);
                Assert.DoesNotContain(AnalyticsRun.SECRET, sent.Body, StringComparison.Ordinal);
            }
        );
    }

    [Fact]
    public void The_first_enabled_reply_sets_the_clock_and_the_fast_period_and_later_replies_change_nothing()
    {
        _run.Provider.Initialize();
        _run.Provider.ForceFlushQueue();
        // The init request is kept so that the test can answer it several times and show which
        // reply counts.
        var init = _run.Caller.Requests[0];
        _run.Step(4.0);

        // A reply that is not enabled leaves the service time unset, and so does the empty reply
        // after it, which leaves the next one free to be the first that counts.
        init.Answer("{\"enabled\":false,\"server_ts\":5000}");
        Assert.Equal(RestAnalyticsProvider.SLOW_FLUSH_SECONDS, _run.Provider.FlushPeriod);
        init.Answer(null);
        init.Answer("{\"enabled\":true,\"server_ts\":1000000}");
        _run.Step(2.0);
        init.Answer("{\"enabled\":true,\"server_ts\":9000000}");
        _run.Provider.LogEvent(new BaseEvent(Domain.GAME, "late"));
        _run.Provider.ForceFlushQueue();

        Assert.True(_run.Provider.IsInitializedByService);
        // The clock starts at 1000000 when the enabled reply arrives and runs for 2 seconds,
        // giving 1000002. The 4 seconds before the reply do not count, and the later 9000000 is
        // ignored.
        Assert.Equal(1000002, _run.Caller.Requests[^1].Records[0].GetProperty("client_ts").GetInt64());
    }

    [Fact]
    public void The_flush_period_drops_when_records_pile_up_and_returns_at_every_flush()
    {
        _run.Provider.Initialize();
        // Emptying the queue first makes the count below start from zero.
        _run.Provider.ForceFlushQueue();
        var requests = _run.Caller.Requests.Count;

        for (var i = 0; i < RestAnalyticsProvider.QUEUE_FLUSH_THRESHOLD; i++)
            _run.Provider.LogEvent(new BaseEvent(Domain.BUTTON, "tap"));
        // Reaching the threshold is not enough: the fast period starts with the first record
        // beyond it.
        Assert.Equal(RestAnalyticsProvider.SLOW_FLUSH_SECONDS, _run.Provider.FlushPeriod);
        _run.Provider.LogEvent(new BaseEvent(Domain.BUTTON, "tap"));
        Assert.Equal(RestAnalyticsProvider.FAST_FLUSH_SECONDS, _run.Provider.FlushPeriod);

        _run.Host.StepUntil(() => _run.Caller.Requests.Count > requests, maxSeconds: 11, frameSeconds: 0.5);
        // The five records of the loop and the one that tipped the queue over leave in one
        // request.
        Assert.Equal(6, _run.Caller.Requests[^1].Records.Length);
        Assert.Equal(RestAnalyticsProvider.SLOW_FLUSH_SECONDS, _run.Provider.FlushPeriod);

        // Flushing an empty queue sends no request, so the count stays one above where it began.
        _run.Provider.ForceFlushQueue();
        Assert.Equal(requests + 1, _run.Caller.Requests.Count);
    }

    /// <summary>
    /// The domain counts as the first of five parts. A comma in a name becomes a dot, while colons
    /// split it into parts, and an empty part counts, as in "a::b". In the second row the name
    /// alone is too long, so "q" is cut with a warning. In the third there is room for the value 1
    /// but not for 2, which also warns. In the fourth the name fills all five parts exactly, and
    /// the value is left out without a warning.
    /// </summary>
    [Theory]
    [InlineData(Domain.POPUP, "a,b:c", "", "popup:a.b:c", false)]
    [InlineData(Domain.BUTTON, "w:x:y:z:q", "k1", "button:w:x:y:z", true)]
    [InlineData(Domain.DEVICE, "w:x:y", "k1 k2", "device:w:x:y:1", true)]
    [InlineData(Domain.GAME, "w:x:y:z", "k1", "game:w:x:y:z", false)]
    [InlineData(Domain.LEVEL, "a::b", "k1", "level:a::b:1", false)]
    public void A_design_event_id_has_the_domain_the_name_and_parameter_values_in_five_parts_at_most(
        Domain domain,
        string name,
        string keys,
        string id,
        bool warned
    )
    {
        using var log = new LogLines();
        var e = new BaseEvent(domain, name);
        // Values count up from 1 in key order, so the id shows which parameter was kept. An empty
        // key list adds none.
        var value = 1;
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            e.AddParam(key, value++);

        Assert.Equal(id, RestAnalyticsProvider.GenerateEventId(e));
        Assert.Equal(warned, log.Messages.Contains(TAG + name + MAX_PARTS_WARNING));
    }

    [Fact]
    public void A_design_value_is_the_key_metric_and_a_purchase_with_parameters_is_also_a_design_event()
    {
        var plain = new BaseEvent(Domain.BUTTON, "tap");
        var measured = new BaseEvent(Domain.BUTTON, "buy");
        // With a blank key the 7 is not used, and the record gets the same value of 1 as an event
        // with no metric.
        measured.SetKeyMetric("", 7f);
        var purchase = new PurchaseEvent("item", "sword", "USD", "t", 199, "$1.99", 1);
        purchase.AddParam("from", "shop");

        _run.Provider.Initialize();
        _run.Provider.ForceFlushQueue();
        _run.Provider.LogEvent(plain);
        _run.Provider.LogEvent(measured);
        _run.Provider.LogPurchase(purchase);
        _run.Provider.LogProgression(new ProgressionEvent(ProgressionStatus.Complete, 1, 3));
        _run.Provider.LogError(new ErrorEvent(ErrorEvent.ErrorSeverity.Warning, "slow"));
        _run.Provider.ForceFlushQueue();

        var records = _run.Caller.Requests[^1].Records;
        // The purchase makes two records: a business one, and a design one with the parameter in
        // its id and the price of 1.99 as its value. The double space after "error" comes from an
        // event id that prints as nothing.
        Assert.Equal(
            [
                "design button:tap 1",
                "design button:buy 1",
                "business item:sword 1",
                "design purchase:sword:shop 1.99",
                "progression Complete:1:3 1",
                "error  1",
            ],
            records.Select(r =>
                $"{r.GetProperty("category").GetString()} {r.GetProperty("event_id").GetString()} {r.GetProperty("value").GetSingle()}"
            )
        );
        Assert.Equal("warning", records[^1].GetProperty("severity").GetString());
        Assert.Equal("slow", records[^1].GetProperty("message").GetString());
    }

    [Fact]
    public void Errors_in_the_log_are_reported_as_critical_and_other_lines_are_not()
    {
        _run.Provider.Initialize();
        _run.Provider.ForceFlushQueue();

        Log.Warning("just a warning");
        Log.Error("the table broke");
        Log.Exception(new InvalidOperationException("bad state"));
        // The logged text holds a credential. The report must mask its value but keep the rest,
        // such as the id, so that the error can still be understood.
        Log.Error("Error decoding JSON: {\"id\":4,\"hashedPassword\":\"token-of-ann\"}");
        _run.Provider.ForceFlushQueue();

        var errors = _run.Caller.Requests[^1].Records;
        Assert.Equal(3, errors.Length);
        Assert.All(errors, r => Assert.Equal("critical", r.GetProperty("severity").GetString()));
        Assert.Equal("the table broke : ", errors[0].GetProperty("message").GetString());
        // Only the start is compared, so the test does not depend on what follows the separator
        // for an exception.
        Assert.StartsWith("bad state : ", errors[1].GetProperty("message").GetString(), StringComparison.Ordinal);
        Assert.Equal(
            "Error decoding JSON: {\"id\":4,\"hashedPassword\":\"***\"} : ",
            errors[2].GetProperty("message").GetString()
        );
    }

    /// <summary>
    /// The first case has no settings at all, and the others spoil one value of a working set: a
    /// blank secret, a game key with path characters, an address without a scheme, one with a
    /// scheme other than the web's, and one without its closing slash. The slash matters because
    /// the game key is appended directly to the address.
    /// </summary>
    public static TheoryData<AnalyticsSettings> Unusable =>
        [
            new AnalyticsSettings(),
            AnalyticsRun.Configured with
            {
                SecretKey = "",
            },
            AnalyticsRun.Configured with
            {
                GameKey = "../admin",
            },
            AnalyticsRun.Configured with
            {
                BaseUrl = "reports.test/v2/",
            },
            AnalyticsRun.Configured with
            {
                BaseUrl = "file:///tmp/",
            },
            AnalyticsRun.Configured with
            {
                BaseUrl = "https://reports.test/v2",
            },
        ];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Without_usable_settings_nothing_leaves_the_machine(AnalyticsSettings settings)
    {
        _run.Dispose();
        _run = new AnalyticsRun(_folder, settings);

        _run.Provider.Initialize();
        _run.Provider.LogEvent(new BaseEvent(Domain.GAME, "x"));
        _run.Provider.LogPurchase(new PurchaseEvent("item", "sword", "USD", "t", 1, "$0.01", 1));
        Log.Error("an error");
        _run.Provider.ForceFlushQueue();
        // Two minutes pass so that the flush timer, and not just the forced flush, has a chance to
        // send something.
        _run.Step(120.0);

        Assert.Empty(_run.Caller.Requests);
        Assert.Equal(0, _run.Provider.QueueCount);
        // Settings may end up in a log or a test name, so their text form must leave the secret
        // out.
        Assert.DoesNotContain(AnalyticsRun.SECRET, settings.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The result is cut, not rounded. For 3.93 by 4.91 the root of 39.553 is 6.289, which gives
    /// 6.28 where rounding would give 6.29. For 80 by 70 it is about 106.3, which is held at 99.
    /// </summary>
    [Theory]
    [InlineData(3.7f, 5.0f, 6.22f)]
    [InlineData(3.93f, 4.91f, 6.28f)]
    [InlineData(80f, 70f, 99f)]
    public void The_diagonal_is_cut_to_two_decimals_and_held_below_a_hundred(
        float width,
        float height,
        float diagonal
    ) => Assert.Equal(diagonal, RestAnalyticsProvider.DiagonalInches(width, height));
}
