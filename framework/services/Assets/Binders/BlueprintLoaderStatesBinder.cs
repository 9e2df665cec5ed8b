using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Places the matching case's template, observed template or asset under its object (or the main root),
/// optionally clearing the object's children first and removing a placeholder once an asset arrived.
/// </summary>
public sealed class BlueprintLoaderStatesBinder : StatesBinder<BlueprintLoaderStatesBinder.Properties>
{
    private Routine? _routine;
    private SceneObject? _deleteSceneObjectOnLoad;

    /// <summary>A case: what to place, where, and what to clear.</summary>
    public sealed class Properties : PropertiesBase
    {
        public SceneObject? SceneObject { get; set; }

        public Observer? SceneObjectObserver { get; set; }

        public AssetSource? AssetSource { get; set; }

        public bool LoadOnMainRoot { get; set; }

        public bool DeleteChildren { get; set; }

        /// <summary>A placeholder shown while the asset loads.</summary>
        public SceneObject? DeleteSceneObjectOnLoad { get; set; }

        /// <inheritdoc />
        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.SceneObjectObserver = SceneObjectObserver?.CopyFor(clone);
            copy.DeleteSceneObjectOnLoad = clone.Map(DeleteSceneObjectOnLoad);
            return copy;
        }
    }

    /// <summary>The service to ask; by default the one the locator holds.</summary>
    public IAssetService? AssetService { get; set; }

    /// <summary>The root that cases placing on the main root use; null places under this object.</summary>
    public Transform? MainRoot { get; set; }

    private IAssetService Service => AssetService ?? Vornhalix.Data.Locator.Get<IAssetService>();

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        var parent =
            IsExposed(nameof(Properties.LoadOnMainRoot)) && properties.LoadOnMainRoot && MainRoot is not null
                ? MainRoot
                : Transform;
        if (IsExposed(nameof(Properties.DeleteChildren)) && properties.DeleteChildren && parent == Transform)
            for (var i = Transform.ChildCount - 1; i >= 0; i--)
                Transform.GetChild(i).SceneObject.Destroy();
        _deleteSceneObjectOnLoad = IsExposed(nameof(Properties.DeleteSceneObjectOnLoad))
            ? properties.DeleteSceneObjectOnLoad
            : null;
        if (IsExposed(nameof(Properties.SceneObject)) && properties.SceneObject is { } template)
            Place(template, parent);
        else if (
            IsExposed(nameof(Properties.SceneObjectObserver))
            && properties.SceneObjectObserver is { } observer
            && observer.IsSet()
        )
        {
            if (observer.GetValue<SceneObject>() is { } observed)
                Place(observed, parent);
        }
        else if (IsExposed(nameof(Properties.AssetSource)) && properties.AssetSource is { } source)
        {
            // A newer case wins; the creation it replaces would otherwise still place its object.
            Service.StopRoutine(_routine);
            var routine = Service.CreateAssetAsync<SceneObject>(source, OnAssetSourceLoaded, parent);
            _routine = routine.IsDone ? null : routine;
        }
    }

    /// <summary>Forgets the finished creation and removes the placeholder.</summary>
    private void OnAssetSourceLoaded(SceneObject? created)
    {
        _routine = null;
        if (_deleteSceneObjectOnLoad.IsAlive())
            _deleteSceneObjectOnLoad.Destroy();
        _deleteSceneObjectOnLoad = null;
    }

    private static void Place(SceneObject template, Transform parent) =>
        SceneObject.Clone(template, parent).SetActive(true);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_routine is not null)
            Service.StopRoutine(_routine);
        _routine = null;
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BlueprintLoaderStatesBinder)template;
        AssetService = source.AssetService;
        MainRoot = source.MainRoot;
    }
}
