using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Cache;

/// <summary>
/// Keeps one model in the disk cache under its endpoint's name and fetches it from that endpoint when the
/// cache cannot supply a fresh one.
/// </summary>
public abstract class Repository<T> : IRepository<T>
    where T : class, new()
{
    public bool IsLoading { get; protected set; }

    public T? Model { get; set; }

    /// <summary>Both the cache file's name and the web API endpoint.</summary>
    protected abstract string _endpoint { get; }

    /// <summary>Seconds a cached model stays fresh; 0 keeps it for ever.</summary>
    protected virtual int _diskCacheExpiration => 0;

    /// <summary>Makes a blank model and caches it.</summary>
    public virtual T Create()
    {
        InternalCreate();
        IsLoading = false;
        Save();
        return Model!;
    }

    protected virtual void InternalCreate() => Model = new T();

    /// <summary>Takes a fresh cached model, else asks the web API; a stale cache file stays until the answer replaces it.</summary>
    public virtual void Load()
    {
        if (IsLoading)
        {
            return;
        }
        IsLoading = true;
        if (!LoadFromDiskCache())
        {
            LoadFromRemote();
        }
    }

    public void Reload()
    {
        Delete();
        Load();
    }

    public void Delete() => DiskCache.Delete(_endpoint);

    public virtual void Save() => Save(Model!);

    public virtual void Save(T model)
    {
        if (model is not null)
        {
            DiskCache.Save(_endpoint, model);
        }
    }

    protected virtual RequestModel GetLoadRequestModel() => new();

    /// <summary>Takes the model; a subclass may refuse one, which sends the repository to the web API.</summary>
    protected virtual bool ValidateModel(T model)
    {
        Model = model;
        return true;
    }

    private bool LoadFromDiskCache()
    {
        if (!DiskCache.Exists(_endpoint, _diskCacheExpiration))
        {
            return false;
        }
        var model = DiskCache.Load<T>(_endpoint);
        if (model is null || !ValidateModel(model))
        {
            return false;
        }
        IsLoading = false;
        return true;
    }

    private void LoadFromRemote() =>
        Locator.Get<IRemoteCaller>().Call<T>(_endpoint, GetLoadRequestModel(), OnRemoteLoad);

    private void OnRemoteLoad(T? model)
    {
        IsLoading = false;
        if (model is not null && ValidateModel(model))
        {
            Save();
            return;
        }
        // Without an answer an outdated copy is better than none.
        if (DiskCache.Load<T>(_endpoint) is { } stale && ValidateModel(stale))
        {
            Log.Warning($"{typeof(T).Name} not loaded, the cached copy stays in use.");
            return;
        }
        throw new InvalidOperationException($"{typeof(T).Name} not loaded!");
    }
}
