namespace Vornhalix.Framework.Cache;

/// <summary>Keeps one model, from the disk cache or else from the web API.</summary>
public interface IRepository<T>
{
    T? Model { get; set; }

    T Create();

    void Load();

    void Save();

    void Save(T model);

    bool IsLoading { get; }
}
