using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Creates a scene object from an address under its own object, or under another root when one is given.</summary>
public sealed class BlueprintAssetSourceBinder : AssetSourceBinder<SceneObject>
{
    /// <summary>The root to create under instead of this object (the application's main root); null for none.</summary>
    public Transform? MainRoot { get; set; }

    /// <summary>True to create under <see cref="MainRoot"/>.</summary>
    public bool LoadOnMainRoot { get; set; }

    /// <inheritdoc />
    protected override Transform? GetParentTransform() => LoadOnMainRoot && MainRoot is not null ? MainRoot : Transform;

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BlueprintAssetSourceBinder)template;
        MainRoot = source.MainRoot;
        LoadOnMainRoot = source.LoadOnMainRoot;
    }
}
