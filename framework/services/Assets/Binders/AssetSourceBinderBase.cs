using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Base of the components that create an asset from an address and show it: one creation at a time, the
/// previous asset let go of before the next one is asked for. Publishes "_isLoaded" and "_didError".
/// </summary>
public abstract class AssetSourceBinderBase<T> : ObservableBehaviour
    where T : class
{
    private readonly Observable<bool> _isLoaded;
    private readonly Observable<bool> _didError;
    private Routine? _routine;

    protected AssetSourceBinderBase()
    {
        _isLoaded = AddObservable("_isLoaded", ref _isLoaded, false);
        _didError = AddObservable("_didError", ref _didError, false);
    }

    /// <summary>The service to ask; by default the one the locator holds.</summary>
    public IAssetService? AssetService { get; set; }

    /// <summary>True while a created asset is shown.</summary>
    public Observable<bool> IsLoaded => _isLoaded;

    /// <summary>True when the last creation failed.</summary>
    public Observable<bool> DidError => _didError;

    /// <summary>The created asset, or null.</summary>
    public T? Asset { get; private set; }

    private IAssetService Service => AssetService ?? Locator.Get<IAssetService>();

    /// <summary>
    /// Creates the asset at the address after letting go of the current one; an address without an asset
    /// or a bundle name is ignored and the current asset stays.
    /// </summary>
    public void Load(AssetSource? source)
    {
        if (source is null || string.IsNullOrEmpty(source.AssetName) || string.IsNullOrEmpty(source.AssetBundleName))
            return;
        Unload();
        var routine = Service.CreateAssetAsync<T>(source, OnLoaded, GetParentTransform());
        // A kept bundle answers inside the call; the finished routine is then nothing to stop.
        _routine = routine.IsDone ? null : routine;
    }

    /// <summary>Stops a running creation and destroys a created object; other assets are only forgotten.</summary>
    public virtual void Unload()
    {
        Service.StopRoutine(_routine);
        _routine = null;
        _isLoaded.Value = false;
        _didError.Value = false;
        var created = Asset;
        Asset = null;
        if (created is Component component && component.IsAlive())
            component.SceneObject.Destroy();
        else if (created is SceneObject sceneObject && sceneObject.IsAlive())
            sceneObject.Destroy();
    }

    /// <summary>Where created objects are placed: by default under this component's object.</summary>
    protected virtual Transform? GetParentTransform() => Transform;

    /// <summary>Takes the result of a creation; null means it failed.</summary>
    protected virtual void OnLoaded(T? asset)
    {
        _routine = null;
        Asset = asset;
        _isLoaded.Value = asset is not null;
        _didError.Value = asset is null;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_routine is not null)
            Service.StopRoutine(_routine);
        _routine = null;
        Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        AssetService = ((AssetSourceBinderBase<T>)template).AssetService;
    }
}
