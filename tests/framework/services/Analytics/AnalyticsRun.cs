using System.Numerics;
using System.Text.Json;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>
/// One run of the game on the headless host, with a stepped ticker, a fixed wall clock and a web caller that
/// records the requests of a REST analytics provider instead of sending them.
/// </summary>
internal sealed class AnalyticsRun : IDisposable
{
    public const string BASE_URL = "https://reports.test/v2/";
    public const string GAME_KEY = "0123456789abcdef0123456789abcdef";
    public const string SECRET = "s3cr3t";
    public const string USER = "user-7";

    /// <summary>The wall clock of every run: 2026-12-29 08:00 UTC.</summary>
    public static readonly DateTimeOffset Now = new(2026, 12, 29, 8, 0, 0, TimeSpan.Zero);

    public static readonly AnalyticsSettings Configured = new()
    {
        BaseUrl = BASE_URL,
        GameKey = GAME_KEY,
        SecretKey = SECRET,
    };

    public AnalyticsRun(string folder, AnalyticsSettings? settings = null)
    {
        TickerController.Reset();
        KeyValueStoreProxy.ClearCaches();
        Host = new HeadlessHost(64, 64, folder);
        new SceneObject("frame").AddComponent<TickerPump>();
        Locator.Register<IRemoteCaller>(Caller);
        Locator.Register(new Settings { Version = new GameVersion { Version = new Vector3(1, 4, 2) } });
        Provider = new RestAnalyticsProvider(
            settings ?? Configured,
            USER,
            new AnalyticsDevice("Desk PC", "English"),
            new FixedClock(Now)
        );
    }

    public HeadlessHost Host { get; }

    public RecordingCaller Caller { get; } = new();

    public RestAnalyticsProvider Provider { get; }

    public void Step(double seconds) => Host.Step(seconds);

    public void Dispose()
    {
        Provider.StopListening();
        Locator.Register<IRemoteCaller>(new RemoteCaller());
        Locator.Register(new Settings());
        TickerController.Reset();
        Host.Dispose();
    }

    /// <summary>A wall clock that shows one moment.</summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    private sealed class TickerPump : Behaviour
    {
        protected override void OnUpdate() => TickerController.Update();
    }
}

/// <summary>One request as the provider handed it to the web caller.</summary>
internal sealed record Sent(string Url, string Body, IReadOnlyDictionary<string, string> Headers, Delegate? Reply)
{
    public JsonElement Json => JsonDocument.Parse(Body).RootElement;

    /// <summary>The records of an events request.</summary>
    public JsonElement[] Records => [.. Json.EnumerateArray()];

    /// <summary>The service's reply, as the web caller hands it over: parsed, or null for none.</summary>
    public void Answer(string? json) =>
        ((Action<AnalyticsReply?>)Reply!)(json is null ? null : JSONParser.FromJsonString<AnalyticsReply>(json));
}

/// <summary>A web caller that keeps the requests and answers none.</summary>
internal sealed class RecordingCaller : IRemoteCaller
{
    public List<Sent> Requests { get; } = [];

    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        Assert.False(isWWWForm);
        Requests.Add(
            new Sent(endPoint, (string)obj!, extraHeaders ?? new Dictionary<string, string>(), responseHandler)
        );
        return new RemoteCall();
    }
}
