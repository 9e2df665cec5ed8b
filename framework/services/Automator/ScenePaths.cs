using Vornhalix.Engine;

namespace Vornhalix.Framework.Automation;

/// <summary>Names objects by their place in the scene and finds them again by it.</summary>
public static class ScenePaths
{
    private const char SEPARATOR = '/';

    /// <summary>The object's name after the names of all its ancestors, "root/child/object".</summary>
    public static string GetSceneObjectFullPath(SceneObject target)
    {
        var path = target.Name;
        for (var parent = target.Parent; parent.IsAlive(); parent = parent.Parent)
        {
            path = parent.Name + SEPARATOR + path;
        }
        return path;
    }

    /// <summary>
    /// The first active object at the path. Many objects share names, so every branch whose names match is tried
    /// before the path counts as missing.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path) || EngineLoop.Current is not { } loop)
        {
            return null;
        }
        var parts = path.Split(SEPARATOR);
        foreach (var root in loop.Roots)
        {
            if (root.ActiveInHierarchy && root.Name == parts[0] && Descend(root, parts, 1) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The object's sibling index when its parent holds another child of its name; otherwise -1.</summary>
    public static int DuplicateIndex(SceneObject target)
    {
        if (target.Parent is not { } parent || parent.Transform.ChildCount < 2)
        {
            return -1;
        }
        var transform = parent.Transform;
        for (var k = 0; k < transform.ChildCount; k++)
        {
            var sibling = transform.GetChild(k).SceneObject;
            if (sibling != target && sibling.Name == target.Name)
            {
                return target.Transform.SiblingIndex;
            }
        }
        return -1;
    }

    /// <summary>The sibling at the index when it has the object's name, else the object itself.</summary>
    public static SceneObject AtIndex(SceneObject found, int index)
    {
        if (index < 0 || found.Parent is not { } parent || index >= parent.Transform.ChildCount)
        {
            return found;
        }
        var sibling = parent.Transform.GetChild(index).SceneObject;
        return sibling.Name == found.Name && sibling.ActiveInHierarchy ? sibling : found;
    }

    private static SceneObject? Descend(SceneObject at, string[] parts, int depth)
    {
        if (depth == parts.Length)
        {
            return at;
        }
        var transform = at.Transform;
        for (var k = 0; k < transform.ChildCount; k++)
        {
            var child = transform.GetChild(k).SceneObject;
            if (child.ActiveInHierarchy && child.Name == parts[depth] && Descend(child, parts, depth + 1) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
