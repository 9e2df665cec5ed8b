namespace Vornhalix.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies a template tree under a parent (null: a root), keeping the template's local placement and
    /// active flags. Every component of the copy is built and has its settings before the first one wakes;
    /// wake and enable run inside this call, start in the next start phase.
    /// </summary>
    public static SceneObject Clone(SceneObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new InvalidOperationException($"{template} is destroyed and cannot be cloned.");
        var context = new CloneContext();
        var pairs = new List<(Component Template, Component Copy)>();
        var copy = CopyStructure(template, null, context, pairs);
        foreach (var (source, target) in pairs)
            EngineLoop.Guard(target, c => c.CopySettings(source, context));
        copy.PlaceInScene(parent);
        return copy;
    }

    /// <summary>Copies the template and returns the copy's component of the given type, or null when it has none.</summary>
    public static T? Clone<T>(SceneObject template, Transform? parent = null)
        where T : class => Clone(template, parent).GetComponent<T>();

    private static SceneObject CopyStructure(
        SceneObject template,
        Transform? parent,
        CloneContext context,
        List<(Component, Component)> pairs
    )
    {
        var transform = (Transform)Activator.CreateInstance(template.Transform.GetType())!;
        var copy = CreateDetached(template.Name, transform, template._activeSelf);
        copy._layer = template._layer;
        transform.AttachDetached(parent);
        context.Add(template, copy);
        context.Add(template.Transform, transform);
        pairs.Add((template.Transform, transform));
        for (var i = 1; i < template._components.Count; i++)
        {
            var source = template._components[i];
            var component = (Component)Activator.CreateInstance(source.GetType())!;
            copy.AddDetachedComponent(component);
            context.Add(source, component);
            pairs.Add((source, component));
        }
        var children = template.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CopyStructure(children[i].SceneObject, transform, context, pairs);
        return copy;
    }
}
