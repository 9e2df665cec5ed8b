using Vornhalix.Data;
using Vornhalix.Framework.Cache;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Web;

/// <summary>
/// The web API caller: resolves endpoint names against the environment's API address, and once its queue is
/// enabled re-sends queued requests, kept in the disk cache, until the server confirms each one.
/// </summary>
public sealed class RemoteCaller : IRemoteCaller
{
    public const string FileName_CachedApiCalls = "CachedApiCalls";

    private const float QUEUE_INTERVAL_SECONDS = 1f;

    private bool _isSyncing;
    private List<QueuedCall> _apiCalls = [];
    private bool _queueEnabled;
    private TickerTimeout? _queueTimeout;

    /// <summary>A request waiting for the answer that carries its <see cref="RequestModel.SyncId"/>.</summary>
    public sealed class QueuedCall
    {
        public string EndPoint { get; set; } = "";

        public RequestModel Request { get; set; } = new();
    }

    public IReadOnlyList<QueuedCall> QueuedCalls => _apiCalls;

    /// <inheritdoc />
    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        var call = new RemoteCall(UrlOf(endPoint), obj, extraHeaders, isWWWForm);
        call.Load(responseHandler);
        return call;
    }

    /// <summary>Takes up the calls queued in earlier runs and starts re-sending, one a second.</summary>
    public void EnableQueue()
    {
        _queueEnabled = true;
        _apiCalls = DiskCache.Exists(FileName_CachedApiCalls, 0)
            ? DiskCache.Load<List<QueuedCall>>(FileName_CachedApiCalls) ?? []
            : [];
        _queueTimeout ??= TickerController.AddTimeout(QUEUE_INTERVAL_SECONDS, SyncNext, repeat: true);
    }

    /// <summary>Queues a request to be sent until an answer with its sync id comes back; kept across runs.</summary>
    public void Enqueue(string endPoint, RequestModel request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _apiCalls.Add(new QueuedCall { EndPoint = endPoint, Request = request });
        DiskCache.Save(FileName_CachedApiCalls, _apiCalls);
    }

    public void DisableQueue()
    {
        _queueEnabled = false;
        _queueTimeout?.Dispose();
        _queueTimeout = null;
    }

    private void SyncNext()
    {
        if (_apiCalls.Count == 0 || _isSyncing)
        {
            return;
        }
        _isSyncing = true;
        var first = _apiCalls[0];
        new RemoteCall(UrlOf(first.EndPoint), first.Request, null, false).Load<RequestModel>(OnSynced);
    }

    private void OnSynced(RequestModel? response)
    {
        if (response is not null && _queueEnabled)
        {
            var index = _apiCalls.FindIndex(c => c.Request.SyncId == response.SyncId);
            if (index >= 0)
            {
                _apiCalls.RemoveAt(index);
                DiskCache.Save(FileName_CachedApiCalls, _apiCalls);
            }
        }
        _isSyncing = false;
    }

    private static string UrlOf(string endPoint) =>
        IsAbsolute(endPoint) ? endPoint : Locator.Get<Settings>().Environment.ApiUrl + endPoint;

    private static bool IsAbsolute(string endPoint) =>
        endPoint.Contains("http://", StringComparison.Ordinal)
        || endPoint.Contains("https://", StringComparison.Ordinal);
}
