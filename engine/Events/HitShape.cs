namespace Vornhalix.Engine.Events;

/// <summary>An area of a scene object outside the user interface that the pointer can hit, such as a piece on the table.</summary>
public abstract class HitShape : Behaviour
{
    private static readonly List<HitShape> Live = [];

    // Shapes disabled since the list was last read, still in it: a frame that destroys many closes it up once.
    private static int _stale;

    private bool _enabled;

    // In the list, enabled or stale.
    private bool _listed;

    private Vector2 _offset;

    /// <summary>The shape's centre relative to its object, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>The enabled shapes of active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<HitShape> All
    {
        get
        {
            DropStale();
            return Live;
        }
    }

    /// <summary>Where the shape lies among hits: with the drawing of the renderer on its object, or of the nearest one above it.</summary>
    public HitOrder HitOrder
    {
        get
        {
            for (var current = SceneObject; current.IsAlive(); current = current.Parent)
            {
                if (current.GetComponent<Renderer>() is { } renderer)
                {
                    return new HitOrder(renderer.SortingLayer, renderer.SortingOrder);
                }
            }
            return default;
        }
    }

    /// <summary>Whether a world point lies in the shape, with the object's position, angle and scale applied.</summary>
    public bool Contains(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0f));
        var point = new Vector2(local.X, local.Y) - _offset;
        return float.IsFinite(point.X) && float.IsFinite(point.Y) && ContainsLocal(point);
    }

    /// <summary>Whether a point, relative to <see cref="Offset"/> in the object's local units, lies in the shape.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        // A stale place of its own goes first, so that the shape counts as newly enabled.
        if (_listed)
            DropStale();
        Live.Add(this);
        (_enabled, _listed) = (true, true);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _enabled = false;
        _stale++;
    }

    private static void DropStale()
    {
        if (_stale == 0)
            return;
        var kept = 0;
        for (var i = 0; i < Live.Count; i++)
        {
            var shape = Live[i];
            if (shape._enabled)
                Live[kept++] = shape;
            else
                shape._listed = false;
        }
        Live.RemoveRange(kept, Live.Count - kept);
        _stale = 0;
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _offset = ((HitShape)template)._offset;
    }
}
