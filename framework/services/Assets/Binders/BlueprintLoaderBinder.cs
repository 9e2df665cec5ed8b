using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>A template loader that places each new template an observed value names.</summary>
public sealed class BlueprintLoaderBinder : BlueprintLoader
{
    private Observable<SceneObject?>? _listened;

    /// <summary>The observed templates.</summary>
    public Observable<SceneObject?>? BlueprintObservable { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _listened = BlueprintObservable;
        _listened?.AddListener(OnBlueprint);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _listened?.RemoveListener(OnBlueprint);
        _listened = null;
    }

    private void OnBlueprint(SceneObject? blueprint)
    {
        if (blueprint is null || blueprint == Blueprint)
            return;
        Blueprint = blueprint;
        Init();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        BlueprintObservable = ((BlueprintLoaderBinder)template).BlueprintObservable;
    }
}
