/*
 * Replaces the base's single copy at start with a listener, so each accepted value becomes the
 * template that the inherited Init places.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>A template loader that places each new template an observed value names.</summary>
public sealed class BlueprintLoaderBinder : BlueprintLoader
{
    /// <summary>The observed templates.</summary>
    public Observer? BlueprintObserver { get; set; }

    /// <inheritdoc />
    protected override void OnStart() => BlueprintObserver?.AddListener<SceneObject>(OnBlueprint);

    /// <inheritdoc />
    protected override void OnDestroyed() => BlueprintObserver?.Dispose();

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        BlueprintObserver = ((BlueprintLoaderBinder)template).BlueprintObserver?.CopyFor(clone);
    }

    private void OnBlueprint(SceneObject? blueprint)
    {
        // Null or the current template places nothing: from an empty start, A, A, B gives two
        // copies.
        if (blueprint is null || blueprint == Blueprint)
            return;
        // Must precede Init, which copies whatever this property holds.
        Blueprint = blueprint;
        Init();
    }
}
