namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>Finds and runs the mesh modifiers of an object.</summary>
internal static class MeshModifiers
{
    /// <summary>Whether the object carries an enabled mesh modifier.</summary>
    public static bool Any(SceneObject target) => Apply(target, null);

    /// <summary>Runs every enabled mesh modifier of the object on the mesh, or only looks for one without a mesh.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool Apply(SceneObject target, MeshBuilder? mesh)
    {
        var found = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IMeshModifier modifier || components[i] is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }
            found = true;
            if (mesh is null)
            {
                return true;
            }
            modifier.ModifyMesh(mesh);
        }
        return found;
    }
}
