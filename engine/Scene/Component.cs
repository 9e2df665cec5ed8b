namespace Vornhalix.Engine;

/// <summary>A part of a scene object; it shares its object's name, layer, transform and lifetime.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object that carries this component.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    /// <summary>The transform of the scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <inheritdoc />
    public override string Name
    {
        get => _sceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    internal bool IsWoken { get; set; }

    internal void Attach(SceneObject sceneObject) => _sceneObject = sceneObject;

    /// <summary>The first component of the given type on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of the given type on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>The first component of the given type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Tells the engine that something visible changed, so the next frame is drawn.</summary>
    protected static void MarkChanged() => EngineLoop.Current?.MarkChanged();

    /// <summary>Stores a setting and asks for a redraw when it really changed.</summary>
    protected static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }

    /// <summary>
    /// Copies the settings of a template of the same type into this fresh copy. Override to copy a
    /// component's own settings (call the base first); deep-copy lists and texts the copy may change,
    /// map references through <paramref name="clone"/> and leave run-time state alone.
    /// </summary>
    protected internal virtual void CopySettings(Component template, CloneContext clone) { }

    /// <summary>Called once when the component is removed or its object destroyed, woken or not.</summary>
    protected internal virtual void OnDestroyed() { }

    internal virtual void Deactivating() { }

    internal virtual void Wake() => IsWoken = true;

    internal virtual void Activated() { }

    internal override void DestroyCore()
    {
        if (this is Transform)
            throw new InvalidOperationException("A transform goes with its scene object; destroy the object instead.");
        SceneObject.RemoveComponent(this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
