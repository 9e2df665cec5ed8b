/*
 * Measures the distance between two objects on each update and publishes a flag that starts false
 * and is written only when the answer changes.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Publishes "_isNear": whether two objects stand closer than a threshold.</summary>
public sealed class SceneObjectsDistanceCheck : ObservableBehaviour
{
    private Observable<bool>? _isNear;

    public SceneObject? SceneObject1 { get; set; }

    public SceneObject? SceneObject2 { get; set; }

    /// <summary>World units; exactly this far apart is not near.</summary>
    public float DistanceThreshold { get; set; }

    /// <inheritdoc />
    protected override void SetObservables() => AddObservable("_isNear", ref _isNear, false);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // While either object is missing or dead the flag keeps its last value, so it can stay
        // true after one is destroyed.
        if (!SceneObject1.IsAlive() || !SceneObject2.IsAlive())
            return;
        bool near =
            Vector3.Distance(SceneObject1.Transform.Position, SceneObject2.Transform.Position) < DistanceThreshold;
        if (_isNear!.Value != near)
            _isNear.Value = near;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SceneObjectsDistanceCheck)template;
        // The references are copied as they are, not mapped through the clone context, so the copy
        // measures the template's own two objects.
        SceneObject1 = source.SceneObject1;
        SceneObject2 = source.SceneObject2;
        DistanceThreshold = source.DistanceThreshold;
    }
}
