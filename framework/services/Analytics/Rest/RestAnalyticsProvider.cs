using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Analytics;

/// <summary>
/// Reports to the analytics REST service: each event becomes a record in a queue that a timer posts as one signed
/// request. It opens a session at start, describes the device, and reports every error in the log.
/// </summary>
public sealed partial class RestAnalyticsProvider : IAnalyticsProvider
{
    public const int MAX_PARTS = 5;
    public const string SESSION_NUM = "session_num";
    public const string TRANSACTION_NUM = "transaction_num";
    public const string INIT_ENDPOINT = "init";
    public const string EVENTS_ENDPOINT = "events";
    public const string AUTHORIZATION = "Authorization";

    /// <summary>The flush period while the service is quiet, in seconds.</summary>
    public const float SLOW_FLUSH_SECONDS = 60f;

    /// <summary>The flush period once the service answered or records pile up, in seconds.</summary>
    public const float FAST_FLUSH_SECONDS = 10f;

    /// <summary>More waiting records than this shorten the flush period.</summary>
    public const int QUEUE_FLUSH_THRESHOLD = 5;

    private const string TAG = "[RestAnalytics] ";

    private readonly AnalyticsSettings _settings;
    private readonly string _userId;
    private readonly AnalyticsDevice _device;
    private readonly TimeProvider _clock;
    private readonly List<AnalyticsRecord> _queue = [];
    private string _sessionId = "";
    private int _sessionNum;
    private long _offsetTime;
    private bool _isInit;
    private bool _listening;
    private TickerTimeout? _queueFlushTimeout;

    /// <summary>A provider that sends nothing until <see cref="Initialize"/>, and nothing at all unless configured.</summary>
    public RestAnalyticsProvider(
        AnalyticsSettings settings,
        string userId,
        AnalyticsDevice? device = null,
        TimeProvider? clock = null
    )
    {
        _settings = settings;
        _userId = userId;
        _device = device ?? AnalyticsDevice.Current();
        _clock = clock ?? TimeProvider.System;
        // Until the service tells its time the device's clock stands in, so early records are not dated 1970.
        _offsetTime = _clock.GetUtcNow().ToUnixTimeSeconds() - SecondsSinceStart();
    }

    /// <summary>True when the settings name a service; otherwise every operation does nothing.</summary>
    public bool IsEnabled => _settings.IsConfigured;

    /// <summary>The number of records waiting for the next flush.</summary>
    public int QueueCount => _queue.Count;

    /// <summary>The flush timer's current period in seconds; 0 before the first flush.</summary>
    public float FlushPeriod => _queueFlushTimeout?.delayInSeconds ?? 0f;

    /// <summary>True once the service has answered that it takes reports.</summary>
    public bool IsInitializedByService => _isInit;

    public void Initialize()
    {
        if (!IsEnabled)
        {
            Log.Info(TAG + "No analytics service is configured; nothing is reported.");
            return;
        }
        _sessionId = Guid.NewGuid().ToString("D");
        _sessionNum = KeyValueStoreProxy.SetInt(SESSION_NUM, KeyValueStoreProxy.GetInt(SESSION_NUM, 0) + 1);
        SendData(GenerateDefaultAnnotations<AnalyticsRecord>(), INIT_ENDPOINT);
        var user = GenerateDefaultAnnotations<AnalyticsRecord>();
        user.Category = "user";
        Queue(user);
        ForceFlushQueue();
        if (!_listening)
        {
            Log.Subscribe(HandleLog);
            _listening = true;
        }
        Log.Info(TAG + "Initialized for user: " + _userId);
        ReportDevice();
        DebugConsole.GameConsole.AddCallback("GameAnalytics", "Queue", LogQueueOverview, "GA queue overview");
        DebugConsole.GameConsole.AddCallback("GameAnalytics", "Flush Queue", ForceFlushQueue, "GA force flush");
    }

    /// <summary>Stops listening to the log; the game never needs it, a test that ends a run does.</summary>
    public void StopListening()
    {
        if (_listening)
            Log.Unsubscribe(HandleLog);
        _listening = false;
        _queueFlushTimeout?.Dispose();
        _queueFlushTimeout = null;
    }

    /// <summary>Posts every waiting record now and sets the period back to the slow one.</summary>
    public void ForceFlushQueue()
    {
        if (!IsEnabled)
            return;
        Log.Info(TAG + "Attempt to flush queue...");
        if (_queue.Count > 0)
        {
            // Typed as objects, so that each record is written with the fields of its own kind.
            SendData(_queue.Cast<object>().ToArray(), EVENTS_ENDPOINT);
            _queue.Clear();
        }
        SetForceFlushInterval(SLOW_FLUSH_SECONDS);
    }

    /// <summary>Writes the queue's size, the period and one line per waiting record to the log.</summary>
    public void LogQueueOverview()
    {
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                TAG + "Queue Count: {0}, Next Flush: {1}",
                _queue.Count,
                FlushPeriod
            )
        );
        foreach (var record in _queue)
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    TAG + "{0}, {1}, {2}",
                    record.ClientTs,
                    record.Category,
                    record.EventId
                )
            );
    }

    /// <summary>The request's signature: the Base64 HMAC-SHA256 of the body's UTF-8 bytes, keyed with the secret.</summary>
    public static string GenerateHmac(string json, string secretKey) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secretKey), Encoding.UTF8.GetBytes(json)));

    private void SetForceFlushInterval(float interval)
    {
        // One timer for the whole run: a new period applies in place and the time already counted carries over.
        _queueFlushTimeout ??= TickerController.AddTimeout(interval, ForceFlushQueue, true);
        _queueFlushTimeout.delayInSeconds = interval;
    }

    private void Queue(AnalyticsRecord record)
    {
        if (!IsEnabled)
            return;
        _queue.Add(record);
        if (_queue.Count > QUEUE_FLUSH_THRESHOLD)
            SetForceFlushInterval(FAST_FLUSH_SECONDS);
    }

    private void SendData(object obj, string endpoint)
    {
        var body = JSONParser.ToJsonString(obj);
        Log.Info(TAG + body);
        var headers = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [AUTHORIZATION] = GenerateHmac(body, _settings.SecretKey),
        };
        Locator
            .Get<IRemoteCaller>()
            .Call<AnalyticsReply>(_settings.BaseUrl + _settings.GameKey + "/" + endpoint, body, OnComplete, headers);
    }

    private void OnComplete(AnalyticsReply? reply)
    {
        Log.Info(TAG + "Response " + reply);
        if (reply is null || _isInit || !reply.Enabled)
            return;
        _isInit = true;
        _offsetTime = reply.ServerTs - SecondsSinceStart();
        SetForceFlushInterval(FAST_FLUSH_SECONDS);
    }

    private void HandleLog(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        // A failing request may log the body it could not read; its credentials must not leave the machine.
        var error = new ErrorEvent(
            ErrorEvent.ErrorSeverity.Critical,
            CredentialMask.Mask(entry.Message) + " : " + (entry.Exception?.StackTrace ?? "")
        );
        // The log may be written from any thread; the queue belongs to the main one.
        if (MainThread.IsCurrent)
            LogError(error);
        else
            MainThread.Post(() => LogError(error));
    }

    private static long SecondsSinceStart() => (long)Time.RealTimeSinceStart;

    private uint ClientTimestamp() => (uint)Math.Clamp(_offsetTime + SecondsSinceStart(), 0, uint.MaxValue);

    private T GenerateDefaultAnnotations<T>()
        where T : AnalyticsRecord, new() =>
        new()
        {
            Device = _device.Model.ToLowerInvariant(),
            Build = Locator.Get<Settings>().Version.VersionString,
            UserId = _userId,
            ClientTs = ClientTimestamp(),
            SessionId = _sessionId,
            SessionNum = _sessionNum,
            AndroidId = _userId,
            Manufacturer = AnalyticsRecord.MANUFACTURER,
            Platform = AnalyticsRecord.PLATFORM,
            OsVersion = AnalyticsRecord.OS_VERSION,
        };
}
