using Vornhalix.Data;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Framework.Web;

/// <summary>The web API caller: resolves endpoint names against the environment's API address.</summary>
public sealed class RemoteCaller : IRemoteCaller
{
    public const string FileName_CachedApiCalls = "CachedApiCalls";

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
        var url = IsAbsolute(endPoint) ? endPoint : Locator.Get<Settings>().Environment.ApiUrl + endPoint;
        var call = new RemoteCall(url, obj, extraHeaders, isWWWForm);
        call.Load(responseHandler);
        return call;
    }

    private static bool IsAbsolute(string endPoint) =>
        endPoint.Contains("http://", StringComparison.Ordinal)
        || endPoint.Contains("https://", StringComparison.Ordinal);
}
