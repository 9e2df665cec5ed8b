using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// The common course of a load: a routine fetches the address, the kind turns the bytes into its asset,
/// and the listeners hear of the result once, in the order they were added.
/// </summary>
public abstract class AssetLoader<T> : IAssetLoader
    where T : class
{
    private static readonly Action<IAssetLoader> Nothing = static _ => { };
    private Action<IAssetLoader> _callback = Nothing;
    private WebRequest? _webRequest;

    /// <inheritdoc />
    public bool IsLoading { get; private set; }

    /// <inheritdoc />
    public bool Loaded { get; private set; }

    /// <summary>The loaded asset, or null.</summary>
    public T? Asset { get; protected set; }

    /// <inheritdoc />
    public string Name { get; private set; } = "";

    /// <inheritdoc />
    public void AddEventListener(Action<IAssetLoader> listener) => _callback += listener;

    /// <summary>Removes a listener added before.</summary>
    public void RemoveEventListener(Action<IAssetLoader> listener) => _callback = (_callback - listener) ?? Nothing;

    /// <inheritdoc />
    public object? GetAsset() => Asset;

    /// <inheritdoc />
    public void LoadRemote(string basePath, string name, Behaviour routines) =>
        Start(basePath, name, routines, remote: true);

    /// <inheritdoc />
    public void LoadLocal(string basePath, string name, Behaviour routines) =>
        Start(basePath, name, routines, remote: false);

    /// <inheritdoc />
    public virtual void Release() => Asset = null;

    /// <summary>The request for the address.</summary>
    protected abstract WebRequest GetWebRequest(string url);

    /// <summary>The asset made of a finished request's body; null when the body is not such an asset.</summary>
    protected abstract T? GetContentFromWebRequest(WebRequest request);

    /// <summary>The asset read from a shipped file; null when there is none or it does not read.</summary>
    protected abstract T? GetLocalContent(string path);

    /// <summary>
    /// An asset the kind already holds for the address without a request (a cached bundle); null to
    /// download.
    /// </summary>
    protected virtual T? GetBeforeRequest(string url) => null;

    private void Start(string basePath, string name, Behaviour routines, bool remote)
    {
        IsLoading = true;
        Name = name;
        var address = basePath + name;
        if (!AssetNames.IsSafe(name))
        {
            Log.Warning("[Assets] Refused an asset name that leaves its folder: " + name);
            Finish(false);
            return;
        }
        routines.StartRoutine(remote ? Remote(address) : Local(address));
    }

    private IEnumerator<object?> Remote(string address)
    {
        var held = GetBeforeRequest(address);
        if (held is not null)
        {
            Asset = held;
            Finish(true);
            yield break;
        }
        Log.Info("[Assets] Loading Remote Asset: " + address);
        _webRequest = GetWebRequest(address);
        try
        {
            _webRequest.Send();
            yield return _webRequest;
            var request = _webRequest;
            if (request.Result != WebRequestResult.Success)
            {
                Log.Warning("[Assets] WebRequest Error: " + address + ", " + request.Error);
                Finish(false);
                yield break;
            }
            // An empty or unreadable body would otherwise be kept as if it were the asset.
            Asset = request.Bytes.Length == 0 ? null : Guarded(() => GetContentFromWebRequest(request));
            if (Asset is null)
                Log.Warning("[Assets] WebRequest Error: " + address + ", the response holds no asset");
            Finish(Asset is not null);
        }
        finally
        {
            // Reached also when the routine is stopped, so an abandoned request does not run on.
            _webRequest?.Dispose();
            _webRequest = null;
        }
    }

    private IEnumerator<object?> Local(string address)
    {
        Log.Info("[Assets] Loading Local Asset: " + address);
        Asset = Guarded(() => GetLocalContent(address));
        if (Asset is null)
            Log.Warning("[Assets] Error Loading Local Asset: " + address);
        Finish(Asset is not null);
        yield break;
    }

    private static T? Guarded(Func<T?> read)
    {
        try
        {
            return read();
        }
        // What arrives comes from outside: any way it fails to read is a failed load, never a lost callback.
        catch (Exception e)
        {
            Log.Warning("[Assets] " + e.Message);
            return null;
        }
    }

    private void Finish(bool success)
    {
        Loaded = success;
        var listeners = _callback;
        _callback = Nothing;
        IsLoading = false;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<IAssetLoader>>())
        {
            try
            {
                listener(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
