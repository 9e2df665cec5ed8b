using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Places a copy of a template under its object when it starts.</summary>
public class BlueprintLoader : Behaviour
{
    /// <summary>The template to copy.</summary>
    public SceneObject? Blueprint { get; set; }

    /// <summary>True to clear the object's children before the copy is placed.</summary>
    public bool DeleteChildren { get; set; }

    /// <summary>The copy last placed, or null.</summary>
    public SceneObject? LoadedBlueprint { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => Init();

    /// <summary>Copies the template under the object, active, after clearing the children when asked.</summary>
    public virtual void Init()
    {
        if (Blueprint is null)
            return;
        if (DeleteChildren)
            for (var i = Transform.ChildCount - 1; i >= 0; i--)
                Transform.GetChild(i).SceneObject.Destroy();
        LoadedBlueprint = SceneObject.Clone(Blueprint, Transform);
        LoadedBlueprint.SetActive(true);
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BlueprintLoader)template;
        Blueprint = source.Blueprint;
        DeleteChildren = source.DeleteChildren;
    }
}
