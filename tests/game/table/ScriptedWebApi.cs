using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Tests.Table;

/// <summary>A web API that keeps every request and answers only when a test says what the answer is.</summary>
internal sealed class ScriptedWebApi : IRemoteCaller
{
    private readonly List<(string EndPoint, Dictionary<string, object?> Body, Action<object?> Answer)> _calls = [];

    public IReadOnlyList<(string EndPoint, Dictionary<string, object?> Body, Action<object?> Answer)> Calls => _calls;

    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        _calls.Add((endPoint, (Dictionary<string, object?>)obj!, answer => responseHandler?.Invoke((T?)answer)));
        return new RemoteCall { EndPoint = endPoint, ObjectToSend = obj };
    }

    /// <summary>Answers the call of that index, with null for a failed call.</summary>
    public void Answer(int index, object? answer) => _calls[index].Answer(answer);
}
