using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>Publishes as "Object" the asset that a repository holds under an observed id, and its size as "_length".</summary>
public sealed class AssetRepoBinder : ObservableBehaviour
{
    /// <summary>The name under which the asset is published.</summary>
    public const string OBSERVABLE_NAME = "Object";

    private readonly Observable<int> _length;
    private AssetRepoSO? _repo;

    public AssetRepoBinder()
    {
        _length = AddObservable("_length", ref _length, 0);
        Observables[OBSERVABLE_NAME] = ObservableUtils.CreateObservableOfType(typeof(object));
    }

    /// <summary>
    /// The repository. Setting it makes "Object" anew, typed after the repository's assets;
    /// <see cref="SetAssetRepo"/> replaces it and keeps the type.
    /// </summary>
    public AssetRepoSO? Repo
    {
        get => _repo;
        set
        {
            _repo = value;
            Observables[OBSERVABLE_NAME] = ObservableUtils.CreateObservableOfType(
                value?.GetAssetType() ?? typeof(object)
            );
            _length.Value = value?.GetSize() ?? 0;
        }
    }

    /// <summary>The observed id, a text or a whole number.</summary>
    public Observer? IdObserver { get; set; }

    /// <summary>The asset of the current id.</summary>
    public IObservable Object => Observables[OBSERVABLE_NAME];

    /// <summary>The number of pairs in the repository.</summary>
    public Observable<int> Length => _length;

    /// <summary>Replaces the repository; the published observable keeps its type.</summary>
    public void SetAssetRepo(AssetRepoSO repo) => _repo = repo;

    /// <inheritdoc />
    protected override void OnStart()
    {
        IdObserver?.AddListener<string>(OnId);
        IdObserver?.AddListener<int>(id => OnId(ObservedText.Of(id)));
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        IdObserver?.Dispose();
        Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetRepoBinder)template;
        Repo = source.Repo;
        IdObserver = source.IdObserver?.CopyFor(clone);
    }

    private void OnId(string? id)
    {
        if (string.IsNullOrEmpty(id) || _repo is null)
        {
            Log.Error($"Error {this}: {id}, {_repo}");
            return;
        }
        var pair = _repo
            .GetEnumerableAssets()
            .FirstOrDefault(p => string.Equals(p.GetId(), id, StringComparison.Ordinal));
        if (pair is not null)
            Object.SetValueObject(pair.GetAsObject());
    }
}
