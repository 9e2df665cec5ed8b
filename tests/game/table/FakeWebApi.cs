using System.Text.Json;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Tests.Table;

/// <summary>A web API that keeps every request and answers only when a test says what the answer is.</summary>
internal sealed class FakeWebApi : IRemoteCaller
{
    /// <summary>One request: its end point, its fields (when they were a dictionary), its JSON, and how to answer it.</summary>
    internal sealed record Request(
        string EndPoint,
        Dictionary<string, object?> Body,
        string Json,
        Action<object?> Answer
    );

    private readonly List<Request> _calls = [];

    public IReadOnlyList<Request> Calls => _calls;

    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        _calls.Add(
            new Request(
                endPoint,
                obj as Dictionary<string, object?> ?? [],
                JsonSerializer.Serialize(obj),
                answer => responseHandler?.Invoke((T?)answer)
            )
        );
        return new RemoteCall { EndPoint = endPoint, ObjectToSend = obj };
    }

    /// <summary>Answers the call of that index, with null for a failed call.</summary>
    public void Answer(int index, object? answer) => _calls[index].Answer(answer);

    /// <summary>Answers the last request with the record, or with nothing for a failure.</summary>
    public void Answer<T>(T? answer)
        where T : class => _calls[^1].Answer(answer);
}
