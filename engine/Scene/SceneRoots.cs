/*
 * Keeps parentless objects in one ordered list, which SceneObject and Transform update as objects
 * are placed, reparented, reordered or destroyed.
 */
namespace Vornhalix.Engine;

/// <summary>The root objects of the scene, in drawing order.</summary>
internal sealed class SceneRoots
{
    private readonly List<SceneObject> _roots = [];

    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddRoot(SceneObject root) => _roots.Add(root);

    public void RemoveRoot(SceneObject root) => _roots.Remove(root);

    public int IndexOf(SceneObject root) => _roots.IndexOf(root);

    public void Move(SceneObject root, int index)
    {
        _roots.Remove(root);
        // Clamped after the removal: with three roots, int.MaxValue becomes 2, the end of the
        // remaining two.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }
}
