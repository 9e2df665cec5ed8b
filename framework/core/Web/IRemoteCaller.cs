namespace Vornhalix.Framework.Web;

/// <summary>Sends one request to the web API and hands the parsed answer, or null, to the handler.</summary>
public interface IRemoteCaller
{
    RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class;
}
