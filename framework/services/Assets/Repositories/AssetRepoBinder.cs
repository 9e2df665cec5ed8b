using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Publishes the asset that a repository holds under an observed id.</summary>
public sealed class AssetRepoBinder : Behaviour
{
    /// <summary>The name under which the asset is published.</summary>
    public const string OBSERVABLE_NAME = "Object";

    private readonly Action<object?> _onId;
    private IObservable? _listened;
    private AssetRepoSO? _repo;

    public AssetRepoBinder() => _onId = OnId;

    /// <summary>The repository; set before the binder wakes, or later through <see cref="SetAssetRepo"/>.</summary>
    public AssetRepoSO? Repo
    {
        get => _repo;
        set
        {
            _repo = value;
            Object = CreateObservable(value?.GetAssetType() ?? typeof(object));
            Length.Value = value?.GetSize() ?? 0;
        }
    }

    /// <summary>The observed id, a text or a whole number.</summary>
    public IObservable? Id { get; set; }

    /// <summary>The asset of the current id, typed after the repository's assets.</summary>
    public IObservable Object { get; private set; } = CreateObservable(typeof(object));

    /// <summary>The number of pairs in the repository.</summary>
    public Observable<int> Length { get; } = new(0);

    /// <summary>Replaces the repository; the published observable keeps its type.</summary>
    public void SetAssetRepo(AssetRepoSO repo) => _repo = repo;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _listened = Id;
        _listened?.AddListener(_onId);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _listened?.RemoveListener(_onId);
        _listened = null;
    }

    private void OnId(object? value)
    {
        var text = ObservedText.Of(value);
        if (string.IsNullOrEmpty(text) || _repo is null)
        {
            Log.Error($"Error {this}: {text}, {_repo}");
            return;
        }
        var pair = _repo
            .GetEnumerableAssets()
            .FirstOrDefault(p => string.Equals(p.GetId(), text, StringComparison.Ordinal));
        if (pair is not null)
            Object.SetValueObject(pair.GetAsObject());
    }

    private static IObservable CreateObservable(Type valueType) =>
        (IObservable)Activator.CreateInstance(typeof(Observable<>).MakeGenericType(valueType))!;

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetRepoBinder)template;
        Repo = source.Repo;
        Id = source.Id;
    }
}
