using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Framework.Web;

/// <summary>One POST to an HTTP service, run as a routine on the frame; disposing it cancels it.</summary>
public sealed class RemoteCall : Disposable
{
    /// <summary>How long a call may take before it fails.</summary>
    public static readonly TimeSpan DEFAULT_TIMEOUT = TimeSpan.FromSeconds(10);

    private const string JSON_CONTENT = "application/json";
    private const string FORM_CONTENT = "application/x-www-form-urlencoded";

    private WebRequest? _webRequest;
    private string _jsonDataUp = "";

    public RemoteCall() { }

    public RemoteCall(
        string endPoint,
        object? objectToSend,
        IReadOnlyDictionary<string, string>? extraHeaders,
        bool isWWWForm
    )
    {
        EndPoint = endPoint;
        ObjectToSend = objectToSend;
        ExtraHeaders = extraHeaders;
        IsWWWForm = isWWWForm;
    }

    /// <summary>The full address; cleared when the call is disposed.</summary>
    public string EndPoint { get; set; } = "";

    /// <summary>A text sent as it stands, a record sent as JSON, or in form mode a map of form fields.</summary>
    public object? ObjectToSend { get; set; }

    public IReadOnlyDictionary<string, string>? ExtraHeaders { get; set; }

    public bool IsWWWForm { get; set; }

    /// <summary>The body text as sent, empty when nothing was given.</summary>
    public string JsonDataUp => _jsonDataUp;

    internal TimeSpan Timeout { get; set; } = DEFAULT_TIMEOUT;

    /// <summary>Sends the request; the handler hears the parsed answer or null in a later frame.</summary>
    public RemoteCall Load<T>(Action<T?>? responseHandler)
        where T : class
    {
        _webRequest = null;
        _jsonDataUp = "";
        IsDisposed = false;

        var body = ObjectToSend switch
        {
            null => "{}",
            string text => text,
            _ => JSONParser.ToJsonString(ObjectToSend),
        };
        if (ObjectToSend is not null)
        {
            _jsonDataUp = body;
        }
        _webRequest = BuildRequest(body);
        _webRequest.Timeout = Timeout;
        foreach (var (name, value) in ExtraHeaders ?? new Dictionary<string, string>())
        {
            _webRequest.SetHeader(name, value);
        }
        Log.Info("[RemoteCall] Calling: " + EndPoint + ", JSON:" + CredentialMask.Mask(body));
        Locator.Get<IMain>().Behaviour.StartRoutine(LoadURL(responseHandler));
        return this;
    }

    /// <summary>Aborts the request and forgets the address, so the handler is never called.</summary>
    public override void Dispose()
    {
        if (!IsDisposed)
        {
            _webRequest?.Dispose();
            _webRequest = null;
            EndPoint = "";
        }
        base.Dispose();
    }

    private WebRequest BuildRequest(string body)
    {
        if (!IsWWWForm)
        {
            return WebRequest.Post(EndPoint, body, JSON_CONTENT);
        }
        // A form needs fields; anything else is sent as an empty form, which the service refuses.
        var fields = ObjectToSend as IEnumerable<KeyValuePair<string, string>> ?? [];
        if (ObjectToSend is not IEnumerable<KeyValuePair<string, string>>)
        {
            Log.Warning("[RemoteCall] A form call needs a map of text fields: " + EndPoint);
        }
        var request = WebRequest.PostForm(EndPoint, fields);
        request.SetHeader("Content-Type", FORM_CONTENT);
        return request;
    }

    private IEnumerator<object?> LoadURL<T>(Action<T?>? responseHandler)
        where T : class
    {
        var request = _webRequest;
        request?.Send();
        // Always at least one frame, so a handler never runs in the frame of its request.
        do
        {
            yield return null;
        } while (_webRequest is not null && !_webRequest.IsDone);

        if (_webRequest is { Result: WebRequestResult.Success } done)
        {
            Respond(done.Text, responseHandler);
            yield break;
        }
        var error = _webRequest is null ? "WebRequest is NULL!!!" : _webRequest.Error ?? "";
        Log.Warning("[RemoteCall] Error: " + EndPoint + ", " + error);
        Respond(null, responseHandler);
    }

    private void Respond<T>(string? jsonData, Action<T?>? responseHandler)
        where T : class
    {
        if (_webRequest is null)
        {
            Dispose();
            return;
        }
        try
        {
            Log.Info(
                "[RemoteCall] Receiving from "
                    + EndPoint
                    + " -> Code ["
                    + _webRequest.StatusCode
                    + "] "
                    + CredentialMask.Mask(jsonData)
            );
            if (IsDisposed || responseHandler is null)
            {
                return;
            }
            var isEmpty = string.IsNullOrEmpty(jsonData) || jsonData == "{}";
            responseHandler(isEmpty ? null : JSONParser.FromJsonString<T>(jsonData));
        }
        finally
        {
            // A throwing handler must still end the call, or the busy indicator would stay on.
            Dispose();
        }
    }
}
