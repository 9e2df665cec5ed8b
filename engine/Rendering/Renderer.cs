namespace Vornhalix.Engine;

/// <summary>
/// Base of every component that draws. Renderers are drawn by sorting layer, then order, then their place in
/// the tree; a subclass draws itself in <see cref="Draw"/> and calls <see cref="Component.MarkChanged"/>
/// (or sets a property here) whenever what it shows changes.
/// </summary>
public abstract class Renderer : Behaviour
{
    private int _sortingLayer;
    private int _sortingOrder;

    /// <summary>The coarse drawing group; higher layers draw on top.</summary>
    public int SortingLayer
    {
        get => _sortingLayer;
        set => Set(ref _sortingLayer, value);
    }

    /// <summary>The order inside the layer; higher orders draw on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => Set(ref _sortingOrder, value);
    }

    /// <summary>Draws the renderer; the canvas is not yet transformed, see <see cref="DrawContext.UseTransform"/>.</summary>
    public abstract void Draw(DrawContext context);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Renderer)template;
        _sortingLayer = source._sortingLayer;
        _sortingOrder = source._sortingOrder;
    }
}
