namespace Vornhalix.Engine;

/// <summary>Wakes and enables, or disables, the components of objects whose activity just changed.</summary>
internal static class Activation
{
    public static void Activate(List<SceneObject> batch)
    {
        var components = Collect(batch);
        // Every component of the batch wakes before the first enable, so enable steps may rely on their peers.
        foreach (var component in components)
        {
            if (!component.IsWoken && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                component.Wake();
        }
        foreach (var component in components)
        {
            if (!component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                component.Activated();
        }
    }

    public static void Deactivate(List<SceneObject> batch)
    {
        foreach (var sceneObject in batch)
        {
            var components = sceneObject.Components;
            for (var i = components.Count - 1; i >= 0; i--)
                components[i].Deactivating();
        }
    }

    private static List<Component> Collect(List<SceneObject> batch)
    {
        var components = new List<Component>();
        foreach (var sceneObject in batch)
            components.AddRange(sceneObject.Components);
        // A stable sort: within one order, components keep the tree's order.
        return [.. components.OrderBy(c => c is Behaviour b ? b.Traits.Order : 0)];
    }
}
