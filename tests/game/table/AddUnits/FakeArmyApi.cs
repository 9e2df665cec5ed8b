using System.Text.Json;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Tests.Table.AddUnits;

/// <summary>A web API that keeps each request and answers it when the test says.</summary>
internal sealed class FakeArmyApi : IRemoteCaller
{
    public List<(string EndPoint, string Body, Delegate? Answer)> Calls { get; } = [];

    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        Calls.Add((endPoint, JsonSerializer.Serialize(obj), responseHandler));
        return new RemoteCall();
    }

    /// <summary>Answers the last request with the record, or with nothing for a failure.</summary>
    public void Answer<T>(T? answer)
        where T : class => ((Action<T?>)Calls[^1].Answer!)(answer);
}
