using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Vornhalix.Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Still running, or not sent.</summary>
    InProgress,

    /// <summary>A response with a success status arrived.</summary>
    Success,

    /// <summary>No response: the address could not be reached or the connection failed.</summary>
    ConnectionError,

    /// <summary>A response with an error status arrived.</summary>
    ProtocolError,

    /// <summary>No response within the timeout.</summary>
    Timeout,

    /// <summary>The request was disposed before it finished.</summary>
    Aborted,
}

/// <summary>
/// One HTTP request. It runs off the main thread and finishes on it: a routine can yield it and read the
/// result when it resumes. Disposing it aborts it. Only http and https addresses are requested.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    /// <summary>The timeout of a request whose caller sets none.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private static readonly HttpClient Client = new(
        new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AutomaticDecompression = DecompressionMethods.All,
        }
    )
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    // Requests wait for this before they go out; the game holds them while its own server is still starting.
    private static Task _sendable = Task.CompletedTask;

    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly CancellationTokenSource _cancel = new();
    private bool _sent;

    /// <summary>Prepares a request; nothing is sent before <see cref="Send"/>.</summary>
    public WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    /// <summary>The HTTP method.</summary>
    public string Method { get; }

    /// <summary>The address.</summary>
    public string Url { get; }

    /// <summary>The body sent, or null for none.</summary>
    public byte[]? Body { get; set; }

    /// <summary>How long the request may take from sending to the end of the response.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The headers in the order they were set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    /// <summary>True once the request finished in any way.</summary>
    public bool IsDone { get; private set; }

    /// <summary>How the request ended.</summary>
    public WebRequestResult Result { get; private set; }

    /// <summary>The HTTP status code, or 0 without a response.</summary>
    public int StatusCode { get; private set; }

    /// <summary>A short description of the failure, or null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The response body (also of an error response), or an empty array.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The response body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Raised on the main thread when the request finished (not when it was aborted).</summary>
    public event Action<WebRequest>? Completed;

    bool IWaitable.KeepWaiting => !IsDone;

    /// <summary>A GET request.</summary>
    public static WebRequest Get(string url) => new("GET", url);

    /// <summary>A POST request with a text body.</summary>
    public static WebRequest Post(string url, string body, string contentType = "application/json")
    {
        var request = new WebRequest("POST", url) { Body = Encoding.UTF8.GetBytes(body) };
        request.SetHeader("Content-Type", contentType);
        return request;
    }

    /// <summary>A POST request of URL-encoded form fields.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var encoded = string.Join(
            '&',
            fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value))
        );
        var request = new WebRequest("POST", url) { Body = Encoding.UTF8.GetBytes(encoded) };
        request.SetHeader("Content-Type", "application/x-www-form-urlencoded");
        return request;
    }

    /// <summary>Sets a header, replacing an earlier value of the same name (ignoring case).</summary>
    public WebRequest SetHeader(string name, string value)
    {
        var index = _headers.FindIndex(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
            _headers[index] = new(name, value);
        else
            _headers.Add(new(name, value));
        return this;
    }

    /// <summary>
    /// Holds every request sent from now on until <paramref name="ready"/> ends, however it ends, so that the first
    /// frames can run while the server they talk to is still starting. A request's timeout counts from its release.
    /// </summary>
    public static void HoldUntil(Task ready) => _sendable = ready;

    /// <summary>Sends the request; the result arrives on the main thread in a later frame.</summary>
    public WebRequest Send()
    {
        if (_sent)
            throw new InvalidOperationException("A request is sent once.");
        _sent = true;
        if (
            !Uri.TryCreate(Url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            MainThread.Post(() => Finish(WebRequestResult.ConnectionError, 0, "Not an http or https address.", []));
            return this;
        }
        _ = Run(uri);
        return this;
    }

    /// <summary>Aborts the request when it still runs; its result is then <see cref="WebRequestResult.Aborted"/>.</summary>
    public void Dispose()
    {
        if (!IsDone)
        {
            IsDone = true;
            Result = WebRequestResult.Aborted;
            Error = "Aborted.";
        }
        _cancel.Cancel();
    }

    private async Task Run(Uri uri)
    {
        if (!_sendable.IsCompleted)
        {
            await _sendable.ContinueWith(static _ => { }, TaskScheduler.Default).ConfigureAwait(false);
        }
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        timeout.CancelAfter(Timeout);
        (WebRequestResult, int, string?, byte[]) outcome;
        try
        {
            using var message = Build(uri);
            using var response = await Client.SendAsync(message, timeout.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            outcome = response.IsSuccessStatusCode
                ? (WebRequestResult.Success, status, null, bytes)
                : (WebRequestResult.ProtocolError, status, $"HTTP {status} {response.ReasonPhrase}", bytes);
        }
        catch (OperationCanceledException) when (!_cancel.IsCancellationRequested)
        {
            outcome = (WebRequestResult.Timeout, 0, "Request timeout.", []);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (HttpRequestException e)
        {
            outcome = (WebRequestResult.ConnectionError, 0, e.Message, []);
        }
        MainThread.Post(() => Finish(outcome.Item1, outcome.Item2, outcome.Item3, outcome.Item4));
    }

    private HttpRequestMessage Build(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is not null)
            message.Content = new ByteArrayContent(Body);
        foreach (var (name, value) in _headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            message.Content ??= new ByteArrayContent([]);
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private void Finish(WebRequestResult result, int status, string? error, byte[] bytes)
    {
        if (IsDone)
            return;
        IsDone = true;
        Result = result;
        StatusCode = status;
        Error = error;
        Bytes = bytes;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
