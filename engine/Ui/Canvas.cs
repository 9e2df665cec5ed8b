using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui;

/// <summary>The root of a tree of widgets: it gives them their drawing order and finds which of them the pointer hits.</summary>
public sealed class Canvas : Behaviour, IHitLayer
{
    private int _sortingLayer;
    private int _sortingOrder;
    private bool _overrideSorting;

    /// <summary>Whether a canvas inside another keeps its own sorting rather than its parent canvas's.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            Resort();
        }
    }

    /// <summary>The drawing layer of the widgets below.</summary>
    public int SortingLayer
    {
        get => IsNestedWithoutOverride(out var parent) ? parent.SortingLayer : _sortingLayer;
        set
        {
            _sortingLayer = value;
            Resort();
        }
    }

    /// <summary>The drawing layer by its name among the game's sorting layers.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.ValueOf(value);
    }

    /// <summary>The order inside the layer of the widgets below.</summary>
    public int SortingOrder
    {
        get => IsNestedWithoutOverride(out var parent) ? parent.SortingOrder : _sortingOrder;
        set
        {
            _sortingOrder = value;
            Resort();
        }
    }

    /// <inheritdoc />
    public HitOrder HitOrder => new(SortingLayer, SortingOrder);

    /// <inheritdoc />
    public SceneObject? HitTest(Vector2 world)
    {
        SceneObject? top = null;
        if (IsNestedWithoutOverride(out _))
        {
            // A canvas that shares its parent canvas's sorting is searched as part of that canvas.
            return null;
        }
        FindTop(SceneObject, world, ref top);
        return top;
    }

    /// <summary>Gives the sorting of this canvas to every widget and renderer below it, up to nested canvases of their own.</summary>
    public void Resort()
    {
        if (IsActiveAndEnabled)
        {
            Apply(SceneObject, SortingLayer, SortingOrder);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        HitLayers.Add(this);
        Resort();
    }

    /// <inheritdoc />
    protected override void OnDisabled() => HitLayers.Remove(this);

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        // Renderers put below a sorted canvas after it was enabled take its sorting too; only a changed frame can hold one.
        if ((_sortingLayer != 0 || _sortingOrder != 0) && EngineLoop.Current is { HasChanges: true })
        {
            Resort();
        }
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Canvas)template;
        _sortingLayer = source._sortingLayer;
        _sortingOrder = source._sortingOrder;
        _overrideSorting = source._overrideSorting;
    }

    private bool IsNestedWithoutOverride(out Canvas parent)
    {
        parent = null!;
        if (_overrideSorting || !SceneObject.Parent.IsAlive())
        {
            return false;
        }
        var above = SceneObject.Parent.GetComponentInParent<Canvas>();
        if (above is null)
        {
            return false;
        }
        parent = above;
        return true;
    }

    private void Apply(SceneObject node, int layer, int order)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas nested && nested != this && nested._overrideSorting)
            {
                return;
            }
            if (components[i] is Renderer renderer)
            {
                renderer.SortingLayer = layer;
                renderer.SortingOrder = order;
            }
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Apply(transform.GetChild(i).SceneObject, layer, order);
        }
    }

    private void FindTop(SceneObject node, Vector2 world, ref SceneObject? top)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsActiveAndEnabled: true, OverrideSorting: true } nested && nested != this)
            {
                // A nested canvas with a sorting of its own answers for its own tree.
                return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget widget && widget.IsHitBy(world))
            {
                top = node;
                break;
            }
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            FindTop(transform.GetChild(i).SceneObject, world, ref top);
        }
    }
}
