namespace Vornhalix.Engine;

/// <summary>The mapping from a template's objects to their copies while a tree is being cloned.</summary>
public sealed class CloneContext
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject template, EngineObject copy) => _copies[template] = copy;

    /// <summary>
    /// The copy of a reference: an object or component of the cloned tree maps to its counterpart in the
    /// new tree; anything outside the tree (and null) is shared as it is.
    /// </summary>
    public T? Map<T>(T? reference)
        where T : class
    {
        if (reference is EngineObject engineObject && _copies.TryGetValue(engineObject, out var copy))
            return (T)(object)copy;
        return reference;
    }

    /// <summary>A new list holding the mapped references of the template's list, or null for null.</summary>
    public List<T>? MapList<T>(List<T>? references)
        where T : class => references?.ConvertAll(r => Map(r)!);
}
