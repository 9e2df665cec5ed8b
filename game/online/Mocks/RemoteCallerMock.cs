using System.Text.Json;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Online.Mocks;

/// <summary>
/// Answers the web API from files that ship with the game, for development without a server: each end point and
/// event has its answer in the content's "Mocks" folder.
/// </summary>
public sealed class RemoteCallerMock : IRemoteCaller
{
    /// <summary>The folder of the answers under the shipped content.</summary>
    public const string MOCKS_FOLDER = "Mocks";

    /// <summary>How long an answer takes, in seconds.</summary>
    public const float ANSWER_SECONDS = 0.3f;

    private readonly string? _contentFolder;

    /// <summary>A caller that reads its answers from <paramref name="contentFolder"/>, or the shipped content.</summary>
    public RemoteCallerMock(string? contentFolder = null) => _contentFolder = contentFolder;

    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        ArgumentNullException.ThrowIfNull(endPoint);
        var call = new RemoteCall();
        if (responseHandler is null)
        {
            call.Dispose();
            return call;
        }
        Locator.Get<IMain>().Behaviour.StartRoutine(Answer(call, endPoint, EventOf(obj), responseHandler));
        return call;
    }

    /// <summary>Logs that the substitute has no answer for the end point, or for its event.</summary>
    public static void LogError(string endPoint, string? e) =>
        Log.Error(
            string.IsNullOrEmpty(e)
                ? endPoint + " endpoint not implemented in RemoteCallerMock!"
                : "Event: " + e + " in " + endPoint + " endpoint not implemented in RemoteCallerMock!"
        );

    private IEnumerator<object?> Answer<T>(RemoteCall call, string endPoint, string? e, Action<T?> handler)
        where T : class
    {
        yield return Wait.Seconds(ANSWER_SECONDS);
        try
        {
            if (call.IsDisposed)
                yield break;
            switch (Resource(endPoint, e))
            {
                case Fixed<T> answer:
                    handler(answer.Value);
                    break;
                case string name:
                    handler(JSONParser.FromJsonString<T>(Read(name)));
                    break;
            }
        }
        finally
        {
            // Also ends a busy indicator that waits on a call the substitute does not answer.
            call.Dispose();
        }
    }

    /// <summary>The answer's file name, a fixed answer, or null after logging that there is none.</summary>
    private static object? Resource(string endPoint, string? e)
    {
        switch (endPoint)
        {
            case EndPoints.LoadGameData:
                return "GameDataMock";
            case EndPoints.RegisterEndPoint:
                return new Fixed<Dictionary<string, string>>(new(StringComparer.Ordinal));
            case EndPoints.Model when e == "save":
                return "Model-Save";
            case EndPoints.Model when e == "getLatestModels":
                return "Model-GetLatestModels";
            case EndPoints.Model when e == "getListOfModelsBasedOnIDs":
                return "Model-GetListOfModelsBasedOnIDs";
            case EndPoints.Model:
                LogError(endPoint, e);
                return null;
            case EndPoints.LoadUser:
                return "LoadUser";
            case EndPoints.Match:
                return "Match";
            case EndPoints.Army when e == "getModels":
                return "Army-GetModels";
            case EndPoints.Army:
                return "Army-GetArmies";
            default:
                if (!endPoint.Contains("http", StringComparison.Ordinal))
                    LogError(endPoint, null);
                return null;
        }
    }

    private string? Read(string name)
    {
        var path = Path.Combine(_contentFolder ?? Application.ContentFolder, MOCKS_FOLDER, name + ".json");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            Log.Error("[MockWebApi] No answer at " + path + ": " + x.Message);
            return null;
        }
    }

    // The request's "event" field, whatever kind of record the request is.
    private static string? EventOf(object? obj)
    {
        if (obj is null)
            return null;
        var json = obj as string ?? JSONParser.ToJsonString(obj);
        try
        {
            using var document = JsonDocument.Parse(json);
            return
                document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(EndPoints.EVENT_FIELD, out var value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An answer that is no file; a handler of another type hears nothing.</summary>
    private sealed record Fixed<TValue>(TValue Value);
}
