namespace Vornhalix.Engine;

public partial class Transform
{
    /// <summary>This transform's index among its parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent is null ? EngineLoop.Require().Scene.IndexOf(SceneObject) : _parent.Kids.IndexOf(this);
        set
        {
            if (_parent is null)
            {
                EngineLoop.Require().Scene.Move(SceneObject, value);
            }
            else
            {
                _parent.Kids.Remove(this);
                _parent.Kids.Insert(Math.Clamp(value, 0, _parent.Kids.Count), this);
            }
            if (SceneObject.ActiveInHierarchy)
                MarkChanged();
        }
    }

    /// <summary>Moves this transform to the end of its siblings, drawn last.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform to the start of its siblings, drawn first.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>True when this transform is the given one or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// Moves this transform under another parent (null: a root of the scene, which also attaches a detached
    /// tree); under a detached parent it leaves the scene. By default its local placement
    /// is kept; with <paramref name="keepWorldPlacement"/> its world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == _parent && (parent is not null || SceneObject.IsLive))
            return;
        if (parent is not null && parent.IsDestroyed)
            throw new InvalidOperationException($"{parent} is destroyed and cannot take children.");
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{this} cannot become a child of its own descendant.");
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        var wasLive = SceneObject.IsLive;
        Detach();
        _parent = parent;
        if (parent is null)
            EngineLoop.Require().Scene.AddRoot(SceneObject);
        else
            parent.Kids.Add(this);
        if (keepWorldPlacement)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            static float Divide(float a, float b) => b == 0f ? 0f : a / b;
            _localScale = new Vector3(
                Divide(worldScale.X, parentScale.X),
                Divide(worldScale.Y, parentScale.Y),
                Divide(worldScale.Z, parentScale.Z)
            );
            Rotation = worldRotation;
            Position = worldPosition;
        }
        Invalidate();
        SceneObject.ParentChanged(wasActive, wasLive);
        if (wasActive || SceneObject.ActiveInHierarchy)
            MarkChanged();
    }

    /// <summary>The descendant at a path of child names separated by '/', or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.Kids)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    internal IReadOnlyList<Transform> Children => Kids;

    internal void Detach()
    {
        if (_parent is null)
            EngineLoop.Current?.Scene.RemoveRoot(SceneObject);
        else
            // The newest children go first as a rule, so the search starts from the end.
            _parent.Kids.RemoveAt(_parent.Kids.LastIndexOf(this));
        _parent = null;
    }

    /// <summary>
    /// Takes a destroyed transform out of the tree. Its parent drops it from its list when the list is next read,
    /// so a frame that destroys many children of one parent closes up that list once rather than once for each.
    /// </summary>
    internal void DetachDestroyed()
    {
        if (_parent is null)
        {
            EngineLoop.Current?.Scene.RemoveRoot(SceneObject);
            return;
        }
        _gone = true;
        _parent._leaving++;
        _parent = null;
    }

    // The children less those destroyed since the list was last read.
    private List<Transform> Kids
    {
        get
        {
            if (_leaving > 0)
                DropDestroyed();
            return _children;
        }
    }

    private void DropDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!child._gone)
                _children[kept++] = child;
        }
        _children.RemoveRange(kept, _children.Count - kept);
        _leaving = 0;
    }

    internal void AttachDetached(Transform? parent)
    {
        _parent = parent;
        parent?.Kids.Add(this);
        Invalidate();
    }
}
