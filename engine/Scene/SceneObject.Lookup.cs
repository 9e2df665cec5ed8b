namespace Vornhalix.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first live component of the given type (a class or an interface) on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i].IsDestroyed)
                return found;
        return null;
    }

    /// <summary>Appends every live component of the given type on this object to the list.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i].IsDestroyed)
                results.Add(found);
    }

    /// <summary>
    /// The component on this object or its nearest ancestor that has one. Inactive objects count unless
    /// <paramref name="includeInactive"/> is false.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = true)
        where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if (!includeInactive && !current._activeInHierarchy)
                continue;
            if (current.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The component on this object or a descendant, depth first; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } found)
            return found;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } inChild)
                return inChild;
        return null;
    }

    /// <summary>Appends every component of the type on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first descendant (depth first, this object excluded) with the given name, or null.</summary>
    public SceneObject? FindDescendant(string name)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.Name == name)
                return child;
            if (child.FindDescendant(name) is { } deeper)
                return deeper;
        }
        return null;
    }
}
