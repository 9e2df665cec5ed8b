namespace Vornhalix.Engine;

/// <summary>An object of the scene: a name, a layer, an active flag, a transform and a list of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>The number of layers a camera's mask can select.</summary>
    public const int LAYER_COUNT = 32;

    private readonly List<Component> _components = [];
    private string _name;
    private int _layer;
    private bool _activeSelf;
    private bool _activeInHierarchy;

    /// <summary>Creates an object with a plain transform as a root of the scene or under a parent.</summary>
    public SceneObject(string name, Transform? parent = null, bool active = true)
        : this(name, new Transform(), active, live: false)
    {
        PlaceInScene(parent);
    }

    private SceneObject(string name, Transform transform, bool active, bool live)
    {
        _name = name;
        _activeSelf = active;
        IsLive = live;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
    }

    /// <summary>Creates a user-interface object, placed by a rectangle transform.</summary>
    public static SceneObject CreateUi(string name, Transform? parent = null, bool active = true)
    {
        var created = new SceneObject(name, new RectTransform(), active, live: false);
        created.PlaceInScene(parent);
        return created;
    }

    /// <summary>
    /// Creates an object outside the scene: nothing on it or below it wakes, runs or draws until it is
    /// attached with <see cref="Transform.SetParent"/> (null attaches it as a root), or it serves as a
    /// template for <see cref="Clone(SceneObject, Transform?)"/>. Blueprints build whole trees this way and
    /// attach them in one step, so that every component has its settings before the first one wakes.
    /// </summary>
    public static SceneObject CreateDetached(string name, bool ui = false, bool active = true) =>
        new(name, ui ? new RectTransform() : new Transform(), active, live: false);

    internal static SceneObject CreateDetached(string name, Transform transform, bool active) =>
        new(name, transform, active, live: false);

    /// <inheritdoc />
    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>The layer (0 to 31) that cameras select by their masks.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, LAYER_COUNT);
            if (_layer == value)
                return;
            _layer = value;
            if (_activeInHierarchy)
                EngineLoop.Current?.MarkChanged();
        }
    }

    /// <summary>The placement of the object and its place in the tree.</summary>
    public Transform Transform { get; }

    /// <summary>The rectangle transform of a user-interface object, or null.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The parent's scene object, or null at the root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active and it is part of the scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Every component of the object, its transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True when the object is part of the scene; false for a detached tree.</summary>
    public bool IsInScene => IsLive;

    internal bool IsLive { get; private set; }

    /// <summary>Sets the active flag; activation wakes and enables, deactivation disables and ends routines.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        UpdateActivation();
    }

    /// <summary>Adds a new component of the given type; on an active object it wakes and is enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddCreated(component);
        return component;
    }

    /// <summary>Adds a new component whose settings <paramref name="setup"/> fills before it wakes.</summary>
    public T AddComponent<T>(Action<T> setup)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(setup);
        var component = new T();
        AddCreated(component, c => setup((T)c));
        return component;
    }

    /// <summary>Adds a new component of a type known at run time; it needs a constructor without arguments.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AddCreated(component);
        return component;
    }

    private void AddCreated(Component component, Action<Component>? setup = null)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{this} is destroyed.");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        if (setup is not null)
        {
            try
            {
                setup(component);
            }
            catch
            {
                // A component whose settings failed is not left half made on the object.
                RemoveComponent(component);
                throw;
            }
        }
        if (!_activeInHierarchy || component.IsDestroyed)
            return;
        component.Wake();
        component.Activated();
        EngineLoop.Current?.MarkChanged();
    }

    internal void AddDetachedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.Deactivating();
        _components.Remove(component);
        EngineLoop.Guard(component, static c => c.OnDestroyed());
        component.MarkDestroyed();
        if (_activeInHierarchy)
            EngineLoop.Current?.MarkChanged();
    }

    private void PlaceInScene(Transform? parent)
    {
        var loop = EngineLoop.Require();
        if (parent is not null && parent.IsDestroyed)
            throw new InvalidOperationException($"{parent} is destroyed and cannot take children.");
        if (parent is null)
        {
            loop.Scene.AddRoot(this);
            MarkLive(true);
        }
        else
        {
            Transform.AttachDetached(parent);
            MarkLive(parent.SceneObject.IsLive);
        }
        UpdateActivation();
    }

    internal void ParentChanged(bool wasActive, bool wasLive)
    {
        var live = Transform.Parent?.SceneObject.IsLive ?? true;
        if (live != wasLive)
            MarkLive(live);
        if (wasActive != ComputeActiveInHierarchy())
            UpdateActivation();
    }

    private void MarkLive(bool live)
    {
        IsLive = live;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.MarkLive(live);
    }

    private bool ComputeActiveInHierarchy() =>
        _activeSelf && IsLive && !IsDestroyed && (Parent?._activeInHierarchy ?? true);

    private void UpdateActivation()
    {
        var active = ComputeActiveInHierarchy();
        if (active == _activeInHierarchy)
            return;
        var batch = new List<SceneObject>();
        CollectChanging(active, batch);
        if (active)
            Activation.Activate(batch);
        else
            Activation.Deactivate(batch);
        EngineLoop.Current?.MarkChanged();
    }

    private void CollectChanging(bool active, List<SceneObject> batch)
    {
        if (active ? !ComputeActiveInHierarchy() : !_activeInHierarchy)
            return;
        _activeInHierarchy = active;
        batch.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectChanging(active, batch);
    }

    internal override void DestroyCore()
    {
        if (_activeInHierarchy)
        {
            _activeSelf = false;
            UpdateActivation();
        }
        DestroyTree();
        Transform.DetachDestroyed();
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            EngineLoop.Guard(component, static c => c.OnDestroyed());
            component.MarkDestroyed();
        }
        var children = Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].SceneObject.DestroyTree();
    }
}
